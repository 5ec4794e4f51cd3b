using System;

namespace Tobbin.Engine.Audio.Effects;

/// <summary>
/// A small room: four damped feedback delays per side in parallel, then two all-pass diffusers. The right side's
/// delays are a little longer than the left's, which widens the room. Added on top of the dry sound.
/// </summary>
internal sealed class SmallReverb
{
    // Delay lengths in samples at 44.1 kHz, chosen to share no common factors so the echoes never line up.
    private static readonly int[] sCombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] sAllPassLengths = [556, 441];
    private const int StereoSpread = 23;
    private const float InputGain = 0.03f; // keeps the sum of the four combs near the dry level
    private const float Damp = 0.3f; // share of the high end lost on each pass: a furnished room, not a tiled one
    private const float AllPassFeedback = 0.5f;
    private const float MinFeedback = 0.7f; // room 0
    private const float FeedbackRange = 0.28f; // room 1: long, but always decaying

    private readonly Line[] mCombs;
    private readonly Line[] mAllPasses;
    private float mFeedback = MinFeedback;
    private bool mIsClear = true;

    public SmallReverb(int sampleRate)
    {
        float scale = sampleRate / 44100f;
        mCombs = new Line[2 * sCombLengths.Length];
        for (int i = 0; i < sCombLengths.Length; i++)
        {
            mCombs[2 * i] = new Line((int)(sCombLengths[i] * scale));
            mCombs[2 * i + 1] = new Line((int)((sCombLengths[i] + StereoSpread) * scale));
        }
        mAllPasses = new Line[2 * sAllPassLengths.Length];
        for (int i = 0; i < sAllPassLengths.Length; i++)
        {
            mAllPasses[2 * i] = new Line((int)(sAllPassLengths[i] * scale));
            mAllPasses[2 * i + 1] = new Line((int)((sAllPassLengths[i] + StereoSpread) * scale));
        }
    }

    /// <summary>0 is a small, quick room; 1 a large hall.</summary>
    public void SetRoom(float room) => mFeedback = MinFeedback + FeedbackRange * Math.Clamp(room, 0f, 1f);

    /// <summary>
    /// Adds the room to interleaved stereo in place, its level moving from <paramref name="wetFrom"/> to
    /// <paramref name="wetTo"/> over the block.
    /// </summary>
    public void Process(Span<float> stereo, float wetFrom, float wetTo)
    {
        mIsClear = false;
        int frames = stereo.Length / 2;
        float wetStep = (wetTo - wetFrom) / frames;
        float wet = wetFrom;
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float input = (stereo[i] + stereo[i + 1]) * InputGain;
            float left = 0,
                right = 0;
            for (int c = 0; c < mCombs.Length; c += 2)
            {
                left += mCombs[c].Comb(input, mFeedback);
                right += mCombs[c + 1].Comb(input, mFeedback);
            }
            for (int a = 0; a < mAllPasses.Length; a += 2)
            {
                left = mAllPasses[a].AllPass(left);
                right = mAllPasses[a + 1].AllPass(right);
            }
            stereo[i] += left * wet;
            stereo[i + 1] += right * wet;
            wet += wetStep;
        }
    }

    /// <summary>Forgets the tail, so a room switched back on starts empty.</summary>
    public void Clear()
    {
        if (mIsClear)
            return;
        foreach (var line in mCombs)
            line.Clear();
        foreach (var line in mAllPasses)
            line.Clear();
        mIsClear = true;
    }

    private sealed class Line(int length)
    {
        private readonly float[] mBuffer = new float[Math.Max(length, 1)];
        private int mAt;
        private float mLowPassed;

        public float Comb(float input, float feedback)
        {
            float output = mBuffer[mAt];
            mLowPassed = output * (1f - Damp) + mLowPassed * Damp;
            mBuffer[mAt] = input + mLowPassed * feedback;
            Advance();
            return output;
        }

        public float AllPass(float input)
        {
            float delayed = mBuffer[mAt];
            mBuffer[mAt] = input + delayed * AllPassFeedback;
            Advance();
            return delayed - input;
        }

        public void Clear()
        {
            Array.Clear(mBuffer);
            mLowPassed = 0;
        }

        private void Advance()
        {
            if (++mAt == mBuffer.Length)
                mAt = 0;
        }
    }
}
