using LinkDuel.Game.Meta.Bar;
using LinkDuel.Game.Meta.Loadout;
using LinkDuel.Game.Meta.Profile;
using LinkDuel.Game.Meta.Unlocks;
using LinkDuel.Game.Online.Lobby;
using LinkDuel.Game.Online.Matchmaking;
using LinkDuel.Game.PowerUps.Boosters.Billiards;

namespace LinkDuel.Game.Presentation;

/// <summary>
/// What the game draws once, off the screen, from its first frame on, so that nothing is drawn for the first time in
/// front of the player: every booster's show, every popup and unlock, and the versus screen. The scenes themselves are
/// rehearsed behind the splash that covers them as they arrive.
/// </summary>
public static class Rehearsals
{
    private const int LettersInALine = 16;

    /// <summary>
    /// The acts, each with every part of it switched on, as a popup is seen in all its states; and the pieces of a match
    /// that draw in a way of their own, as the rolling billiard ball does.
    /// </summary>
    public static IEnumerable<Node> Of(GameServices services)
    {
        var prefabs = services.Prefabs;
        foreach (var booster in prefabs.BoostersDict.Values)
        {
            if (booster.ExecuteObject.CreateShow(prefabs) is { } show)
            {
                yield return show;
            }
        }

        yield return new SettingsPopup(services);
        yield return new CharacterSelector(services);
        yield return new NicknamePopup(save: Ignore, generate: Ignore);
        yield return new InventoryItemPopupUI(prefabs);
        yield return new RejoinWindow(rejoin: Ignore, letGo: Ignore);
        yield return new RandomItemReward(services);
        yield return new UnlockItemUI(services);
        yield return new UnlockLeagueUI(prefabs.Backdrops);
        yield return new FindingOpponentUI(services);
        yield return BallView.RollingBall();
        yield return Alphabet();
    }

    /// <summary>Adds the acts to a rehearsal.</summary>
    public static void Stage(Rehearsal rehearsal, GameServices services)
    {
        foreach (var act in Of(services))
        {
            SwitchOn(rehearsal.Add(act));
        }
    }

    /// <summary>
    /// Every letter in every style, as a new text needs only the glyphs that no other has brought. Each style comes in
    /// short lines, as the glyphs of one line are loaded at once, and a whole alphabet takes more than a frame's time.
    /// </summary>
    private static Column Alphabet()
    {
        var letters = string.Concat(Enumerable.Range(' ', '~' - ' ' + 1).Select(static code => (char)code));
        TextStyle[] styles =
        [
            TextStyles.Headline, TextStyles.Title, TextStyles.Heading, TextStyles.Label, TextStyles.Caption,
            TextStyles.Body, TextStyles.Note,
        ];
        var column = new Column();
        foreach (var style in styles)
        {
            foreach (var line in letters.Chunk(LettersInALine))
            {
                column.Add(new Label(new string(line), style));
            }
        }

        return column;
    }

    private static void Ignore()
    {
    }

    private static void SwitchOn(Node node)
    {
        node.Active = true;
        foreach (var child in node.Children)
        {
            SwitchOn(child);
        }
    }
}
