using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Model.Shape;
using static Tobbin.Face.Model.FaceSvgDefine;
using Node = Tobbin.Engine.Scene.Node;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>
/// A family page built without its initialisation: the touch records, the size and the focus work on the
/// constructor's defaults, an unset-up face shape and an empty item manager. Tests reach the page's steps here.
/// </summary>
internal sealed class TouchPage : FaceSvgPageTobbinWendal
{
    public const float Step = 1f / 60f;

    public static TouchPage Build()
    {
        var page = new Node("Page").AddComponent<TouchPage>();
        page.mFaceSvgCharacterParam = new Node("Character").AddComponent<FaceSvgCharacterParam>();
        page.mFaceSvgItemManager = new Node("Items").AddComponent<FaceSvgItemManager2>();
        page.mShapeBase = new Node("Face").AddComponent<FaceSvgShapeFace>();
        page.mEffectManager = new Node("Effects").AddComponent<Tobbin.Face.Events.FaceEffectManager2>();
        page.mFaceSvgInput = new FaceSvgInput(() => 0f);
        page.mTouchProxyManager = new TouchProxyManager();
        page.mVirtualTouchManager = new VirtualTouchManager(() => 0f);
        page.mTouchRumbleDetector = new TouchRumbleDetector();
        page.mDeltaTime = Step;
        page.mOrder_itemSwipe = itemTable<int>();
        page.mNum_itemSwipe = itemTable<int>();
        page.mSum_itemSpwipeDiff = itemTable<Vector2>();
        page.mSum_itemSpwipeSpeed = itemTable<Vector2>();
        page.mLocalRandom = new Tobbin.Quorl.Random(7u);
        return page;
    }

    // The item swipe tables as the initialisation makes them: a row of ten per item kind.
    private static T[][] itemTable<T>()
    {
        var table = new T[(int)FaceSvgItemManager2.ItemKind.cNum][];
        for (int i = 0; i < table.Length; i++)
            table[i] = new T[10];
        return table;
    }

    public float CommonScaleMax => mFaceSvgCharacterParam.mCommonScaleMax;

    public float CurrentScale => mCurrentCommonScale;

    public float DefaultScale
    {
        get => mDefaultCommonScale;
        set => mDefaultCommonScale = value;
    }

    public float ScalingTime
    {
        get => mElapsedTime_CommonScaling;
        set => mElapsedTime_CommonScaling = value;
    }

    public FaceState State
    {
        get => mFaceState;
        set => mFaceState = value;
    }

    public float ScaleWobble => mCommonScaleAnimationVal;

    /// <summary>Starts a change the way its starts do: the time and the accelerated size from scratch.</summary>
    public void StartScaling(FaceState state)
    {
        mElapsedTime_CommonScaling = 0f;
        mCommonScalingCurrentScaleVal = mDefaultCommonScale;
        mCommonScalingDownSpeed = 0f;
        mCommonScalingUpSpeed = 0f;
        mFaceState = state;
    }

    public void StepScale() => updateEventScale();

    public void SetSuper() => mFaceAppearance = FaceAppearance.cSuper;

    /// <summary>Files a finger on a face point, as the grab does.</summary>
    public TouchInfo AddFaceTouch(int id, int slot, Vector2 world, float age = 1f, bool isFocus = true)
    {
        var all = new TouchInfo
        {
            mID = id,
            mFingerId = slot,
            mTouchPos_World = world,
            mElapsedTime_AfterTouchTrigger = age,
            mIsFocus = isFocus,
        };
        mTouchInfos.Add(id, all);
        var face = new TouchInfo
        {
            mID = id,
            mFingerId = slot,
            mTouchPos_World = world,
            mElapsedTime_AfterTouchTrigger = age,
            mNearestNode = new FaceSvgPointFace(),
        };
        mTouchInfos_Face.Add(id, face);
        return face;
    }

    public int FaceTouchCount => mTouchInfos_Face.Count;

    public bool HasFaceTouch(int id) => mTouchInfos_Face.ContainsKey(id);

    public void RemoveStationaryTouch() => removeStationaryTouch();

