using System;
using Tobbin.Engine.Audio.Effects;

namespace Tobbin.Engine.Audio;

/// <summary>
/// A bus in the mixer's tree. Its sources and child groups are summed into it, then it applies its volume, high-pass,
/// low-pass and room, and hands the result to its parent. Its values come from the snapshot blend and the exposed
/// parameters, moving smoothly towards them block by block.
/// </summary>
public sealed class MixerGroup
{
    private const float Silent = 1e-4f; // a room this quiet is off and forgets its tail

    private readonly StateVariableFilter mHighPass = new(highPass: true);
    private readonly StateVariableFilter mLowPass = new(highPass: false);
    private readonly SmallReverb mReverb;
    private readonly float[] mCurrent = new float[MixerParameters.Count]; // blending scale
    private float mLastGain; // linear volume at the end of the last block
    private float mLastWet;

    internal MixerGroup(Mixer mixer, string name, MixerGroup? parent, int index, ReadOnlySpan<float> start)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Index = index;
        Buffer = new float[2 * Mixer.BlockFrames];
        mReverb = new SmallReverb(mixer.SampleRate);
        start.CopyTo(mCurrent);
        mLastGain = mCurrent[(int)MixerParameter.Volume];
        mLastWet = mCurrent[(int)MixerParameter.Reverb];
    }

    public string Name { get; }

    /// <summary>The group this one feeds; null for the root.</summary>
    public MixerGroup? Parent { get; }

    internal Mixer Mixer { get; }

    internal int Index { get; }

    /// <summary>One block of interleaved stereo: what the sources and children sent this block.</summary>
    internal float[] Buffer { get; }

    /// <summary>Where each parameter stands now, on the blending scale.</summary>
    internal ReadOnlySpan<float> Current => mCurrent;

    /// <summary>The value the group has now, in the parameter's unit.</summary>
    public float GetValue(MixerParameter parameter) => MixerParameters.FromBlend(parameter, mCurrent[(int)parameter]);

    public override string ToString() => Name;

    /// <summary>Moves towards <paramref name="target"/> (blending scale) and applies the chain to one block.</summary>
    internal void Process(int frames, ReadOnlySpan<float> target, float approach)
    {
        for (int p = 0; p < mCurrent.Length; p++)
            mCurrent[p] += (target[p] - mCurrent[p]) * approach;
        var block = Buffer.AsSpan(0, 2 * frames);
        ApplyVolume(block, frames);
        int rate = Mixer.SampleRate;
        mHighPass.SetCutoff(MixerParameters.CutoffHertz(mCurrent[(int)MixerParameter.HighPass], rate), rate);
        mHighPass.Process(block);
        mLowPass.SetCutoff(MixerParameters.CutoffHertz(mCurrent[(int)MixerParameter.LowPass], rate), rate);
        mLowPass.Process(block);
        ApplyRoom(block);
    }

    private void ApplyVolume(Span<float> block, int frames)
    {
        float gain = mLastGain;
        float end = mCurrent[(int)MixerParameter.Volume];
        if (gain == 1f && end == 1f)
            return;
        float step = (end - gain) / frames;
        for (int i = 0; i < block.Length; i += 2)
        {
            block[i] *= gain;
            block[i + 1] *= gain;
            gain += step;
        }
        mLastGain = end;
    }

    private void ApplyRoom(Span<float> block)
    {
        float wet = mCurrent[(int)MixerParameter.Reverb];
        if (wet < Silent && mLastWet < Silent)
        {
            mReverb.Clear();
            mLastWet = wet;
            return;
        }
        mReverb.SetRoom(mCurrent[(int)MixerParameter.Room]);
        mReverb.Process(block, mLastWet, wet);
        mLastWet = wet;
    }
}
