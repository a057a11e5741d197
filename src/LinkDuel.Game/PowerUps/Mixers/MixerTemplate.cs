using LinkDuel.Game.Match;

namespace LinkDuel.Game.PowerUps.Mixers;

/// <summary>The designer's data of a match modifier.</summary>
public abstract record MixerTemplate
{
    /// <summary>Makes the modifier of one match.</summary>
    public abstract Mixer Create(MatchContext match);
}
