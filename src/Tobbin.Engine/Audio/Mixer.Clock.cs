using System;
using Tobbin.Engine.Platform;

namespace Tobbin.Engine.Audio;

public sealed partial class Mixer
{
    // The most a device is handed in one frame, seconds: after a long stall it catches up without a burst.
    private const double MaxDeviceSecondsPerStep = 0.25;

    private readonly float[] mScratch = new float[2 * BlockFrames];
    private readonly Voice[] mTails; // stopped sounds fading out
    private readonly MixerGroup?[] mTailGroups; // the group each fading voice feeds
    private long mFrame; // frames mixed since start
    private double mFrameDebt; // frames owed by Advance but not yet a whole frame

    /// <summary>
    /// Seconds of output mixed so far: the clock of scheduled play and of every source's position. What leaves the
    /// mixer lags it by the limiter's look-ahead of 63 frames (1.3 ms at 48 kHz), every sound alike.
    /// </summary>
    public double DspTime => (double)mFrame / SampleRate;

    /// <summary>
    /// While true, nothing advances: not the clock, not a source. The host pauses the device beside it
    /// (<see cref="IAudioOutput.SetPaused"/>), so what is queued there waits too.
    /// </summary>
    public bool Paused
    {
        get => mPaused;
        set
        {
            mPaused = value;
            // A streamed clip left unread lets its blocks go; the one a paused source stands in would then be decoded
            // again from the start of its file in the first frame back, a stall of a tenth of a second.
            for (int i = 0; i < mSources.Length; i++)
                mSources[i].Clip?.Stream?.Hold(value);
        }
    }

    private bool mPaused;

    /// <summary>Receives every mixed block, with or without a device; the replay records it to a file.</summary>
    public IAudioTap? Tap { get; set; }

    /// <summary>
    /// The frame's sound: with a device, as many frames as it wants to stay ahead; without one, the frame's real
    /// seconds into silence. Does nothing while <see cref="Paused"/>.
    /// </summary>
    public void Step(IAudioOutput output, double realSeconds)
    {
        if (Paused)
            return;
        if (!output.HasDevice)
        {
            Advance(realSeconds);
            return;
        }
        int frames = Math.Min(output.FramesWanted, (int)(MaxDeviceSecondsPerStep * SampleRate));
        while (frames > 0)
        {
            int n = Math.Min(frames, BlockFrames);
            var block = mScratch.AsSpan(0, 2 * n);
            MixBlock(block, n);
            output.Write(block);
            frames -= n;
        }
    }

    /// <summary>Mixes <paramref name="realSeconds"/> of sound and discards it, so every source moves on exactly as heard.</summary>
    public void Advance(double realSeconds)
    {
        if (Paused || !(realSeconds > 0) || double.IsInfinity(realSeconds))
            return;
        mFrameDebt += realSeconds * SampleRate;
        long frames = (long)Math.Floor(mFrameDebt + 1e-9); // a 1/60 s frame is 800 frames, not 799.9999
        mFrameDebt = Math.Max(mFrameDebt - frames, 0);
        while (frames > 0)
        {
            int n = (int)Math.Min(frames, BlockFrames);
            MixBlock(mScratch.AsSpan(0, 2 * n), n);
            frames -= n;
        }
    }

    /// <summary>Mixes into <paramref name="interleavedStereo"/>, overwriting it; for tools that want the samples.</summary>
    public void Render(Span<float> interleavedStereo)
    {
        int frames = interleavedStereo.Length / 2;
        for (int at = 0; at < frames; at += BlockFrames)
        {
            int n = Math.Min(frames - at, BlockFrames);
            MixBlock(interleavedStereo.Slice(2 * at, 2 * n), n);
        }
    }

    /// <summary>Lets a voice that was cut off fade out in its group.</summary>
    internal void FadeOut(in Voice voice, MixerGroup group)
    {
        if (voice.Clip is null || voice.Gain == 0)
            return;
        for (int i = 0; i < mTails.Length; i++)
            if (mTails[i].Clip is null)
            {
                mTails[i] = voice;
                mTailGroups[i] = group;
                return;
            }
        // Every slot fading already: this one is cut, which only happens when dozens stop in one block.
    }

    private void MixBlock(Span<float> output, int frames)
    {
        float approach = BeginBlock(frames);
        foreach (var g in mGroups)
            Array.Clear(g.Buffer, 0, 2 * frames);
        foreach (var s in mSources)
            s.Render(mFrame, frames);
        RenderTails(frames);
        foreach (var g in mProcessOrder)
        {
            g.Process(frames, TargetOf(g), approach);
            if (g.Parent is { } parent)
                Add(g.Buffer.AsSpan(0, 2 * frames), parent.Buffer);
        }
        var mix = Root.Buffer.AsSpan(0, 2 * frames);
        mLimiter.Process(mix);
        mix.CopyTo(output);
        mFrame += frames;
        Tap?.Write(output);
    }

    private void RenderTails(int frames)
    {
        for (int i = 0; i < mTails.Length; i++)
        {
            ref var tail = ref mTails[i];
            if (tail.Clip is null)
                continue;
            var into = mTailGroups[i]!.Buffer.AsSpan(0, 2 * frames); // set with every tail
            bool more = tail.Render(into, frames, 0f, Voice.StopGainStepPerFrame);
            if (!more || tail.Gain == 0)
            {
                tail.Clip = null;
                mTailGroups[i] = null;
            }
        }
    }

    private static void Add(ReadOnlySpan<float> from, float[] into)
    {
        for (int i = 0; i < from.Length; i++)
            into[i] += from[i];
    }
}

/// <summary>Something that listens to every mixed block, such as a recorder.</summary>
public interface IAudioTap
{
    /// <summary>One block of interleaved stereo at the mixer's rate; valid only during the call.</summary>
    void Write(ReadOnlySpan<float> interleavedStereo);
}
