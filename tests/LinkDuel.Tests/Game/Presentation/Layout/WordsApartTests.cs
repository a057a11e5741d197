using LinkDuel.Engine.Scenes;
using LinkDuel.Engine.Widgets;
using LinkDuel.Game.Board;
using LinkDuel.Game.Match.Hud.Panels;
using LinkDuel.Game.Presentation.Characters;
using LinkDuel.Game.Presentation.Feedback;
using LinkDuel.Harness;
using LinkDuel.Harness.Layout;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.Presentation.Layout;

/// <summary>
/// Nothing that pops up over the match lies over words or over the characters. The screens are laid out in layout
/// units and only scaled to the window, so rectangles that are apart here are apart in a window of any size.
/// </summary>
public sealed class WordsApartTests
{
    /// <summary>
    /// The hints are tried with no perk armed, and under the plaque of the host's armed perk, which asks for a target
    /// or refuses one, on the host's screen and on the guest's, who sees it too.
    /// </summary>
    [Theory]
    [InlineData(false, false, Seat.Host)]
    [InlineData(true, false, Seat.Host)]
    [InlineData(true, true, Seat.Host)]
    [InlineData(true, true, Seat.Guest)]
    public void EveryHintOfBothPanelsLeavesTheOtherWordsClear(bool isArmed, bool isRefused, Seat screen)
    {
        using var duel = Duel.Between();
        var game = screen == Seat.Host ? duel.Host : duel.Guest;
        duel.Lay("150");
        duel.World.RunFor(4);
        if (isArmed)
        {
            duel.Host.ArmPerk();
            duel.World.RunFor(0.6);
        }

        // A click gives the slots' hints what they say of their powers, the longest words that hang from the bars.
        var hud = game.Match.Hud;
        foreach (var slot in (PowerSlot[])[hud.Mine.Ability, hud.Theirs.Ability, hud.Theirs.Perk])
        {
            game.Click(slot.Button);
        }

        var hints = hud.Interface.FindAll<HintTooltip>();
        Assert.True(hints.Count >= 10);

        List<string> covered = [];
        foreach (var (hint, cell) in hints.SelectMany(hint => Places(hint, game)))
        {
            if (isRefused)
            {
                // The billiard ball in the corner is no target for the hammer.
                duel.Host.Tap((0, 0));
            }

            if (cell is { } square)
            {
                game.Match.Hud.Mine.Ability.ShowSquareHint((game.Tile(square).ScreenPosition + game.Tile(square + new Cell(1, 1)).ScreenPosition) / 2);
                hint.Hide();
            }

            hint.Bubble.Show();
            duel.World.RunFor(0.5);
            covered.AddRange(WordsUnder(game, hint.Bubble.Paper, hint).Select(words => $"{hint.Text}: {words}"));
            hint.Bubble.Hide();
        }

        var plaque = isRefused ? "Can't tap that!" : "Tap an item!";
        Assert.Equal(isArmed, game.Shown<Label>().Any(label => label.Text == plaque));
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void PraiseLeavesTheCharactersAndTheWordsClear(int grade)
    {
        using var duel = Duel.Between();
        var game = duel.Host;
        duel.World.RunFor(4);

        game.Match.Hud.Toasts.ShowPraise(grade);
        duel.World.RunFor(0.5);

        var praise = Assert.Single(game.Match.Hud.Toasts.All, toast => toast.IsShowing);
        var extent = ScreenRect.Of(praise.Parent!, praise.Extent);
        Assert.Empty(WordsUnder(game, extent, praise));
        Assert.DoesNotContain(game.Shown<SkeletonAnimator>(), figure => ScreenRect.Of(figure.Figure).Meets(extent));
    }

    [Fact]
    public void ToastsThatComeTogetherKeepApart()
    {
        using var duel = Duel.Between();
        var toasts = duel.Host.Match.Hud.Toasts;
        duel.World.RunFor(4);

        toasts.ShowBoosterReady();
        toasts.ShowPraise(5);
        toasts.ShowExtraMove(duel.Host.Tile((3, 0)).WorldPosition);
        toasts.ShowTimeUp();
        duel.World.RunFor(0.5);

        var shown = toasts.All.Where(toast => toast.IsShowing).Select(toast => ScreenRect.Of(toast.Parent!, toast.Extent)).ToList();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, (one, i) => Assert.DoesNotContain(shown.Skip(i + 1), other => other.Meets(one)));
    }

    /// <summary>The links are drawn on a board of one colour, from the first cell to the last.</summary>
    [Theory]
    [InlineData("3,3 3,4 3,5")]
    [InlineData("3,5 3,4 3,3")]
    [InlineData("2,2 3,3 4,4")]
    [InlineData("4,2 3,3 2,4 2,5")]
    [InlineData("0,0 1,0 2,0")]
    [InlineData("5,5 5,6 5,7")]
    public void TheLinkBubbleHidesNoneOfTheLink(string cells)
    {
        using var duel = Duel.Between();
        var game = duel.OnTurn;
        duel.Lay(string.Join('\n', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("2", 8)), 8)));
        Cell[] link = [.. cells.Split(' ').Select(cell => cell.Split(',')).Select(xy => new Cell(int.Parse(xy[0]), int.Parse(xy[1])))];

        game.Hold(link);
        duel.World.RunFor(0.5);

        var bubble = ScreenRect.Of(game.Match.Tooltip.Bubble.Body);
        Assert.True(game.Match.Tooltip.Bubble.IsShown);
        Assert.DoesNotContain(link, cell => ScreenRect.Of(game.Tile(cell)).Shrunk(game.Tile(cell).Size.X / 10).Meets(bubble));
    }

    /// <summary>
    /// The hint that points at a closed square is tried at squares all over the board; the opponent's, which shows
    /// only on the opponent's screen, nowhere.
    /// </summary>
    private static IEnumerable<(HintTooltip, Cell?)> Places(HintTooltip hint, TestGame game)
    {
        var hud = game.Match.Hud;
        return hint == SquareHintOf(hud.Mine.Ability)
            ? from x in (int[])[0, 3, 6] from y in (int[])[0, 3, 6] select (hint, (Cell?)new Cell(x, y))
            : hint == SquareHintOf(hud.Theirs.Ability) ? [] : [(hint, null)];
    }

    private static HintTooltip SquareHintOf(Node ability) =>
        ability.FindAll<HintTooltip>().Single(hint => hint.Frame is not null);

    /// <summary>The words that a node covers, but for its own and those of its owner.</summary>
    internal static List<string> WordsUnder(TestGame game, Node cover, Node owner) =>
        WordsUnder(game, ScreenRect.Of(cover), owner);

    internal static List<string> WordsUnder(TestGame game, ScreenRect cover, Node owner) =>
        [.. game.Shown<Label>()
            .Where(label => label.Text.Trim() != "" && !IsWithin(label, owner))
            .Where(label => ScreenRect.Of(label).Meets(cover))
            .Select(label => $"{label.Text} {ScreenRect.Of(label)} under {cover}")];

    private static bool IsWithin(Node node, Node owner) => node == owner || (node.Parent is { } parent && IsWithin(parent, owner));
}
