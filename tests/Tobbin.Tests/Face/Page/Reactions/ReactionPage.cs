/*
 * Lets tests run single reaction steps of the page and look at what they change. The constructor
 * supplies the objects the steps use, properties set the state a test needs, and thin wrappers
 * call an inherited step and hand back its ref results. Wrappers that take an elapsed time write
 * the step's clock first, so a moment can be checked without playing up to it, while ReactionFrame
 * chains many steps into one frame. The wrappers share the page's inherited fields, so the effects
 * of earlier calls carry over into later ones.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Items;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>
/// A family page with no initialisation: the constructor's defaults, a character parameter and what a test sets.
/// It opens the reactions to the tests and records the spring switches it is given.
/// </summary>
internal sealed partial class ReactionPage : FaceSvgPageTobbinWendal
{
    /// <summary>
    /// Names stand in the order the page made its calls. The list is cleared before a spring
    /// update, so it shows the last pass alone, and clearing keeps its capacity for the allocation
    /// test.
    /// </summary>
    public readonly List<string> Switches = new();

    /// <summary>A bare face shape: its spans and inch factor are set by the tests.</summary>
    public FaceSvgShapeFace FaceShape { get; } = new();

    public SquashExpandModule SquashExpand => mSquashExpandModule!; // made by the constructor above

    /// <summary>
    /// Call this before changing a point's spring velocity: BoyonVolume compares the recorded
    /// velocity with the current one to tell whether the spring has turned back.
    /// </summary>
    public void RecordPreSpringVel() => recordPreSpringVel();

    /// <summary>
    /// Gives -1 for silence, otherwise a volume that rises with the point's distance from 0 at 40
    /// to 1 at 100, so 70 gives (70 - 40) / 60 = 0.5.
    /// </summary>
    public float BoyonVolume() => measureFaceBoyonVolume();

    public ReactionPage()
    {
        mFaceSvgCharacterParam = new FaceSvgCharacterParam();
        mFaceSvgItemManager = new Tobbin.Tests.Face.Items.ItemRig().Init(); // inert items of every kind
        // Property initialisers run before this body, so ScriptedTouches already exists here.
        mVirtualTouchManager = ScriptedTouches;
        // Both references point to the same shape, so a value a test sets on FaceShape is seen
        // through either.
        mShapeBase = FaceShape;
        Shape = FaceShape;
        // A fixed seed makes random choices repeat from run to run.
        mLocalRandom = new Quorl.Random(1);
        FaceShape.InputValue2Inch = 1f / 100f; // 100 units an inch
        mSquashExpandModule = new SquashExpandModule();
        // Tests that need another step set DeltaTime in the object initialiser, which runs after
        // this constructor.
        mDeltaTime = 1f / 60f;
    }

    public FaceSvgCharacterParam Character => mFaceSvgCharacterParam!;

    public float DeltaTime
    {
        set => mDeltaTime = value;
    }

    public float DefaultCommonScale
    {
        get => mDefaultCommonScale;
        // The resting and the current size are set together, so the face does not look as if it
        // were between two sizes. Set CurrentCommonScale afterwards if they have to differ.
        set => mDefaultCommonScale = mCurrentCommonScale = value;
    }

    public float CurrentCommonScale
    {
        set => mCurrentCommonScale = value;
    }

    public FaceSvgDefine.FaceState FaceState
    {
        get => mFaceState;
        set => mFaceState = value;
    }

    public float ElapsedTimeSquash => mElapsedTime_Squash;
    public float ElapsedTimeExpand => mElapsedTime_Expand;
    public bool IsPinchInLastFrame => mIsPinchInLastFrame;
    public bool IsTwistScaleDownCheckActive => mIsTwistScaleDownCheckActive;
    public FaceSvgDefine.CommonScaleAnimationKind ScaleAnimationKind => mCommonScaleAnimationKind;
    public float ScaleAnimationLength => mCommonScaleAnimationLength;
    public Vector2 ScaleAnimationParam => mCommonScaleAnimationParamVal;
    public float ElapsedTimeAfterSurprise => mElapsedTime_AfterSurpriseTrigger;
    public float SuperSizeMagnification
    {
        get => mSuperSizeMagnification;
        set => mSuperSizeMagnification = value;
    }
    /// <summary>
    /// Reads through GetChangeBigTime but writes the field, so a test sees what that method makes
    /// of the value.
    /// </summary>
    public float GrowthMushroomTime
    {
        get => GetChangeBigTime();
        set => mGrowthMushroomChangeIntervalSecond = value;
    }

    public Vector2 SpritePos
    {
        get => mSpritePos;
        set => mSpritePos = value;
    }

    public float SpriteAngle => mSpriteAngle;

    /// <summary>
    /// Sets the recorded flag and the level as a pair, without any touch: true means a held pull
    /// past the limit, false clears the flag and stores Low.
    /// </summary>
    public void HoldOverLimit(bool isOverLimit)
    {
        mIsPullLevelRecorded_PullLevel = isOverLimit;
        mLastPullLevel = isOverLimit ? FaceSvgDefine.PullLevel.OverLimit : FaceSvgDefine.PullLevel.Low;
    }

    public bool IsTouchMouth
    {
        set => mIsTouchMouth = value;
    }

    public bool IsInkMode
    {
        set => mFaceSvgCharacterActionInkfinInk.mIsInkMode = value;
    }

    // The squid's ink puts three stains on; pulls take them off one by one, and none left means a bounce's trail
    // has carried them away while the face stays dark.
    public int InkStains
    {
        set
        {
            var ink = mFaceSvgCharacterActionInkfinInk;
            ink.SetInkMode(false);
            if (value == 0)
                ink.StartBouncing(System.Numerics.Vector2.Zero, false, false, 800f, 0.3f, 1.9f, 1f, null);
            // Starts from three stains and takes one off per pass: 2 runs once, 1 runs twice. 3
            // ends the loop at once and 0 never enters it, as that case was handled above.
            for (int i = value; i is > 0 and < 3; i++)
                ink.RemoveInkForPull(true);
        }
    }

    public bool CanShake => isEnableShakePullLevelOverLimit();

    public float ShakeTime => mElapsedTime_PullLevelOverLimitShake;

    public float ShakeFade => mPullOverLimitShakeFade;

    public float PullOverLimitFrame()
    {
        // Starting from 0 makes the result this frame's shake alone. The call also moves the
        // shake's clock on, so its number of calls matters.
        float x = 0f;
        updateSpritePosAnimationPullLevelOverLimit(ref x);
        return x;
    }

    public ScriptableFaceSvgPageParameter_Character Param
    {
        set => cParam = value;
    }

    /// <summary>
    /// Setting a key only asks for a curve; the next FaceAnimCurveFrame looks it up, and a key
    /// without an entry is set back to null.
    /// </summary>
    public string? FaceAnimCurveKey
    {
        get => mFaceAnimCurveKey;
        set => mFaceAnimCurveKey = value;
    }

    public bool IsFaceAnimCurveRunning => mCurrentFaceAnimCurve != null;

    public string? FaceAnimPartsSetKey => getFaceAnimCurveFacePartsSet();

    public void FaceAnimCurveFrame() => updateSpritePosAnimationFaceAnimCurve();

    /// <summary>
    /// Starts the curve at time zero and runs one step, so position and angle can be read straight
    /// after. The two flips cancel each other: 40 becomes -40 with one and stays 40 with both.
    /// </summary>
    public void PlayTouchDemoCurve(ScriptableFaceTouchDemoParameter.Curve curve, bool isFlip, bool isDemoFlip)
    {
        mCurrentTouchDemoFaceAnim = curve;
        mElapsedTime_TouchDemo = 0f;
        mIsFlip = isFlip;
        mIsVirtualTouchFlip = isDemoFlip;
        updateSpritePosAnimationTouchDemoFaceAnim();
    }

    public float TouchDemoScale
    {
        get => mTouchDemoScaleAnimationVal;
        set => mTouchDemoScaleAnimationVal = value;
    }

    public void TouchDemoFaceAnimFrame() => updateSpritePosAnimationTouchDemoFaceAnim();

    public bool IsFlip
    {
        set => mIsFlip = value;
    }

    public VirtualTouchManager ScriptedTouches { get; } = new(() => 0f);

    public FaceSvgCharacterPartBeard Beard => mFaceSvgCharacterPartBeard;

    public bool IsStarMode
    {
        set => mIsStarMode = value;
    }

    public (bool IsTapBound, Vector2 TapPos, bool IsFaceTap, bool IsNoseTap) Tap(TouchInfo touch)
    {
        // The four results start out empty, so the tuple shows what this one tap set and nothing
        // from an earlier one.
        bool bound = false;
        Vector2 pos = Vector2.Zero;
        bool face = false;
        bool nose = false;
        calcTapReaction(touch, ref bound, ref pos, ref face, ref nose);
        return (bound, pos, face, nose);
    }

    public void ReleaseBound(TouchInfo touch) => calcBound(touch);

    public void TapEar(TouchInfo touch) => calcContinuousTapEar(touch);

    /// <summary>The tap counters of the face, the moustache and the ears, as the page makes them.</summary>
    public (ContinuousTapModule Face, ContinuousTapModule Beard, ContinuousTapModule Ear) MakeTapModules()
    {
        // The modules are stored in the page and also returned, so a test looks at the same
        // objects the page holds. Calling this again replaces them with new ones.
        mContinuousTapFace = new ContinuousTapModule(3, 1f, []);
        mContinuousTapBeard = new ContinuousTapModule(
            3,
            1f,
            [
                FaceSvgDefine.TouchMode.TobbinBeard_Left,
                FaceSvgDefine.TouchMode.TobbinBeard_Middle,
                FaceSvgDefine.TouchMode.TobbinBeard_Right,
            ]
        );
        mContinuousTapEar = new ContinuousTapModule(
            3,
            1f,
            [FaceSvgDefine.TouchMode.TobbinEar_Left, FaceSvgDefine.TouchMode.TobbinEar_Right]
        );
        return (mContinuousTapFace, mContinuousTapBeard, mContinuousTapEar);
    }

    /// <summary>Every touch demo is refused, as when its conditions do not hold.</summary>
    public bool IsRefusingDemos { get; set; }

    public bool IsVirtualTouchFlip => mIsVirtualTouchFlip;

    public EventType VirtualTouchEventType => mVirtualTouchEventType;

    public bool IsCapWearing => mIsCapWearing;

    public void CapHandAt(float t)
    {
        mIsCapHand = true;
        mElapsedTime_CapHand = t;
        updateSpritePosAnimationCapHand();
    }

    public void WavingHandAt(float t)
    {
        mIsWavingHand = true;
        mElapsedTime_WavingHand = t;
        updateSpritePosAnimationWavingHand();
    }

    public bool IsNotInFaceAction => isNotInFaceAction();

    /// <summary>Star mode's twinkle for some frames; the orbit angle it reaches.</summary>
    public float TwinkleFrames(int frames, float turnsPerSecond)
    {
        // The speed is in turns per second and the angle in radians: 15 frames of 1/60 s at one
        // turn per second add a quarter turn, π/2. The angle goes on from where the last call left
        // it.
        mFaceSvgCharacterStarEffect.mStarModeTwinkleEffectOrbitingSpeed = turnsPerSecond;
        for (int i = 0; i < frames; i++)
            updateStarModeTwinkleEffect();
        return mFaceSvgCharacterStarEffect.mStarModeTwinkleEffectOrbitingAngle;
    }

    public void MakeCapTapModule() =>
        mContinuousTapCap = new ContinuousTapModule(5, 1f, [FaceSvgDefine.TouchMode.TobbinCap]);

    /// <summary>
    /// Replaces the page's own conditions for every event type, so a test decides by one flag
    /// whether demos may start.
    /// </summary>
    protected override bool isVirtualTouchCondition(EventType type) => !IsRefusingDemos;

    public void Wink(bool isLeft, float elapsed)
    {
        mIsWink = true;
        mIsWinkLeft = isLeft;
        // This clock holds the time left, so the elapsed time is taken off the full duration.
        mElapsedTime_Wink = cWinkDuration - elapsed;
        updateSpritePosAnimationWink();
    }

    public float CapFrame(float elapsed)
    {
        // The step adds the frame time itself, so the clock is set one frame early: for 0.125 s it
        // starts at 0.125 - 1/60 and arrives at 0.125.
        mElapsedTime_WearCapAnimation = elapsed - mDeltaTime;
        float y = 0f;
        updateSpritePosAnimationCap(ref y);
        return y;
    }

    public float ChargeShake(float elapsed)
    {
        // Here the clock is written as it is, unlike in CapFrame: the result at 1/32 s matches the
        // formula with no frame time added.
        mElapsedTime_Bouncing = elapsed;
        float x = 0f;
        updateSpritePosAnimationChargeShake(ref x);
        return x;
    }

    public bool IsTiredSleep
    {
        set => mIsTiredSleep = value;
    }

    public bool IsRequestedSyncSleepBackAnim => mIsRequestedSyncSleepBackAnim;

    /// <summary>
    /// The breath keeps its state between calls: after the sleep ends, the next call eases back
    /// from the offset the last one reached.
    /// </summary>
    public float BreathFrame()
    {
        float y = 0f;
        updateSpritePosAnimationSleepingBreath(ref y);
        return y;
    }

    /// <summary>The reactions' share of one frame of the input driver and of the sprite motions.</summary>
    public void ReactionFrame()
    {
        bool down = false;
        bool up = false;
        calcSquashExpand(1, ref down, ref up);
        Switches.Clear(); // the recorder's own list must not grow
        updateShapeSpring();
        recordPreSpringVel();
        checkFaceBoyon();
        // The same x and y pass by ref from step to step and are dropped at the end, because this
        // method is run for the work of the steps and their state, not for the offset.
        float x = 0f;
        float y = 0f;
        updateSpritePosAnimationPullLevelOverLimit(ref x);
        updateSpritePosAnimationCap(ref y);
        updateSpritePosAnimationYawn(ref y);
        updateSpritePosAnimationWink();
        updateSpritePosAnimationWhistle();
        updateSpritePosAnimationFaceAnimCurve();
        updateSpritePosAnimationTouchDemoFaceAnim();
        updateSpritePosAnimationSleepingBreath(ref y);
        updateSpritePosAnimationChargeShake(ref x);
        updateSpritePosAnimationBouncing(ref x);
        updateFaceSetFacePartsSetByAnim();
        isRequestStopAnimCondition();
    }

    /// <summary>
    /// Both events are replaced at once; tests that need just a main event pass cNum as the second.
    /// </summary>
    public void SetEvents(EventType main, EventType sub)
    {
        mCurrentEventType = main;
        mSubEventType = sub;
    }

    public bool IsHatenaBlockPush
    {
        set => mIsHatenaBlockPush = value;
    }

    public bool IsInDokan
    {
        set => mIsInDokan = value;
    }

    public TouchInfo AddFaceFinger(
        int id,
        Vector2 init,
        Vector2 now,
        FaceSvgDefine.TouchMode mode = FaceSvgDefine.TouchMode.TobbinFace,
        bool isMoveLimitOver = false,
        bool isVirtual = false
    )
    {
        var touch = new TouchInfo
        {
            mID = id,
            mFingerId = id,
            mTouchPosInit_World = init,
            mTouchPos_World = now,
            mMode = mode,
            mIsMoveLimitOver = isMoveLimitOver,
            mIsVirtual = isVirtual,
        };
        // The page holds the same object that is returned, so a test can still add the nearest
        // node and touch samples after this call.
        mTouchInfos_Face.Add(id, touch);
        return touch;
    }
}
