/*
 * Checks the player's name and character from typing or clicking to what is stored on the device
 * and, for names, sent to the backend. Retype opens the profile and replaces the name in the
 * popup, and each case then saves, cancels or waits. StoredName reads the device, while
 * NameAtBackend reads the latest name from the log. Comparing the two shows whether both sides
 * agree.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Game.Common;
using LinkDuel.Game.Meta.Profile;
using LinkDuel.Harness;

namespace LinkDuel.Tests.Game.Meta.Profile;

public sealed class ProfileTests : IDisposable
{
    private readonly World world = new();
    private readonly TestGame game;

    public ProfileTests() => game = world.Join("Robin");

    private string StoredName => game.Device.Settings.GetString(Constants.Settings.DisplayName, "");

    /// <summary>
    /// A line ending in " display name to Sam" splits into two parts, and the second is the name.
    /// Last takes the newest such line and throws if there is none.
    /// </summary>
    private string NameAtBackend =>
        game.Log.Lines.Select(static line => line.Split(" display name to ")).Last(static parts => parts.Length > 1)[1];

    private NicknamePopup Popup => game.Find<NicknamePopup>()!;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Spaces at the ends are cut first. "Al" is then too short and gets a number from 100 to 9999,
    /// and the 26 letters are cut to 25.
    /// </summary>
    [Theory]
    [InlineData("Sam", "^Sam$")]
    [InlineData("  Sam ", "^Sam$")]
    [InlineData("Al", @"^Al[1-9]\d{2,3}$")]
    [InlineData(" Al  ", @"^Al[1-9]\d{2,3}$")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "^abcdefghijklmnopqrstuvwxy$")]
    public void EnterSavesANameThatTheBackendAccepts(string typed, string saved)
    {
        Retype(typed);
        game.Press(Key.Enter);
        world.RunFor(1);

        Assert.Matches(saved, StoredName);
        Assert.Contains(StoredName, game.Texts);
        Assert.Equal(StoredName, NameAtBackend);
        Assert.True(game.Services.Nickname.NicknameIsSet);
        Assert.False(Popup.IsOpen);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void AnEmptyNameIsAnsweredWithASuggestionThatEscapeDiscards(string typed)
    {
        Retype(typed);

        game.Click("SAVE");
        // The suggestion only fills the field, two capitalised words run together, and nothing is
        // saved until it is confirmed.
        Assert.Matches("^[A-Z][a-z]+[A-Z][a-z]+$", Popup.Text);
        game.Press(Key.Escape);

        Assert.Equal("Robin", StoredName);
        // Escape closes the popup alone and leaves the profile beneath it open.
        Assert.Equal((false, true), (Popup.IsOpen, game.Find<CharacterSelector>()!.IsOpen));
        Assert.Equal("Robin", NameAtBackend);
    }

    [Fact]
    public void APopupThatMustBeAnsweredHasNoWayOut()
    {
        game.AwaitInventory();

        game.Services.Nickname.ShowPopup(canCancel: false);
        world.RunFor(1);
        game.Press(Key.Escape);

        Assert.True(Popup.IsOpen);
        Assert.Null(game.FindButton("CANCEL"));
    }

    /// <summary>An earlier version stored a name of spaces as it was typed.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("  ")]
    public void ANameMadeUpBeforeTheSignInReachesTheBackendFromTheMenu(string? stored)
    {
        // Joining stored "Robin", so the name is removed before the menu loads. A name of spaces
        // must be treated like a missing one.
        game.Device.Settings.DeleteKey(Constants.Settings.DisplayName);
        if (stored is not null)
        {
            game.Device.Settings.SetString(Constants.Settings.DisplayName, stored);
        }

        game.AwaitInventory();

        Assert.Matches("^[A-Z][a-z]+[A-Z][a-z]+$", StoredName);
        Assert.Equal(StoredName, NameAtBackend);
        // A line that ends in a space would mean that an empty or blank name had been sent on the
        // way to the good one.
        Assert.DoesNotContain(game.Log.Lines, static line => line.EndsWith(" display name to ") || line.EndsWith(' '));
    }

    [Fact]
    public void TheChosenCharacterIsStoredAndStillChosenInTheNextRun()
    {
        OpenProfile();
        Assert.Equal(2000, game.Device.Settings.GetInt(Constants.Settings.Character, 0));

        game.Click("Mochi");
        // The choice has to survive without an orderly end, so it must already be stored when the
        // run is killed.
        game.Kill();
        var again = world.Start(game.Device);
        again.AwaitInventory();
        var profile = again.Find<CharacterSelector>()!;
        profile.Show();
        world.RunFor(1);

        Assert.Equal(2002, game.Device.Settings.GetInt(Constants.Settings.Character, 0));
        Assert.Equal("Mochi", again.Shown<CharacterUI>().Single(static button => button.IsSelected).Name);
        Assert.Equal("portraits/axolotl", profile.Avatar?.Name);
    }

    private void OpenProfile()
    {
        game.AwaitInventory();
        game.Find<CharacterSelector>()!.Show();
    }

    private void Retype(string name)
    {
        OpenProfile();
        game.Click("icons/pencil");
        // The field opens with the stored name, so one backspace for each of its letters empties
        // it. With fewer, the typed text would follow a remainder.
        foreach (var _ in StoredName)
        {
            game.Press(Key.Backspace);
        }

        game.Type(name);
    }
}
