/*
 * Records the modes and touch values that the page hands to the face, and returns a few of them
 * along with cap and moustache readings. The setters only write fields, so a spring switch takes
 * effect when springPreset next reads it during MoveNodeToPosInit. The switches are independent:
 * enabling one does not clear another, and the order of tests in springPreset settles which one
 * wins.
 */
using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.Model;

// Plain stores through which the page sets the face's modes; whoever reads a value decides what it does.
public sealed partial class FaceSvgShapeFace
{
    /// <summary>
    /// While set, this selects the small-bouncing or tight spring preset, unless the sleep spring
    /// comes first, and withholds the release damping.
    /// </summary>
    public void SetEnableBouncing() => mIsBouncing = true;

    public void SetDisableBouncing() => mIsBouncing = false;

    public void SetBouncingWallOffset(float offset) => mBouncingWallOffset = offset;

    /// <summary>
    /// The numbers are cast without a range check, so the caller must pass values that BeardType
    /// defines.
    /// </summary>
    public void SetBeardType(int left, int right) => SetBeardType((BeardType)left, (BeardType)right);

    public void SetBeardType(BeardType left, BeardType right)
    {
        mBeardTypeL = left;
        mBeardTypeR = right;
    }

    public void SetIsTouchBeard(bool value) => mIsTouchBeard = value;

    /// <summary>How far the held moustache is pulled down, and where along it (negative: the left half).</summary>
    public void SetBeardSwipeDownVal(float downVal, float posXParam)
    {
        mBeardDownVal = downVal;
        mBeardDownPosXParam = posXParam;
    }

    /// <summary>
    /// Selects the same star preset as the star pull, and outranks the beard break.
    /// </summary>
    public void SetBeardBoundEnable() => mIsBeardBound = true;

    public void SetBeardBoundDisable() => mIsBeardBound = false;

    /// <summary>
    /// Takes effect through the blend rate, so set the parameters as well: with a rate of 0 the
    /// preset equals the default.
    /// </summary>
    public void SetBeardBreakBoundEnable() => mIsBeardBreakBound = true;

    public void SetBeardBreakBoundDisable() => mIsBeardBreakBound = false;

    /// <summary>
    /// Damping comes before stiffness here, the reverse of the presets' order. The rate is stored
    /// unclamped and should lie between 0 and 1.
    /// </summary>
    public void SetBeardBreakBoundParam(float dump, float constant, float rate)
    {
        mSpringDump_BeardBreakMax = dump;
        mSpringConst_BeardBreakMax = constant;
        mBeardBreakBoundRate = rate;
    }

    public void SetSpringTightEnable() => mIsSpringTight = true;

    public void SetSpringTightDisable() => mIsSpringTight = false;

    /// <summary>
    /// Outranks the tight spring, and yields only to the preset of a small bouncing face.
    /// </summary>
    public void SetSpringSleepEnable() => mIsSpringSleep = true;

    public void SetSpringSleepDisable() => mIsSpringSleep = false;

    public void SetIsTouchEars(bool value) => mIsTouchEars = value;

    public void SetEarsStretchVal(float value) => mEarsStretchVal = value;

    public void SetIsUseSpriteEye(bool value) => mIsUseSpriteEye = value;

    public void SetEnableSpriteEyeDebug(bool value) => mIsEnableSpriteEyeDebug = value;

    public bool IsEnableSpriteEyeDebug() => mIsEnableSpriteEyeDebug;

    public void SetIsCapWearing(bool value) => mIsCapWearing = value;

    public void SetCapShakeParam(bool enable, float value)
    {
        mIsEnableCapShake = enable;
        mCapShakeVal = value;
    }

    /// <summary>
    /// A toggle, unlike the enable and disable pairs: a second call undoes the first, so check
    /// IsEnableStarPull when a definite state is wanted.
    /// </summary>
    public void switchEnableStarPull() => mIsEnable_StarPull = !mIsEnable_StarPull;

    public bool IsEnableStarPull() => mIsEnable_StarPull;

    public void SetEnableBigPull() => mIsEnable_BigPull = true;

    public void SetDisableBigPull() => mIsEnable_BigPull = false;

    /// <summary>
    /// Besides choosing a preset, this suppresses the release damping of nose and moustaches, as
    /// over-damping does.
    /// </summary>
    public void SetEnableSmallPull() => mIsEnable_SmallPull = true;

    public void SetDisableSmallPull() => mIsEnable_SmallPull = false;

    public void SetEnableOverDumping() => mIsEnable_OverDumping = true;

    public void SetDisableOverDumping() => mIsEnable_OverDumping = false;

    public void SetEnableHighDumping() => mIsEnable_HighDumping = true;

    public void SetDisableHighDumping() => mIsEnable_HighDumping = false;

    /// <summary>Squared speed of the middle moustache's grab point, in units per second.</summary>
    public float GetBeardMiddleSpringVelSqr() => cRegrabBeardMiddleNode?.mSpringVel.LengthSquared() ?? 0f;

    /// <summary>The cap's centre now and at rest; the origin when the drawing has no cap.</summary>
    public Vector2 GetCapCentorPos() => mNodeManager_Cap?.mCenterPos ?? Vector2.Zero;

    public Vector2 GetCapCentorPosInit() => mNodeManager_Cap?.mCenterPosInit ?? Vector2.Zero;

    public void DebugDraw() { }
}
