using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Quorl;
using Tobbin.Sys;
using EPad = Tobbin.Face.CharacterPage.FaceInputBuffer.EPad;
using EPadButton = Tobbin.Face.CharacterPage.FaceInputBuffer.EPadButton;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The face screen's game-controller buttons: each frame it turns the handheld controller's buttons into the one
/// input pressed in that frame and the set of inputs held, and watches for the character-change chord. It also
/// carries the controller-as-pointer design (hands, controller touches, part targets, swing detection), which
/// nothing in this toy switches on: its lists stay empty and its operations then do nothing.
/// </summary>
[ContentType]
public sealed partial class FaceControllerInputManager : Component
{
    public const float PadAngleToRad = 6.2831855f; // 2π
    public const float RadToPadAngle = 0.15915494f; // 1/(2π)
    private const float cDegToRad = 0.017453292f;
    private const int cPlayerNum = 5;

    public enum HandheldInput
    {
        None = 0,
        Left = 1,
        Right = 2,
        Up = 3,
        Down = 4,
        StickL = 5,
        StickR = 6,
        A = 7,
        B = 8,
        X = 9,
        Y = 10,
        L = 11,
        R = 12,
        ZL = 13,
        ZR = 14,
    }

    // What each button of a controller means as a handheld input; the side buttons and start/select mean none.
    private static readonly HandheldInput[] sButtonToHandheldInput =
    [
        HandheldInput.A, // East
        HandheldInput.B, // South
        HandheldInput.X, // North
        HandheldInput.Y, // West
        HandheldInput.Left,
        HandheldInput.Right,
        HandheldInput.Up,
        HandheldInput.Down,
        HandheldInput.L,
        HandheldInput.R,
        HandheldInput.ZL,
        HandheldInput.ZR,
        HandheldInput.StickL,
        HandheldInput.StickR,
        HandheldInput.None, // leftSL
        HandheldInput.None, // leftSR
        HandheldInput.None, // rightSL
        HandheldInput.None, // rightSR
        HandheldInput.None, // start
        HandheldInput.None, // select
    ];

    [Content]
    public bool mIsEnableAllHand = true;

    private bool mIsInitialized;

    [Content]
    public bool mIsEnableGrab;

    private float mFaceScale = 1f;
    private Vector2 mFacePosOffset;
    private float mFaceRad; // radians

    private readonly List<ControllerTouchBase> mControllerTouchList = new();
    private PlayerHandHandle?[] mPlayerHandHandleList = new PlayerHandHandle?[cPlayerNum];
    private readonly List<PlayerHandHandleInfo> mPlayerHandHandleInfoList = new();
    private readonly Dictionary<int, FaceSvgInput.TouchTrack> mTouchTracks = new(); // by touch id
    private Vector2 mCircleCenter;
    private bool mIsCenterFix;
    private int mRenderingFront;

    [Content]
    public bool mIsEnablePadStickAndButton;

    private bool mIsRequestedCharacterChange; // the chord was seen and not yet taken

    /// <summary>Every controller counts as the handheld one.</summary>
    [Content]
    public bool mIsEnableForcedHnadheldOperation;

    private HandheldInput mHandheldInput = HandheldInput.None; // pressed in this frame
    private BitFlag16 mHandheldHoldInput; // bit n: input n pressed, held or released in this frame

    // The running frame context's buffer index; the framework's unless a test gives its own.
    private Func<int>? mBufferIndex; // the running frame's, unless a test sets its own; a copy starts without one

    public float FaceRad => mFaceRad;

    public bool IsInitialized => mIsInitialized;

    public List<ControllerTouchBase> ControllerTouchList => mControllerTouchList;

    public List<PlayerHandHandleInfo> PlayerHandHandleInfoList => mPlayerHandHandleInfoList;

    /// <summary>Makes the controller step read the snapshot that <paramref name="bufferIndex"/> names.</summary>
    public void SetBufferIndexSource(Func<int> bufferIndex) => mBufferIndex = bufferIndex;

    /// <summary>Joins the input buffer's users; the character kind is not needed.</summary>
    public void Initialize(FaceSvgDefine.CharacterKind characterKind)
    {
        FaceInputBuffer.Initialize();
        mPlayerHandHandleList = new PlayerHandHandle?[cPlayerNum];
        mIsInitialized = true;
    }

