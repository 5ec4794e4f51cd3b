using System;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

// The shapes a fade may follow, over a 0..1 ratio.
public sealed partial class FaceBack
{
    public enum FadeCurve
    {
        Linear = 0,
        Sin = 1,
        Cos = 2,
        EaseInOut = 3,
    }

    /// <summary>The curve's value at <paramref name="x"/>, which is first clamped to 0..1.</summary>
    public static float Evaluate(FadeCurve curve, float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return curve switch
        {
            FadeCurve.Sin => toSinCurveVal(x),
            FadeCurve.Cos => toCosCurveVal(x),
            FadeCurve.EaseInOut => toEaseInOutVal(x),
            _ => x,
        };
    }

    private static float toSinCurveVal(float x) => MathF.Sin(x * 3.1415927f * 0.5f);

    private static float toCosCurveVal(float x) => 1f - MathF.Cos(x * 3.1415927f * 0.5f);

    private static float toEaseInOutVal(float x) => FaceUtil.EaseInOut(x);
}
