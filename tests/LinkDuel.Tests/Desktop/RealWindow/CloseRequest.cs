using System.Runtime.InteropServices;

namespace LinkDuel.Tests.Desktop.RealWindow;

/// <summary>Asks a window to close as a window manager's close button does, which xdotool cannot.</summary>
internal static class CloseRequest
{
    private const string Xlib = "libX11.so.6";
    private const int ClientMessage = 33;

    public static void Send(string displayName, nint window)
    {
        var display = XOpenDisplay(displayName);
        Assert.NotEqual(0, display);

        // An XClientMessageEvent, whose members each take one machine word, in the 24 words of an XEvent.
        var message = new nint[24];
        message[0] = ClientMessage;
        message[4] = window;
        message[5] = XInternAtom(display, "WM_PROTOCOLS", onlyIfExists: false);
        message[6] = 32;
        message[7] = XInternAtom(display, "WM_DELETE_WINDOW", onlyIfExists: false);
        Assert.NotEqual(0, XSendEvent(display, window, propagate: false, mask: 0, message));
        _ = XCloseDisplay(display);
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Xlib)]
    private static extern int XSendEvent(nint display, nint window, bool propagate, nint mask, nint[] message);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);
}
