using System;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;

namespace Tobbin.UI;

/// <summary>
/// How a text's characters move one after another: a delay per character, an optional window in which all move
/// together, an optional loop, and nine curves over time in seconds. All nine curves must be written; a curve
/// without keys leaves its value at rest.
/// </summary>
[ContentType]
public sealed class ScriptableTextAnimSetting : IContentLoaded, INamedAsset
{
    private const float cMaxChannel = 255f;

    /// <summary>Seconds each character starts after the one before; 0 or less moves all at once.</summary>
    [Content]
    public float StartNextCharAnimTime { get; set; }

    /// <summary>Seconds of animation time from which every character shares one time.</summary>
    [Content]
    public float SynchroStartTime { get; set; }

    /// <summary>Seconds of animation time until which every character shares one time.</summary>
    [Content]
    public float SynchroEndTime { get; set; }

    /// <summary>Above 0 the characters start from the last one back, this many seconds apart.</summary>
    [Content]
    public float StartBackCharAnimTime { get; set; }

    /// <summary>Seconds the time jumps back to once it passes the loop's end.</summary>
    [Content]
    public float StartLoopCharAnimTime { get; set; }

    /// <summary>Seconds; above 0 the time loops back once it passes this.</summary>
    [Content]
    public float EndLoopCharAnimTime { get; set; }

    /// <summary>Seconds the text stays; kept with the setting for whoever shows it.</summary>
    [Content]
    public float DisplayedTime { get; set; }

    /// <summary>Seconds the whole animation takes; kept with the setting for whoever shows it.</summary>
    [Content]
    public float TotalAnimationTime { get; set; }

    /// <summary>Degrees, positive clockwise.</summary>
    [Content]
    public AnimationCurve Rotation { get; set; } = null!;

    /// <summary>Factor.</summary>
    [Content]
    public AnimationCurve Scale { get; set; } = null!;

    /// <summary>0 to 255.</summary>
    [Content]
    public AnimationCurve TextColor_r { get; set; } = null!;

    [Content]
    public AnimationCurve TextColor_g { get; set; } = null!;

    [Content]
    public AnimationCurve TextColor_b { get; set; } = null!;

    [Content]
    public AnimationCurve TextColor_a { get; set; } = null!;

    /// <summary>Units of the text's node.</summary>
    [Content]
    public AnimationCurve Move_distance { get; set; } = null!;

    /// <summary>Degrees clockwise from straight up.</summary>
    [Content]
    public AnimationCurve Move_angle { get; set; } = null!;

    /// <summary>Degrees of angle spread evenly across the characters.</summary>
    [Content]
    public AnimationCurve Move_spreadRange { get; set; } = null!;

    public string AssetName { get; set; } = "";

    /// <summary>
    /// Seconds the animation of a text of that many characters takes: the latest last key of the curves, plus the
    /// delays of the characters after the first when that key lies at or after the shared window.
    /// </summary>
    public float CalcTextAnimLengthByAnimationCurveKeys(int textLength)
    {
        float latest = 0f;
        foreach (var curve in Curves())
            if (curve.Length > 0)
                latest = MathF.Max(latest, curve.EndTime);
        return latest >= SynchroEndTime ? latest + StartNextCharAnimTime * (textLength - 1) : latest;
    }

    private AnimationCurve[] Curves() =>
        [
            Rotation,
            Scale,
            TextColor_r,
            TextColor_g,
            TextColor_b,
            TextColor_a,
            Move_distance,
            Move_angle,
            Move_spreadRange,
        ];

    void IContentLoaded.OnContentLoaded()
    {
        string[] names =
        [
            nameof(Rotation),
            nameof(Scale),
            nameof(TextColor_r),
            nameof(TextColor_g),
            nameof(TextColor_b),
            nameof(TextColor_a),
            nameof(Move_distance),
            nameof(Move_angle),
            nameof(Move_spreadRange),
        ];
        var curves = Curves();
        for (int i = 0; i < curves.Length; i++)
            if (curves[i] == null)
                throw new FormatException($"text animation '{AssetName}' has no curve {names[i]}");
        foreach (var channel in (ReadOnlySpan<AnimationCurve>)[TextColor_r, TextColor_g, TextColor_b, TextColor_a])
            for (int k = 0; k < channel.Length; k++)
                if (channel[k].Value is < 0f or > cMaxChannel)
                    throw new FormatException(
                        $"text animation '{AssetName}': a colour key of {channel[k].Value} lies outside 0 to 255"
                    );
    }
}
