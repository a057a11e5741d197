using Microsoft.Extensions.Logging;

namespace LinkDuel.Engine.Sound;

/// <summary>
/// Plays a bank's events by name. Instances finish on the game's own clock, so a game behaves alike whether or not
/// anything is heard.
/// </summary>
public sealed class AudioEngine(SoundBank bank, IAudioOutput output, ILogger log)
{
    private readonly List<SoundInstance> playing = [];

    public SoundBank Bank => bank;

    /// <summary>How many instances are sounding.</summary>
    public int LiveInstanceCount => playing.Count;

    public void PlayOneShot(string name) => CreateInstance(name)?.Start();

    /// <summary>Creates an instance that is not yet started; an unknown name logs an error and gives none.</summary>
    public SoundInstance? CreateInstance(string name)
    {
        if (bank.Find(name) is { } sound)
        {
            return new SoundInstance(this, sound);
        }

        log.LogError("There is no sound named \"{Name}\".", name);
        return null;
    }

    /// <summary>Moves the sounds on by one step of real time and lets go of those that have finished.</summary>
    public void Update(float seconds)
    {
        foreach (var instance in playing)
        {
            instance.Advance(seconds);
        }

        playing.RemoveAll(static instance => !instance.IsPlaying);
    }

    internal void Add(SoundInstance instance)
    {
        playing.Add(instance);
        output.Play(instance);
    }

    internal void Remove(SoundInstance instance)
    {
        playing.Remove(instance);
        output.Stop(instance);
    }
}
