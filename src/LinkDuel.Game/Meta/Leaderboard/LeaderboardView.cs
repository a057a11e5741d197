/*
 * Lays out the screen once, in its constructor, and leaves the filling to its owner. The owner
 * reaches the podium, the two lists and the name field through properties, and writes the player's
 * own line with ShowPlayer. Until then that line reads "-". The back button and the Escape key
 * share the one close action that is passed in.
 */
using LinkDuel.Game.Meta.Profile;

namespace LinkDuel.Game.Meta.Leaderboard;

/// <summary>The leaderboard's screen: the podium, the player's own line, and two lists behind tabs.</summary>
public sealed class LeaderboardView : Node
{
    private readonly Label playerRankText = new("-", TextStyles.Heading with { Color = Palette.Cream })
    {
        Size = new(46, 0),
        Position = new(-112, 0),
    };

    private readonly Label playerTrophiesText =
        new("-", TextStyles.Label) { Size = new(38, 0), Position = new(116, 0) };

    public LeaderboardView(NicknameManager nickname, Action close)
    {
        Add(new Curtain(Palette.Ink));
        Add(new Image("fx/glow", 520) { Position = new(0, 170), Color = Hue.Purple.Dark });
        Add(Podium);
        Add(new Label("Leaderboard", TextStyles.Title) { Position = new(0, 243) });
        Add(new IconButton(Icons.Back, Hue.Purple) { Position = new(-125, 241), Clicked = close });
        Add(new KeyBinding(Key.Escape, close));

        var header = Add(new Slab(280, 42, Hue.Blue, 13) { Position = new(0, 79) }).Top;
        header.Add(playerRankText);
        NameField = header.Add(new BackendStatPlayerName(nickname) { Position = new(-9, 0) });
        header.Add(new Image(Icons.Trophy, 20) { Position = new(86, 0) });
        header.Add(playerTrophiesText);

        // Both lists lie in the same well, so they rely on the tabs to show one at a time.
        Add(new Well(282, LeaderboardList.Height + 2, 12) { AroundPlayer, Top }).Position = new Vector2(0, -96);
        var tabs = Add(new TabNavigation { Position = new(0, 38) });
        tabs.AddTab("Near you", AroundPlayer);
        tabs.AddTab("Top", Top);
    }

    /// <summary>
    /// The header is 42 high around y = 79 and so ends at 100, which leaves a gap of 4 below the
    /// steps.
    /// </summary>
    public LeaderboardPodium Podium { get; } = new() { Position = new(0, 104) };

    public LeaderboardList AroundPlayer { get; } = new();

    public LeaderboardList Top { get; } = new();

    public BackendStatPlayerName NameField { get; }

    /// <summary>
    /// Positions count from 0 and Ordinal adds one, so position 11 reads "12th".
    /// </summary>
    public void ShowPlayer(Standing player) =>
        (playerRankText.Text, playerTrophiesText.Text) = (Ranks.Ordinal(player.Position), $"{player.Trophies}");
}
