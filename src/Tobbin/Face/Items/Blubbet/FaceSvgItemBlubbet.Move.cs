using System;
using System.Numerics;
using Tobbin.Sound;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Items;

// On its way: the big arc over the screen from an upper corner, or the hops along the bottom from a lower one; and
// the face's fear as it comes close.
public sealed partial class FaceSvgItemBlubbet
{
    // The arc's progress speed (per second): slowing over the face, speeding up after it.
    private const float cMoveUpProgressSpdStart = 0.3f;
    private const float cMoveUpSlowUntil = 0.3f;
    private const float cMoveUpSlowDown = 0.14f; // per second, per second
    private const float cMoveUpSpdMin = 0.1f;
    private const float cMoveUpFastFrom = 0.465f;
    private const float cMoveUpSpeedUp = 0.2f;

    // The arc rises from 10 above the screen's bottom to 1010 above it in the middle (unscaled units).
    private const float cMoveUpBase = 1200f;
    private const float cMoveUpRise = 1000f;
    private const float cMoveUpTilt = 60f; // degrees over the whole arc
    private const float cMoveUpWidth = 0.7f; // the arc's half width for a given screen: 0.5 x 1.4

    // The bottom swim on a landscape screen (seconds, units times s).
    private const float cBottomHop0End = 1.8f;
    private const float cBottomHop1Begin = 1.9f;
    private const float cBottomHop1End = 4.6f;
    private const float cBottomHop1Length = 2.6999998f;
    private const float cBottomHop1Height = 330f;
    private const float cBottomHop1Peak = 1.15f;
    private const float cBottomHop2Begin = 4.7f;

    // The portrait hops cross the middle with a gap of 0.1 s; their top comes at this share of a hop.
    private const float cVerticalHalfGap = 0.05f;
    private const float cVerticalTopShare = 0.44444448f;
    private const float cVerticalHopDivisor = 1.8f;

    // Screens from 4:3 (0) to 16:9 (1): the short side over the long.
    private const float cAspect4_3 = 0.75f;
    private const float cAspectSpan = 0.1875f;

    // The face fears the fish within this band of the screen: ((W - 800) x 0.5 x 2/3 + 400) x 0.8.
    private const float cNearWidthBase = 800f;
    private const float cNearWidthShare = 1f / 3f;
    private const float cNearWidthMin = 400f;
    private const float cNearWidthScale = 0.8f;

    private void calcMove(float deltaTime)
    {
        if (isUp())
            calcMoveUp(deltaTime);
        else
            calcMoveBottom();
        if (mState != State.Move)
            return;
        calcFaceReaction();
        calcCommonChecks();
    }

    private void calcMoveUp(float deltaTime)
    {
        float halfWidth = calcMoveUpStartPosX();
        if (mMoveUpProgress < cMoveUpSlowUntil)
            mMoveUpProgressSpd = MathF.Max(mMoveUpProgressSpd - cMoveUpSlowDown * deltaTime, cMoveUpSpdMin);
        else if (mMoveUpProgress >= cMoveUpFastFrom)
            mMoveUpProgressSpd += cMoveUpSpeedUp * deltaTime;
        mMoveUpProgress = Math.Clamp(mMoveUpProgress + mMoveUpProgressSpd * deltaTime, 0f, 1f);
        float b = halfWidth * (1f - 2f * mMoveUpProgress);
        float share = halfWidth > 0f ? b / halfWidth : 0f;
        float y = worldBottom() - cFloorDepth + cMoveUpBase - cMoveUpRise * share * share;
        SetPos(new Vector2(isR() ? b : -b, y));
        setAngleEmp(cMoveUpTilt * mMoveUpProgress);
        if (mMoveUpProgress >= 1f)
            setState(State.MoveOut);
    }

    /// <summary>The arc's half width: beyond the screen's edge, wider on a wide screen.</summary>
    private float calcMoveUpStartPosX()
    {
        float w = worldWidth();
        float r = Math.Clamp(aspectShare(), 0f, 1f);
        float p = mMoveUpPortraitStartPosParam16_9 * r + mMoveUpPortraitStartPosParam4_3 * (1f - r);
        return (w / s * p + w * (1f - p)) * cMoveUpWidth;
    }

    // 0 on a 4:3 screen, 1 on 16:9, beyond on longer ones.
    private float aspectShare()
    {
        float w = worldWidth();
        float h = worldHeight();
        float longSide = MathF.Max(w, h);
        float ratio = longSide > 0f ? MathF.Min(w, h) / longSide : cAspect4_3;
        return (cAspect4_3 - ratio) / cAspectSpan;
    }

    private void calcMoveBottom()
    {
        float t = mElapsedTime;
        float oldY = GetPos().Y;
        bool isVertical = !mIsScreenLandscape;
        float length = isVertical ? mElapsedTimeMax_MoveBottomVertical : mElapsedTimeMax_MoveBottom;
        bool hasRun = isVertical
            ? calcMoveBottomVertical(t, length, oldY, out float y, out float e)
            : calcMoveBottomLandscape(t, length, oldY, out y, out e);
        if (hasRun)
            setAngleEmp(cTiltRange * Math.Clamp(e, 0f, 1f) + cTiltFrom);

        float q = Math.Clamp(t / length, 0f, 1f);
        float halfFish = 0.5f * GetDefaultSizeDelta().X;
        float x = q * (worldLeft() - halfFish) + (1f - q) * (worldRight() + halfFish);
        if (mStartPosKind == StartPosKind.LD)
            x = -x;

        float firstHopEnd = isVertical ? length * 0.5f - cVerticalHalfGap : cBottomHop0End;
        requestBottomSplashes(t, x, oldY, y, firstHopEnd);
        SetPos(new Vector2(x, y));
        if (t > length)
            setState(State.MoveOut);
    }

