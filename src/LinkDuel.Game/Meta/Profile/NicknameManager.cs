using LinkDuel.Engine.Storage;
using LinkDuel.Game.Online.Backend;
using LinkDuel.Game.Online.SignIn;

namespace LinkDuel.Game.Meta.Profile;

/// <summary>Keeps the player's nickname on the device and at the backend, and lets the player change it.</summary>
public sealed class NicknameManager : Node
{
    /// <summary>The backend refuses shorter names.</summary>
    public const int ShortestName = 3;

    /// <summary>And longer ones.</summary>
    public const int LongestName = 25;

    private readonly SettingsStore settings;
    private readonly BackendCloud cloud;
    private readonly BackendAuth auth;
    private readonly NicknamePopup popup;

    public NicknameManager(SettingsStore settings, BackendCloud cloud, BackendAuth auth)
    {
        (this.settings, this.cloud, this.auth) = (settings, cloud, auth);
        popup = Add(new NicknamePopup(SaveNewNickname, GenerateNickname));
    }

    /// <summary>Empty until a name is made or chosen.</summary>
    public string Nickname => settings.GetString(Constants.Settings.DisplayName, "").Trim();

    /// <summary>Whether the player has confirmed a name in the popup during this run.</summary>
    public bool NicknameIsSet { get; private set; }

    /// <summary>Whether the backend missed or refused a name in this run, so that it should be sent again.</summary>
    public bool NameUpdateFailed { get; private set; }

    public Signal OnNicknameUpdated { get; } = new();

    /// <summary>A name of spaces, as an earlier version could store, is none.</summary>
    private bool HasNickname => Nickname.Length > 0;

    /// <summary>Takes the name without the spaces around it. A blank one changes nothing, and nothing is sent.</summary>
    public void UpdateNickname(string name)
    {
        name = name.Trim();
        if (name.Length == 0)
        {
            Log.LogWarning("A blank nickname was not taken");
            return;
        }

        settings.SetString(Constants.Settings.DisplayName, name);
        OnNicknameUpdated.Raise();
        SendNickname();
    }

    /// <summary>Makes up a name, and offers it in the popup's field.</summary>
    public string RandomNickname() => popup.Text = RandomNames.Draw(Stage.LocalRandom);

    public void GenerateNickname() => RandomNickname();

    /// <summary>
    /// Takes the name in the popup's field without the spaces around it, lengthened by a number if it is too short. A
    /// blank field is given a made-up name instead, and the popup stays.
    /// </summary>
    public void SaveNewNickname()
    {
        var name = popup.Text.Trim();
        if (name.Length == 0)
        {
            GenerateNickname();
            return;
        }

        UpdateNickname(name.Length < ShortestName ? name + RandomNames.DrawNumber(Stage.LocalRandom) : name);
        NicknameIsSet = true;
        HidePopup();
    }

    public void ShowPopup(bool canCancel) => popup.Show(Nickname, canCancel);

    public void HidePopup() => popup.Hide();

    protected override void Start()
    {
        if (!HasNickname)
        {
            UpdateNickname(RandomNickname());
        }

        auth.SignedIn.Subscribe(this, Introduce);
    }

    /// <summary>The backend may never have heard a name from an earlier run, as the tutorial is offline.</summary>
    private void Introduce()
    {
        if (HasNickname)
        {
            SendNickname();
        }
        else
        {
            UpdateNickname(RandomNickname());
        }
    }

    private void SendNickname()
    {
        if (HasNickname)
        {
            cloud.UpdateDisplayName(Nickname, () => NameUpdateFailed = true);
        }
    }
}
