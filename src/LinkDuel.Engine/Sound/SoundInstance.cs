namespace LinkDuel.Engine.Sound;

/// <summary>One playing of a sound event, which can be tuned before and while it sounds.</summary>
public sealed class SoundInstance
{
    /// <summary>The parameter that every event has: a second volume, from 0 to 1.</summary>
    public const string GainParameter = "gain";

    private const float LowestPitch = 0.25f;
    private const float HighestPitch = 8;

    private readonly AudioEngine engine;
    private float gain = 1;
    private float position;
    private bool wasStarted;

    internal SoundInstance(AudioEngine engine, SoundEvent sound)
    {
        this.engine = engine;
        Event = sound;
    }

    public SoundEvent Event { get; }

    public float Volume { get; set; } = 1;

    /// <summary>The playing speed: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, LowestPitch, HighestPitch); } = 1;

    public bool IsPlaying { get; private set; }

    /// <summary>Whether the instance was started and has since ended or been stopped.</summary>
    public bool HasFinished => wasStarted && !IsPlaying;

    /// <summary>What the output multiplies the samples by. Safe to read from the device's thread.</summary>
    public float Loudness => Volume * gain;

    /// <summary>Sets a parameter by name. One that the event does not have changes nothing.</summary>
    public void SetParameter(string name, float value)
    {
        if (name == GainParameter)
        {
            gain = value;
        }
    }

    /// <summary>Plays the sound from its beginning.</summary>
    public void Start()
    {
        Stop();
        position = 0;
        wasStarted = true;
        IsPlaying = true;
        engine.Add(this);
    }

    public void Stop()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            engine.Remove(this);
        }
    }

    internal void Advance(float seconds)
    {
        position += seconds * Pitch;
        IsPlaying = Event.Loops || position < Event.Duration;
    }
}
