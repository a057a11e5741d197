/*
 * Gives single pieces unusual templates and checks how linking, falling, hits and figures respect
 * them. Put swaps such a piece into the host's board only, after Lay has set the surroundings, so
 * these tests look at the host and do not compare the clients. The test framework builds a new
 * instance for each case, which gives each one its own duel and its own list of heard events.
 */
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.PowerUps.ItemActions;
using LinkDuel.Harness;
using LinkDuel.Harness.Matches;

namespace LinkDuel.Tests.Game.Board;

public sealed class SpecialPieceTests : IDisposable
{
    private readonly Duel duel = Duel.Between();
    private readonly List<string> heard = [];

    public void Dispose() => duel.Dispose();

    [Fact]
    public void APieceThatMustEndALinkNeitherStartsOneNorLetsItGoOn()
    {
        duel.Lay("2 2 2");
        Put((1, 0), PieceTemplate.Ordinary with { MustEndLink = true });
        // The link is fetched once and read after both holds, so it has to be the controller's
        // live collection.
        var link = duel.Host.Match.Controller.TileLink;

        duel.Host.Hold((1, 0));
        Assert.Empty(link);

        duel.Host.Hold((0, 0), (1, 0), (2, 0));
        Assert.Equal([(0, 0), (1, 0)], link.Select(tile => tile.Cell));
    }

    [Fact]
    public void PiecesFallPastOneThatCannotCollapse()
    {
        duel.Lay("B\n2\n.");
        var anchored = Put((0, 1), PieceTemplate.Ordinary with { CanCollapse = false });

        // The bomb falls from row 0 to the empty row 2 while the anchored piece stays in row 1
        // between them.
        duel.Host.Match.Grid.CollapseTiles();

        Assert.Same(anchored, duel.Host.Tile((0, 1)).CurrentItem);
        Assert.Equal(ItemIndexes.Bomb, duel.Host.Tile((0, 2)).CurrentItem?.ItemIndex);
    }

    [Theory]
    [InlineData(true, new[] { "joined", "left", "joined", "hit" })]
    [InlineData(false, new[] { "hit", "joined", "left", "joined", "hit" })]
    public void AnActionHearsOfItsPiecesLinkAndOfOtherHitsOnlyIfItAsks(bool mustBeInLink, string[] expected)
    {
        duel.Lay("2 2");
        var action = new ListenerTemplate(heard) { MustBeInLink = mustBeInLink };
        // Hitpoints of -1 keep the piece on the board through both hits.
        Put((1, 0), PieceTemplate.Ordinary with { ItemAction = action, Hitpoints = -1 });

        duel.Host.Match.Controller.CollectItemAtTile((1, 0));
        // Stepping back to (0, 0) takes the piece out of the link and the last step adds it again,
        // hence joined, left, joined, and then the hit of the execution. The direct collection
        // before it is heard only without MustBeInLink.
        duel.Host.Drag((0, 0), (1, 0), (0, 0), (1, 0));

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void AFigureActsOutItsPiecesCollection()
    {
        var piece = Put((0, 0), PieceTemplate.Ordinary with { Figure = World.ShippedContent.Figures["star"] });
        duel.World.Step();

        duel.Host.Match.Grid.CollectItem(piece);

        Assert.Equal("collect", piece.SkeletonAnimator!.Figure.AnimationOn(0));
    }

    /// <summary>Puts a green piece with a behaviour of its own on the host's board.</summary>
    private GridItem Put(Cell cell, PieceTemplate template)
    {
        var (match, tile) = (duel.Host.Match, duel.Host.Tile(cell));
        // The old piece is destroyed before the tile is given the new one, so that the grid does
        // not keep both.
        match.Grid.DestroyItem(tile.CurrentItem);
        tile.Place(new GridItem(match, 2, template, match.Grid.ItemTypes[2]));
        return tile.CurrentItem!;
    }

    private sealed record ListenerTemplate(List<string> Heard) : ItemActionTemplate
    {
        public override ItemAction Create(MatchContext match, GridItem gridItem) => new Listener(this);
    }

    private sealed class Listener(ListenerTemplate template) : ItemAction(template)
    {
        public override void LinkChangeActions(GridItem? gridItem) =>
            template.Heard.Add(gridItem is null ? "left" : "joined");

        public override void LinkExecuteActions(GridItem gridItem, float delay) => template.Heard.Add("hit");
    }
}
