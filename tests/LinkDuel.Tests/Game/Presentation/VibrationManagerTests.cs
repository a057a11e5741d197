/*
 * Checks the timing and strength of haptics by stepping the stage and reading the notes that a
 * fake device leaves in Seen. The fake stands in for the hardware, so a pulse that is dropped or
 * silenced shows as a missing entry.
 */
using LinkDuel.Engine.Haptics;
using LinkDuel.Game.Presentation.Sound;
using LinkDuel.Tests.Engine;

namespace LinkDuel.Tests.Game.Presentation;

public sealed class VibrationManagerTests : StageTest
{
    private readonly VibrationManager vibration;

    public VibrationManagerTests() => vibration = Place(new VibrationManager(new NotedHaptics(Seen)));

    [Fact]
    public void AHapticWithinATenthOfASecondOfTheLastIsDroppedNotQueued()
    {
        vibration.SelectionHaptic();
        Step(5);
        vibration.FailureHaptic();
        // The sixth step since the selection lets the success through. The failure dropped at the
        // fifth did not start the wait anew.
        Step();
        vibration.SuccessHaptic();
        Step(60);

        Assert.Equal(["Selection", "Success"], Seen);
    }

    [Fact]
    public void ASequenceChangesItsAmplitudeFromPulseToPulseAndHeedsTheSwitch()
    {
        vibration.SequenceHaptic(0.6f, -0.1f, 0.2f, 6);
        Step(120);
        Assert.Equal(["0.6", "0.5", "0.4", "0.3", "0.2", "0.1"], Seen);

        Seen.Clear();
        vibration.SequenceHaptic(0.6f, -0.1f, 0.2f, 6);
        // The first pulse has already played, so the switch cuts off the other five.
        vibration.IsSettingsOn = false;
        Step(120);
        Assert.Equal(["0.6"], Seen);
    }

    [Theory]
    [InlineData(0.5f, "LightImpact")]
    [InlineData(0.51f, "MediumImpact")]
    [InlineData(1, "HeavyImpact")]
    public void AContinuousHapticRepeatsTheImpactOfItsIntensityUntilStopped(float intensity, string impact)
    {
        vibration.StartContinuousHaptic(0.5f);
        // The update comes before any step, so both impacts have the new intensity: 0.5 is still
        // light, 0.51 is medium.
        vibration.UpdateContinuousHaptic(intensity);
        Step(45);
        vibration.StopContinuousHaptic();
        Step(60);

        Assert.Equal([impact, impact], Seen);
    }

    private sealed class NotedHaptics(List<string> seen) : IHaptics
    {
        public void PlayPreset(HapticPreset preset) => seen.Add(preset.ToString());

        public void PlayEmphasis(float amplitude, float frequency) => seen.Add($"{amplitude:0.0}");

        /// <summary>
        /// No test expects this entry, so a call to Stop would make the lists differ.
        /// </summary>
        public void Stop() => seen.Add("stop");
    }
}
