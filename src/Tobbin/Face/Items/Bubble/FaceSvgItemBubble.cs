using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using SE = Tobbin.Sound.FaceAudioManager.AudioSEType;

namespace Tobbin.Face.Items;

/// <summary>
/// One soap bubble of the bouncing game: it pops in, floats where it was put, and breaks when the bouncing face hits
/// it, when a finger touches it, after ten seconds of waiting, or on a delayed request. It may hold a sea mine, which
/// blasts when the face hits it, or a creature. It never moves by itself.
/// </summary>
[ContentType]
public sealed class FaceSvgItemBubble : FaceSvgItemBubbleBase
{
    /// <summary>The bubble's phase.</summary>
    public enum State
    {
        Idle = 0,
        In = 1,
        Wait = 2,
        Broken = 3,
        Explosion = 4,
        DelayBreak = 5,
        cNum = 6,
    }

    /// <summary>What the bubble holds; the last three are creatures.</summary>
    public enum Content
    {
        Empty = 0,
        Bomb = 1,
        Stompel = 2,
        Shell = 3,
        Blubbet = 4,
    }

    private const float cDefaultScale = 1.2f;
    private const float cDefaultDelayBreakTime = 1f; // seconds

    // Phase lengths, in seconds: they match the design's pop-in, pop and blast.
    private const float cElapsedTimeMax_In = 0.083f;
    private const float cElapsedTimeMax_Broken = 0.6f;
    private const float cElapsedTimeMax_Explosion = 1.1f;
    private const float cAutoBreakTime = 10f;

    private const string cStateIn = "FaceEffectBubbleIn00";
    private const string cStateLoop = "FaceEffectBubbleLoop00";
    private const string cStateBroken = "FaceEffectBubbleBroken00";
    private const string cTriggerBroken = "Broken";
    private const string cTriggerAutoBroken = "AutoBroken";
    private const string cBoolBomb = "Bomb";

    /// <summary>The pictures of what the bubble may hold: the crab, the sea mine, the shell and the fish.</summary>
    [Content]
    public Node? StompelObject;

    [Content]
    public Node? BombObject;

    [Content]
    public Node? ShellObject;

    [Content]
    public Node? BlubbetObject;

    private State mState = State.Idle;
    private float mElapsedTime;
    internal float mScale = cDefaultScale;
    internal Content mContent = Content.Empty;
    private bool mIsBroken;
    private bool mIsBrokenByHit;
    private bool mIsSetDelayBreak;
    private float mDelayBreakTime = cDefaultDelayBreakTime;

    internal State CurrentState => mState;

    public void SetContent(Content content) => mContent = content;

    public void SetDefaultScale(float scale) => mScale = scale;

    public bool IsBomb() => mContent == Content.Bomb;

    /// <summary>Whether a creature floats inside.</summary>
    public bool IsStompel() => mContent is Content.Stompel or Content.Shell or Content.Blubbet;

    /// <summary>Only a waiting bubble can be hit: not while it pops in, nor once it breaks.</summary>
    public bool IsBreakable() => mState == State.Wait;

    /// <summary>The hit radius as shown.</summary>
    public float GetRadius() => HitTestRadius * mScale * mScaleByScreenAutoRotate;

    /// <summary>A finger on the bubble pops it.</summary>
    public override void SetIsTouch(bool isTouch)
    {
        base.SetIsTouch(isTouch);
        if (isTouch)
            mIsBroken = true;
    }

    public void SetIsBroken() => mIsBroken = true;

    /// <summary>The bouncing face hit it: a mine inside blasts.</summary>
    public void SetIsBrokenByHit()
    {
        mIsBroken = true;
        mIsBrokenByHit = true;
    }

    /// <summary>Breaks the bubble <paramref name="time"/> seconds from when it is next seen waiting.</summary>
    public void SetDelayBreak(float time)
    {
        mIsSetDelayBreak = true;
        mDelayBreakTime = time;
    }

    public override bool IsFocus() => false;

