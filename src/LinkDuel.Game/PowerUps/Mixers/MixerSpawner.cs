using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Mixers;

/// <summary>The data of <see cref="MixerSpawner"/>.</summary>
public sealed record SpawnerMixerTemplate : OnePieceMixerTemplate
{
    public bool SpawnAtTurnStart { get; init; } = true;

    public bool SpawnAtMoveEnd { get; init; }

    public override Mixer Create(MatchContext match) => new MixerSpawner(match, this);
}

/// <summary>Keeps a count of one special piece on the board. The piece brings its own behaviour.</summary>
public sealed class MixerSpawner(MatchContext match, SpawnerMixerTemplate template) : SpawningMixer(match, template)
{
    public override void TurnStartActions()
    {
        if (template.SpawnAtTurnStart)
        {
            RefillSpawns();
        }
    }

    public override void ExecuteEndActions(float delay)
    {
        if (!template.SpawnAtMoveEnd)
        {
            return;
        }

        if (delay > 0)
        {
            Match.Effects.After(delay, RefillSpawns);
        }
        else
        {
            // Not even a step later: the other client's next link may be among this step's messages.
            RefillSpawns();
        }
    }

    public void RefillSpawns() => Refill(template.SpawnTemplate);
}
