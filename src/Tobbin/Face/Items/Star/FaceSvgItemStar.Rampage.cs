using System;
using System.Numerics;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Items;

// The rampage: a scripted six seconds in which the star whirls round the face, the face turns after it, its eyes
// spin and it blinks itself awake again. Times in the scripts are frames of 1/60 s.
public sealed partial class FaceSvgItemStar
{
    private const float cFramesPerSecond = 60f;
    private const float cDegToRad = 0.017453292f;
    private const float cSkipFrom = 80f; // the script jumps from this frame ...
    private const float cSkipTo = 144f; // ... to this one
    private const float cSkipSeconds = 1.0666667f; // 64 frames
    private const float cOrbitEnd = 3.1333334f; // after 188 frames the star flies straight off
    private const float cFocusOwnUntil = 2.4f;
    private const float cFaceTurnFrom = 0.3f;
    private const float cFaceTurnUntil = 5.35f;
    private const float cSpiralEyesFrom = 2.55f;
    private const float cFirstBlink = 5.516667f;
    private const float cSecondBlink = 5.7166667f;
    private const float cRampageEnd = 6.35f;
    private const float cCorabelTwist1From = 2.1666667f;
    private const float cCorabelTwist2From = 4.5833335f;

    private void CalcStateRampage(float deltaTime)
    {
        if (mIsFirstStep)
            startRampage();
        RequestFacePattern(SituationType.StarRampage);
        float t = mStateTime;
        switch (mSubState)
        {
            case 0:
                t = whirl(t, deltaTime);
                if (t >= cSpiralEyesFrom)
                    SpiralEyes(mIsReverse);
                if (t >= cFirstBlink)
                    mSubState = 1;
                break;
            case 1:
                RequestEyeBlink();
                mSubState = 2;
                break;
            case 2:
                mIsStarFocus = false;
                mStarFocusPos = mCenterPos;
                if (t >= cSecondBlink)
                {
                    RequestEyeBlink();
                    mSubState = 3;
                }
                break;
            case 3:
                if (t >= cRampageEnd)
                {
                    RequestEyeBlink();
                    mSubState = 4;
                }
                break;
            case 4:
                mIsGotCompleted = true;
                mSubState = 5;
                break;
        }
    }

    // Another character's rampage: no spiral eyes and no blinks, and two looks of its own after the spin.
    private void CalcStateRampageCorabel(float deltaTime)
    {
        if (mIsFirstStep)
            startRampage();
        float t = mStateTime;
        if (mSubState == 0)
        {
            t = whirl(t, deltaTime);
            if (t >= cRampageEnd)
                mSubState = 1;
        }
        else if (mSubState == 1)
        {
            mIsGotCompleted = true;
            mSubState = 2;
        }
        if (t < cCorabelTwist1From)
        {
            RequestFacePattern(SituationType.StarRampage);
            return;
        }
        mIsStarFocus = false;
        mStarFocusPos = mCenterPos;
        RequestFacePattern(
            t < cCorabelTwist2From
                ? SituationType.CorabelAfterFastSpinForTwist1
                : SituationType.CorabelAfterFastSpinForTwist2
        );
    }

    private void CalcStateOut(float deltaTime)
    {
        SpiralEyes(mIsReverse);
        flyStraight(deltaTime);
        RequestFacePattern(SituationType.StarRampage);
    }

    private void startRampage()
    {
        mCenterPos = Vector2.Zero;
        mLoopStartRadius = mLoopRadius = (GetPos() - mCenterPos).Length();
        mLoopLongRadiusFactor = MathF.Max(mLoopLongRadiusFactor, 1f);
    }

