using System.Security.Cryptography;
using System.Text;
using LinkDuel.Network.Backend;

namespace LinkDuel.Game.Online.SignIn;

/// <summary>What is made of the device identifier, which itself goes nowhere but into the sign-in.</summary>
public static class DeviceIdentity
{
    private const int PseudonymBytes = 12;

    extension(GameHost host)
    {
        public bool IsWindows => host.Platform is Platform.WindowsEditor or Platform.WindowsPlayer;

        /// <summary>Stands for the device wherever others may read it; the identifier cannot be had from it.</summary>
        public string DevicePseudonym =>
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(host.DeviceId)), 0, PseudonymBytes);

        /// <summary>How this device signs in. A developer's editor and player are separate accounts.</summary>
        public (string Kind, string Id) Login => (host.Platform, host.BackendSetup.IsDevelopmentEnv) switch
        {
            (Platform.MacEditor, true) => (LoginKinds.Custom, host.DeviceId + "DEVEDITORMAC"),
            (Platform.WindowsEditor, true) => (LoginKinds.Custom, host.DeviceId + "DEVEDITORWIN"),
            (Platform.WindowsPlayer, true) => (LoginKinds.Custom, host.DeviceId + "DEVWIN"),
            (Platform.Android, _) => (LoginKinds.Android, host.DeviceId),
            (Platform.Ios, _) => (LoginKinds.Ios, host.DeviceId),
            _ => (LoginKinds.Custom, host.DeviceId),
        };
    }
}
