using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using PartsTouchInfoID = Tobbin.Face.CharacterPage.FaceControllerInputManager.PartsTouchInfoID;

namespace Tobbin.Face.CharacterPage;

// The family's answers to the base's small questions: its squash limits, its eye types and which layers ink may
// darken.
public partial class FaceSvgPageTobbinWendal
{
    protected internal override bool isNeedSneeze => true;

    protected override float getSoftSquashLimitRateX() => mSoftSquashLimitRateX;

    protected override float getSoftSquashLimitRateY() => mSoftSquashLimitRateY;

    protected override float getSoftSquashLimitRateXY() => mSoftSquashLimitRateXY;

    protected override float getExpandLimitRateX() => mExpandLimitRateX;

    protected override float getExpandLimitRateY() => mExpandLimitRateY;

    protected override float getExpandLimitRateXY() => mExpandLimitRateXY;

    protected override int convertDefaultEyeTypeToCharacterEyeType(EDefaultEyeType type) =>
        (int)(
            type switch
            {
                EDefaultEyeType.cEye_Unique00 => EyeType.cEye_Unique00,
                EDefaultEyeType.cEye_Laugh00 => EyeType.cEye_Laugh00,
                _ => EyeType.cEye_Normal00,
            }
        );

    /// <summary>The tongue and the eyeballs keep their own colour under ink.</summary>
    protected override bool defaultNodeMultiplyColor(LayerAttribute layer) =>
        layer
            is not (
                LayerAttribute.cTongue_TongueLayer
                or LayerAttribute.cEyeR_EyeLayer
                or LayerAttribute.cEyeL_EyeLayer
            );

    /// <summary>The parts a controller's hand may reach for by itself.</summary>
    private static readonly PartsTouchInfoID[] sControllerParts =
    [
        PartsTouchInfoID.Nose,
        PartsTouchInfoID.Ear_Right,
        PartsTouchInfoID.Ear_Left,
        PartsTouchInfoID.Cap,
        PartsTouchInfoID.Beard_Right,
        PartsTouchInfoID.Beard_Left,
    ];

    protected override void updateSetPartsTouchInfoEnable()
    {
        foreach (var part in sControllerParts)
            mControllerInputManager.SetPartsTouchInfoEnable(part, true);
    }

    // Development switches: force every moustache release to swing, and pick the moustache of the pipe entrance.
    public void DebugToggleForceBeardSwing() => mFaceSvgCharacterPartBeard.DebugToggleForceBeardSwing();

    public bool IsEnableForceBeardSwing() => mFaceSvgCharacterPartBeard.IsEnableForceBeardSwing;

    /// <summary>The entrance moustache to use instead of the lottery's; −1 gives the lottery back.</summary>
    public void DebugSetEntranceDemoBeardType(int type) => mDebugEntranceDemoBeardType = type;

    public int DebugGetDebugEntranceDemoBeardType() => mDebugEntranceDemoBeardType;

    /// <summary>Every sprite position animation of the family in its order, summed into one offset.</summary>
    protected internal override void updateSpritePosAnimation()
    {
        float x = 0f;
        float y = 0f;
        updateSpritePosAnimationPullLevelOverLimit(ref x);
        updateSpritePosAnimationPullOutKeep(ref x);
        updateSpritePosAnimationCap(ref y);
        updateSpritePosAnimationYawn(ref y);
        updateSpritePosAnimationWaking(ref y);
        updateSpritePosAnimationSneeze();
        updateSpritePosAnimationCapHand();
        updateSpritePosAnimationWavingHand();
        updateSpritePosAnimationDokanInhaling(ref x, ref y);
        updateSpritePosAnimationSpritePosOffset();
        updateSpritePosAnimationWink();
        updateSpritePosAnimationWhistle();
        updateSpritePosAnimationFaceAnimCurve();
        updateSpritePosAnimationTouchDemoFaceAnim();
        updateSpritePosAnimationSleepingBreath(ref y);
        updateSpritePosAnimationChargeShake(ref x);
        updateSpritePosAnimationBouncing(ref x);
        mSpritePosAnimationVal = new Vector2(x, y);
    }
}
