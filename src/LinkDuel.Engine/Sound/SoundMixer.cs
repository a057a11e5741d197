using LinkDuel.Engine.Sound.Synthesis;

namespace LinkDuel.Engine.Sound;

/// <summary>
/// The output that is heard: mixes every playing instance into one mono signal that never clips. The game plays and
/// stops on its thread while the device reads on its own; sounds are synthesised on a third, never on a frame.
/// </summary>
public sealed class SoundMixer : IAudioOutput
{
    /// <summary>More copies of one sound add only loudness, as when a whole board lands at once.</summary>
    private const int MostVoicesOfOneSound = 4;

    private readonly Dictionary<SoundEvent, Task<Half[]>> renderings = [];
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();
    private readonly Lock gate = new();

    /// <summary>
    /// Starts to synthesise the bank in the background, one sound at a time: the longest first, whose working memory
    /// is the most, while the start holds little else, and then the rest, the shortest first. Made last, the longest
    /// raised the most memory that the start ever holds by about 20 MB.
    /// </summary>
    public SoundMixer(SoundBank bank)
    {
        var byLength = bank.Events.OrderBy(sound => sound.Duration).ToList();
        foreach (var sound in byLength.TakeLast(1).Concat(byLength.SkipLast(1)))
        {
            renderings[sound] = Ready.ContinueWith(_ => Render(sound), TaskScheduler.Default);
            Ready = renderings[sound];
        }
    }

    /// <summary>Completes when every sound has been synthesised.</summary>
    public Task Ready { get; } = Task.CompletedTask;

    public void Play(SoundInstance instance)
    {
        lock (gate)
        {
            var copies = voices.FindAll(voice => voice.Instance.Event == instance.Event && !voice.IsStopping);
            if (copies.Count >= MostVoicesOfOneSound)
            {
                copies[0].IsStopping = true;
            }

            voices.Add(new Voice(instance, renderings[instance.Event]));
        }
    }

    public void Stop(SoundInstance instance)
    {
        lock (gate)
        {
            foreach (var voice in voices.Where(voice => voice.Instance == instance))
            {
                voice.IsStopping = true;
            }
        }
    }

    /// <summary>Fills the buffer with the next samples, at <see cref="Synthesiser.SampleRate"/>.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.AddTo(buffer);
            }

            voices.RemoveAll(voice => voice.IsFinished);
        }

        limiter.Apply(buffer);
    }

    /// <summary>Half the precision sounds the same and takes half the memory.</summary>
    private static Half[] Render(SoundEvent sound) => Synthesiser.Render(sound.Recipe, static samples =>
    {
        var halves = new Half[samples.Length];
        for (var index = 0; index < samples.Length; index++)
        {
            halves[index] = (Half)samples[index];
        }

        return halves;
    });
}
