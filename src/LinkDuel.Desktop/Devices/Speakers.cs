/*
 * Opens an SDL audio stream whose callback pulls samples from a SoundMixer. The constructor leaves
 * Output silent if no stream opens; otherwise it puts the mixer there and only then starts the
 * device. From then on Feed runs on SDL's thread and finds its Speakers through a GCHandle, until
 * Dispose ends the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using LinkDuel.Engine.Sound;
using LinkDuel.Engine.Sound.Synthesis;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace LinkDuel.Desktop.Devices;

/// <summary>Feeds the mixer to the default audio device. Without a device the game plays on in silence.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int SamplesAtOnce = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Speakers> self;

    public Speakers(SoundBank bank, ILogger log)
    {
        self = new GCHandle<Speakers>(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Synthesiser.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Speakers>.ToIntPtr(self));
        }

        if (stream is null)
        {
            log.LogWarning("There is no audio device, so the game is silent: {Reason}", SDL_GetError());
            return;
        }

        // The device opens paused. The mixer must be in place before it resumes, because Feed
        // casts Output to SoundMixer.
        Output = new SoundMixer(bank);
        SDL_ResumeAudioStreamDevice(stream);
    }

    public IAudioOutput Output { get; } = new SilentAudioOutput();

    public void Dispose()
    {
        // The stream goes first, since Feed may use the handle for as long as the stream lives.
        SDL_DestroyAudioStream(stream);
        self.Dispose();
    }

    /// <summary>Runs on the device's thread, so a slow frame makes no gap in the sound.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr speakers, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = (SoundMixer)GCHandle<Speakers>.FromIntPtr(speakers).Target.Output;
        var samples = stackalloc float[SamplesAtOnce];
        // A request for 4800 bytes is 1200 samples, sent as 512, 512 and 176. SDL copies each
        // batch, so one stack buffer serves them all.
        for (var left = bytesWanted / sizeof(float); left > 0; left -= SamplesAtOnce)
        {
            var count = Math.Min(left, SamplesAtOnce);
            mixer.Read(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (IntPtr)samples, count * sizeof(float));
        }
    }
}
