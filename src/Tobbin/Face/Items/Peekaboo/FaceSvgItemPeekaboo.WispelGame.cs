using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

// The ghost game: whether a game has ghosts, how startled the face grows, and how it ends, with the ghosts bursting
// in star mode or one of them making off with the cap until a finger takes it back.
public sealed partial class FaceSvgItemPeekaboo
{
    private const float cNoticeWispelTime = 0.8f; // seconds into a boo before the face notices the ghosts
    private const float cWispelWaitTime = 0.8f; // seconds into the game before the ghosts set off
    private const float cNoticePathTime = 4f; // seconds along the first ghost's path
    private const float cSurprisePathTime = 6f;
    private const float cVanishReachBase = 180f; // a ghost nearer the centre than this plus the face's reach bursts
    private const float cVanishReachPerScale = 340f;
    private const float cWispelVanishEndTime = 2f; // seconds from the ghosts bursting to the end of the game

    /// <summary>The ghost every ghost of the game is copied from; hidden at set-up.</summary>
    [Content]
    public Node? mWispelObject;

    private WispelManager? mWispel;
    private Wispel.SettingArray[]? mWispelSettings;
    private bool mIsWispel;
    private bool mIsWispelTrigger;
    private bool mIsNoWispelTrigger;
    private bool mIsNoticeWispel;

    /// <summary>Makes the ghosts from their paths, once for each set of paths handed over.</summary>
    public void SetWispelSetting(Wispel.SettingArray[] settings)
    {
        if (mWispelObject == null || ReferenceEquals(settings, mWispelSettings))
            return;
        mWispel?.Destroy();
        mWispelSettings = settings;
        mWispel = new WispelManager(mWispelObject, settings);
    }

    /// <summary>The ghosts' paths as last handed over.</summary>
    public Wispel.SettingArray[] GetWispelSetting() => mWispelSettings ?? [];

    /// <summary>The next game has ghosts.</summary>
    public void SetWispelTrigger() => mIsWispelTrigger = true;

    /// <summary>The next game has none.</summary>
    public void SetNoWispelTrigger() => mIsNoWispelTrigger = true;

    /// <summary>This game has ghosts.</summary>
    public bool IsWispel => mIsWispel;

    /// <summary>The ghosts are still on their way and the game is not over.</summary>
    public bool IsWispelAiming() => mIsWispel && mState != State.BooEnd && mWispel != null && mWispel.IsAiming();

    public bool IsSurprisedByWispel() =>
        mIsWispel && mBooMode is BooMode.Surprise or BooMode.SurpriseMax && mState == State.Boo;

    public override Vector2 GetFocusPos() => mWispel is { } w && w.GetActiveNum() > 0 ? w.GetPos() : GetPos();

    public override bool IsFocus() => mIsWispel && mIsNoticeWispel && mWispel != null && mWispel.IsFocus();

    public override bool IsForceFocus() => IsFocus();

    private void initializeWispelLists()
    {
        mCurrentHitTestTransforms = mHitTestTransformsNormalFace;
        mCurrentHitTestRectArray.Clear();
        mWispelCapAnimator?.Play(cWispelCapWaitState);
    }

    // A game asked for with or without ghosts has them or not; otherwise it is played as the last one was.
    private void decideWispelGame()
    {
        if (mWispel == null)
            return;
        if (mIsWispelTrigger)
            mIsWispel = true;
        else if (mIsNoWispelTrigger)
            mIsWispel = false;
        mIsWispelTrigger = false;
        mIsNoWispelTrigger = false;
    }

    private void steerWispels(PeekState state)
    {
        if (!mIsWispel || mWispel == null || mWispel.IsFinish())
            return;
        switch (state)
        {
            case PeekState.Wait:
                mWispel.SetState(Wispel.State.Move);
                break;
            case >= PeekState.Peek00 and <= PeekState.Boo:
                mWispel.SetState(Wispel.State.Stop);
                break;
            default:
                mWispel.SetState(Wispel.State.RunWait);
                break;
        }
    }

