using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The family's touch modes and the ids of its parts. The part ids and the shape are the concrete character's.
public partial class FaceSvgPageTobbinWendal
{
    /// <summary>No part: the concrete character answers its own ids.</summary>
    private const int cNoPart = -1;

    protected override Items.FaceSvgItemBase.ECharacterType characterType() =>
        Items.FaceSvgItemBase.ECharacterType.Tobbin;

    protected override TouchMode touchModeFace() => TouchMode.TobbinFace;

    protected override TouchMode touchModeEarLeft() => TouchMode.TobbinEar_Left;

    protected override TouchMode touchModeEarRight() => TouchMode.TobbinEar_Right;

    public override bool IsFocusTouch => mFocusType == FocusType.Touch;

    protected virtual bool isEyebrowUp_Left() => false;

    protected virtual bool isEyebrowDown_Left() => false;

    protected virtual bool isEyebrowUp_Right() => false;

    protected virtual bool isEyebrowDown_Right() => false;

    protected virtual bool isBeardTypeNormal =>
        mBeardTypeL == FaceSvgDefineTobbinWendal.BeardType.cNormal00
        && mBeardTypeR == FaceSvgDefineTobbinWendal.BeardType.cNormal00;

    /// <summary>The face shape as the family sees it; the concrete character answers.</summary>
    protected virtual IFaceSvgShapeFaceAndWendalBase? getIFaceSvgShape => null;

    protected virtual TouchMode touchModeEyes => TouchMode.TobbinEyes;

    protected virtual TouchMode touchModeNose => TouchMode.TobbinNose;

    protected virtual TouchMode touchModeCap => TouchMode.TobbinCap;

    protected virtual TouchMode touchModeMouthLeft => TouchMode.TobbinMouth_Left;

    protected virtual TouchMode touchModeMouthRight => TouchMode.TobbinMouth_Right;

    protected virtual TouchMode touchModeBeardLeft => TouchMode.TobbinBeard_Left;

    protected virtual TouchMode touchModeBeardRight => TouchMode.TobbinBeard_Right;

    protected virtual TouchMode touchModeBeardMiddle => TouchMode.TobbinBeard_Middle;

    protected virtual TouchMode touchModeBeardMiddleAlt => TouchMode.TobbinBeard_MiddleAlt;

    protected virtual TouchMode touchModeEyebrowLeft => TouchMode.TobbinEyebrow_Left;

    protected virtual TouchMode touchModeEyebrowRight => TouchMode.TobbinEyebrow_Right;

    protected virtual TouchMode touchModeBeardStrangeLeft => TouchMode.TobbinBeardStrange_Left;

    protected virtual TouchMode touchModeBeardStrangeRight => TouchMode.TobbinBeardStrange_Right;

    protected virtual TouchMode touchModeBeardStrange01Left => TouchMode.TobbinBeardStrange01_Left;

    protected virtual TouchMode touchModeBeardStrange01Right => TouchMode.TobbinBeardStrange01_Right;

    protected virtual TouchMode touchModeHairTipsLeft => TouchMode.TobbinHairTips_Left;

    protected virtual TouchMode touchModeHairTipsRight => TouchMode.TobbinHairTips_Right;

    protected virtual int partsFace => cNoPart;

    protected virtual int partsHair => cNoPart;

    protected virtual int partsEyebrowL => cNoPart;

    protected virtual int partsEyebrowR => cNoPart;

    protected virtual int partsMouth => cNoPart;
}
