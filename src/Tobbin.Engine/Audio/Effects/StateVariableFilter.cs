using System;

namespace Tobbin.Engine.Audio.Effects;

/// <summary>
/// A two-pole stereo filter in trapezoidal state-variable form. Its cutoff may move every block without zipper noise
/// or instability, which is what lets snapshots sweep it.
/// </summary>
internal sealed class StateVariableFilter
{
    private const float Damping = 1.41421356f; // 1/Q for a Butterworth response: flat, no bump at the cutoff

    private readonly bool mHighPass;
    private float mA1,
        mA2,
        mA3;
    private float mL1,
        mL2,
        mR1,
        mR2; // integrator states, left and right

    public StateVariableFilter(bool highPass) => mHighPass = highPass;

    /// <summary>Sets the cutoff for the next block.</summary>
    public void SetCutoff(float hertz, int sampleRate)
    {
        float g = MathF.Tan(MathF.PI * hertz / sampleRate);
        mA1 = 1f / (1f + g * (g + Damping));
        mA2 = g * mA1;
        mA3 = g * mA2;
    }

    /// <summary>Filters interleaved stereo in place.</summary>
    public void Process(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += 2)
        {
            stereo[i] = Tick(stereo[i], ref mL1, ref mL2);
            stereo[i + 1] = Tick(stereo[i + 1], ref mR1, ref mR2);
        }
        // Flush values too small to hear: they would otherwise slow every later sample down.
        if (MathF.Abs(mL1) + MathF.Abs(mL2) + MathF.Abs(mR1) + MathF.Abs(mR2) < 1e-20f)
            mL1 = mL2 = mR1 = mR2 = 0;
    }

    private float Tick(float input, ref float ic1, ref float ic2)
    {
        float v3 = input - ic2;
        float v1 = mA1 * ic1 + mA2 * v3;
        float v2 = ic2 + mA2 * ic1 + mA3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return mHighPass ? input - Damping * v1 - v2 : v2;
    }
}
