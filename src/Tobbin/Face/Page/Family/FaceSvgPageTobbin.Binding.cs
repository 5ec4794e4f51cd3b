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

    protected internal override void instantiatePullFaceModule() => mPullFaceModule = new FacePullFaceModuleTobbin();

    protected internal override FaceSvgShapeCharacterBase? getFaceSvgShapeBase() => ShapeFace;

    /// <summary>The mode of the calculator registered for the key; an unknown key gets the default's, none.</summary>
    protected internal override TouchMode getCalculatorFromKeyMode(string key) =>
        ShapeFace?.mTouchModeManager?.GetCalculatorFromKey(key).mMode ?? TouchMode.None;

    protected internal override bool isEyebrowUp_Left => tobbinPull?.IsEyebrowUp_Left ?? false;

    protected internal override bool isEyebrowDown_Left => tobbinPull?.IsEyebrowDown_Left ?? false;

    protected internal override bool isEyebrowUp_Right => tobbinPull?.IsEyebrowUp_Right ?? false;

    protected internal override bool isEyebrowDown_Right => tobbinPull?.IsEyebrowDown_Right ?? false;

    protected internal override IFaceSvgShapeFaceAndWendalBase? getIFaceSvgShape => ShapeFace;

    protected internal override int partsFace => (int)FaceSvgShapeFace.PartsId.Face;

    protected internal override int partsHair => (int)FaceSvgShapeFace.PartsId.Hair;

    protected internal override int partsEyebrowL => (int)FaceSvgShapeFace.PartsId.EyebrowL;

    protected internal override int partsEyebrowR => (int)FaceSvgShapeFace.PartsId.EyebrowR;

    protected internal override int partsMouth => (int)FaceSvgShapeFace.PartsId.Mouth;
}
