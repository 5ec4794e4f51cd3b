using System;
using System.Numerics;

namespace Tobbin.Face.Events;

// The two ways a run ends with a show. A normal or big face flies straight off the screen, waits below it and comes
// back to confetti. A small face knocked off flies at the viewer until it passes the camera.
public sealed partial class FaceSvgCharacterActionBouncing
{
    public enum BouncingFinaleState
    {
        Out = 0,
        WaitForIn = 1,
        In = 2,
    }

    private const float cFinaleWaitForInTime = 1f; // seconds parked below the screen
    private const float cFinaleConfettiLeftTime = 0.2f; // seconds into the return
    private const float cFinaleConfettiRightTime = 0.4f;
    private static readonly Vector2 cFinaleConfettiFirstPos = new(0f, -100f);

    // The small face's flight to the viewer: it starts 12000 deep, reaches the viewer's plane (depth 0) after
    // 0.7 s, seen from 2000 in front of the screen. Sideways it closes to the centre when its depth is 2000.
    private const float cSmallOutDepth = 12000f;
    private const float cSmallOutTime = 0.7f; // seconds
    private const float cSmallOutViewerDistance = 2000f;
    private const float cSmallOutCentreTime = 0.58333333f; // seconds: 0.7 x 10000 / 12000
    private const float cSmallOutWorldScale = 6f; // the start position in the deep world
    private const float cSmallOutRise = 4870f; // world height gained over the flight
    private const float cSmallOutGravity = 13000f; // world units per second squared, halved
    private const float cSmallOutScale = 0.5f; // the face's size at the start depth
    private const float cSmallOutSurpriseTime = 0.35f; // seconds of surprise before the eyes spiral
    private const float cSmallOutWaitTime = 2f; // seconds before the page brings the face back
    private const float cBouncingOutRotateSpeed = 20f; // degrees per 1/60 s

    private BouncingFinaleState mBouncingFinaleState = BouncingFinaleState.Out;
    private float mElapsedTime_BouncingFinaleState;
    private Vector2 mBouncingOutStartPos;
    private bool mIsEmitBouncingFinaleConfetti0;
    private bool mIsEmitBouncingFinaleConfetti1;

    public BouncingFinaleState FinaleState => mBouncingFinaleState;

    /// <summary>Sets the finale state and restarts its time; going out remembers where from.</summary>
    public void SetBouncingFinaleState(BouncingFinaleState state, Vector2 spritePos)
    {
        mBouncingFinaleState = state;
        mElapsedTime_BouncingFinaleState = 0f;
        if (state == BouncingFinaleState.Out)
            mBouncingOutStartPos = spritePos;
    }

    /// <summary>The finale of a normal or big face: straight off the screen, a wait below it, back with confetti.</summary>
    public void UpdateBouncingFinale(
        out bool isDirtySpritePos,
        out Vector2 newSpritePos,
        out bool isDirtySpriteAngle,
        out float addSpritePosAngle,
        out bool isDirtySpriteVel,
        out Vector2 newSpriteVel,
        out bool isOutOfScreen,
        out bool isWaitForIn,
        out bool isFinaleStatePraise,
        out bool isIn,
        out bool isEmitBouncingFinaleConfetti,
        float deltaTime,
        Vector2 spritePosBase,
        Vector2 faceBoundingSizeDefault,
        float currentCommonScale,
        bool isSpriteSpinRotate,
        float worldTop,
        float worldBottom,
        float worldLeft,
        float worldRight,
        FaceEffectManager2 effectManager
    )
    {
        isDirtySpritePos = false;
        newSpritePos = Vector2.Zero;
        isDirtySpriteAngle = false;
        addSpritePosAngle = 0f;
        isDirtySpriteVel = false;
        newSpriteVel = Vector2.Zero;
        isOutOfScreen = false;
        isWaitForIn = false;
        isFinaleStatePraise = false;
        isIn = false;
        isEmitBouncingFinaleConfetti = false;
        mElapsedTime_AfterSpinToBouncing += deltaTime;
        mElapsedTime_BouncingFinaleState += deltaTime;
        switch (mBouncingFinaleState)
        {
            case BouncingFinaleState.Out:
                float frames = deltaTime / cFrameTime;
                newSpriteVel = mBouncingMoveVec * MathF.Max(0f, frames * mCurrentBouncingSpeed) * cFramesPerSecond;
                isDirtySpriteVel = true;
                newSpritePos = spritePosBase + newSpriteVel / cFramesPerSecond;
                isDirtySpritePos = true;
                if (!isSpriteSpinRotate)
                {
                    mCurrentBouncingRotateSpeed =
                        signOf(mCurrentBouncingRotateSpeed) * mStartBouncingRotateSpeed * speedShare();
                    addSpritePosAngle = frames * mCurrentBouncingRotateSpeed;
                    isDirtySpriteAngle = true;
                }
                if (
                    MathF.Abs(newSpritePos.X) > mFaceWidth + worldRight
                    || MathF.Abs(newSpritePos.Y) > mFaceHeight + worldTop
                )
                {
                    mIsBouncingFacePartsSet = false;
                    SetBouncingFinaleState(BouncingFinaleState.WaitForIn, newSpritePos);
                    isOutOfScreen = true;
                }
                break;
            case BouncingFinaleState.WaitForIn:
                isWaitForIn = true;
                newSpritePos = new Vector2(0f, 2f * worldBottom); // parked below the screen
                isDirtySpritePos = true;
                if (mElapsedTime_BouncingFinaleState > cFinaleWaitForInTime)
                {
                    isFinaleStatePraise = true;
                    effectManager.Emit(
                        FaceEffectManager2.EffectKind.cConfetti,
                        cFinaleConfettiFirstPos,
                        Vector2.One,
                        0f
                    );
                    mIsEmitBouncingFinaleConfetti0 = false;
                    mIsEmitBouncingFinaleConfetti1 = false;
                    SetBouncingFinaleState(BouncingFinaleState.In, newSpritePos);
                }
                break;
            case BouncingFinaleState.In:
                isIn = true;
                newSpritePos = Vector2.Zero;
                isDirtySpritePos = true;
                if (!mIsEmitBouncingFinaleConfetti0 && mElapsedTime_BouncingFinaleState > cFinaleConfettiLeftTime)
                {
                    mIsEmitBouncingFinaleConfetti0 = true;
                    effectManager.Emit(
                        FaceEffectManager2.EffectKind.cConfetti,
                        new Vector2(worldLeft / 2f, 0f),
                        Vector2.One,
                        0f
                    );
                }
                if (!mIsEmitBouncingFinaleConfetti1 && mElapsedTime_BouncingFinaleState > cFinaleConfettiRightTime)
                {
                    mIsEmitBouncingFinaleConfetti1 = true;
                    effectManager.Emit(
                        FaceEffectManager2.EffectKind.cConfetti,
                        new Vector2(worldRight / 2f, 0f),
                        Vector2.One,
                        0f
                    );
                }
                isEmitBouncingFinaleConfetti = mIsEmitBouncingFinaleConfetti0 && mIsEmitBouncingFinaleConfetti1;
                break;
        }
    }

