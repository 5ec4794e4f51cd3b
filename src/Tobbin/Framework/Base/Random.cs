using System;

namespace Tobbin.Quorl;

/// <summary>
/// The one pseudo-random generator of the toy: xorshift over 128 bits (shifts 11, 8, 19). Deterministic and
/// bit-exact, so a run seeded alike plays alike. Not synchronised: one owner, one thread.
/// </summary>
public sealed class Random : SystemBase
{
    private const uint cSeedMultiplier = 1812433253;

    private uint mX;
    private uint mY;
    private uint mZ;
    private uint mW; // after each step, the value just produced

    /// <summary>
    /// The millisecond tick counter that seeds generators made without a seed. The host points it at the platform's
    /// counter; generators made in the same millisecond share a sequence.
    /// </summary>
    public static Func<long> TickCounter { get; set; } = static () => Environment.TickCount64;

    public Random() => Init();

    public Random(uint seed) => Init(seed);

    /// <summary>Seeds from the tick counter, its low 32 bits taken as they are.</summary>
    public void Init() => Init(unchecked((uint)TickCounter()));

    public void Init(uint seed)
    {
        // Each word comes from the one before it, not from the seed, so no seed gives the all-zero state.
        mX = seedStep(seed, 1);
        mY = seedStep(mX, 2);
        mZ = seedStep(mY, 3);
        mW = seedStep(mZ, 4);
    }

    public uint GetU32() => step();

    /// <summary>In [0, ceil): the high half of ceil × w, not a modulo.</summary>
    public uint GetU32(uint ceil) => (uint)(((ulong)ceil * step()) >> 32);

    /// <summary>In [a, b) for a &lt; b; the span wraps in 32 bits when b &lt; a.</summary>
    public int GetS32Range(int a, int b)
    {
        uint span = unchecked((uint)(b - a));
        uint offset = (uint)(((ulong)span * step()) >> 32);
        return unchecked((int)((uint)a + offset));
    }

    /// <summary>In [0, 1): the top 23 bits of the step as a fraction.</summary>
    public float GetF32() => toUnit(step());

    public float GetF32(float ceil) => toUnit(step()) * ceil;

    /// <summary>(b − a) × r + a in three single-precision operations.</summary>
    public float GetF32Range(float a, float b)
    {
        float r = toUnit(step());
        float d = b - a;
        float p = d * r;
        return p + a;
    }

    public bool GetBool() => (step() & 1) != 0;

    private uint step()
    {
        uint t = mX ^ (mX << 11);
        mX = mY;
        mY = mZ;
        mZ = mW;
        mW = mW ^ (mW >> 19) ^ t ^ (t >> 8);
        return mW;
    }

    private static float toUnit(uint w) => (w >> 9) * (1f / (1 << 23));

    private static uint seedStep(uint v, uint i) => unchecked((v ^ (v >> 30)) * cSeedMultiplier + i);
}