    public int FocusId
    {
        get => mFocusId;
        set => mFocusId = value;
    }

    public float FocusLockTimer
    {
        set => mFocusLockTimer = value;
    }

    public void LookAtTouches() => mFocusType = FocusType.Touch;

    /// <summary>One move step of a finger over the whole map; returns the frame's focus candidate.</summary>
    public (int FocusId, Vector2 FocusPoint, float Age) MoveFingers(
        params (FaceTouchProxy Touch, Vector2 World)[] moves
    )
    {
        float minAge = float.MaxValue;
        int focusId = 0;
        var focusPoint = Vector2.Zero;
        bool isEyeMove = false;
        bool isFlick = false;
        bool isFlickCamera = false;
        bool isFlickClock = false;
        int bouncingSwipes = 0;
        var bouncingSwipe = Vector2.Zero;
        bool isFirstMove = false;
        foreach (var (touch, world) in moves)
            calcOnTouchMoveCommon(
                out _,
                touch.ID,
                touch,
                mTouchInfos.ContainsKey(touch.ID),
                mTouchInfos_Face.ContainsKey(touch.ID),
                mTouchInfos_Item.ContainsKey(touch.ID),
                false,
                world,
                world,
                world,
                ref minAge,
                ref focusId,
                ref focusPoint,
                ref isEyeMove,
                ref isFlick,
                ref isFlickCamera,
                ref isFlickClock,
                ref bouncingSwipes,
                ref bouncingSwipe,
                ref isFirstMove
            );
        return (focusId, focusPoint, minAge);
    }

    /// <summary>Binds a set-up face: the base's shape and the family's shape interface.</summary>
    public void UseFace(FaceSvgShapeFace shape)
    {
        mShapeBase = shape;
        Shape = shape;
    }

    public bool IsFaceHit(Vector2 world) => isTouchFaceCollider(world);

    public bool IsItemHit(Vector2 world) => isTouchItemCollider(world);

    public void TouchBegan(FaceTouchProxy touch) =>
        touchPhase_Began(touch, false, false, isEnableTouchFace: true, isEnableTouchBouncing: false);

    public TouchInfo? ItemTouch(int id) => mTouchInfos_Item[id];

    public TouchInfo? FaceTouch(int id) => mTouchInfos_Face[id];

    public bool IsCameraCaptureOverlay
    {
        set => mIsCameraCaptureOverlay = value;
    }

    public Vector2 ToLocal(Vector2 world) => worldToSpriteLocal(world);

    /// <summary>The real face with its pull module and the touch readers, for whole frames of input.</summary>
    public static TouchPage OnFace(out TobbinFaceFixture face)
    {
        face = new TobbinFaceFixture();
        var page = Build();
        page.UseFace(face.Shape);
        page.mFaceSvgItemManager = new Tobbin.Tests.Face.Items.ItemRig().Init();
        page.mPullFaceModule = face.Pull;
        page.mFaceSvgAnimationManager = Tobbin.Tests.Face.Events.FaceAnimator.FaceRootRig.FromContent().Manager;
        page.mFaceState = FaceState.cTouchEnable;
        page.mIsFirstCalc = false; // the fixture's own frames were the first two
        return page;
    }

    public VirtualTouchManager ScriptedTouches => mVirtualTouchManager;

    /// <summary>One frame of the face's model around the page's input step.</summary>
    public void InputFrame(TobbinFaceFixture face)
    {
        face.Shape.BeginEdit();
        face.Shape.SetScreenSize(new Vector2(1920f, 1080f));
        face.Shape.PreProcess();
        face.Shape.SetDeltaTime(mDeltaTime);
        calcInput();
        face.Shape.UpdateNodeSettings();
        face.Shape.UpdateSpriteTransform(Vector2.Zero, 0f, true, 0f, false, 1f, false, false, Vector2.Zero);
        face.Shape.UpdatePolygonCollider();
        face.Shape.PostProcess();
        face.Shape.EndEdit();
        mElapsedTime_FromOnIn += mDeltaTime;
    }

