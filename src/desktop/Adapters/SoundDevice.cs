using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellowdrift.Desktop;

/// <summary>Plays the mixer through the system's default device, or does nothing when there is none.</summary>
internal sealed unsafe class SoundDevice(Mixer mixer, ILog log) : IDisposable
{
    private const int Channels = 2;

    /// <summary>Frames of the device's buffer: 11.6 ms, short enough that an effect follows a click closely.</summary>
    private const int DeviceFrames = 512;

    private const int SamplesPerBlock = DeviceFrames * Channels;

    /// <summary>The stream closes once its fade has been played, or after this if the device has stopped asking.</summary>
    private static readonly TimeSpan FadeLimit = TimeSpan.FromMilliseconds(200);

    private GCHandle<Mixer> mixerHandle = new(mixer);
    private SDL_AudioStream* stream;

    /// <summary>Can take a while, so it is best left until there is something on screen.</summary>
    public void Open()
    {
        // With no sound card ALSA has nothing to offer but a page of complaints on the terminal.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames.ToString(CultureInfo.InvariantCulture));
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioClip.SampleRate };
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) != 0 || SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixerHandle));

        if (stream is null)
        {
            log.Info($"Playing without sound ({SDL_GetError()}).");
            return;
        }

        // Whatever was playing when the stream last closed comes back gently.
        mixer.FadeAllIn();
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>A device that was only paused would go on waking the processor to play silence.</summary>
    public void Close()
    {
        if (stream is null)
            return;

        mixer.FadeAllOut();
        mixer.WaitUntilSilent(FadeLimit);

        // This waits for a call of Feed that is under way, which still needs the handle.
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    public void Dispose()
    {
        Close();
        mixerHandle.Dispose();
    }

    /// <summary>
    /// Called on the device's own thread, so that a slow frame does not make the sound stutter. It gives exactly what is asked for,
    /// since anything more would wait in the stream and make every sound later.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(handle).Target;
        float* block = stackalloc float[SamplesPerBlock];
        for (int samplesLeft = bytesWanted / sizeof(float) / Channels * Channels; samplesLeft > 0;)
        {
            int samples = Math.Min(samplesLeft, SamplesPerBlock);
            mixer.Mix(new Span<float>(block, samples));
            SDL_PutAudioStreamData(stream, (nint)block, samples * sizeof(float));
            samplesLeft -= samples;
        }
    }
}