    /// <summary>A touched bubble does not follow the finger.</summary>
    public override void SetPosDelta(Vector2 posDelta, Vector2 speedVector) { }

    /// <summary>Whether the bubble lies off the screen by more than half its radius.</summary>
    public override bool IsOutOfScreen()
    {
        float half = GetRadius() * 0.5f;
        Vector2 p = GetPos();
        return p.X + half < worldLeft()
            || p.X - half > worldRight()
            || p.Y + half < worldBottom()
            || p.Y - half > worldTop();
    }

    protected override bool isWaiting => mState == State.Wait;

    protected override void ClearImpl()
    {
        setState(State.Idle);
        mIsBroken = false;
        mIsBrokenByHit = false;
        mIsSetDelayBreak = false;
        mDelayBreakTime = cDefaultDelayBreakTime;
        mContent = Content.Empty;
        showContent(Content.Empty);
        if (IsAnimatorRunning())
            SetAnimatorBool(cBoolBomb, false);
    }

    /// <summary>Taken: it empties and ends at once.</summary>
    protected override void setPrepareGotImpl(Vector2 targetPos) => finish();

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        switch (mState)
        {
            case State.Idle:
                popIn();
                break;
            case State.In:
                if (mElapsedTime > cElapsedTimeMax_In)
                {
                    PlayAnimation(cStateLoop);
                    setState(State.Wait);
                }
                break;
            case State.Wait:
                stepWait();
                break;
            case State.Broken:
                if (mElapsedTime > cElapsedTimeMax_Broken)
                    finish();
                break;
            case State.Explosion:
                if (mElapsedTime > cElapsedTimeMax_Explosion)
                    finish();
                break;
            case State.DelayBreak:
                if (mElapsedTime >= mDelayBreakTime)
                {
                    requestCommonSE(SE.SE_FaceSyabon);
                    SetAnimatorTrigger(cTriggerAutoBroken);
                    setState(State.Broken);
                }
                break;
        }
    }

    private void popIn()
    {
        SetScale(new Vector2(mScale, mScale));
        showContent(mContent);
        if (mContent == Content.Bomb)
            SetAnimatorBool(cBoolBomb, true);
        PlayAnimation(cStateIn);
        setState(State.In);
    }

    private void stepWait()
    {
        bool isAutoBreak = mElapsedTime > cAutoBreakTime;
        if (mIsBroken || isAutoBreak)
        {
            requestCommonSE(breakSound());
            if (mContent == Content.Bomb && mIsBrokenByHit)
            {
                SetAnimatorTrigger(cTriggerBroken);
                setState(State.Explosion);
                return;
            }
            if (mIsBroken)
                PlayAnimation(cStateBroken);
            else
                SetAnimatorTrigger(cTriggerAutoBroken);
            setState(State.Broken);
            return;
        }
        if (IsOutOfScreen())
            finish();
        else if (mIsSetDelayBreak)
        {
            mIsSetDelayBreak = false;
            setState(State.DelayBreak);
        }
    }

    // A hit sounds by what was inside, and in star mode knocks whatever is inside down; anything else just pops.
    private SE breakSound()
    {
        bool hasContent = mContent != Content.Empty;
        if (mIsStarMode && hasContent && mIsBrokenByHit)
            return SE.SE_FaceEnemyDown;
        if (mIsBrokenByHit && IsStompel())
            return SE.SE_FaceBoundEnemy;
        if (mIsBrokenByHit && IsBomb())
            return SE.SE_FaceBoundBomb;
        return SE.SE_FaceSyabon;
    }

    private void finish()
    {
        mContent = Content.Empty;
        mIsGotCompleted = true;
    }

    private void showContent(Content content)
    {
        StompelObject?.SetActive(content == Content.Stompel);
        BombObject?.SetActive(content == Content.Bomb);
        ShellObject?.SetActive(content == Content.Shell);
        BlubbetObject?.SetActive(content == Content.Blubbet);
    }

    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }
}
