/*
 * Moves the viewport's camera by a fresh random jolt on each update while a shake's time lasts,
 * then sets it back to zero. ShakeCamera finds the instance that Awake claimed on the stage, and
 * does nothing where there is none.
 */
namespace LinkDuel.Game.Presentation.Effects;

/// <summary>Rattles the picture, ever more gently as its time runs out. Powers are in world units.</summary>
public sealed class CameraShake : Node, IUpdatable
{
    public const float UsualPower = 0.1f;
    public const float UsualMaxPower = 0.2f;

    private float shakeTime;
    private float shakePower;
    private float maxShakePower;

    public bool IsShaking { get; private set; }

    /// <summary>
    /// Replaces a shake that is still running: times and powers do not add up.
    /// </summary>
    public void Shake(float seconds, float power = UsualPower, float maxPower = UsualMaxPower)
    {
        (shakeTime, shakePower, maxShakePower, IsShaking) = (seconds, power, maxPower, true);
        Stage.Nodes.Single<VibrationManager>()?.ShakeHaptic();
    }

    public void Update()
    {
        if (shakeTime > 0)
        {
            shakeTime -= Stage.Clock.DeltaTime;
            // The seconds left serve as the fade: at the usual power of 0.1 with 0.3 seconds left,
            // each axis moves by at most 0.03 world units. The cap below matters only for long or
            // strong shakes.
            var offset = new Vector2(Jolt(), Jolt()) * shakeTime;
            var limited = offset.Length() > maxShakePower ? Vector2.Normalize(offset) * maxShakePower : offset;
            Stage.Viewport.CameraOffset = limited * Screen.WorldUnit;
        }
        else if (IsShaking)
        {
            (IsShaking, shakeTime) = (false, 0);
            Stage.Viewport.CameraOffset = Vector2.Zero;
        }
    }

    protected override void Awake() => Stage.Nodes.Claim(this);

    private float Jolt() => Stage.LocalRandom.Range(-shakePower, shakePower);
}

/// <summary>Lets any node shake the scene's camera, where the scene has one.</summary>
public static class CameraShaking
{
    public static void ShakeCamera(
        this Node node,
        float seconds,
        float power = CameraShake.UsualPower,
        float maxPower = CameraShake.UsualMaxPower) =>
        node.Stage.Nodes.Single<CameraShake>()?.Shake(seconds, power, maxPower);
}