    // The name pairs with Initialize; the class is sealed and has no destructor for it to hide.
#pragma warning disable CS0465
    public void Finalize() => FaceInputBuffer.Finalize();
#pragma warning restore CS0465

    /// <summary>The controller step: this frame's handheld press and held set, and the character-change chord.</summary>
    /// <param name="deltaTime">Not needed.</param>
    /// <param name="inputValue2Inch">Not needed.</param>
    public void Calc(float deltaTime, float inputValue2Inch)
    {
        mRenderingFront = mBufferIndex?.Invoke() ?? Framework.RunningFrame?.BufferIndex ?? 0;
        FaceInputBuffer.Begin(mRenderingFront);
        FaceInputBuffer.ClearOverlapUIFlag();
        FaceInputBuffer.AfterElapse();
        mHandheldInput = HandheldInput.None;
        mHandheldHoldInput.MakeAllZero();
        for (int pad = 0; pad < (int)EPad.cNum; pad++)
        {
            if (pad == (int)EPad.GripoHandheld || mIsEnableForcedHnadheldOperation)
                readHandheldButtons((EPad)pad);
            watchCharacterChangeChord((EPad)pad);
        }
    }

    public HandheldInput GetHandheldInput() => mHandheldInput;

    public bool IsHandheldHoldInputAny() => !mHandheldHoldInput.IsZero();

    public bool GetHandheldHoldInput(HandheldInput id) => mHandheldHoldInput.IsOnBit((int)id);

    /// <summary>Whether the chord was seen since the last call.</summary>
    public bool PopRequestCharacterChange()
    {
        bool isRequested = mIsRequestedCharacterChange;
        mIsRequestedCharacterChange = false;
        return isRequested;
    }

    public void SetFaceScale(float scale) => mFaceScale = scale;

    public void SetFacePosOffset(Vector2 offset) => mFacePosOffset = offset;

    public void SetFaceAngle(float angleDegree) => mFaceRad = angleDegree * cDegToRad;

    public void SetEnableGrab(bool isEnable) => mIsEnableGrab = isEnable;

    public void SetEnablePadSensor(bool isEnable) => mIsEnablePadSensor = isEnable;

    public void SetEnablePadStickAndButton(bool isEnable) => mIsEnablePadStickAndButton = isEnable;

    public void SetEnableForcedHnadheldOperation(bool isEnable) => mIsEnableForcedHnadheldOperation = isEnable;

    public void SetEnableSwipeLimit(bool isEnable) => mIsEnableSwipeLimit = isEnable;

    public void OnWake() { }

    public void OnPostSleep() { }

    public void OnPostCalc(float deltaTime) { }

    private static HandheldInput buttonToHandheldInput(EPadButton button) =>
        (uint)button < (uint)sButtonToHandheldInput.Length ? sButtonToHandheldInput[(int)button] : HandheldInput.None;

    private void readHandheldButtons(EPad pad)
    {
        for (int button = 0; button < (int)EPadButton.cNum; button++)
        {
            var h = buttonToHandheldInput((EPadButton)button);
            if (h == HandheldInput.None)
                continue;
            if (FaceInputBuffer.GetPadButtonDown(pad, (EPadButton)button))
                mHandheldInput = h; // a later press in pad and button order wins
            if (isTouched(pad, (EPadButton)button))
                mHandheldHoldInput.SetBit((int)h);
        }
        // A side button means the controller is held sideways: its face buttons then name nothing this frame.
        if (
            isTouched(pad, EPadButton.leftSL)
            || isTouched(pad, EPadButton.leftSR)
            || isTouched(pad, EPadButton.rightSL)
            || isTouched(pad, EPadButton.rightSR)
        )
            mHandheldInput = HandheldInput.None;
    }

    private void watchCharacterChangeChord(EPad pad)
    {
        if (isTouched(pad, EPadButton.start) && FaceInputBuffer.GetPadButtonDown(pad, EPadButton.rightStickPress))
            mIsRequestedCharacterChange = true;
    }

    // Pressed, held or released in this frame.
    private static bool isTouched(EPad pad, EPadButton button) =>
        FaceInputBuffer.GetPadButtonDown(pad, button)
        || FaceInputBuffer.GetPadButton(pad, button)
        || FaceInputBuffer.GetPadButtonUp(pad, button);
}
