/*
 * Tests playback in two ways. With a silent output, instances must end by the engine's stepped
 * clock alone; with a SoundMixer as the output, the tests pull samples from it and measure pitch,
 * loudness and silence. Both use the same small bank of one tone and one loop, and each call to
 * Listen carries on where the last one stopped.
 */
using LinkDuel.Engine.Sound;
using LinkDuel.Engine.Sound.Recipes;
using LinkDuel.Engine.Sound.Synthesis;
using Microsoft.Extensions.Logging.Abstractions;

namespace LinkDuel.Tests.Engine.Sound;

public class SoundTests
{
    private static readonly SoundLayer HeldA = new() { Timbre = Timbre.Sine, Notes = "A4 -", Step = 1, Decay = 0.01f };

    private static readonly SoundBank Bank = new(new Dictionary<string, SoundRecipe>
    {
        ["tone"] = new() { Layers = [HeldA], Peak = 1 },
        ["loop"] = new() { Layers = [HeldA], Peak = 0.5f, LoopSeconds = 1.1f },
    });

    [Fact]
    public void UnheardInstancesFinishOnTheSteppedClockSoonerAtAHigherPitchAndLoopsNever()
    {
        var engine = new AudioEngine(Bank, new SilentAudioOutput(), NullLogger.Instance);
        engine.PlayOneShot("tone");
        engine.PlayOneShot("loop");
        var high = engine.CreateInstance("tone")!;
        high.Pitch = 2;
        high.Start();

        // At pitch 2, 0.6 seconds use up 1.2 seconds of the tone, so that instance is over. The
        // one-shot at normal pitch and the loop are the two still alive.
        engine.Update(0.6f);
        Assert.True(high.HasFinished);
        Assert.Equal(2, engine.LiveInstanceCount);

        // A minute outlasts the tone many times over, which leaves the loop.
        engine.Update(60);
        Assert.Equal(1, engine.LiveInstanceCount);
    }

    [Theory]
    [InlineData(1, 440)]
    [InlineData(1.5, 660)]
    public async Task ANoteIsHeardAtItsFrequencyTimesThePitch(float pitch, int hertz)
    {
        var (engine, mixer) = await HeardEngine();
        var instance = engine.CreateInstance("tone")!;
        instance.Pitch = pitch;
        instance.Start();

        var halfSecond = Listen(mixer, 0.5f);

        // A sine changes sign twice a cycle, so half a second holds as many crossings as the
        // frequency in hertz: 440 Hz gives 2 * 440 * 0.5 = 440.
        var crossings = halfSecond.Zip(halfSecond.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0);
        Assert.InRange(crossings, hertz - 2, hertz + 2);
    }

    [Fact]
    public async Task ManyLoudSoundsTogetherDoNotClipAndThenEnd()
    {
        var (engine, mixer) = await HeardEngine();
        for (var count = 0; count < 64; count++)
        {
            engine.PlayOneShot("tone");
        }

        // Added up plainly, 64 tones of peak 1 would reach 64, so the mixer has to hold the sum
        // below 1.
        Assert.InRange(Listen(mixer, 1.1f).Max(Math.Abs), 0.5f, 0.9f);
        Assert.Equal(0, Listen(mixer, 0.1f).Max(Math.Abs));
    }

    [Fact]
    public async Task ALoopFollowsItsVolumeAndGainUntilItIsStopped()
    {
        var (engine, mixer) = await HeardEngine();
        var music = engine.CreateInstance("loop")!;
        music.Volume = 0;
        music.SetParameter(SoundInstance.GainParameter, 0.5f);
        music.Start();
        Assert.Equal(0, Listen(mixer, 2.5f).Max(Math.Abs));

        // Still sounding after more than two silent rounds of 1.1 seconds. Peak 0.5 times gain 0.5
        // times volume 1 gives the 0.25 expected next.
        music.Volume = 1;
        Assert.Equal(0.25f, Listen(mixer, 0.1f).Max(), tolerance: 0.01f);

        music.Stop();
        // Leaves the stopped loop a moment to die away before exact silence is demanded.
        Listen(mixer, 0.02f);
        Assert.Equal(0, Listen(mixer, 0.1f).Max(Math.Abs));
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C4+")]
    [InlineData(". -")]
    public void UnreadableNotesAreAFaultOfTheRecipe(string notes) =>
        Assert.Single(new SoundRecipe { Layers = [HeldA with { Notes = notes }] }.Faults());

    private static async Task<(AudioEngine Engine, SoundMixer Mixer)> HeardEngine()
    {
        var mixer = new SoundMixer(Bank);
        await mixer.Ready;
        return (new AudioEngine(Bank, mixer, NullLogger.Instance), mixer);
    }

    private static float[] Listen(SoundMixer mixer, float seconds)
    {
        var samples = new float[(int)(seconds * Synthesiser.SampleRate)];
        mixer.Read(samples);
        return samples;
    }
}
