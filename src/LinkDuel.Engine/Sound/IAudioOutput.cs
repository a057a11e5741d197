namespace LinkDuel.Engine.Sound;

/// <summary>Where sounds are heard. The engine decides when they end; an output only plays them.</summary>
public interface IAudioOutput
{
    /// <summary>Plays the instance from its beginning, following its loudness and pitch as they change.</summary>
    void Play(SoundInstance instance);

    /// <summary>Cuts the instance short.</summary>
    void Stop(SoundInstance instance);
}
