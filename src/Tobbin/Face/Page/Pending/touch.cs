using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// TODO pending: members the touch handling needs from the page's other topics, until they land.
public partial class FaceSvgPageCharacterBase
{
    // TODO pending
    public enum TouchSoundWaveType
    {
        Off = -1,
        Tap = 0,
        TouchDown = 1,
    }

    // TODO pending
    public enum EventType
    {
        cCharaChangeDokanIn = 16,
        cPeekaboo = 23,
        cPeekabooWispel = 24,
        cPeekabooFromMenu = 25,
        cPeekabooWispelFromMenu = 26,
        cVirtualTouchDemoRotate = 28,
        cVirtualTouchDemoDebug = 101,
        cNum = 103,
    }

    // TODO pending
    public enum InhalingState
    {
        None = 0,
        InhalingInIdling = 1,
        InhalingIn = 2,
        InhalingForceIdling = 3,
        InhalingForce = 4,
        Completed = 5,
        InhalingCharaChangeOmen = 6,
        InhalingCharaChange = 7,
    }

    // TODO pending
    protected FaceSvgShapeCharacterBase mShapeBase = null!;

    // TODO pending
    protected FacePullFaceModuleBase mPullFaceModule = null!;

    // TODO pending
    protected FaceSvgItemManager2 mFaceSvgItemManager = null!;

    // TODO pending
    protected FaceEffectManager2 mEffectManager = null!;

    // TODO pending
    protected FaceSvgAnimationManager2 mFaceSvgAnimationManager = null!;

    // TODO pending
    protected FaceSvgCharacterParam mFaceSvgCharacterParam = null!;

    // TODO pending
    protected FaceSvgInput mFaceSvgInput = new();

    // TODO pending
    protected TouchProxyManager mTouchProxyManager = new();

    // TODO pending
    protected VirtualTouchManager mVirtualTouchManager = new();

    // TODO pending
    protected TouchRumbleDetector mTouchRumbleDetector = new();

    // TODO pending
    protected int[][] mOrder_itemSwipe = newItemSwipeTable<int>();

    // TODO pending
    protected int[][] mNum_itemSwipe = newItemSwipeTable<int>();

    // TODO pending
    protected Vector2[][] mSum_itemSpwipeDiff = newItemSwipeTable<Vector2>();

    // TODO pending
    protected Vector2[][] mSum_itemSpwipeSpeed = newItemSwipeTable<Vector2>();

    // TODO pending
    private static T[][] newItemSwipeTable<T>()
    {
        var table = new T[(int)FaceSvgItemManager2.ItemKind.cNum][];
        for (int i = 0; i < table.Length; i++)
            table[i] = new T[10];
        return table;
    }

    // TODO pending
    protected FaceState mFaceState { get; set; } = FaceState.cIdle;

    // TODO pending
    protected float mDeltaTime;

    // TODO pending
    protected float mElapsedTime_FromOnIn;

    // TODO pending
    protected Func<Vector2, Vector2>? WorldToScreen { get; set; }

    // TODO pending
    protected Vector2 worldToSpriteLocal(Vector2 worldPos) =>
        mShapeBase.calcPosFinalInv(mShapeBase.WorldToLocal(worldPos));

    // TODO pending
    protected Vector2 spriteLocalToWorld(Vector2 localPos) =>
        mShapeBase.LocalToWorld(mShapeBase.calcPosFinal(localPos));

    // TODO pending
    protected Vector2 mScreenRectCache = new(1920f, 1080f);

    // TODO pending
    protected float worldWidth() => mScreenRectCache.X;

    // TODO pending
    protected float worldHeight() => mScreenRectCache.Y;

    // TODO pending
    protected bool isBigScale() => mDefaultCommonScale > mFaceSvgCharacterParam.mCommonScaleMax - 0.1f;

    // TODO pending
    protected bool isSmallScale() => mDefaultCommonScale < mCommonScaleMin + 0.1f;

    // TODO pending
    protected float mDistanceRatioByResolution = 1f;

    // TODO pending
    protected float mFaceScaleByScreenAutoRotate => 1f;

    // TODO pending
    protected FaceAppearance mFaceAppearance = FaceAppearance.cNormal;

    // TODO pending
    protected bool mIsSpriteSpinRotate;

    // TODO pending
    protected float mSpinKeepTimer;

    // TODO pending
    protected EventType mCurrentEventType = EventType.cNum;

    // TODO pending
    protected EventType mSubEventType = EventType.cNum;

    // TODO pending
    protected InhalingState mInhalingState = InhalingState.None;

    // TODO pending
    protected bool mIsDisableTouchForCharaChangeInhaling;

