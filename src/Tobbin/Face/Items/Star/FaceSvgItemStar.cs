using System;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sound;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Items;

/// <summary>
/// The star. It comes in from above the screen, out of the question block or out of the pulled-off cap, circles the
/// face on a widening oval while he follows it with his eyes, and flies off when nobody takes it. Grabbed, it stops
/// in the finger; let go inside the face it is caught (the page starts star mode), let go elsewhere it slides, spins
/// up and runs a scripted rampage round the face. It ends by raising its got flag in every case; the page tells a
/// caught star from the others by <see cref="IsCatch"/>.
/// </summary>
[ContentType]
public sealed partial class FaceSvgItemStar : FaceSvgItemBase
{
    public enum State
    {
        In = 0,
        Jump = 1,
        PreLoop = 2,
        Loop = 3,
        PreRampage = 4,
        Rampage = 5,
        RampageCorabel = 6,
        Stop = 7,
        Out = 8,
        IdleInBox = 9,
        AppearFromBox = 10,
        IdleInButton = 11,
        AppearFromButton = 12,
    }

    /// <summary>The sparkles round the star; they keep their size on a turned screen.</summary>
    [Content]
    public Node[] mTwinkleEffectTransformList = [];

    private Vector2[] mTwinkleEffectScaleBaseList = [];

    private const float cFrame = 0.016666668f; // one reference frame of 1/60 s
    private const float cDefaultSize = 360f;
    private const float cBoxScale = 0.5f; // the star's size inside the block and under the button
    private const string cTouchBool = "Touch";
    private const string cSpinLoop00 = "FaceEventStarSpinLoop00";
    private const string cSpinLoop01 = "FaceEventStarSpinLoop01";

    private State mState = State.In;
    private float mStateTime; // 0 during a state's first step
    private int mSubState;
    private bool mIsFirstStep = true;

    private Vector2 mCenterPos;
    private Vector2 mSpeedPerSecond; // units per second of the last move
    private Vector2 mStarFocusPos;
    private bool mIsStarFocus = true;
    private bool mIsCatch;
    private bool mIsFastMoveIn;
    private bool mIsStopStarAppearSE;
    private bool mIsTouchForce;
    private bool mIsReverse; // the entrance is mirrored and the orbit turns clockwise
    private readonly BoxRandom mReverseRandom = new(2);
    private ECharacterType mCharacterType = ECharacterType.Tobbin;

