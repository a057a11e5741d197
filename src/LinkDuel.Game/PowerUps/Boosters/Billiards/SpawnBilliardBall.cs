using LinkDuel.Engine.Figures;
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Match;
using LinkDuel.Game.Presentation.Effects;

namespace LinkDuel.Game.PowerUps.Boosters.Billiards;

/// <summary>A ball that comes down on the board with a blast, and stays there.</summary>
public sealed record BilliardDropTemplate : EffectTemplate
{
    public required FigureModel Figure { get; init; }

    /// <summary>The item index of the ball.</summary>
    public required int SpawnItem { get; init; }

    /// <summary>Whether the ball picks a cell of a neutral colour, rather than the one it was aimed at.</summary>
    public bool SpawnOnRandomTile { get; init; }

    /// <summary>The blast that makes room for the ball.</summary>
    public required DestroyerTemplate ItemDestroyer { get; init; }

    public float ExtraExecuteTime { get; init; }

    /// <summary>Lengthens the execution's time-out, as it does the item drop's.</summary>
    public float DelayBetweenSpawns { get; init; }

    public override IEnumerable<int> ItemsNamed() => [SpawnItem];

    public override bool NeedsTile => !SpawnOnRandomTile;

    public override BoardEffect Create(MatchContext match) => new SpawnBilliardBall(match, this);

    public override BoosterShow CreateShow(PrefabsCollection prefabs) => new BilliardAnimation(Figure);
}

/// <summary>The billiard booster: one firing of a <see cref="BilliardDropTemplate"/>.</summary>
public sealed class SpawnBilliardBall(MatchContext match, BilliardDropTemplate template) : BoosterEffect(match)
{
    private const float FlightTime = 1.1f;
    private const float BlastTime = 0.1f;
    private const float TimeAfterShot = 2.5f;

    protected override float TimeOut(float delay) =>
        template.ExtraExecuteTime + LeadIn + template.DelayBetweenSpawns + delay;

    protected override IEnumerable<Wait> Play(ExecuteData data)
    {
        yield return Wait.Seconds(LeadIn);
        var show = HideUI(new BilliardAnimation(template.Figure));
        show.ShootIn(data.Delay - LeadIn);
        yield return Wait.Seconds(data.Delay - LeadIn);

        if ((template.SpawnOnRandomTile ? Match.Grid.GetRandomTile(ItemIndexes.Neutrals) : data.GridTile) is { } tile)
        {
            show.Fly(tile.ScreenPosition, FlightTime);
            this.Run(SpawnItem(tile));
        }

        yield return Wait.Seconds(template.ExtraExecuteTime + TimeAfterShot);
        ShowUI(show);
    }

    private IEnumerable<Wait> SpawnItem(GridTile tile)
    {
        yield return Wait.Seconds(FlightTime);
        Match.Effects.Execute(template.ItemDestroyer, new ExecuteData(tile));
        this.ShakeCamera(ShakeSeconds);
        yield return Wait.Seconds(BlastTime);
        Match.Grid.ReplaceItemByGridItem(template.SpawnItem, tile);
    }
}
