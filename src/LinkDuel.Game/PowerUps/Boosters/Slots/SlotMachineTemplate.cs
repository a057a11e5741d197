using LinkDuel.Engine.Figures;
using LinkDuel.Game.Board;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Boosters.Slots;

/// <summary>A new deal of the board's ordinary pieces, with a run of its most common colour.</summary>
public sealed record SlotMachineTemplate : EffectTemplate
{
    public required FigureModel Figure { get; init; }

    /// <summary>The colours that can be the jackpot; the earlier wins a tie.</summary>
    public required IReadOnlyList<int> IncludeTypes { get; init; }

    /// <summary>The length of the jackpot's run.</summary>
    public int SortedTilesLimit { get; init; } = 8;

    public float ExtraExecuteTime { get; init; }

    /// <summary>Shown to beginners when the reels have stopped.</summary>
    public required string Hint { get; init; }

    public override BoardEffect Create(MatchContext match) => new SlotMachine(match, this);

    public override BoosterShow CreateShow(PrefabsCollection prefabs) =>
        new SlotMachineShow(Figure, prefabs.Board.StandardItemTypes[IncludeTypes.FirstOrDefault()].Icon);

    public override void Check(ContentReader content) =>
        content.Check(IncludeTypes.All(ItemIndexes.Neutrals.Contains), "includeTypes may list neutral colours only");
}
