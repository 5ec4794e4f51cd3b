/*
 * Answers what the shared page code asks about this character: its kind, its touch modes, its part
 * ids and a few states of its face. Most answers are virtual, so a concrete character replaces
 * just those that differ. initializeContinuousTap and initializePartBeard build their modules from
 * the touch-mode properties, so an override also changes which touches those modules are given.
 */
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The family's touch modes and the ids of its parts. The part ids and the shape are the concrete character's.
public partial class FaceSvgPageTobbinWendal
{
    /// <summary>No part: the concrete character answers its own ids.</summary>
    private const int cNoPart = -1;

    protected internal override CharacterKind characterType => CharacterKind.Tobbin;

    protected internal override TouchMode touchModeFace => TouchMode.TobbinFace;

    protected internal override TouchMode touchModeEarLeft => TouchMode.TobbinEar_Left;

    protected internal override TouchMode touchModeEarRight => TouchMode.TobbinEar_Right;

    public override bool IsFocusTouch => mFocusType == FocusType.Touch;

    /// <summary>
    /// The four eyebrow states answer false here, so a character that overrides none of them
    /// reports its eyebrows as neither up nor down.
    /// </summary>
    protected internal virtual bool isEyebrowUp_Left => false;

    protected internal virtual bool isEyebrowDown_Left => false;

    protected internal virtual bool isEyebrowUp_Right => false;

    protected internal virtual bool isEyebrowDown_Right => false;

    /// <summary>
    /// Both halves must be cNormal00; one changed half is enough to make this false.
    /// </summary>
    protected internal virtual bool isBeardTypeNormal =>
        mBeardTypeL == FaceSvgDefineTobbinWendal.BeardType.cNormal00
        && mBeardTypeR == FaceSvgDefineTobbinWendal.BeardType.cNormal00;

    /// <summary>The face shape as the family sees it; the concrete character answers.</summary>
    protected internal virtual IFaceSvgShapeFaceAndWendalBase? getIFaceSvgShape => null;

    /// <summary>
    /// initializeContinuousTap reads the mode once, when it builds the tap module, so an override
    /// whose answer changes later does not reach that module.
    /// </summary>
    protected internal virtual TouchMode touchModeEyes => TouchMode.TobbinEyes;

    protected internal virtual TouchMode touchModeNose => TouchMode.TobbinNose;

    protected internal virtual TouchMode touchModeCap => TouchMode.TobbinCap;

    protected internal virtual TouchMode touchModeMouthLeft => TouchMode.TobbinMouth_Left;

    protected internal virtual TouchMode touchModeMouthRight => TouchMode.TobbinMouth_Right;

    /// <summary>
    /// calcHairbrushTouchMode returns the TobbinBeard and TobbinHairTips values directly, so
    /// overriding the moustache or hair-tip modes does not change what the brush grabs.
    /// </summary>
    protected internal virtual TouchMode touchModeBeardLeft => TouchMode.TobbinBeard_Left;

    protected internal virtual TouchMode touchModeBeardRight => TouchMode.TobbinBeard_Right;

    protected internal virtual TouchMode touchModeBeardMiddle => TouchMode.TobbinBeard_Middle;

    /// <summary>
    /// Left out of the moustache's tap series, which is given only the left, middle and right
    /// modes.
    /// </summary>
    protected internal virtual TouchMode touchModeBeardMiddleAlt => TouchMode.TobbinBeard_MiddleAlt;

    protected internal virtual TouchMode touchModeEyebrowLeft => TouchMode.TobbinEyebrow_Left;

    protected internal virtual TouchMode touchModeEyebrowRight => TouchMode.TobbinEyebrow_Right;

    protected internal virtual TouchMode touchModeBeardStrangeLeft => TouchMode.TobbinBeardStrange_Left;

    protected internal virtual TouchMode touchModeBeardStrangeRight => TouchMode.TobbinBeardStrange_Right;

    protected internal virtual TouchMode touchModeBeardStrange01Left => TouchMode.TobbinBeardStrange01_Left;

    protected internal virtual TouchMode touchModeBeardStrange01Right => TouchMode.TobbinBeardStrange01_Right;

    protected internal virtual TouchMode touchModeHairTipsLeft => TouchMode.TobbinHairTips_Left;

    protected internal virtual TouchMode touchModeHairTipsRight => TouchMode.TobbinHairTips_Right;

    /// <summary>
    /// The part ids from here on are -1 until overridden, so a caller has to rule that value out
    /// before using one as an index.
    /// </summary>
    protected internal virtual int partsFace => cNoPart;

    protected internal virtual int partsHair => cNoPart;

    protected internal virtual int partsEyebrowL => cNoPart;

    protected internal virtual int partsEyebrowR => cNoPart;

    protected internal virtual int partsMouth => cNoPart;
}
