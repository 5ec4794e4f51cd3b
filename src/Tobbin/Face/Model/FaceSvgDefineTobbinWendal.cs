namespace Tobbin.Face.Model;

/// <summary>The vocabulary of the first character family: beard, eye and eye-cover shapes.</summary>
public static partial class FaceSvgDefineTobbinWendal
{
    /// <summary>Beard shape (normal and two strange variants).</summary>
    public enum BeardType
    {
        cNormal00 = 0,
        cStrange00 = 1,
        cStrange01 = 2,
        cNum = 3,
    }

    /// <summary>Eye shape.</summary>
    public enum EyeType
    {
        cEye_Normal00 = 0,
        cEye_Surprise00 = 1,
        cEye_Surprise01 = 2,
        cEye_Surprise02 = 3,
        cEye_Spiral00 = 4,
        cEye_Cross00 = 5,
        cEye_Unique00 = 6,
        cEye_Laugh00 = 7,
        cNum = 8,
    }

    /// <summary>Eye cover shape.</summary>
    public enum EyeCoverType
    {
        cEyeHall00 = 0,
        cEye_Unique00 = 1,
        cEye_Laugh00 = 2,
        cEyeHall_Laugh00 = 3,
        cNum = 4,
    }
}
