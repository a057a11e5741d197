namespace LinkDuel.Engine.Figures;

/// <summary>What a curve moves. Every value is a change from rest, so animations can be added and faded.</summary>
public enum BoneChannel
{
    X,
    Y,

    /// <summary>Degrees, counter-clockwise.</summary>
    Turn,

    /// <summary>Growth: 0.1 is a tenth larger, -1 is gone.</summary>
    Scale,

    /// <summary>Taller and thinner above 0, squashed below.</summary>
    Stretch,
}
