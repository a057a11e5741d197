/*
 * Checks the audio manager against a real engine whose output is replaced by NotedOutput, which
 * writes what is played or stopped into Seen. The constructor places the manager and steps once,
 * so music is already running when a test begins. Tests that compare Seen clear it first to drop
 * that start.
 */
using LinkDuel.Engine.Input;
using LinkDuel.Engine.Sound;
using LinkDuel.Game.Presentation.Sound;
using LinkDuel.Game.Presentation.Theme;
using LinkDuel.Harness;
using LinkDuel.Tests.Engine;

namespace LinkDuel.Tests.Game.Presentation;

public sealed class AudioManagerTests : StageTest
{
    private readonly AudioEngine engine;
    private readonly AudioManager audio;

    public AudioManagerTests()
    {
        engine = new AudioEngine(World.ShippedContent.Sounds, new NotedOutput(Seen), Log);
        audio = Place(new AudioManager(engine));
        Step();
    }

    [Fact]
    public void TheMusicRunsMutedUntilItsSwitchTurnsItOn()
    {
        var music = audio.MusicEventInstance!;
        Assert.True(music.IsPlaying);
        // Music that is switched off runs at zero loudness rather than being stopped.
        Assert.Equal(0, music.Loudness);

        audio.SetMusic(true);

        Assert.Equal(0.5f, music.Loudness);
    }

    [Fact]
    public void NewMusicReplacesTheOldAndHeedsTheSwitch()
    {
        audio.PlayMusic("music");

        // One live instance means that the old music has ended instead of playing on beneath the
        // new.
        Assert.Equal(1, engine.LiveInstanceCount);
        Assert.Equal(0, audio.MusicEventInstance!.Loudness);
    }

    [Fact]
    public void OneShotsHeedTheSoundSwitchAloneAndAMissingSoundPlaysNothing()
    {
        Seen.Clear();
        audio.PlayOneShot("link_step", 1.3f);
        audio.PlayOneShot(null);
        audio.SoundOn = false;
        audio.PlayOneShot("pop");
        audio.PlayOneShot("pop", 2);

        // The music switch is off throughout, yet the first sound plays. The null and both pops
        // leave no line.
        Assert.Equal(["link_step at 1.3"], Seen);
    }

    [Fact]
    public void FinishedLinkStepsDoNotPileUp()
    {
        for (var link = 0; link < 100; link++)
        {
            audio.PlayOneShot("link_step", 1.1f);
            // Two seconds let the step finish before the next one starts.
            engine.Update(2);
        }

        // Allows for the music and at most one finished step that has not been cleared away yet.
        Assert.InRange(audio.EventInstances.Count, 1, 2);
        Assert.Contains(audio.MusicEventInstance, audio.EventInstances);
    }

    [Fact]
    public void AButtonClicksByItself()
    {
        Seen.Clear();
        Place(new Pressable(50, 50));

        Send(new PointerDown(default), new PointerUp(default));

        // Nothing connects the button to the manager here, and the click has the normal pitch of
        // 1.
        Assert.Equal(["button at 1"], Seen);
    }

    private sealed class NotedOutput(List<string> seen) : IAudioOutput
    {
        public void Play(SoundInstance instance) => seen.Add($"{instance.Event.Name} at {instance.Pitch}");

        public void Stop(SoundInstance instance) => seen.Add($"{instance.Event.Name} stopped");
    }
}
