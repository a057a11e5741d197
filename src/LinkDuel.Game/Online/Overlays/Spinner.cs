namespace LinkDuel.Game.Online.Overlays;

/// <summary>Turns for as long as the player has to wait.</summary>
public sealed class Spinner(float side) : Image(Icons.Spinner, side), IUpdatable
{
    private const float DegreesPerSecond = 330;

    public void Update() => Rotation = (Rotation - (DegreesPerSecond * Clock.StepSeconds)) % 360;
}
