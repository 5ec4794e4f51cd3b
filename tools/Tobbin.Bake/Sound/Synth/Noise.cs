namespace Tobbin.Bake.Sound.Synth;

public enum NoiseColor
{
    White,
    Pink,
    Brown,
}

/// <summary>Seeded noise, so a bake gives the same file every time.</summary>
internal sealed class Noise
{
    private readonly System.Random mRandom;
    private readonly NoiseColor mColor;
    private double mB0,
        mB1,
        mB2,
        mB3,
        mB4,
        mB5,
        mB6;
    private double mBrown;

    public Noise(int seed, NoiseColor color = NoiseColor.White)
    {
        mRandom = new System.Random(seed);
        mColor = color;
    }

    public double Uniform() => mRandom.NextDouble();

    public double Next()
    {
        double white = mRandom.NextDouble() * 2 - 1;
        switch (mColor)
        {
            case NoiseColor.Pink:
                // A sum of one-pole filters whose slopes add up to -3 dB an octave; scaled back to about unit peak.
                mB0 = 0.99886 * mB0 + white * 0.0555179;
                mB1 = 0.99332 * mB1 + white * 0.0750759;
                mB2 = 0.96900 * mB2 + white * 0.1538520;
                mB3 = 0.86650 * mB3 + white * 0.3104856;
                mB4 = 0.55000 * mB4 + white * 0.5329522;
                mB5 = -0.7616 * mB5 - white * 0.0168980;
                double pink = mB0 + mB1 + mB2 + mB3 + mB4 + mB5 + mB6 + white * 0.5362;
                mB6 = white * 0.115926;
                return pink * 0.2;
            case NoiseColor.Brown:
                mBrown = (mBrown + white * 0.02) * 0.998;
                return mBrown * 3.5;
            default:
                return white;
        }
    }
}
