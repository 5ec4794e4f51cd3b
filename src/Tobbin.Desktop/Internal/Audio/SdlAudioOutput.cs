using System;
using SDL;
using Tobbin.Engine;
using Tobbin.Engine.Audio;
using Tobbin.Engine.Platform;
using static SDL.SDL3;

namespace Tobbin.Desktop.Internal.Audio;

/// <summary>
/// The default playback device as a 48 kHz float stereo stream. The mixer tops the stream's queue up every frame to
/// about 60 ms ahead of what is heard: enough that a frame three times too slow still finds sound queued, little
/// enough that a tap is heard in well under a tenth of a second.
/// </summary>
internal sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private const int Rate = 48000;
    private const int Channels = 2;
    private const int BytesPerFrame = Channels * sizeof(float);
    private const int QueuedFrames = Rate * 60 / 1000;
    private const string DeviceFrames = "512"; // the device's own buffer: about 11 ms on top of the queue
    private const string NoDeviceDriver = "dummy";

    private SDL_AudioStream* mStream;
    private bool mPaused;

    private SdlAudioOutput(SDL_AudioStream* stream) => mStream = stream;

    public int SampleRate => Rate;

    public bool HasDevice => true;

    public int FramesWanted
    {
        get
        {
            if (mPaused || mStream == null)
                return 0;
            int queued = SDL_GetAudioStreamQueued(mStream);
            return queued < 0 ? 0 : Math.Max(0, QueuedFrames - queued / BytesPerFrame);
        }
    }

    /// <summary>
    /// The device, or a silent output when there is none (no sound system, or only the driver that plays nothing);
    /// the silent case is logged once.
    /// </summary>
    public static IAudioOutput Open()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silent($"no sound system ({SDL_GetError()})");
        if (SDL_GetCurrentAudioDriver() is null or NoDeviceDriver)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return Silent("no sound device");
        }
        var wanted = new SDL_AudioSpec
        {
            format = BitConverter.IsLittleEndian ? SDL_AudioFormat.SDL_AUDIO_F32LE : SDL_AudioFormat.SDL_AUDIO_F32BE,
            channels = Channels,
            freq = Rate,
        };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, IntPtr.Zero); // fed by Write, no callback
        if (stream == null)
        {
            string? error = SDL_GetError();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return Silent($"the sound device would not open ({error})");
        }
        SDL_ResumeAudioStreamDevice(stream); // streams open paused
        return new SdlAudioOutput(stream);
    }

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        if (mStream == null || interleavedStereo.IsEmpty)
            return;
        fixed (float* samples = interleavedStereo)
            SDL_PutAudioStreamData(mStream, (IntPtr)samples, interleavedStereo.Length * sizeof(float));
    }

    public void SetPaused(bool paused)
    {
        if (mStream == null || paused == mPaused)
            return;
        mPaused = paused;
        if (paused)
            SDL_PauseAudioStreamDevice(mStream);
        else
            SDL_ResumeAudioStreamDevice(mStream);
    }

    public void Dispose()
    {
        if (mStream == null)
            return;
        SDL_DestroyAudioStream(mStream);
        mStream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static SilentAudioOutput Silent(string reason)
    {
        Log.Info("Audio", $"{reason}: the toy runs silently");
        return new SilentAudioOutput(Rate);
    }
}