    // One pixel is one world unit and the screen's centre is the world's origin.
    private static readonly Vector2 cScreenCentre = new(960f, 540f);
    private readonly Tobbin.Engine.Drawing.Camera mCamera = new Node(
        "Camera"
    ).AddComponent<Tobbin.Engine.Drawing.Camera>();

    public static Tobbin.Sys.AllTouchInput.Touch Finger(int id, Tobbin.Sys.AllTouchInput.EPhase phase, Vector2 world) =>
        new(id, id, 0, 0, cScreenCentre, cScreenCentre + world, Vector2.Zero, 1f, phase);

    /// <summary>A frame of real fingers, read as the page's pre-process reads them.</summary>
    public void RealFrame(TobbinFaceFixture face, params Tobbin.Sys.AllTouchInput.Touch[] touches)
    {
        mFaceSvgInput.UpdateInput(touches, mCamera);
        mTouchProxyManager.UpdateInput(touches, mCamera);
        InputFrame(face);
    }

    public bool IsTouchFaceNow => mIsTouchFace;
    public bool IsTouchFaceRealNow => mIsTouchFaceReal;
    public bool IsSingleTouchNoseNow => mIsSingleTouchNose;
    public float LastPullDistanceMax => mLastPullDistanceMax;
    public int TouchCount => mTouchInfos.Count;
    public int ItemTouchCount => mTouchInfos_Item.Count;
    public float SurpriseAge => mElapsedTime_AfterSurpriseTrigger;
    public int EffectCount => mEffectManager.ExecuteCount;
    public float AfterTouchOffNotNode => mElapsedTime_AfterTouchOff_NotNode;
    public bool IsBouncingReadyLastFrame
    {
        set => mIsBouncingReadyConditionPre = value;
    }

    public Vector2 LaunchWay => mFaceSvgCharacterActionBouncing.BouncingMoveVec;

    public float MouthPullShakeAge => mElapsedTime_MouthPullShake; // the voice step takes the raised flag at once

    public void UseFaceParts(TobbinFaceFixture face) => cPartsParamArray = face.Parts;

    /// <summary>The page's id of the proxy of a real finger.</summary>
    public int FaceTouchIdOf(int rawId)
    {
        foreach (var touch in mTouchProxyManager.TouchList)
            if (touch.RawID == rawId)
                return touch.ID;
        return -1;
    }

    public bool IsInputTaken => isEnableInput();

    public void LockTouch() => disableTouchForContinuousTapEvent();

    public bool IsSpinning
    {
        set => mIsSpriteSpinRotate = value;
    }

    public void SetPeekIn(bool isMovingIn, bool isDoneIn)
    {
        mIsPeekabooMovingIn = isMovingIn;
        mIsPeekabooMoveInDoneIn = isDoneIn;
    }

    /// <summary>A finger that has just taken the item, as the grab files it.</summary>
    public TouchInfo HoldItem(int id, Tobbin.Face.Items.FaceSvgItemManager2.ItemKind kind, int index, Vector2 world)
    {
        var touchInfo = new TouchInfo
        {
            mID = id,
            mFingerId = 0,
            mTouchItemKind = (int)kind,
            mTouchItemIndex = index,
            mTouchItemOrder = 1,
            mTouchPos_World = world,
            mTouchPosPre_World = world,
        };
        touchInfo.mTouchPosArray.Add(world);
        touchInfo.mTouchTimeArray.Add(0f);
        mTouchInfos_Item.Add(id, touchInfo);
        return touchInfo;
    }

    public void MoveItemFinger(FaceTouchProxy touch, Vector2 world) => MoveFingers((touch, world));

    public void ResetToNormal() => startCommonScalingResetToNormal();

    /// <summary>The cap's tap counter, as the initialisation makes it: five taps, a second apart at most.</summary>
    public ContinuousTapModule UseCapTaps() =>
        mContinuousTapCap = new ContinuousTapModule(5, 1f, [TouchMode.TobbinCap]);

    /// <summary>The squash step saw two fingers pinch the face in, as it tells the next frame's fold check.</summary>
    public bool IsPinchingIn
    {
        set => mIsPinchInLastFrame = value;
    }
}
