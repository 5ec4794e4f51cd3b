using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

// The ink trail of a bouncing inked face: the stains pass from the face to a trail that follows it and splashes on
// the walls it hits. After its time the painted trail becomes a still picture of the screen that fades out.
public sealed partial class FaceSvgCharacterActionInkfinInk
{
    private const float mBouncingInkTrailTimeMax = 6f; // seconds
    private const float mBouncingInkTrailFadeTimeMax = 0.5f;
    private const float mBouncingInkTrailWidthScale = 0.5f;
    private const float cTrailWidth = 100f; // the trail's width at scale 1
    private const float cTrailInkTime = -1.5f; // the face stays dark while the trail runs, and a while after
    private const int cWallSplashKinds = 3;

    private readonly bool mIsEnableInkTrail = true;
    private bool mIsActiveInkTrail;
    private bool mIsFadeInkTrail;
    private float mElapsedTime_BouncingInkTrail = cNever;
    private int mFadeInkTrailFrame;
    private float mBouncingInkTrailFadeStartTime = mBouncingInkTrailTimeMax;
    private float mBouncingInkTrailFadeAlpha;
    private FaceEffectManager2.EffectHandle? mBouncingInkTrailHandle;
    private readonly List<FaceEffectManager2.EffectHandle> mInkSplashWallHandleList = new(8);
    private readonly BoxRandom mInkSplashWallRandom = new(cWallSplashKinds);

    /// <summary>Whether a trail runs or fades.</summary>
    public bool IsExistInkTrail() => mIsActiveInkTrail || mIsFadeInkTrail;

    /// <summary>The inked face is shot out of a pipe: the trail starts at the pipe.</summary>
    public void UpdateInkTrail(
        Vector2 dokanPos,
        bool isSmallScale,
        bool isBigScale,
        float faceBoundingSizeDefaultX,
        float commonScaleMin,
        float commonScaleMax,
        float bouncingScaleBase,
        FaceEffectManager2? effectManager
    ) =>
        StartBouncing(
            dokanPos,
            isSmallScale,
            isBigScale,
            faceBoundingSizeDefaultX,
            commonScaleMin,
            commonScaleMax,
            bouncingScaleBase,
            effectManager
        );

    /// <summary>The bouncing inked face hit a wall: a splash there, and the trail jumps to it.</summary>
    public void BoundWall(
        Vector2 inkSplashPos,
        bool isSmallScale,
        bool isBigScale,
        float commonScaleMin,
        float commonScaleMax,
        float bouncingScaleBase,
        bool isInDokan,
        FaceEffectManager2? effectManager
    )
    {
        if (!mIsInkMode || mFadeInkTrailFrame != 0)
            return;
        emitWallSplash(
            inkSplashPos,
            isSmallScale,
            isBigScale,
            commonScaleMin,
            commonScaleMax,
            bouncingScaleBase,
            effectManager
        );
        if (!isInDokan)
            mBouncingInkTrailHandle?.SetPos(inkSplashPos);
    }

    /// <summary>The trail's frame: it follows the face (or waits at the pipe) and, after its time, fades.</summary>
    public void UpdateBouncingInkTrail(
        float deltaTime,
        bool isStop,
        bool isDokanInEvent,
        bool isDokanEventBouncingEnter,
        Vector2 spritePos,
        bool isInDokan,
        Vector2 dokanPos,
        Vector2 screenRectCache,
        FaceEffectManager2? effectManager
    )
    {
        if (!IsExistInkTrail())
        {
            killTrail();
            stopWallSplashes();
            effectManager?.SetEnableInkTrailImage(false);
            return;
        }
        if (isStop)
            mElapsedTime_BouncingInkTrail = MathF.Max(mElapsedTime_BouncingInkTrail, mBouncingInkTrailTimeMax);
        mElapsedTime_BouncingInkTrail += deltaTime;
        if (mBouncingInkTrailHandle != null)
        {
            bool isPastDokan =
                MathF.Abs(spritePos.X) > MathF.Abs(dokanPos.X) || MathF.Abs(spritePos.Y) > MathF.Abs(dokanPos.Y);
            Vector2 pos = isDokanInEvent && isDokanEventBouncingEnter && isPastDokan ? dokanPos : spritePos;
            if (!isInDokan)
                mBouncingInkTrailHandle.SetPos(pos);
        }
        if (mElapsedTime_BouncingInkTrail <= mBouncingInkTrailTimeMax)
        {
            mElapsedTime_Ink = 0f;
            return;
        }
        mIsActiveInkTrail = false;
        mIsFadeInkTrail = true;
        fadeTrail(screenRectCache, effectManager);
    }

