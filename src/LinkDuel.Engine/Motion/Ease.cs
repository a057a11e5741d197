namespace LinkDuel.Engine.Motion;

/// <summary>The shape of a tween's progress. The "Back" curves overshoot.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InCirc,
    OutCirc,
    InOutCirc,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    InElastic,
    OutElastic,
    InBounce,
    OutBounce,
}
