using Tobbin.Engine.Assets;
using Tobbin.Util;

namespace Tobbin.Face.Model;

/// <summary>
/// The tuning of the first character's face model: its spring presets, how far a finger's influence reaches, how
/// far the rim turns in a twist and how far an unnamed part may be pulled. A constant is per second squared, a
/// damping the factor the velocity keeps per 1/60 s.
/// </summary>
[ContentType("FaceShapeSettings")]
public sealed class FaceShapeSettings : DataAssetBase<FaceShapeSettings>, IContentLoaded
{
    [Content]
    public float cSpringConst = 200f;

    [Content]
    public float cSpringDump = 0.85f;

    [Content]
    public float cSpringDump_Large = 0.75f;

    [Content]
    public float cSpringConst_Surprise = 400f;

    [Content]
    public float cSpringDump_Surprise = 0.92f;

    [Content]
    public float cSpringDump_Large_Surprise = 0.85f;

    [Content]
    public float cSpringConst_Star = 1200f;

    [Content]
    public float cSpringDump_Star = 0.85f;

    [Content]
    public float cSpringDump_Large_Star = 0.9f;

    [Content]
    public float cSpringConst_Big = 600f;

    [Content]
    public float cSpringDump_Big = 0.8f;

    [Content]
    public float cSpringDump_Large_Big = 0.72f;

    [Content]
    public float cSpringConst_Small = 1200f;

    [Content]
    public float cSpringDump_Small = 0.75f;

    [Content]
    public float cSpringDump_Large_Small = 0.65f;

    [Content]
    public float cSpringConst_OverDumping = 1500f;

    [Content]
    public float cSpringDump_OverDumping = 0.5f;

    [Content]
    public float cSpringConst_Tight = 10000f;

    [Content]
    public float cSpringDump_Tight = 0.3f;

    [Content]
    public float cSpringConst_SmallBouncing = 10000f;

    [Content]
    public float cSpringDump_SmallBouncing = 0.1f;

    [Content]
    public float cSpringConst_HighDumping = 1200f;

    [Content]
    public float cSpringDump_HighDumping = 0.7f;

    [Content]
    public float cSpringConst_Sleep = 250f;

    [Content]
    public float cSpringDump_Sleep = 0.88f;

    /// <summary>Share of the remaining damping added to a released nose and moustache.</summary>
    [Content]
    public float cSpringDump_Nose_AddRatio = 0.025f;

    [Content]
    public float cSpringDump_Beard_AddRatio = 0.0125f;

    /// <summary>How far the grabbed point of a touch without a part may be pulled.</summary>
    [Content]
    public float cNodeMoveMax = 594f;

    /// <summary>How far a finger's influence reaches at normal size.</summary>
    [Content]
    public float cInfuluenceRange = 648f;

    /// <summary>Degrees the rim turns at full twist rate.</summary>
    [Content]
    public float cSpiralAngleMax = 100f;

    /// <summary>A range or move maximum of zero would divide the pull by zero; a damping above 1 would grow without end.</summary>
    public void OnContentLoaded()
    {
        if (!(cNodeMoveMax > 0f))
            throw new System.IO.InvalidDataException($"cNodeMoveMax {cNodeMoveMax} must be above 0");
        if (!(cInfuluenceRange > 0f))
            throw new System.IO.InvalidDataException($"cInfuluenceRange {cInfuluenceRange} must be above 0");
    }
}
