namespace LinkDuel.Engine.Sound;

/// <summary>The output of a game that nobody hears. It synthesises nothing.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Play(SoundInstance instance)
    {
    }

    public void Stop(SoundInstance instance)
    {
    }
}
