using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Mixers;

/// <summary>The data of <see cref="MixerSnackTime"/>.</summary>
public sealed record SnackTimeTemplate : MixerTemplate
{
    public bool SpawnAtTurnStart { get; init; } = true;

    /// <summary>The snacks' keys, in the order that they are served.</summary>
    public required IReadOnlyList<int> SpawnItems { get; init; }

    public override IEnumerable<int> PieceKeys() => SpawnItems;

    public override Mixer Create(MatchContext match) => new MixerSnackTime(match, this);
}

/// <summary>A set of different snacks. When too few are left, every kind that is missing is served again.</summary>
public sealed class MixerSnackTime(MatchContext match, SnackTimeTemplate template) : SpawningMixer(match, template)
{
    public override void TurnStartActions()
    {
        if (template.SpawnAtTurnStart)
        {
            RefillSpawns();
        }
    }

    public void RefillSpawns()
    {
        if (Spawns.Count() < template.SpawnsPerRound)
        {
            SpawnMissingKinds();
        }
    }
}
