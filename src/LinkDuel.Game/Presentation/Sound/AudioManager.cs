using LinkDuel.Engine.Sound;

namespace LinkDuel.Game.Presentation.Sound;

/// <summary>Plays the game's one-shots and its music, as the player's sound and music switches allow.</summary>
public sealed class AudioManager(AudioEngine engine) : Node
{
    private const string GameMusic = "music";
    private const float MusicGain = 0.5f;

    private readonly List<SoundInstance> eventInstances = [];

    /// <summary>One-shots play only while this is set.</summary>
    public bool SoundOn { get; set; } = true;

    public bool MusicOn { get; private set; } = true;

    public SoundInstance? MusicEventInstance { get; private set; }

    /// <summary>The instances that the music switch reaches: the music and the pitched one-shots.</summary>
    public IReadOnlyList<SoundInstance> EventInstances => eventInstances;

    /// <inheritdoc cref="AudioEngine.LiveInstanceCount"/>
    public int LiveInstanceCount => engine.LiveInstanceCount;

    public void PlayOneShot(SoundScriptable? sound)
    {
        if (SoundOn && sound is not null)
        {
            engine.PlayOneShot(sound.EventName);
        }
    }

    /// <summary>Plays a sound faster or slower: a pitch of 2 is an octave up.</summary>
    public void PlayOneShot(SoundScriptable? sound, float pitch)
    {
        if (SoundOn && sound is not null && CreateEventInstance(sound) is { } instance)
        {
            instance.Pitch = pitch;
            instance.Start();
        }
    }

    /// <summary>Creates an instance that is not yet started. It is let go of some time after it has finished.</summary>
    public SoundInstance? CreateEventInstance(SoundScriptable sound)
    {
        eventInstances.RemoveAll(static instance => instance.HasFinished);
        var created = engine.CreateInstance(sound.EventName);
        if (created is not null)
        {
            eventInstances.Add(created);
        }

        return created;
    }

    /// <summary>Starts a piece of music in place of the one before.</summary>
    public void PlayMusic(SoundScriptable music)
    {
        MusicEventInstance?.Stop();
        MusicEventInstance = CreateEventInstance(music);
        MusicEventInstance?.Volume = MusicOn ? 1 : 0;
        MusicEventInstance?.SetParameter(SoundInstance.GainParameter, MusicGain);
        MusicEventInstance?.Start();
    }

    public void SetMusic(bool on)
    {
        MusicOn = on;
        foreach (var instance in eventInstances)
        {
            instance.Volume = on ? 1 : 0;
        }
    }

    protected override void Awake() => Stage.Nodes.Claim(this);

    /// <summary>The music runs muted until the music switch turns it on.</summary>
    protected override void Start()
    {
        SetMusic(false);
        PlayMusic(GameMusic);
    }

    protected override void OnDestroy() => MusicEventInstance?.Stop();
}
