using System;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;

namespace Tobbin.UI;

/// <summary>
/// How a text animates character by character: the delays between characters, a window in which they all move
/// together, a loop, and the curves of time (seconds) that turn, scale, colour and move each character.
/// </summary>
[ContentType]
public sealed class ScriptableTextAnimSetting
{
    /// <summary>Seconds each character starts after the one before; 0 or less moves them all at once.</summary>
    [Content]
    public float StartNextCharAnimTime { get; set; }

    /// <summary>Seconds of animation time in which every character shares the same time.</summary>
    [Content]
    public float SynchroStartTime { get; set; }

    [Content]
    public float SynchroEndTime { get; set; }

    /// <summary>Above 0: play runs from the last character back to the first, with this delay each.</summary>
    [Content]
    public float StartBackCharAnimTime { get; set; }

    /// <summary>Once the time passes the end (when above 0), it continues from the start.</summary>
    [Content]
    public float StartLoopCharAnimTime { get; set; }

    [Content]
    public float EndLoopCharAnimTime { get; set; }

    [Content]
    public float DisplayedTime { get; set; }

    [Content]
    public float TotalAnimationTime { get; set; }

    /// <summary>Degrees, clockwise.</summary>
    [Content]
    public AnimationCurve Rotation { get; set; } = new();

    /// <summary>A factor.</summary>
    [Content]
    public AnimationCurve Scale { get; set; } = new();

    /// <summary>0 to 255.</summary>
    [Content]
    public AnimationCurve TextColor_r { get; set; } = new();

    [Content]
    public AnimationCurve TextColor_g { get; set; } = new();

    [Content]
    public AnimationCurve TextColor_b { get; set; } = new();

    [Content]
    public AnimationCurve TextColor_a { get; set; } = new();

    /// <summary>Units.</summary>
    [Content]
    public AnimationCurve Move_distance { get; set; } = new();

    /// <summary>Degrees clockwise from straight up.</summary>
    [Content]
    public AnimationCurve Move_angle { get; set; } = new();

    /// <summary>Degrees spread across the characters.</summary>
    [Content]
    public AnimationCurve Move_spreadRange { get; set; } = new();

    /// <summary>
    /// Seconds the animation of a text of <paramref name="textLength"/> characters lasts: the latest last key, plus
    /// the delays of the characters after the first when that key lies after the synchro window.
    /// </summary>
    public float CalcTextAnimLengthByAnimationCurveKeys(int textLength)
    {
        float latest = 0f;
        foreach (
            var curve in new[]
            {
                Rotation,
                Scale,
                TextColor_r,
                TextColor_g,
                TextColor_b,
                TextColor_a,
                Move_distance,
                Move_angle,
                Move_spreadRange,
            }
        )
        {
            ArgumentNullException.ThrowIfNull(curve);
            if (curve.Length > 0)
                latest = MathF.Max(latest, curve.EndTime);
        }
        return latest >= SynchroEndTime ? latest + StartNextCharAnimTime * (textLength - 1) : latest;
    }
}
