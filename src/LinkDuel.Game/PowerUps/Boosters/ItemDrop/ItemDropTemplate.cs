using LinkDuel.Engine.Figures;
using LinkDuel.Game.Board.Effects;
using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Boosters.ItemDrop;

/// <summary>Pieces that are dropped on the board one after another.</summary>
public sealed record ItemDropTemplate : EffectTemplate
{
    public required FigureModel Figure { get; init; }

    /// <summary>The item indexes of the pieces, in order.</summary>
    public required IReadOnlyList<int> Spawns { get; init; }

    /// <summary>Whether each piece picks a cell of a neutral colour, rather than the one aimed at.</summary>
    public bool SpawnOnRandomTile { get; init; }

    /// <summary>How many cells a drop tries to keep from the earlier ones.</summary>
    public float DistanceBetweenSpawns { get; init; }

    /// <summary>Whether the piece that has to make room is scored.</summary>
    public bool CollectPreviousItem { get; init; } = true;

    /// <summary>Whether the pieces go off, rather than being left for the player.</summary>
    public bool AutoTrigger { get; init; } = true;

    /// <summary>How many seconds longer each piece takes to go off than the one before it.</summary>
    public float TriggerRate { get; init; } = 0.07f;

    public float DelayBetweenSpawns { get; init; }

    /// <summary>How long the show goes on after the last drop.</summary>
    public float ExtraExecuteTime { get; init; }

    /// <summary>Shown to beginners when all has landed.</summary>
    public required string Hint { get; init; }

    public override IEnumerable<int> ItemsNamed() => Spawns;

    public override bool NeedsTile => !SpawnOnRandomTile;

    public override BoardEffect Create(MatchContext match) => new SpecialSpawnItems(match, this);

    public override BoosterShow CreateShow(PrefabsCollection prefabs) => new AirshipShow(Figure);
}
