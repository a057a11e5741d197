/*
 * Opens profiles in a temporary data folder that is deleted with the test instance. The tests
 * cover the lock on a profile in use, the device identifier that must survive a reopening, and the
 * message given when the folder can't be created.
 */
using LinkDuel.Desktop;
using LinkDuel.Desktop.Profiles;

namespace LinkDuel.Tests.Desktop;

public sealed class ProfileTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void AProfileInUseIsRefusedWhileAnotherIsASecondPlayer()
    {
        using var first = Profile.Open(data.Path, "one");
        using var second = Profile.Open(data.Path, "two");

        var refusal = Assert.Throws<StartupException>(() => Profile.Open(data.Path, "one"));

        Assert.Contains("--profile", refusal.Message);
        Assert.NotEqual(first.DeviceId, second.DeviceId);
    }

    [Fact]
    public void TheDeviceIdentifierIsPrivateAndOutlivesDamagedSettings()
    {
        var before = Profile.Open(data.Path, "one");
        // The profile has to be released first, since opening one that is still in use is refused.
        before.Dispose();
        File.WriteAllText(Path.Combine(before.Folder, "settings.json"), "{ oops");

        using var after = Profile.Open(data.Path, "one");

        Assert.Equal(before.DeviceId, after.DeviceId);
        Assert.Contains("set aside", File.ReadAllText(Path.Combine(after.Folder, "game.log")));
        // Unix file modes don't exist on Windows, where GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(after.Folder, "device-id"));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsExplained()
    {
        // A plain file stands where the data folder should be, so no directory can be created at
        // that path.
        File.WriteAllText(data.PathOf("file"), "");

        var refusal = Assert.Throws<StartupException>(() => Profile.Open(data.PathOf("file"), "one"));

        Assert.Contains(data.PathOf("file"), refusal.Message);
    }
}
