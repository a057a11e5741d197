namespace LinkDuel.Game.Match.Hud;

/// <summary>One half of the match screen. Things are laid out for mine, on the left, and mirrored for theirs.</summary>
public sealed record Side(bool IsOpponent, Hue Hue)
{
    public static Side Mine { get; } = new(IsOpponent: false, Hue.Blue);

    public static Side Theirs { get; } = new(IsOpponent: true, Hue.Red);

    /// <summary>The scale that mirrors a picture for this side.</summary>
    public Vector2 Flip => new(IsOpponent ? -1 : 1, 1);

    public static Side Of(bool isMine) => isMine ? Mine : Theirs;

    /// <summary>This side's counterpart of a place on my side.</summary>
    public Vector2 At(float x, float y) => new Vector2(x, y) * Flip;
}
