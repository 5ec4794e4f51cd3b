using System;
using System.Numerics;

namespace Tobbin.Face.Items;

// The orbit round the screen's centre: it settles into a wide oval, swells its speed now and then, and after its
// time flies straight off the screen.
public sealed partial class FaceSvgItemStar
{
    private float LoopShortRadius = 450f; // times the screen-rotation scale
    private float LoopLongRadiusFactorAdd = 0.33f; // the long axis grows to 1 + this times the short one
    private float LoopLongRadiusStableTimeSpan = 5f;
    private float LoopSpeed0 = 0.75f; // radians per second
    private float LoopSpeed1 = 0.75f;
    private float LoopTimeSpan0To1 = 1f;
    private float LoopSpeed1AddMax = 0.75f;
    private float LoopAddT = 3.1f; // period parameter of the speed swell, seconds
    private float LoopTimeOver = 8.4f; // orbit seconds before the star flies off
    private float LoopTimeOverOver = 1.6f; // seconds it keeps flying once off the screen
    private float mLoopTimeOverForButtonInput = 11.7f;

    private const float cLoopTimeOverPlain = 8.4f;
    private const float cLoopTimeOverCap = 9.9f;

    private float mLoopTimeOverOverCountDown;
    private float mLoopRot;
    private float mLoopRotSpeed;
    private float mLoopStartRotSpeed;
    private float mLoopRadius;
    private float mLoopStartRadius;
    private float mLoopLongRadiusFactor = 1f;

    private void CalcStateLoop(float deltaTime)
    {
        requestStarLoopFace();
        switch (mSubState)
        {
            case 0:
                startLoop();
                break;
            case 1:
                orbit(deltaTime);
                break;
            case 2:
                flyStraight(deltaTime);
                if (IsOutOfScreen())
                {
                    mLoopTimeOverOverCountDown = LoopTimeOverOver;
                    mSubState = 3;
                }
                break;
            default:
                flyStraight(deltaTime);
                mLoopTimeOverOverCountDown -= deltaTime;
                if (mLoopTimeOverOverCountDown <= 0f)
                    mIsGotCompleted = true;
                break;
        }
    }

    // The orbit starts where the star is: its distance and angle from the centre.
    private void startLoop()
    {
        LoopTimeOver =
            mOverrideInStartPosForCap ? cLoopTimeOverCap
            : mOverrideInStartPosForButtonInput ? mLoopTimeOverForButtonInput
            : cLoopTimeOverPlain;
        mCenterPos = Vector2.Zero;
        Vector2 p = GetPos() - mCenterPos;
        mLoopStartRadius = mLoopRadius = p.Length();
        mLoopRot = MathF.Atan2(p.Y, p.X);
        mLoopRotSpeed = LoopSpeed0;
        mLoopLongRadiusFactor = 1f;
        mSubState = 1;
    }

    private void orbit(float deltaTime)
    {
        float t = mStateTime;
        if (t <= LoopTimeSpan0To1)
            mLoopRotSpeed = LerpC(LoopSpeed0, LoopSpeed1, t / LoopTimeSpan0To1);
        else
        {
            float c = MathF.Cos(2f * MathF.PI * (t - LoopTimeSpan0To1) / LoopAddT);
            mLoopRotSpeed = LoopSpeed1 + LoopSpeed1AddMax * 0.5f * (1f - c * c);
        }
        float settle = t / LoopLongRadiusStableTimeSpan;
        mLoopRadius = LerpC(mLoopStartRadius, LoopShortRadius * mScaleByScreenAutoRotate, settle);
        mLoopLongRadiusFactor = LerpC(1f, 1f + LoopLongRadiusFactorAdd, settle);
        mLoopRot += (mIsReverse ? -mLoopRotSpeed : mLoopRotSpeed) * deltaTime;
        flyTo(ovalPoint(mLoopRadius, MathF.Cos(mLoopRot), MathF.Sin(mLoopRot)), deltaTime);
        if (t >= LoopTimeOver)
            mSubState = 2;
    }

    // A point of the oval about the centre: wide on a landscape screen, tall on a portrait one.
    private Vector2 ovalPoint(float radius, float cosine, float sine)
    {
        float f = mLoopLongRadiusFactor;
        return mCenterPos
            + (
                mIsScreenLandscape
                    ? new Vector2(radius * cosine * f, radius * sine)
                    : new Vector2(radius * cosine, radius * sine * f)
            );
    }

    private void flyStraight(float deltaTime) => flyTo(GetPos() + mSpeedPerSecond * deltaTime, deltaTime);
}
