/*
 * Wraps epoll and the socket calls of libc, so that one thread can wait on many descriptors and
 * read or write each without blocking. A poll from CreatePoll is told of descriptors through
 * Watch; Wait fills a caller's buffer with events, and EventAt takes each one out with the number
 * given at Watch. Failures of the poll's calls throw, except an interrupted wait, while Receive
 * and Send return minus the error for the caller to judge.
 */
using System.Runtime.InteropServices;

namespace LinkDuel.Server.Rooms.Direct;

/// <summary>The few calls of the Linux C library that the room connections make themselves.</summary>
internal static unsafe partial class Linux
{
    public const uint ReadyToRead = 0x001;
    public const uint ReadyToWrite = 0x004;
    public const uint Failed = 0x008;
    public const uint HungUp = 0x010;
    public const uint PeerClosedItsEnd = 0x2000;
    /// <summary>
    /// An event comes only when something new happens, so a reader must go on until Again or a read
    /// that falls short, or the bytes left wait unannounced.
    /// </summary>
    public const uint EdgeTriggered = 1u << 31;

    /// <summary>
    /// Receive and Send give this negated, as -11, when the call would have had to wait.
    /// </summary>
    public const int Again = 11;
    public const int Interrupted = 4;

    private const int CloseOnExec = 0x80000;
    private const int Add = 1;
    private const int Remove = 2;
    private const int Change = 3;
    private const int DoNotWait = 0x40;
    /// <summary>
    /// Writing to a connection closed by its peer then only returns an error, without raising
    /// SIGPIPE as well.
    /// </summary>
    private const int NoSignal = 0x4000;
    private const int Peek = 0x2;
    private const int Writes = 1;
    private const int BothWays = 2;

    /// <summary>Whether this machine's layout of an event is known here.</summary>
    public static bool IsSupported =>
        OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture is Architecture.X64 or Architecture.Arm64;

    /// <summary>An event is packed on x86-64, and aligned to eight bytes elsewhere.</summary>
    public static int EventBytes => RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 12 : 16;

    /// <summary>
    /// The data is the last eight bytes of an event: at 4 of 12 on x86-64, at 8 of 16 elsewhere.
    /// </summary>
    private static int DataOffset => EventBytes - 8;

    public static int CreatePoll() => Checked(EpollCreate(CloseOnExec));

    public static void Watch(int poll, int fd, uint events, ulong data) => Control(poll, Add, fd, events, data);

    /// <summary>
    /// Replaces the whole mask and data, so the caller passes again whatever is to stay.
    /// </summary>
    public static void Rewatch(int poll, int fd, uint events, ulong data) => Control(poll, Change, fd, events, data);

    public static void Unwatch(int poll, int fd) => Control(poll, Remove, fd, 0, 0);

    /// <returns>How many events were written to <paramref name="events"/>; 0 when interrupted.</returns>
    public static int Wait(int poll, byte* events, int maxEvents, int timeoutMilliseconds)
    {
        var count = EpollWait(poll, events, maxEvents, timeoutMilliseconds);
        // An interrupted wait returns -1, which becomes 0; any other failure goes on to Checked
        // and throws.
        return count >= 0 || Marshal.GetLastPInvokeError() == Interrupted ? Math.Max(count, 0) : Checked(count);
    }

    /// <summary>
    /// The index must be below the count that Wait returned. On x86-64, event 2 starts at byte 24
    /// and its data at 28.
    /// </summary>
    public static (uint Events, ulong Data) EventAt(byte* events, int index)
    {
        var at = events + (index * EventBytes);
        return (*(uint*)at, *(ulong*)(at + DataOffset));
    }

    /// <returns>The bytes read, 0 at the end, or minus the error.</returns>
    public static int Receive(int fd, Span<byte> into, bool peek = false)
    {
        fixed (byte* start = into)
        {
            // The flag keeps this one call from blocking, whatever the socket's own mode; a peek
            // leaves the bytes to be read again.
            var count = Recv(fd, start, (nuint)into.Length, DoNotWait | (peek ? Peek : 0));
            return count >= 0 ? (int)count : -Marshal.GetLastPInvokeError();
        }
    }

    /// <returns>The bytes written, or minus the error.</returns>
    public static int Send(int fd, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
        {
            // The system may take only part of the bytes, so the caller must send the rest later.
            var count = SendTo(fd, start, (nuint)bytes.Length, DoNotWait | NoSignal);
            return count >= 0 ? (int)count : -Marshal.GetLastPInvokeError();
        }
    }

    /// <summary>Ends both ways at once; the poll then hears of it.</summary>
    public static void ShutDown(int fd) => _ = Shutdown(fd, BothWays);

    /// <summary>Sends the end after what is written, and still reads.</summary>
    public static void ShutDownWrites(int fd) => _ = Shutdown(fd, Writes);

    public static void ClosePoll(int poll) => _ = Close(poll);

    private static void Control(int poll, int operation, int fd, uint events, ulong data)
    {
        // Sixteen bytes hold either layout; x86-64 uses the first twelve.
        var bytes = stackalloc byte[16];
        *(uint*)bytes = events;
        *(ulong*)(bytes + DataOffset) = data;
        Checked(EpollCtl(poll, operation, fd, bytes));
    }

    private static int Checked(int result) => result >= 0
        ? result
        : throw new IOException($"A system call failed with error {Marshal.GetLastPInvokeError()}.");

    [LibraryImport("libc", EntryPoint = "epoll_create1", SetLastError = true)]
    private static partial int EpollCreate(int flags);

    [LibraryImport("libc", EntryPoint = "epoll_ctl", SetLastError = true)]
    private static partial int EpollCtl(int poll, int operation, int fd, byte* evt);

    [LibraryImport("libc", EntryPoint = "epoll_wait", SetLastError = true)]
    private static partial int EpollWait(int poll, byte* events, int maxEvents, int timeout);

    [LibraryImport("libc", EntryPoint = "recv", SetLastError = true)]
    private static partial nint Recv(int fd, byte* buffer, nuint length, int flags);

    [LibraryImport("libc", EntryPoint = "send", SetLastError = true)]
    private static partial nint SendTo(int fd, byte* buffer, nuint length, int flags);

    [LibraryImport("libc", EntryPoint = "shutdown", SetLastError = true)]
    private static partial int Shutdown(int fd, int how);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