    /// <summary>
    /// The finale of a small face knocked off: it flies out of the screen at the viewer, surprised and then dizzy,
    /// and after a wait the page brings the face back.
    /// </summary>
    public void UpdateBouncingFinaleForSmall(
        out bool isDirtySpritePos,
        out Vector2 newSpritePos,
        out bool isDirtySpriteAngle,
        out float addSpritePosAngle,
        out bool isOut,
        out bool isOutOfScreen,
        out bool isSurprise,
        out bool isSpiralEyes,
        out bool isWaitForIn,
        out bool isEndBouncingFinaleState,
        float deltaTime,
        Vector2 spritePos
    )
    {
        isDirtySpritePos = false;
        newSpritePos = Vector2.Zero;
        isDirtySpriteAngle = false;
        addSpritePosAngle = 0f;
        isOut = false;
        isOutOfScreen = false;
        isSurprise = false;
        isSpiralEyes = false;
        isWaitForIn = false;
        isEndBouncingFinaleState = false;
        mElapsedTime_AfterSpinToBouncing += deltaTime;
        mElapsedTime_BouncingFinaleState += deltaTime;
        float t = mElapsedTime_BouncingFinaleState;
        switch (mBouncingFinaleState)
        {
            case BouncingFinaleState.Out:
                isOut = true;
                float z = cSmallOutDepth - cSmallOutDepth * t / cSmallOutTime;
                // At and past the viewer's plane the projection has no meaning: the face keeps its last place.
                if (z > 0f)
                {
                    var start = mBouncingOutStartPos * cSmallOutWorldScale;
                    float x = start.X * (1f - t / cSmallOutCentreTime);
                    float y = start.Y + t * (cSmallOutRise - start.Y) / cSmallOutTime - cSmallOutGravity * t * t;
                    newSpritePos = new Vector2(x, y) * (cSmallOutViewerDistance / z);
                    isDirtySpritePos = true;
                    mCurrentBouncingScale = cSmallOutDepth / z * cSmallOutScale;
                }
                float spin = cBouncingOutRotateSpeed * signOf(mCurrentBouncingRotateSpeed);
                addSpritePosAngle = deltaTime / cFrameTime * spin;
                isDirtySpriteAngle = true;
                if (z < 0f)
                {
                    isOutOfScreen = true;
                    SetBouncingFinaleState(BouncingFinaleState.WaitForIn, spritePos);
                    mIsBouncingFacePartsSet = false;
                }
                if (t < cSmallOutSurpriseTime)
                    isSurprise = true;
                else
                    isSpiralEyes = true;
                break;
            case BouncingFinaleState.WaitForIn:
                isWaitForIn = true;
                if (t > cSmallOutWaitTime)
                    isEndBouncingFinaleState = true;
                break;
            case BouncingFinaleState.In:
                break;
        }
    }
}
