using System;

namespace Tobbin.Engine.Audio.Effects;

/// <summary>
/// The last stage of the mix. It looks a little ahead, so it can turn the whole mix down smoothly before a peak
/// arrives instead of at the peak (which would click), and lets it back up slowly; a soft clip then rounds off what
/// rounding left. Nothing it passes on reaches 1.0.
/// </summary>
internal sealed class SoftLimiter
{
    private const float Threshold = 0.89f; // -1 dBFS
    private const float ReleaseSeconds = 0.12f;
    private const int Window = 64; // frames of look-ahead, about 1.3 ms: the gain glides down over this long
    private const float Knee = 0.9f; // the soft clip leaves everything below this untouched
    private const float KneeRange = 0.0999f; // Knee + KneeRange stays below 1.0 even after rounding

    /// <summary>Frames by which the limiter holds the mix back to see its peaks coming.</summary>
    public const int DelayFrames = Window - 1;

    private readonly float mRelease; // share of the way back to unity gained per frame
    private readonly float[] mDelayLeft = new float[DelayFrames];
    private readonly float[] mDelayRight = new float[DelayFrames];
    private readonly float[] mEnvelope = new float[Window]; // the gain each recent frame needed, with release
    private readonly float[] mHeld = new float[Window]; // the least of those over the window, per frame
    private double mHeldSum = Window; // sum of mHeld: their average is the gain applied
    private float mLastEnvelope = 1f;
    private int mFramesAtUnity = Window; // frames in a row that needed no limiting
    private int mDelayAt;
    private int mWindowAt;

    public SoftLimiter(int sampleRate)
    {
        mRelease = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        Array.Fill(mEnvelope, 1f);
        Array.Fill(mHeld, 1f);
    }

    /// <summary>Limits interleaved stereo in place, delaying it by the look-ahead.</summary>
    public void Process(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float gain = GainFor(MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1])));
            float left = Delay(mDelayLeft, stereo[i]);
            float right = Delay(mDelayRight, stereo[i + 1]);
            if (++mDelayAt == mDelayLeft.Length)
                mDelayAt = 0;
            stereo[i] = SoftClip(left * gain);
            stereo[i + 1] = SoftClip(right * gain);
        }
    }

    // The average over the window of the window-long minimum of the needed gain: it reaches what a peak needs
    // exactly when that peak leaves the delay, having glided there over the window.
    private float GainFor(float peak)
    {
        float needed = peak > Threshold ? Threshold / peak : 1f;
        float envelope = MathF.Min(needed, mLastEnvelope + (1f - mLastEnvelope) * mRelease);
        mLastEnvelope = envelope;
        mEnvelope[mWindowAt] = envelope;
        mFramesAtUnity = envelope == 1f ? mFramesAtUnity + 1 : 0;
        float held = 1f;
        if (mFramesAtUnity < Window) // a quiet mix, the usual case, needs no search
            foreach (float e in mEnvelope)
                held = MathF.Min(held, e);
        mHeldSum += held - mHeld[mWindowAt];
        mHeld[mWindowAt] = held;
        if (++mWindowAt == Window)
            mWindowAt = 0;
        return (float)(mHeldSum / Window);
    }

    private float Delay(float[] line, float input)
    {
        float output = line[mDelayAt];
        line[mDelayAt] = input;
        return output;
    }

    private static float SoftClip(float x)
    {
        float size = MathF.Abs(x);
        if (size <= Knee)
            return x;
        if (float.IsNaN(x))
            return 0f;
        return MathF.CopySign(Knee + KneeRange * MathF.Tanh((size - Knee) / KneeRange), x);
    }
}
