using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Face.Model;
using Tobbin.Util;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// A character's authored page data: its scripted touch demos, expression tables, mouth and eye choices, lip
/// sync, face animations and the common settings.
/// </summary>
[ContentType("ScriptableFaceSvgPageParameter_Character")]
public sealed class ScriptableFaceSvgPageParameter_Character : DataAssetBase<ScriptableFaceSvgPageParameter_Character>
{
    [Content]
    public VirtualTouchCurvePattern[] VirtualTouchCurvePatternList = [];

    [Content]
    public FaceSvgFacialExpressionParam mFacialExpressionParam = new();

    [Content]
    public FaceSvgMouthExpressionParam mFaceSvgMouthExpressionParam = new();

    [Content]
    public FaceSvgEyeExpressionParam mFaceSvgEyeExpressionParam = new();

    [Content]
    public FaceSvgMouthShapeDataBase? mFaceSvgMouthShapeDataBase;

    [Content]
    public FaceAnimCurveParameterSet[] FaceAnimCurveParameterList = [];

    /// <summary>Colour patterns by key; carried, read by nothing.</summary>
    [Content]
    public FaceColorPatternParameterSet[] FaceColorPatternParameterList = [];

    [Content]
    public ScriptableFaceSvgPageParameter_Common? Common;

    /// <summary>
    /// Refuses an expression key that names none of the character's expressions, in the tables, the touch demos
    /// or the face animations: a wrong name would only show as the default face.
    /// </summary>
    public void CheckExpressions(FacePartsSetBank bank)
    {
        mFacialExpressionParam.CheckFor(bank.Contains, FaceSvgShapeFace.cDefaultFacePartsKey);
        foreach (var demo in VirtualTouchCurvePatternList)
            if (demo.Parameter != null)
                checkTimed(bank, "demo " + demo.Name, demo.Parameter.FacePartsSetSettingList);
        foreach (var curve in FaceAnimCurveParameterList)
            if (curve.Param != null)
                checkTimed(bank, "face animation " + curve.Key, curve.Param.FacePartsSetSettingList);
    }

    private static void checkTimed(
        FacePartsSetBank bank,
        string where,
        ScriptableFaceTouchDemoParameter.FacePartsSetSetting[] settings
    )
    {
        foreach (var setting in settings)
            if (!bank.Contains(setting.Key))
                throw new InvalidDataException($"{where}: '{setting.Key}' names no expression");
    }

    /// <summary>A scripted touch demo the page asks for by name.</summary>
    public sealed class VirtualTouchCurvePattern
    {
        [Content]
        public string Name = "";

        [Content]
        public ScriptableFaceTouchDemoParameter? Parameter;
    }

    public sealed class FaceAnimCurveParameterSet
    {
        [Content]
        public string Key = "";

        [Content]
        public ScriptableFaceAnimCurveParameter? Param;
    }

    public sealed class FaceColorPatternParameterSet
    {
        [Content]
        public string Key = "";

        [Content]
        public System.Numerics.Vector4 Color00;

        [Content]
        public bool Enable;
    }
}

/// <summary>Settings every character shares.</summary>
[ContentType("ScriptableFaceSvgPageParameter_Common")]
public sealed class ScriptableFaceSvgPageParameter_Common : DataAssetBase<ScriptableFaceSvgPageParameter_Common>
{
    /// <summary>The item manager's settings every character shares, handed over at each entrance.</summary>
    [Content]
    public Items.FaceSvgItemManager2.SettingCommon? Item;

    /// <summary>How fast the pipe inhales the face, by progress 0 to 1.</summary>
    [Content]
    public Engine.Animation.AnimationCurve? DokanInhalingSpeed;
}