    /// <summary>The state the star is in.</summary>
    public State CurrentState => mState;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = false;
        mDefaultSizeDelta = new Vector2(cDefaultSize, cDefaultSize);
        mTwinkleEffectScaleBaseList = new Vector2[mTwinkleEffectTransformList.Length];
        for (int i = 0; i < mTwinkleEffectTransformList.Length; i++)
            mTwinkleEffectScaleBaseList[i] = mTwinkleEffectTransformList[i].LocalScale;
        Init();
    }

    protected override void ClearImpl()
    {
        Init();
        mIsOverrideInStartPos = false;
        mOverrideInStartPosForCap = false;
        mOverrideInStartPosForButtonInput = false;
        mIsOverrideInStartScale = false;
        mOverrideInStartScale = 1f;
        mIsCatch = false;
        mIsFastMoveIn = false;
        mIsStopStarAppearSE = false;
        mIsTouchForce = false;
        SetAnimatorBool(cTouchBool, false);
    }

    public override void SetCharacterSetting(ECharacterType type) => mCharacterType = type;

    public override Vector2 GetFocusPos() => mStarFocusPos;

    public override bool IsForceFocus() => true;

    public override bool IsFocus() => mIsStarFocus;

    public override bool CanTouch() =>
        mState switch
        {
            State.PreRampage
            or State.Rampage
            or State.RampageCorabel
            or State.IdleInBox
            or State.AppearFromBox
            or State.IdleInButton
            or State.AppearFromButton => false,
            State.In => !mOverrideInStartPosForCap,
            _ => true,
        };

    public override bool CanCatch() => CanTouch();

    public override void SetIsTouch(bool isTouch)
    {
        if (mState is State.PreRampage or State.Rampage or State.RampageCorabel or State.Out)
        {
            mIsTouch = false;
            return;
        }
        if (isTouch != mIsTouch)
            requestCommonSE(
                isTouch ? FaceAudioManager.AudioSEType.SE_FaceItemPick : FaceAudioManager.AudioSEType.SE_FaceItemDrop
            );
        mIsTouch = isTouch;
    }

    /// <summary>Back at the top of the screen, waiting to come in.</summary>
    public void Init()
    {
        SetStarPosition(0f, InStartY);
        ChangeState(State.In);
        mIsStarFocus = true;
    }

    /// <summary>Let go inside the face: the page has caught it.</summary>
    public void SetCatch()
    {
        mIsGotCompleted = true;
        mIsCatch = true;
    }

    /// <summary>Counts as touched for one step.</summary>
    public void SetIsTouchForce() => mIsTouchForce = true;

    public bool IsCatch() => mIsCatch;

    /// <summary>The page stops the star's waiting music once the star has been thrown.</summary>
    public bool IsStopStarAppearSE() => mIsStopStarAppearSE;

    public bool IsAfterRampage() => mState is State.Rampage or State.RampageCorabel or State.Out;

    /// <summary>While this holds the face calls to the star now and then.</summary>
    public bool IsVoiceState() => mState is State.Jump or State.PreLoop || (mState == State.Loop && !IsOutOfScreen());

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if ((mIsTouch || mIsTouchForce) && mState != State.Stop)
            ChangeState(State.Stop);
        float s = mScaleByScreenAutoRotate;
        for (int i = 0; i < mTwinkleEffectTransformList.Length; i++)
            mTwinkleEffectTransformList[i].LocalScale = mTwinkleEffectScaleBaseList[i] * s;
        var before = mState;
        bool wasFirstStep = mIsFirstStep;
        calcState(deltaTime);
        if (mState == before)
        {
            mStateTime += deltaTime;
            if (wasFirstStep)
                mIsFirstStep = false;
        }
        mIsTouchForce = false;
    }

    private void calcState(float deltaTime)
    {
        switch (mState)
        {
            case State.In:
                CalcStateIn(deltaTime);
                break;
            case State.Jump:
                CalcStateJump(deltaTime);
                break;
            case State.PreLoop:
                CalcStatePreLoop(deltaTime);
                break;
            case State.Loop:
                CalcStateLoop(deltaTime);
                break;
            case State.PreRampage:
                CalcStatePreRampage(deltaTime);
                break;
            case State.Rampage:
                CalcStateRampage(deltaTime);
                break;
            case State.RampageCorabel:
                CalcStateRampageCorabel(deltaTime);
                break;
            case State.Stop:
                CalcStateStop(deltaTime);
                break;
            case State.Out:
                CalcStateOut(deltaTime);
                break;
            case State.IdleInBox:
                CalcStateIdleInBox(deltaTime);
                break;
            case State.AppearFromBox:
                CalcStateAppearFromBox(deltaTime);
                break;
            case State.IdleInButton:
                CalcStateIdleInButton(deltaTime);
                break;
            case State.AppearFromButton:
                CalcStateAppearFromButton(deltaTime);
                break;
        }
    }

    /// <summary>A new state with its clock and step at 0.</summary>
    public void ChangeState(State next)
    {
        mState = next;
        mStateTime = 0f;
        mSubState = 0;
        mIsFirstStep = true;
    }

    /// <summary>Moves the star and the point the face looks at.</summary>
    public void SetStarPosition(float x, float y) => SetStarPositionAndFocus(x, y, x, y);

    public void SetStarPositionAndFocus(float x, float y, float fx, float fy)
    {
        SetPos(new Vector2(x, y));
        mStarFocusPos = new Vector2(fx, fy);
    }

    public void SpiralEyes(bool isClockwise) => RequestSpiralEyes(isClockwise);

    // A flying move: the speed is what the move took per second. A step without time keeps the speed it had.
    private void flyTo(Vector2 next, float deltaTime)
    {
        if (deltaTime > 0f)
            mSpeedPerSecond = (next - GetPos()) / deltaTime;
        SetStarPosition(next.X, next.Y);
    }

    private void flyTo(Vector2 next, Vector2 focus, float deltaTime)
    {
        if (deltaTime > 0f)
            mSpeedPerSecond = (next - GetPos()) / deltaTime;
        SetStarPositionAndFocus(next.X, next.Y, focus.X, focus.Y);
    }

    private void setUniformScale(float scale) => SetScale(new Vector2(scale, scale));

    private void requestStarLoopFace() => RequestFacePattern(SituationType.StarLoop);

    private static float clamp01(float r) => Math.Clamp(r, 0f, 1f);

    /// <summary>Smoothstep from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Lerp3(float from, float to, float r)
    {
        r = clamp01(r);
        return from + (to - from) * (3f - 2f * r) * r * r;
    }

    /// <summary>Fast at the start, easing into <paramref name="to"/>.</summary>
    public static float LerpS(float from, float to, float r) =>
        from + (to - from) * MathF.Sin(clamp01(r) * MathF.PI * 0.5f);

    /// <summary>Slow at the start, arriving at speed.</summary>
    public static float LerpC(float from, float to, float r) =>
        from + (to - from) * (1f - MathF.Cos(clamp01(r) * MathF.PI * 0.5f));
}
