/*
 * Strikes random pieces with beams from a disco ball and has them collected together. Execute
 * settles where the ball stands, and Strike runs the show under a hold: it hides the carrier
 * piece, aims, waits, shatters the ball and removes the carrier.
 */
using LinkDuel.Game.Board.Effects.Views;
using LinkDuel.Game.Board.Pieces;
using LinkDuel.Game.Match;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.Board.Effects;

/// <summary>Beams that strike pieces all over the board.</summary>
public sealed record RandomDestroyerTemplate : EffectTemplate
{
    public int DestroyCount { get; init; } = 20;

    /// <summary>The length of the show.</summary>
    public float ExecuteDelay { get; init; } = 2;

    public override BoardEffect Create(MatchContext match) => new SpecialDestroyRandomTiles(match, this);
}

/// <summary>One firing of a <see cref="RandomDestroyerTemplate"/>: the disco ball.</summary>
public sealed class SpecialDestroyRandomTiles(MatchContext match, RandomDestroyerTemplate template) : BoardEffect(match)
{
    /// <summary>How far into the show the struck pieces are collected.</summary>
    private const float CollectShare = 0.9f;

    public override void Execute(ExecuteData data)
    {
        // Without a tile to start from, the ball stands at the middle of the board; a width of 7
        // gives column 3.
        var middle = new Cell(Match.Grid.Width / 2, Match.Grid.Height / 2);
        this.Run(Strike(data.GridTile ?? Match.Grid.GetNearestTile(middle), data.Piece, data.Delay));
    }

    private IEnumerable<Wait> Strike(GridTile source, GridItem? carrier, float delay)
    {
        // The pieces go shortly before the ball shatters: with the default length of 2 seconds, at
        // 1.8.
        var collectDelay = template.ExecuteDelay * CollectShare;
        using var hold = Match.Effects.Hold(this, collectDelay, stack: true);
        carrier?.IsClearing = true;
        yield return Wait.Seconds(delay);

        carrier?.HideCanvas();
        var ball = Add(new DiscoBallView { Position = source.ScreenPosition });
        // A draw that finds no tile or no piece is skipped and not repeated, so DestroyCount is an
        // upper limit.
        for (var i = 0; i < template.DestroyCount; i++)
        {
            if (Match.Grid.GetRandomTile() is { CurrentItem: { } piece } tile)
            {
                ball.Aim(piece, latest: collectDelay);
                Match.Controller.CollectItemAtTile(tile.Cell, collectDelay);
            }
        }

        yield return Wait.Seconds(template.ExecuteDelay);
        ball.Shatter();
        this.ShakeCamera(ShakeSeconds);
        Match.Grid.DestroyItem(carrier);
        Destroy();
    }
}
