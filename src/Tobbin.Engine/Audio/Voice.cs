using System;

namespace Tobbin.Engine.Audio;

/// <summary>
/// One clip being read into a stereo buffer: where it is, how fast it moves and how loud it was at the end of the last
/// block. A source owns one; a stopped sound hands its voice to the mixer to fade out.
/// </summary>
internal struct Voice
{
    // Gain moves by at most this much per output frame, so a start or a volume jump takes about 2.7 ms at 48 kHz for a
    // full swing and never clicks, yet keeps the snap of a plucked note.
    internal const float MaxGainStepPerFrame = 1f / 128f;

    // A sound cut off in mid-note fades slower, over 8 ms: faster than that is heard as a tick.
    internal const float StopGainStepPerFrame = 1f / 384f;

    public AudioClip? Clip;
    public double Frame; // position in clip samples per channel
    public double Step; // clip samples per output frame: pitch × clip rate / mixer rate
    public bool Loop;
    public float Gain; // linear, as it stood after the last rendered frame

    /// <summary>
    /// Adds <paramref name="frames"/> frames to <paramref name="mix"/> (interleaved stereo) while the gain moves
    /// towards <paramref name="targetGain"/> by at most <paramref name="maxGainStep"/> a frame. Returns false when a
    /// clip without loop has run out.
    /// </summary>
    public bool Render(Span<float> mix, int frames, float targetGain, float maxGainStep = MaxGainStepPerFrame)
    {
        var clip = Clip;
        if (clip is null || clip.SampleCount == 0)
            return false;
        if (!clip.IsDecoded)
            targetGain = 0; // still decoding: silent, but on time
        int length = clip.SampleCount;
        float maxSwing = maxGainStep * frames;
        float endGain = Gain + Math.Clamp(targetGain - Gain, -maxSwing, maxSwing);
        bool ended;
        if (Gain == 0 && endGain == 0)
        {
            if (clip.IsDecoded)
                clip.Stream?.Follow(Frame, (int)(Step * frames), Loop);
            ended = Skip(frames, length);
        }
        else
        {
            var samples = clip.Stream is { } stream ? Window(stream, frames, length, clip.Channels) : new(clip.Data);
            if (clip.Channels == 1)
                ended = Read<Mono>(mix, frames, samples, length, endGain);
            else
                ended = Read<Stereo>(mix, frames, samples, length, endGain);
        }
        Gain = endGain;
        return !ended;
    }

    // The frames of a streamed clip this block can touch, from the one before its first position to two after its
    // last, for the interpolation's neighbours.
    [ThreadStatic]
    private static short[]? tWindow;

    private readonly Samples Window(StreamedSamples stream, int frames, int length, int channels)
    {
        long first = (long)Math.Floor(Frame) - 1;
        int count = Math.Min((int)Math.Ceiling(Step * frames) + 5, length);
        int size = count * channels;
        if (tWindow is null || tWindow.Length < size)
            tWindow = new short[Math.Max(size, 2 * (Mixer.BlockFrames + 8))]; // a pitch of 1 never grows it again
        stream.Read(first, count, Loop, tWindow.AsSpan(0, size));
        return new Samples(tWindow, (int)(((first % length) + length) % length), length);
    }

    /// <summary>Moves on as if rendered; nothing would be heard.</summary>
    private bool Skip(int frames, int length)
    {
        Frame += Step * frames;
        if (Frame < length)
            return false;
        if (!Loop)
            return true;
        Frame %= length;
        return false;
    }