    private bool calcMoveBottomLandscape(float t, float length, float oldY, out float y, out float e)
    {
        float floor = floorY();
        y = oldY;
        e = 0f;
        if (t < cBottomHop0End)
        {
            // Out of the water from the top of the entrance's last hop, and back under.
            float c = -cBottomHop1Height * s;
            float v = (100f * s - 0.64f * c) / 0.8f;
            y = floor + 200f * s + v * t + c * t * t;
            e = t / cBottomHop0End;
            return true;
        }
        if (t > cBottomHop1Begin && t < cBottomHop1End)
        {
            float tt = t - cBottomHop1Begin;
            float a = cBottomHop1Height * s / (0.5f * cBottomHop1Peak * cBottomHop1Peak);
            y = floor - cWaterDepth * s + cBottomHop1Peak * a * tt - 0.5f * a * tt * tt;
            e = tt / cBottomHop1Length;
            return true;
        }
        if (t > cBottomHop2Begin && t < length)
        {
            // The last leap climbs out at the far side.
            float tt = t - cBottomHop2Begin;
            float d = 0.5f * 100f * s / 0.32000002f;
            y = floor - cWaterDepth * s + (cBottomHop1Height * s + d) * tt - d * tt * tt;
            e = tt / (length - cBottomHop2Begin);
            return true;
        }
        return false;
    }

    private bool calcMoveBottomVertical(float t, float length, float oldY, out float y, out float e)
    {
        float floor = floorY();
        float r = aspectShare();
        float start = s * (mMoveBottomVerticalStartPosY16_9 * r + mMoveBottomVerticalStartPosY4_3 * (1f - r));
        float high = s * (mMoveBottomVerticalHighestPosY16_9 * r + mMoveBottomVerticalHighestPosY4_3 * (1f - r));
        float low = s * (mMoveBottomVerticalLowestPosY16_9 * r + mMoveBottomVerticalLowestPosY4_3 * (1f - r));
        float t1 = length * 0.5f - cVerticalHalfGap;
        float t2 = length * 0.5f + cVerticalHalfGap;
        y = oldY;
        e = 0f;
        if (t < t1)
        {
            float span = t1 / cVerticalHopDivisor;
            float k = (high - low) / (span * span);
            float f = t1 * cVerticalTopShare;
            float v = (high - start + k * f * f) / f;
            y = floor + start + v * t - k * t * t;
            e = t / t1;
            return true;
        }
        if (t > t2 && t < length)
        {
            float tt = t - t2;
            float g = (length - t2) * cVerticalTopShare;
            float k = (high - start) / (g * g);
            float h = (length - t2) / cVerticalHopDivisor;
            float v = (high - low + k * h * h) / h;
            y = floor + low + v * tt - k * tt * tt;
            e = tt / (length - t2);
            return true;
        }
        return false;
    }

    // Rising through the upper water line after the first hop, and falling through the lower one, the fish splashes
    // a little behind itself.
    private void requestBottomSplashes(float t, float x, float oldY, float newY, float firstHopEnd)
    {
        float behind = mStartPosKind == StartPosKind.LD ? 1f : -1f;
        float upLine = worldBottom() + mWorldBottomOffsetForEffectUp;
        float downLine = worldBottom() + mWorldBottomOffsetForEffectDown;
        if (t > firstHopEnd && oldY < upLine && newY >= upLine)
            requestSplash(
                x + behind * mEffectPosOffsetForEffectUp,
                isR(),
                isUp: true,
                FaceAudioManager.AudioSEType.Voice_Face_SplashShallowOut
            );
        if (oldY > downLine && newY <= downLine)
            requestSplash(
                x + behind * mEffectPosOffsetForEffectDown,
                isR(),
                isUp: false,
                FaceAudioManager.AudioSEType.Voice_Face_SplashShallow
            );
    }

    // Relaxed once it has passed the middle; afraid when it comes near, unless the page asked otherwise just then.
    private void calcFaceReaction()
    {
        float x = GetPos().X;
        if (isR() ? x < 0f : x > 0f)
        {
            requestFace(SituationType.BlubbetRelax);
            return;
        }
        float w = ((worldWidth() - cNearWidthBase) * 0.5f * 2f * cNearWidthShare + cNearWidthMin) * cNearWidthScale;
        bool isNear = isR() ? x < w : x > -w;
        if (isNear && !mIsIgnoreSurprisedReactionCheck)
        {
            mIsIgnoreSurprisedReactionCheck = true;
            mIsIgnoreSurprisedReaction = mIgnoreSurprisedReactionRequest;
        }
        if (!isNear || mIsIgnoreSurprisedReaction)
        {
            requestFace(SituationType.BlubbetNotice);
            return;
        }
        requestFace(SituationType.BlubbetFear);
        if (mIsSurprisedVoice)
            return;
        mIsSurprisedVoice = true;
        mRequestedVoice = FaceAudioManager.AudioVoiceType.Voice_Face_BlubbetSurprise;
    }
}