    // Frame 0 paints the trail into a picture, frame 1 drops the live trail, then the picture fades out.
    private void fadeTrail(Vector2 screenRectCache, FaceEffectManager2? effectManager)
    {
        effectManager?.SetEnableInkTrailImage(true);
        switch (mFadeInkTrailFrame)
        {
            case 0:
                mBouncingInkTrailFadeAlpha = 1f;
                effectManager?.SetInkTrailEffectAlpha(mBouncingInkTrailFadeAlpha);
                effectManager?.RequestAttachInkTrailImageTexture(screenRectCache);
                break;
            case 1:
                killTrail();
                stopWallSplashes();
                mBouncingInkTrailFadeStartTime = mElapsedTime_BouncingInkTrail;
                break;
            default:
                float f = mElapsedTime_BouncingInkTrail - mBouncingInkTrailFadeStartTime;
                if (f <= mBouncingInkTrailFadeTimeMax)
                    mBouncingInkTrailFadeAlpha = 1f - Math.Clamp(f / mBouncingInkTrailFadeTimeMax, 0f, 1f);
                else
                {
                    mBouncingInkTrailFadeAlpha = 0f;
                    effectManager?.RequestDettachInkTrailImageTexture();
                    mIsFadeInkTrail = false;
                }
                effectManager?.SetInkTrailEffectAlpha(mBouncingInkTrailFadeAlpha);
                break;
        }
        mFadeInkTrailFrame++;
    }

    /// <summary>The inked face starts bouncing: its ink goes into a trail from where it stands.</summary>
    public void StartBouncing(
        Vector2 pos,
        bool isSmallScale,
        bool isBigScale,
        float faceBoundingSizeDefaultX,
        float commonScaleMin,
        float commonScaleMax,
        float bouncingScaleBase,
        FaceEffectManager2? effectManager
    )
    {
        if (!mIsEnableInkTrail || mInkedCount <= 0)
            return;
        killTrail();
        float size =
            isSmallScale ? commonScaleMin
            : isBigScale ? commonScaleMax
            : bouncingScaleBase;
        float k = faceBoundingSizeDefaultX / cTrailWidth * size * mBouncingInkTrailWidthScale;
        mBouncingInkTrailHandle = effectManager?.Emit(
            FaceEffectManager2.EffectKind.cInkTrail,
            pos,
            new Vector2(k, k),
            0f
        );
        mElapsedTime_BouncingInkTrail = 0f;
        emitWallSplash(pos, isSmallScale, isBigScale, commonScaleMin, commonScaleMax, bouncingScaleBase, effectManager);
        mInkedCount = 0;
        mIsInkMode = true;
        mElapsedTime_Ink = cTrailInkTime;
        mFadeInkTrailFrame = 0;
        mIsActiveInkTrail = true;
        mIsFadeInkTrail = false;
    }

    private void emitWallSplash(
        Vector2 pos,
        bool isSmallScale,
        bool isBigScale,
        float commonScaleMin,
        float commonScaleMax,
        float bouncingScaleBase,
        FaceEffectManager2? effectManager
    )
    {
        if (effectManager == null)
            return;
        var kind = FaceEffectManager2.EffectKind.cInkSplashWall00 + mInkSplashWallRandom.Get();
        // A base of 0 would give no size: the splash keeps its own.
        float baseScale = bouncingScaleBase > 0f ? bouncingScaleBase : 1f;
        float s =
            isSmallScale ? commonScaleMin / baseScale
            : isBigScale ? commonScaleMax / baseScale
            : 1f;
        mInkSplashWallHandleList.Add(effectManager.Emit(kind, pos, new Vector2(s, s), 0f));
    }

    private void killTrail()
    {
        mBouncingInkTrailHandle?.Kill();
        mBouncingInkTrailHandle = null;
    }

    private void stopWallSplashes()
    {
        for (int i = 0; i < mInkSplashWallHandleList.Count; i++)
            mInkSplashWallHandleList[i].Stop();
        mInkSplashWallHandleList.Clear();
    }
}
