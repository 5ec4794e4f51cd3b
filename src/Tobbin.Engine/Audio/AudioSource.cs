using System;

namespace Tobbin.Engine.Audio;

/// <summary>
/// One of the mixer's fixed pool of players. It plays one clip at a time into an output group. Every change is heard
/// from the start of the next mixed block, and all sources told to play in one frame start on the same sample.
/// </summary>
public sealed class AudioSource
{
    private const float MaxPitch = 8f;

    private readonly Mixer mMixer;
    private Voice mVoice;
    private SourceState mState;
    private long mStartFrame; // mixer frame a scheduled start waits for
    private double mStartAt; // clip samples: where the next start begins
    private AudioClip? mClip;
    private MixerGroup? mOutput;
    private float mVolume = 1f;
    private float mPitch = 1f;

    internal AudioSource(Mixer mixer, int index)
    {
        mMixer = mixer;
        Index = index;
    }

    private enum SourceState
    {
        Stopped,
        Starting, // starts on the first sample of the next block
        Scheduled, // starts on mStartFrame
        Playing,
    }

    /// <summary>Place in the mixer's pool.</summary>
    public int Index { get; }

    /// <summary>What plays. Changing it stops the current sound.</summary>
    public AudioClip? Clip
    {
        get => mClip;
        set
        {
            if (ReferenceEquals(value, mClip))
                return;
            Stop();
            mClip = value;
        }
    }

    /// <summary>The group the source feeds; null feeds the mixer's root group.</summary>
    public MixerGroup? Output
    {
        get => mOutput;
        set
        {
            if (value is not null && value.Mixer != mMixer)
                throw new ArgumentException($"group {value.Name} belongs to another mixer", nameof(value));
            mOutput = value;
        }
    }

    internal MixerGroup OutputGroup => mOutput ?? mMixer.Root;

    public bool Loop
    {
        get => mVoice.Loop;
        set => mVoice.Loop = value;
    }

    /// <summary>
    /// Kept for callers that rank their sounds. Every source in the pool is always mixed, so the mixer itself never
    /// needs to choose between them.
    /// </summary>
    public int Priority { get; set; } = 128;

    /// <summary>Linear factor, 0 to 1.</summary>
    public float Volume
    {
        get => mVolume;
        set => mVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed factor; 0.99 plays one percent slower and lower. 0 holds the sound where it is.</summary>
    public float Pitch
    {
        get => mPitch;
        set => mPitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, MaxPitch);
    }

    /// <summary>A muted source runs on in silence.</summary>
    public bool Mute { get; set; }

    /// <summary>True from the moment Play or PlayScheduled returns until the clip ends or Stop is called.</summary>
    public bool IsPlaying => mState != SourceState.Stopped;

    /// <summary>
    /// Seconds into the clip as of the last mixed sample, the same instant for every source. It follows the pitch
    /// and wraps when the clip loops. Setting it while playing jumps there without a click; setting it while stopped
    /// chooses where the next Play begins.
    /// </summary>
    public float Time
    {
        get
        {
            if (mClip is null)
                return 0f;
            double frame = mState == SourceState.Playing ? mVoice.Frame : mStartAt;
            return (float)(frame / mClip.Frequency);
        }
        set
        {
            if (mClip is null || !float.IsFinite(value))
                return;
            double frame = Math.Clamp((double)value * mClip.Frequency, 0, mClip.SampleCount);
            if (mState == SourceState.Playing)
            {
                mMixer.FadeOut(mVoice, OutputGroup);
                mVoice.Frame = frame;
                mVoice.Gain = 0;
            }
            else
                mStartAt = frame;
        }
    }

    /// <summary>Plays from the start of the next mixed block: from <see cref="Time"/> when stopped, else from 0.</summary>
    public void Play()
    {
        if (!Restart())
            return;
        mState = SourceState.Starting;
    }

    /// <summary>Plays from the sample at which the mixer clock reaches <paramref name="dspTime"/> (seconds).</summary>
    public void PlayScheduled(double dspTime)
    {
        if (!Restart())
            return;
        mStartFrame = (long)Math.Round(dspTime * mMixer.SampleRate);
        mState = SourceState.Scheduled;
    }

    /// <summary>Stops at once; what was sounding fades out over a few milliseconds.</summary>
    public void Stop()
    {
        if (mState == SourceState.Playing)
            mMixer.FadeOut(mVoice, OutputGroup);
        mState = SourceState.Stopped;
        mVoice.Gain = 0;
        mVoice.Clip = null;
        mStartAt = 0;
    }

    private bool Restart()
    {
        if (mClip is null)
            return false;
        if (mState != SourceState.Stopped)
            Stop();
        return true;
    }

    /// <summary>Mixes one block into the source's group.</summary>
    internal void Render(long blockStart, int frames)
    {
        int offset = 0;
        if (mState is SourceState.Starting or SourceState.Scheduled)
        {
            if (mState == SourceState.Scheduled)
            {
                long wait = mStartFrame - blockStart;
                if (wait >= frames)
                    return;
                offset = (int)Math.Max(wait, 0);
            }
            Begin();
        }
        if (mState != SourceState.Playing)
            return;
        var clip = mClip!; // Begin only plays with a clip, and changing it stops the source
        mVoice.Step = (double)mPitch * clip.Frequency / mMixer.SampleRate;
        float gain = Mute ? 0f : mVolume;
        var buffer = OutputGroup.Buffer.AsSpan(2 * offset, 2 * (frames - offset));
        if (!mVoice.Render(buffer, frames - offset, gain))
            Finish();
    }

    private void Begin()
    {
        mVoice.Clip = mClip;
        mVoice.Frame = mStartAt;
        mVoice.Gain = 0;
        mStartAt = 0;
        mState = SourceState.Playing;
    }

    private void Finish()
    {
        mState = SourceState.Stopped;
        mVoice.Clip = null;
        mVoice.Gain = 0;
        mStartAt = 0;
    }
}
