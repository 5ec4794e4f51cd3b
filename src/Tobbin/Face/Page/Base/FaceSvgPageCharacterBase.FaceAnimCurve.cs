using System;
using Tobbin.Engine.Animation;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Authored face animations: curves of the face's place, scale and turn, with expressions timed along them, played
/// by key; and the face curve of a touch demo. Both write the sprite directly.
/// </summary>
public partial class FaceSvgPageCharacterBase
{
    private const float cDemoScaleEaseBase = 0.85f; // per 1/60 s: share of the way left to 1
    private const float cDemoScaleStepMax = 0.5f; // per 1/60 s
    private const float cDemoScaleStepMin = 0.01f;

    protected ScriptableFaceAnimCurveParameter? mCurrentFaceAnimCurve;

    /// <summary>A face animation waiting to start, by key; set by the events.</summary>
    protected string? mFaceAnimCurveKey;
    protected float mElapsedTime_FaceAnim; // seconds
    protected string? mFaceAnimCurveFacePartsSetKey;

    /// <summary>Starts a face animation asked for by key, and plays the running one.</summary>
    protected void updateSpritePosAnimationFaceAnimCurve()
    {
        if (mCurrentFaceAnimCurve == null)
        {
            if (mFaceAnimCurveKey != null)
            {
                mCurrentFaceAnimCurve = findFaceAnimCurve(mFaceAnimCurveKey);
                mElapsedTime_FaceAnim = 0f;
                mFaceAnimCurveKey = null;
            }
            mFaceAnimCurveFacePartsSetKey = null;
            if (mCurrentFaceAnimCurve == null)
                return;
        }
        var curve = mCurrentFaceAnimCurve;
        mElapsedTime_FaceAnim += mDeltaTime;
        float t = mElapsedTime_FaceAnim;
        playFaceCurve(curve.PositionX, curve.PositionY, curve.ScaleX, curve.ScaleY, curve.Rotation, t, mIsFlip);
        mFaceAnimCurveFacePartsSetKey = facePartsSetKeyAt(curve, t);
        if (t > curve.Length)
            mCurrentFaceAnimCurve = null;
    }

    /// <summary>Plays the touch demo's face curve; without one, eases the demo's scale back to 1.</summary>
    protected void updateSpritePosAnimationTouchDemoFaceAnim()
    {
        var curve = mCurrentTouchDemoFaceAnim;
        if (curve == null)
        {
            float p = mDeltaTime * 60f;
            FaceUtil.addCalc(
                ref mTouchDemoScaleAnimationVal,
                1f,
                1f - MathF.Pow(cDemoScaleEaseBase, p),
                cDemoScaleStepMax * p,
                cDemoScaleStepMin * p
            );
            return;
        }
        mElapsedTime_TouchDemo += mDeltaTime;
        float t = mElapsedTime_TouchDemo;
        // A mirrored demo on a mirrored face shows the curve as authored.
        bool isFlip = mIsFlip != mIsVirtualTouchFlip;
        playFaceCurve(curve.PositionX, curve.PositionY, curve.ScaleX, curve.ScaleY, curve.Rotation, t, isFlip);
        if (t > curve.EndTime)
            mCurrentTouchDemoFaceAnim = null;
    }

    // Each curve that has keys sets its part of the sprite; positions scale with the face, x and the turn mirror.
    private void playFaceCurve(
        AnimationCurve? positionX,
        AnimationCurve? positionY,
        AnimationCurve? scaleX,
        AnimationCurve? scaleY,
        AnimationCurve? rotation,
        float t,
        bool isFlip
    )
    {
        float s = mCurrentCommonScale;
        float mirror = isFlip ? -1f : 1f;
        if (positionX is { Length: > 0 })
            mSpritePos.X = positionX.Evaluate(t) * s * mirror;
        if (positionY is { Length: > 0 })
            mSpritePos.Y = positionY.Evaluate(t) * s;
        if (scaleX is { Length: > 0 })
            mTouchDemoScaleAnimationVal = scaleX.Evaluate(t);
        if (scaleY is { Length: > 0 })
            mTouchDemoScaleAnimationVal = scaleY.Evaluate(t);
        if (rotation is { Length: > 0 })
            mSpriteAngle = rotation.Evaluate(t) * mirror;
    }

    private ScriptableFaceAnimCurveParameter? findFaceAnimCurve(string key)
    {
        var list = cParam?.FaceAnimCurveParameterList;
        if (list == null)
            return null;
        int hash = FaceKeyHash.Of(key);
        foreach (var entry in list)
            if (FaceKeyHash.Of(entry.Key) == hash)
                return entry.Param;
        return null;
    }

    // The latest expression whose time has come.
    private static string? facePartsSetKeyAt(ScriptableFaceAnimCurveParameter curve, float t)
    {
        var settings = curve.FacePartsSetSettingList;
        for (int i = settings.Length - 1; i >= 0; i--)
            if (settings[i].Time < t)
                return settings[i].Key;
        return null;
    }

    /// <summary>The expressions asked for by the running animations, at high priority.</summary>
    protected void updateFaceSetFacePartsSetByAnim()
    {
        int curveHash = FaceKeyHash.Of(mFaceAnimCurveFacePartsSetKey);
        if (mFaceAnimCurveFacePartsSetKey != null && curveHash != 0)
            SetFacePartsSetHigh(curveHash);
        var animator = mFaceSvgAnimationManager;
        if (animator == null)
            return;
        int animatorHash = animator.GetFacePartsSetKeyHash();
        if (animatorHash != 0)
            SetFacePartsSetHigh(animatorHash);
        var situation = animator.GetFacePartsSituationType();
        if (situation == FaceSvgFacialExpressionParam.ESituationType.Invalid)
            return;
        if (animator.IsRequestingFacePartsSituationTypeLottery())
        {
            mShapeBase?.LotteryFacialExpressionHash((int)situation);
            animator.ResetIsRequestingFacePartsSituationTypeLottery();
        }
        SetFacePartsSetHigh(situation);
    }

    protected string? getFaceAnimCurveFacePartsSet() => mFaceAnimCurveFacePartsSetKey;
}