    // One step of the whirl, the gaze and the face's turn; returns the script time after the skip.
    private float whirl(float t, float deltaTime)
    {
        float s = mScaleByScreenAutoRotate;
        mLoopRadius = LerpC(mLoopStartRadius, LoopShortRadius * s, 2f * t);
        mLoopLongRadiusFactor = LerpC(1f, 1f + LoopLongRadiusFactorAdd, 2f * t);
        float k = t * cFramesPerSecond;
        if (k > cSkipFrom && k < cSkipTo)
        {
            t += cSkipSeconds;
            mStateTime = t;
        }
        Vector2 next = GetPos();
        if (t < cOrbitEnd)
        {
            float theta = GetRampageStarRot(t, mIsReverse);
            next = ovalPoint(mLoopRadius, MathF.Sin(theta), MathF.Cos(theta)); // 0 is the top of the circle
            if (deltaTime > 0f)
                mSpeedPerSecond = (next - GetPos()) / deltaTime;
        }
        else
            next += mSpeedPerSecond * deltaTime;
        Vector2 focus = next;
        if (t > cFocusOwnUntil)
        {
            float phi = GetRampageFocusDegree(t, mIsReverse);
            focus = ovalPoint(mLoopRadius, MathF.Sin(phi), MathF.Cos(phi));
        }
        SetStarPositionAndFocus(next.X, next.Y, focus.X, focus.Y);
        if (t >= cFaceTurnFrom && t <= cFaceTurnUntil)
            RequestFaceRotation(wrapFaceDegree(GetRampageFaceDegree(t), mIsReverse) * cDegToRad);
        return t;
    }

    private static float wrapFaceDegree(float d, bool isReverse)
    {
        if (isReverse)
            d = -d;
        if (d > 360f)
            d -= 360f;
        else if (d < -360f)
            d += 360f;
        return d;
    }

    /// <summary>The star's angle on its circle, in radians from the top, clockwise (counter-clockwise when
    /// reversed).</summary>
    public static float GetRampageStarRot(float t, bool isReverse)
    {
        float k = t * cFramesPerSecond;
        float turns =
            k < 44f ? k / 44f
            : k < 80f ? (k - 44f) / 36f
            : k < 144f ? (k - 112f) / 32f
            : k < 168f ? (k - 144f) / 24f
            : (k - 192f) / 24f;
        float angle = -2f * MathF.PI * turns;
        return isReverse ? -angle : angle;
    }

    /// <summary>The angle of the point the face looks at, in radians: the star's own until frame 144, then a quicker
    /// circle that settles into one turn every 30 frames.</summary>
    public static float GetRampageFocusDegree(float t, bool isReverse)
    {
        float k = t * cFramesPerSecond;
        if (k <= 144f)
            return GetRampageStarRot(t, isReverse);
        float angle =
            k < 189f ? -2f * MathF.PI * (k - 144f) / 45f : -2f * MathF.PI * Model.FaceUtil.fmod(k - 189f, 30f) / 30f;
        return isReverse ? -angle : angle;
    }

    // The face's turn, degrees by frame: each row eases from its start by its change over its length.
    private static readonly (float From, float K0, float Length, float Start, float Change)[] sFaceDegreeRows =
    [
        (18f, 18f, 12f, 0f, -7f),
        (30f, 30f, 19f, -7f, 23f),
        (49f, 49f, 21f, 16f, -41f),
        (70f, 70f, 70f, -25f, 430f),
        (80f, 134f, 70f, -25f, 430f),
        (204f, 204f, 6f, 405f, 4.0674133f),
        (210f, 209f, 5f, 409.06f, -4.0599976f),
        (214f, 214f, 21f, 405f, -80f),
        (235f, 235f, 3f, 325f, -0.78131104f),
        (238f, 238f, 2f, 324.2187f, 0.78131104f),
        (240f, 240f, 20f, 325f, 55f),
        (260f, 260f, 2f, 380f, 0.735199f),
        (262f, 262f, 3f, 380.7352f, -0.735199f),
        (265f, 265f, 19f, 380f, -36.869995f),
        (284f, 284f, 16f, 343.13f, 21.869995f),
        (300f, 300f, 10f, 365f, -8f),
        (310f, 310f, 11f, 357f, 3f),
    ];

    /// <summary>The face's turn during the rampage, in degrees; it passes a whole turn on the way.</summary>
    public static float GetRampageFaceDegree(float t)
    {
        float k = t * cFramesPerSecond;
        if (k < sFaceDegreeRows[0].From)
            return 0f;
        int row = 0;
        while (row + 1 < sFaceDegreeRows.Length && k >= sFaceDegreeRows[row + 1].From)
            row++;
        var (_, k0, length, start, change) = sFaceDegreeRows[row];
        float u = clamp01((k - k0) / length);
        return start + change * (3f - 2f * u) * u * u;
    }
}
