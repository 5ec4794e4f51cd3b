using System;
using System.Collections.Generic;
using Tobbin.Engine.Animation;
using Tobbin.Sys;

namespace Tobbin.Face.Model;

/// <summary>
/// Small shared tools of the face: the virtual world it lives in, a clamped frame time, an eased approach, a floored
/// modulo, an ease curve, the screen's inch factors, the length of a text animation and a message look-up.
/// </summary>
public static partial class FaceUtil
{
    private const float cMaxDeltaTime = 0.1f; // seconds: a longer frame is taken as this long
    private const float cFallbackDpi = 355f; // for a screen that reports none
    private const string cMessageFile = "Hobk";

    /// <summary>Height of the virtual world in face units.</summary>
    public static float WorldHeight => 1080f;

    public static float WorldTop => 540f;

    public static float WorldBottom => -540f;

    /// <summary>The world's width at the screen's aspect ratio.</summary>
    public static float WorldWidth => WorldWidthFor(Framework.RunningFrame?.ScreenSize ?? (0, 0));

    public static float WorldRight => WorldWidth * 0.5f;

    /// <summary>The running frame's delta time, clamped to [0, 0.1] seconds.</summary>
    public static float GetDeltaTime() => ClampDeltaTime(Framework.RunningFrame?.DeltaTime ?? 0f);

    /// <summary>Inches per input unit (screen pixel).</summary>
    public static float InputValue2Inch => Value2InchFor(UI.ScreenManager.Instance?.Dpi ?? 0f);

    /// <summary>Input units (screen pixels) per inch.</summary>
    public static float InputInch2Value => 1f / InputValue2Inch;

    /// <summary>The text of the face message with <paramref name="label"/>, or null when there is none.</summary>
    public static string? GetMessage(string? label) =>
        label == null ? null : UI.MessageManager.Instance?.GetMessage(cMessageFile, label)?.Text;

    /// <summary>The world's width on a screen of that many pixels; as wide as high before the screen is known.</summary>
    public static float WorldWidthFor((int Width, int Height) screen) =>
        screen.Height > 0 ? WorldHeight / screen.Height * screen.Width : WorldHeight;

    public static float ClampDeltaTime(float deltaTime) => Math.Clamp(deltaTime, 0f, cMaxDeltaTime);

    public static float Value2InchFor(float dpi) => 1f / (dpi == 0f ? cFallbackDpi : dpi);

    /// <summary>
    /// Moves <paramref name="value"/> toward <paramref name="target"/> by <paramref name="rate"/> of the remaining
    /// distance, never by less than <paramref name="min"/> or more than <paramref name="max"/>, and snaps onto it once
    /// within <paramref name="min"/>. Returns whether the value is at the target; bad arguments change nothing.
    /// </summary>
    public static bool addCalc(ref float value, float target, float rate, float max, float min)
    {
        if (!(min >= 0) || !(rate > 0 && rate <= 1) || max < min)
            return false;
        if (value == target)
            return true;
        float d = target - value;
        if (MathF.Abs(d) <= min)
        {
            value = target;
            return true;
        }
        float step = d * rate;
        step = d > 0 ? Math.Clamp(step, min, max) : Math.Clamp(step, -max, -min);
        value += step;
        return value == target;
    }

    /// <summary>x − floor(x / y) × y: the result has the sign of y.</summary>
    public static float fmod(float x, float y) => x - MathF.Floor(x / y) * y;

    /// <summary>(3 − 2t) t², not clamped.</summary>
    public static float EaseInOut(float t) => (3f - 2f * t) * t * t;

    /// <summary>
    /// Seconds a text animation of <paramref name="length"/> characters runs: the latest last key over its curves,
    /// plus the per-character delay when that reaches the synchronised end time.
    /// </summary>
    public static float CalcTextAnimLength(
        IReadOnlyList<AnimationCurve?> curves,
        float synchroEndTime,
        float startNextCharAnimTime,
        int length
    )
    {
        float last = 0f;
        foreach (var curve in curves)
            if (curve != null && curve.Length > 0)
                last = MathF.Max(last, curve.EndTime);
        return last >= synchroEndTime ? last + startNextCharAnimTime * (length - 1) : last;
    }
}