    // TODO pending
    protected bool mIsTiredSleepOutEnd;

    // TODO pending
    protected bool mIsPeekabooMoveInDoneIn;

    // TODO pending
    protected bool mIsPeekabooMovingIn;

    // TODO pending
    protected bool isExecutingPeekaBoo() =>
        mCurrentEventType is >= EventType.cPeekaboo and <= EventType.cPeekabooWispelFromMenu
        || mSubEventType is >= EventType.cPeekaboo and <= EventType.cPeekabooWispelFromMenu;

    // TODO pending
    protected virtual bool IsFocusTouch => false;

    // TODO pending
    protected virtual bool canContinuousTapBackgroundEvent() => false;

    // TODO pending
    protected virtual bool canContinuousTapBackgroundEventIgnoreIsTouchItem() => false;

    // TODO pending
    protected virtual bool CheckTwist() => false;

    // TODO pending
    protected virtual bool IsInSnotBubble(Vector2 worldPos) => false;

    // TODO pending
    protected virtual bool isInFace(Vector2 worldPos) => false;

    // TODO pending
    protected virtual bool isInFaceTight(Vector2 worldPos) => false;

    // TODO pending
    protected virtual void CalcGuard(TouchInfo touchInfo) { }

    // TODO pending
    protected virtual void CalcNearNodeInfluence(
        TouchInfo touchInfo,
        IReadOnlyList<TouchInfo> faceTouches,
        bool isMultiTouch3OrMore
    ) { }

    // TODO pending
    protected virtual void PreReviseNodeInfluence(TouchInfo touchInfo) { }

    // TODO pending
    protected virtual void ReviseNodeInfluence(IReadOnlyList<TouchInfo> faceTouches, bool isMultiTouch3OrMore) { }

    // TODO pending
    protected virtual float getSpecialScaleAnimationVal() => 0f;

    // TODO pending: the spin check of a moving finger.
    private void calcOnTouchMoveRotate(FaceTouchProxy touch, TouchInfo touchInfo) { }

    // TODO pending: the controller's own touches and their step.
    private static readonly List<FaceTouchProxy> sNoControllerTouches = new();

    // TODO pending
    private IReadOnlyList<FaceTouchProxy> getControllerTouchList() => sNoControllerTouches;

    // TODO pending
    private void updateControllerInput(ref bool isFocusTouchOmen, ref Vector2 focusTouchOmenPos) { }

    // TODO pending
    protected void releaseControllerTouch(int touchId) { }

    // TODO pending
    private void markControllerTouchAsBackground(FaceTouchProxy touch) { }

    // TODO pending
    protected void requestTouchSoundWave(Vector2 pos) { }

    // TODO pending: the sound snapshot back to the normal face.
    private void changeSoundSnapshotToNormal() { }

    // TODO pending: the bouncing action.
    private float getCurrentBouncingScale() => 1f;

    // TODO pending
    private bool isOverAfterReleaseGrabBouncingAutoInterval() => true;

    // TODO pending
    private void startBounceForFaceGrab(Vector2 sumDiff, int sumCount, float sumDistance) { }

    // TODO pending: the sneeze action.
    private bool isSneezeInEndInterval() => false;

    // TODO pending
    private bool isSneezeEndedOrTouchable() => false;

    // TODO pending
    protected bool isSneezeMode() => false;

    // TODO pending: the item manager's star.
    private bool isStarAfterRampage() => false;

    // TODO pending
    protected virtual void calcEvent() { }

    // TODO pending
    protected virtual void calcInput() { }

    // TODO pending: the size fields that the scaling starts declare.
    protected CommonScaleAnimationKind mCommonScaleAnimationKind = CommonScaleAnimationKind.cNone;
    protected float mCommonScaleAnimationVal;
    protected float mElapsedTime_CommonScaleAnimation;
    protected float mCommonScaleAnimationLength;
    protected Vector2 mCommonScaleAnimationParamVal = Vector2.Zero;
    protected float mTouchDemoScaleAnimationVal = 1f;
    protected float mCurrentCommonScale = 1f;
    protected float mDefaultCommonScale = 1f;
    protected float mCommonScaleMin = 0.3f;
    protected float mCommonScalingDownSpeed;
    protected float mCommonScalingCurrentScaleVal = 1f;
    protected float mCommonScalingUpSpeed;
    protected float mElapsedTime_CommonScaling;
    protected float mCommonScalingStartScaleForReset = 1f;
    protected float mSuperSizeMagnification = 3.5f;
    protected float mVibrationTimeScalingDownN2S;

    // TODO pending
    protected float mFocusLockTimer;

    // TODO pending
    protected float cContinuousTapEventTouchDisableTime = 1f;
}
