namespace LinkDuel.Game.Presentation.Feedback;

/// <summary>One message that a <see cref="Toast"/> can show.</summary>
public sealed record ToastPreset
{
    public string Message { get; init; } = "YAY!";

    public Color MessageColor { get; init; } = new(1, 0, 0);

    public Picture? Image { get; init; }

    public SoundScriptable? Sound { get; init; }
}

/// <summary>The designers' lists of toasts.</summary>
public sealed record ToastPresets
{
    /// <summary>My turn, then theirs.</summary>
    public IReadOnlyList<ToastPreset> Turns { get; init; } = [];

    /// <summary>An extra move, a square ability, the time being up and a full booster, in this order.</summary>
    public IReadOnlyList<ToastPreset> Events { get; init; } = [];

    /// <summary>For a big bonus, from the mildest up.</summary>
    public IReadOnlyList<ToastPreset> Praise { get; init; } = [];
}
