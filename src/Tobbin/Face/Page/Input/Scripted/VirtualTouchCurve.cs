using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using TouchCurve = Tobbin.Face.CharacterPage.ScriptableFaceTouchDemoParameter.TouchCurve;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Face.CharacterPage;

/// <summary>A scripted touch that follows the curves of a touch demo, mirrored when the demo is.</summary>
public sealed class VirtualTouchCurve : VirtualTouchPath
{
    // Below full size the effect shrinks only three quarters as much as the face.
    private const float cEffectShrinkShare = 0.75f;

    private readonly Vector2 mStart; // the curves at time 0
    private readonly float mEndTime; // seconds
    private readonly TouchCurve mParameter;
    private readonly bool mIsFlip;
    private readonly bool mIsPress = true;
    private readonly float mStartX; // |x| at time 0
    private readonly float mMaxX; // the largest |x| of the x curve's keys

    /// <param name="startTime">Seconds into the curves at which the touch starts.</param>
    public VirtualTouchCurve(TouchCurve parameter, float startTime, bool isFlip, TouchMode part)
    {
        mParameter = parameter;
        holdEnds(parameter.PositionX);
        holdEnds(parameter.PositionY);
        holdEnds(parameter.Rotation);
        mStart = new Vector2(evaluate(parameter.PositionX, 0f), evaluate(parameter.PositionY, 0f));
        Position = PositionInit = mStart;
        mTime = startTime;
        mEndTime = parameter.EndTime;
        mStartX = MathF.Abs(mStart.X);
        mMaxX = largestMagnitude(parameter.PositionX);
        mIsPress = parameter.IsPress;
        IsSolid = parameter.IsSolid;
        mIsFlip = isFlip;
        ForceTouchParts = isFlip ? calcFlipTouchMode(part) : part;
    }

    public override void Calc(float deltaTime)
    {
        mTime += deltaTime;
        bool isAtEnd = false;
        Vector2 p = mStart;
        if (mIsCalcedDown)
        {
            p = new Vector2(pressX(evaluate(mParameter.PositionX, mTime)), evaluate(mParameter.PositionY, mTime));
            isAtEnd = mTime > mEndTime;
        }
        SetPos(new Vector2((mIsFlip ? -p.X : p.X) * mFaceScale.X, p.Y * mFaceScale.Y));
        steerEffect();
        stepPhase(isAtEnd);
    }

    /// <summary>Stretches x about its start so that the farthest key reaches the press rate's share of itself.</summary>
    private float pressX(float x)
    {
        if (!mIsPress || mMaxX == mStartX)
            return x;
        float magnitude = mStartX + (MathF.Abs(x) - mStartX) * (mMaxX * mPressRate - mStartX) / (mMaxX - mStartX);
        return x < 0f ? -magnitude : magnitude;
    }

    private void steerEffect()
    {
        var effect = Effect;
        if (effect == null)
            return;
        if (hasKeys(mParameter.Rotation))
            effect.SetRotation(mParameter.Rotation!.Evaluate(mTime));
        float s = mFaceScale.X;
        if (s < 1f)
            s = (s - 1f) * cEffectShrinkShare + 1f;
        float a = PositionInit.X < 0f ? -s : s;
        float b = s;
        if (hasKeys(mParameter.ScaleX) && hasKeys(mParameter.ScaleY))
        {
            a *= mParameter.ScaleX!.Evaluate(mTime);
            b *= mParameter.ScaleY!.Evaluate(mTime);
        }
        effect.SetScale(new Vector2(mIsFlip ? -a : a, b));
    }

    private static bool hasKeys(AnimationCurve? curve) => curve != null && curve.Length > 0;

    // An absent curve holds 0.
    private static float evaluate(AnimationCurve? curve, float time) => curve?.Evaluate(time) ?? 0f;

    private static void holdEnds(AnimationCurve? curve)
    {
        if (curve == null)
            return;
        curve.PreWrapMode = WrapMode.Clamp;
        curve.PostWrapMode = WrapMode.Clamp;
    }

    private static float largestMagnitude(AnimationCurve? curve)
    {
        float max = 0f;
        for (int i = 0; curve != null && i < curve.Length; i++)
            max = MathF.Max(max, MathF.Abs(curve[i].Value));
        return max;
    }
}