    /// <summary>The ghosts' part of a covered wait; true when the ghost game ended in this step.</summary>
    private bool updateWispelWait()
    {
        if (mWispel == null)
            return false;
        bool isFinish = mWispel.IsFinish();
        bool isVanish = mIsStarMode && mWispel.CanVanish() && (isWispelNearFace() || mIsButtonHoldAny);
        if (isFinish || isVanish)
        {
            endWispelGame(isVanish);
            return true;
        }
        if (mWispel.IsWait() && mElapsedTime > cWispelWaitTime)
        {
            mWispel.PreMove(worldWidth(), worldHeight());
            mWispel.SetState(Wispel.State.Move);
        }
        return false;
    }

    private bool isWispelNearFace()
    {
        float reach = mFaceScaleRaw * cVanishReachPerScale + cVanishReachBase;
        for (int i = 0; i < mWispel!.GetActiveNum(); i++)
            if (MathF.Abs(mWispel.GetPos(i).X) < reach)
                return true;
        return false;
    }

    private void endWispelGame(bool isVanish)
    {
        mBooMode = BooMode.SurpriseMax;
        mIsNoticeWispel = true;
        mirrorCaps(mWispel!.IsFlip());
        if (isVanish)
        {
            mWispel.SetState(Wispel.State.Vanish);
            mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_ItemAppear;
            mHandAnimator?.Play(cAnimWispelCap00);
            for (int i = 0; i < mWispel.GetActiveNum(); i++)
                requestOnetimeEffect(FaceEffectManager2.EffectKind.cSmoke, mWispel.GetPos(i));
            setState(State.WispelEnd);
            return;
        }
        if (mIsCap)
            RequestReleaseCap();
        setState(State.WispelEndPre);
    }

    // Each accepted boo startles the face more, the more so the further the ghosts have come.
    private void updateBooMode()
    {
        switch (mBooMode)
        {
            case BooMode.Surprise:
                mBooMode = BooMode.SurpriseMax;
                break;
            case BooMode.Notice:
                mBooMode = BooMode.Surprise;
                break;
            case BooMode.Normal:
                if (mBooCount >= 1)
                    mBooMode = BooMode.Notice;
                float pathTime = mWispel?.GetAnimTime() ?? 0f;
                if (pathTime > cSurprisePathTime)
                {
                    mBooMode = BooMode.Surprise;
                    mIsNoticeWispel = true;
                }
                else if (pathTime > cNoticePathTime)
                    mBooMode = BooMode.Notice;
                break;
        }
    }

    private void setSurpriseMax()
    {
        mBooMode = BooMode.SurpriseMax;
        mIsNoticeWispel = true;
    }

    private void updateNoticeWispel()
    {
        if (!mIsWispel || mBooMode != BooMode.Notice || mIsNoticeWispel || mElapsedTime <= cNoticeWispelTime)
            return;
        mFacePatternBoo = FacePatternBoo.NoticeWispel;
        mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_WispelNotice;
        mIsNoticeWispel = true;
        mIsVoiceThisStep = false;
    }

    private void updateWispelGame(float deltaTime)
    {
        if (mWispel == null)
            return;
        mWispel.Calc(deltaTime);
        mWispel.PostProcess();
        var se = mWispel.PopRequestedSE();
        if (se != FaceAudioManager.AudioSEType.cNum)
            requestCommonSE(se);
    }

    private void resetWispelGame()
    {
        mWispel?.Clear();
        mIsWispelCapGone = false;
        mWispelCapAnimator?.Play(cWispelCapWaitState);
    }

    private void addWispelCancelEffects(List<CustomCancelEffectInfo> list)
    {
        if (!mIsWispel || mWispel == null || mIsWispelCapVanish)
            return;
        for (int i = 0; i < mWispel.GetActiveNum(); i++)
            list.Add(new CustomCancelEffectInfo { Position = mWispel.GetPos(i), Scale = 1f });
    }
}