    private bool Read<TLayout>(Span<float> mix, int frames, in Samples data, int length, float endGain)
        where TLayout : struct, IChannelLayout
    {
        double pos = Frame;
        double step = Step;
        float gain = Gain;
        float gainStep = (endGain - gain) / frames;
        bool whole = step == 1.0 && pos == Math.Floor(pos);
        for (int i = 0; i < frames; i++)
        {
            if (pos >= length)
            {
                if (!Loop)
                {
                    Frame = pos;
                    return true;
                }
                pos -= length;
                if (pos >= length)
                    pos %= length;
            }
            int at = (int)pos;
            float l,
                r;
            if (whole)
                default(TLayout).Read(data, at, out l, out r);
            else
                Interpolate<TLayout>(data, length, at, (float)(pos - at), out l, out r);
            gain += gainStep; // the block's last frame is heard at exactly endGain
            mix[2 * i] += l * gain;
            mix[2 * i + 1] += r * gain;
            pos += step;
        }
        Frame = pos;
        return !Loop && pos >= length;
    }

    // Four-point Hermite: smooth enough that a touch layer nudged to 0.99 or 1.01 keeps its top end.
    private readonly void Interpolate<TLayout>(in Samples data, int length, int at, float t, out float l, out float r)
        where TLayout : struct, IChannelLayout
    {
        var layout = default(TLayout);
        float l0,
            r0,
            l1,
            r1,
            l2,
            r2,
            l3,
            r3;
        if (at >= 1 && at + 2 < length)
        {
            layout.Read(data, at - 1, out l0, out r0);
            layout.Read(data, at, out l1, out r1);
            layout.Read(data, at + 1, out l2, out r2);
            layout.Read(data, at + 2, out l3, out r3);
        }
        else
        {
            ReadEdge(layout, data, length, at - 1, out l0, out r0);
            ReadEdge(layout, data, length, at, out l1, out r1);
            ReadEdge(layout, data, length, at + 1, out l2, out r2);
            ReadEdge(layout, data, length, at + 2, out l3, out r3);
        }
        l = Hermite(l0, l1, l2, l3, t);
        r = Hermite(r0, r1, r2, r3, t);
    }

    // Past either end a looping clip continues from its other end; any other clip is silence there.
    private readonly void ReadEdge<TLayout>(
        TLayout layout,
        in Samples data,
        int length,
        int at,
        out float l,
        out float r
    )
        where TLayout : struct, IChannelLayout
    {
        if (Loop)
            at = ((at % length) + length) % length;
        else if (at < 0 || at >= length)
        {
            l = r = 0;
            return;
        }
        layout.Read(data, at, out l, out r);
    }

    private static float Hermite(float x0, float x1, float x2, float x3, float t)
    {
        float c1 = 0.5f * (x2 - x0);
        float c2 = x0 - 2.5f * x1 + 2f * x2 - 0.5f * x3;
        float c3 = 0.5f * (x3 - x0) + 1.5f * (x1 - x2);
        return ((c3 * t + c2) * t + c1) * t + x1;
    }

    /// <summary>
    /// Where a voice reads frames: a whole clip's samples, where a frame sits at its own index, or a streamed clip's
    /// window, which starts at frame <c>Origin</c> and may run on past the clip's end into its start.
    /// </summary>
    private readonly struct Samples(short[] data, int origin = 0, int length = 0)
    {
        public readonly short[] Data = data;

        /// <summary>The index in <see cref="Data"/> of frame <paramref name="frame"/> (0 to the clip's length).</summary>
        public int IndexOf(int frame)
        {
            int k = frame - origin;
            return k < 0 ? k + length : k;
        }
    }

    private interface IChannelLayout
    {
        void Read(in Samples data, int frame, out float l, out float r);
    }

    private readonly struct Mono : IChannelLayout
    {
        public void Read(in Samples data, int frame, out float l, out float r) =>
            l = r = AudioClip.ToFloat(data.Data[data.IndexOf(frame)]);
    }

    private readonly struct Stereo : IChannelLayout
    {
        public void Read(in Samples data, int frame, out float l, out float r)
        {
            int at = 2 * data.IndexOf(frame);
            l = AudioClip.ToFloat(data.Data[at]);
            r = AudioClip.ToFloat(data.Data[at + 1]);
        }
    }
}
