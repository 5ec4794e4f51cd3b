using System;

namespace Tobbin.Quorl;

/// <summary>
/// Single-precision helpers. The comparisons are the ordered ones as written: with a NaN operand the comparison is
/// false and the "otherwise" operand comes back, which callers rely on.
/// </summary>
public static class Mathf
{
    public static float Zero => 0f;

    /// <summary>2^-23, the spacing of floats just above 1.</summary>
    public static float Epsilon => 1.1920929e-7f;

    public static float Neg(float t) => -t;

    public static float Inv(float t) => 1f / t;

    public static float Sin(float t) => MathF.Sin(t);

    public static float Cos(float t) => MathF.Cos(t);

    /// <summary>t when t &gt; 0, else −t; so +0 gives −0.</summary>
    public static float Abs(float t) => t > 0 ? t : -t;

    public static float Max(float a, float b) => a > b ? a : b;

    public static float Min(float a, float b) => a < b ? a : b;

    public static float ClampMax(float val, float max_) => val > max_ ? max_ : val;

    public static float ClampMin(float val, float min_) => val < min_ ? min_ : val;

    /// <summary>Clamps with the lower bound tested first, so crossed bounds favour it.</summary>
    public static float Clamp2(float min_, float val, float max_)
    {
        if (val < min_)
            return min_;
        if (val > max_)
            return max_;
        return val;
    }

    /// <summary>(b − a) × ratio + a, ratio not clamped.</summary>
    public static float Lerp(float a, float b, float ratio)
    {
        float d = b - a;
        float p = d * ratio;
        return p + a;
    }
}

/// <summary>Integer helpers with the same comparison senses as <see cref="Mathf"/>.</summary>
public static class Mathi
{
    public static int Max(int a, int b) => a > b ? a : b;

    public static int Min(int a, int b) => a < b ? a : b;
}
