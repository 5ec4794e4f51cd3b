using Tobbin.Engine.Assets;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// Tobbin's own parts of the page: his face shape, his pull module and the ids of his parts.
public sealed partial class FaceSvgPageTobbin
{
    /// <summary>Tobbin's face shape, set in the scene.</summary>
    [Content]
    public FaceSvgShapeFace? ShapeFace;

    private FacePullFaceModuleTobbin? tobbinPull => mPullFaceModule as FacePullFaceModuleTobbin;

    protected override void instantiatePullFaceModule() => mPullFaceModule = new FacePullFaceModuleTobbin();

    protected override FaceSvgShapeCharacterBase? getFaceSvgShapeBase() => ShapeFace;

    /// <summary>The mode of the calculator registered for the key; an unknown key gets the default's, none.</summary>
    protected override TouchMode getCalculatorFromKeyMode(string key) =>
        ShapeFace?.mTouchModeManager?.GetCalculatorFromKey(key).mMode ?? TouchMode.None;

    protected override bool isEyebrowUp_Left() => tobbinPull?.IsEyebrowUp_Left ?? false;

    protected override bool isEyebrowDown_Left() => tobbinPull?.IsEyebrowDown_Left ?? false;

    protected override bool isEyebrowUp_Right() => tobbinPull?.IsEyebrowUp_Right ?? false;

    protected override bool isEyebrowDown_Right() => tobbinPull?.IsEyebrowDown_Right ?? false;

    protected override IFaceSvgShapeFaceAndWendalBase? getIFaceSvgShape => ShapeFace;

    protected override int partsFace => (int)FaceSvgShapeFace.PartsId.Face;

    protected override int partsHair => (int)FaceSvgShapeFace.PartsId.Hair;

    protected override int partsEyebrowL => (int)FaceSvgShapeFace.PartsId.EyebrowL;

    protected override int partsEyebrowR => (int)FaceSvgShapeFace.PartsId.EyebrowR;

    protected override int partsMouth => (int)FaceSvgShapeFace.PartsId.Mouth;
}
