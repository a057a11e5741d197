namespace LinkDuel.Engine.Sound.Recipes;

/// <summary>The voices of the synthesiser.</summary>
public enum Timbre
{
    /// <summary>A pure tone: pops, thumps and whistles.</summary>
    Sine,

    /// <summary>A bright string that mellows as it fades.</summary>
    Pluck,

    /// <summary>A wooden bar.</summary>
    Mallet,

    /// <summary>Glassy and ringing: coins and sparkles.</summary>
    Bell,

    /// <summary>A soft horn for fanfares.</summary>
    Brass,

    /// <summary>Hollow and buzzy: toys and machines.</summary>
    Reed,

    /// <summary>Warm and slowly beating, for chords.</summary>
    Pad,

    /// <summary>A band of noise around the note: whooshes, rumbles and shakers.</summary>
    Noise,
}
