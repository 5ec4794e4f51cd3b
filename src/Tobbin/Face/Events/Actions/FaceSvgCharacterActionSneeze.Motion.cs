using System;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

// The sneeze's jolt of the face sprite, and the end of the sneeze it brings.
public partial class FaceSvgCharacterActionSneeze
{
    private const float cSneezeAnimationWidth = 20f; // hop of a small sneeze
    private const float cSneezeFinishAnimationTop = 45f; // the big sneeze's wind-up height
    private const float cSneezeFinishAnimationBottom = -65f; // where the big sneeze throws the face
    private const float cSneezeShakeWidth = 80f;
    private const float cSneezeShakeWidthForBigScale = 500f;
    private const float cShakeStartSkew = 1.2f; // the first sideways swing goes this much further

    // The shake in 35 beats: each swing takes this many, and the offset eases between the corners below.
    private const float cShakeBeats = 35f;
    private static readonly int[] sShakeSegmentBeats = { 3, 5, 4, 5, 5, 5, 4, 4 };

    // Corners of the shake in units of its current amplitude, x then y; each swing ends where the next starts.
    private static readonly float[] sShakeCornersX = { 0f, 0f, cShakeStartSkew, -1f, 1f, -1f, 1f, -1f, 0f };
    private static readonly float[] sShakeCornersY = { 0f, -1f, 1f, -1f, 1f, -1f, 1f, -1f, 0f };

    // Where the big sneeze's phases start (seconds into it).
    private const float cHoldTopStart = cFinishStep0;
    private const float cDropStart = cHoldTopStart + cFinishStep1;
    private const float cShakeStart = cDropStart + cFinishStep2;
    private const float cHoldBottomStart = cShakeStart + cFinishStep3;
    private const float cRiseStart = cHoldBottomStart + cFinishStep4;
    private const float cRestStart = cRiseStart + cFinishStep5;

    /// <summary>
    /// One frame of the sprite's motion. The positions are absolute sprite positions; the base comes back while no
    /// sneeze moves the face. <paramref name="isSneezeState"/> is the face state of a sneeze, and
    /// <paramref name="outerSneezeTimeLimit"/> a limit of that state that cuts the motion short.
    /// </summary>
    public void UpdateSpritePosAnimation(
        out float spritePosX,
        out float spritePosY,
        out bool isSneezeBeardStopTiming,
        out bool isAfterSneezeVoiceTiming,
        out bool isEyeBlink,
        out bool isSneezeStateEnd,
        out bool isSneezeModeEndTiming,
        float baseSpritePosX,
        float baseSpritePosY,
        bool isBigScale,
        float deltaTime,
        bool isSneezeState,
        bool isTouchFaceReal,
        bool isSneezeTouchable,
        float outerSneezeTimeLimit
    )
    {
        spritePosX = baseSpritePosX;
        spritePosY = baseSpritePosY;
        isSneezeBeardStopTiming = false;
        isAfterSneezeVoiceTiming = false;
        isEyeBlink = false;
        isSneezeStateEnd = false;
        isSneezeModeEndTiming = false;
        mElapsedTime_SneezeAnimation += deltaTime;
        float t = mElapsedTime_SneezeAnimation;
        float length = mSneezeAnimationTimeMax[mSneezeLevel];

        if (t < length && (!isSneezeState || t < outerSneezeTimeLimit))
        {
            if (mSneezeLevel < mSneezeLevelMax)
                spritePosY = cSneezeAnimationWidth * MathF.Sin(MathF.PI * ease(t / length));
            else
            {
                mSneezeAnimationTimeMax[mSneezeLevel] = cFinishTotalTime;
                length = cFinishTotalTime;
                calcFinishMotion(
                    ref spritePosX,
                    ref spritePosY,
                    ref isSneezeBeardStopTiming,
                    ref isAfterSneezeVoiceTiming,
                    t,
                    isBigScale
                );
            }
        }

        bool isBigSneeze = mSneezeLevel == mSneezeLevelMax;
        if (t >= length && isSneezeState)
        {
            isSneezeStateEnd = true;
            if (isBigSneeze)
                endBigSneeze(out isEyeBlink, out isSneezeBeardStopTiming, out isSneezeModeEndTiming);
        }
        else if (
            mIsSneezeMode
            && isBigSneeze
            && (!isSneezeState || (isTouchFaceReal && (t >= cFinishEndingTime || isSneezeTouchable)))
        )
            endBigSneeze(out isEyeBlink, out isSneezeBeardStopTiming, out isSneezeModeEndTiming);
    }

    /// <summary>The big sneeze: wind up, hold, drop, shake, hold low, rise, and rest at the base.</summary>
    private void calcFinishMotion(
        ref float x,
        ref float y,
        ref bool isSneezeBeardStopTiming,
        ref bool isAfterSneezeVoiceTiming,
        float t,
        bool isBigScale
    )
    {
        const float top = cSneezeFinishAnimationTop;
        const float bottom = cSneezeFinishAnimationBottom;
        if (t < cHoldTopStart)
            y = top * ease(t / cFinishStep0);
        else if (t < cDropStart)
        {
            y = top;
            isSneezeBeardStopTiming = true;
        }
        else if (t < cShakeStart)
            y = top + (bottom - top) * ease((t - cDropStart) / cFinishStep2);
        else if (t < cHoldBottomStart)
            calcShake(out x, out y, t - cShakeStart, isBigScale);
        else if (t < cRiseStart)
            y = bottom;
        else if (t < cRestStart)
            y = bottom - bottom * ease((t - cRiseStart) / cFinishStep5);
        else if (!mIsAfterSneezeVoice)
        {
            mIsAfterSneezeVoice = true;
            isAfterSneezeVoiceTiming = true;
        }
    }

    /// <summary>The shake about the low point, dying away over its time; <paramref name="d"/> is seconds into it.</summary>
    private static void calcShake(out float x, out float y, float d, bool isBigScale)
    {
        const float c = cFinishStep3;
        float amplitude = isBigScale ? cSneezeShakeWidthForBigScale : cSneezeShakeWidth;
        float f = amplitude * (1f - Math.Clamp(d / c, 0f, 1f));
        float beat = c / cShakeBeats; // seconds
        int last = sShakeSegmentBeats.Length - 1;
        int segment = 0;
        float start = 0f;
        while (segment < last && d >= start + sShakeSegmentBeats[segment] * beat)
        {
            start += sShakeSegmentBeats[segment] * beat;
            segment++;
        }
        float e = ease((d - start) / (sShakeSegmentBeats[segment] * beat));
        float ox = sShakeCornersX[segment] + (sShakeCornersX[segment + 1] - sShakeCornersX[segment]) * e;
        float oy = sShakeCornersY[segment] + (sShakeCornersY[segment + 1] - sShakeCornersY[segment]) * e;
        x = f * ox;
        y = cSneezeFinishAnimationBottom + f * oy;
    }

    private void endBigSneeze(out bool isEyeBlink, out bool isSneezeBeardStopTiming, out bool isSneezeModeEndTiming)
    {
        isEyeBlink = true;
        isSneezeBeardStopTiming = true;
        isSneezeModeEndTiming = true;
        Cancel();
    }

    private static float ease(float t) => FaceUtil.EaseInOut(Math.Clamp(t, 0f, 1f));
}
