using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// The resting mouth: sleepy, yawning, round while bouncing, and otherwise opening and closing by itself, with the
// last lip-sync shape lingering where the expression allows it.
public partial class FaceSvgPageCharacterBase
{
    protected float mMouthOpenDistanceToMushroom = 300f; // a mushroom this near the mouth makes it open
    protected bool mIsMouthCloseLastFrame = true; // true only until the first mouth update
    protected EDefaultMouthType mMouthTypeLastFrame = EDefaultMouthType.cMouth_Normal00;
    protected float mElapsedTime_MouthOpen = 1000f; // seconds since the mouth last had to hold
    protected float mMouthOpenTimeMin = 0.5f; // seconds a mouth holds before it may change
    protected bool mIsCloseMouth;
    protected float mMouthCloseTimer; // seconds left in the closed phase
    protected float mMouthOpenTimer; // seconds left in the open phase

    private const float cMouthOpenTimeMin = 4f; // seconds, open phase
    private const float cMouthOpenTimeMax = 7f;
    private const float cMouthCloseTimeMin = 1f; // seconds, closed phase
    private const float cMouthCloseTimeMax = 3f;
    private const float cYawnMouthFrom = 0.333f; // seconds into the yawn
    private const float cYawnMouthUntil = 2.9f;
    private const float cSurpriseMouthRelease = 1000f; // a surprise lets the mouth change at once

    /// <summary>Once per frame from the input driver, just after the expressions.</summary>
    protected void updateMouthType(
        bool isPullFace,
        bool isSurprise,
        bool isTouchMouthLeft,
        bool isTouchMouthRight,
        bool isTouchMouthReal,
        bool isMouthPullLevelMax
    )
    {
        _ = isPullFace;
        var mouth = restingMouthType();
        openMouthForNearMushroom();
        stepMouthOpenClose();
        mElapsedTime_MouthOpen =
            (
                mIsMouthCloseLastFrame ? 0f
                : isSurprise ? cSurpriseMouthRelease
                : mElapsedTime_MouthOpen
            ) + mDeltaTime;
        setMouthType(convertDefaultMouthTypeToCharacterMouthTypeType(mouth));
        mIsMouthCloseLastFrame = false;
        mMouthTypeLastFrame = mouth;
        updateForceMouthType(isTouchMouthLeft, isTouchMouthRight, isTouchMouthReal, isMouthPullLevelMax);
    }

    private EDefaultMouthType restingMouthType()
    {
        var param = mouthExpressionParam();
        if (mSleepState != FaceSvgDefine.SleepState.cUp)
            return mSleepState switch
            {
                FaceSvgDefine.SleepState.cWaking => getDefaultMouthType(),
                FaceSvgDefine.SleepState.cYawn => useYawn() ? getYawnMouthType() : getDefaultMouthType(),
                _ => getSleepyMouthType(),
            };
        if (mFaceState is FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax)
            return param.mBouncing;
        if (isExecutingPeekaBoo())
            return getDefaultMouthType();
        if (mElapsedTime_MouthOpen < mMouthOpenTimeMin)
            return mMouthTypeLastFrame;
        if (isInkFaceMode())
            return getDefaultMouthType();
        if (
            mSoundWaveManager is { } waves
            && waves.IsEnableSoundWaveMouthType()
            && characterType != FaceSvgDefine.CharacterKind.Grindle
        )
            return waves.GetSoundWaveMouthType();
        if (mIsSpeakInCurrentSituationType && isLipSyncMouthContinued())
            return convertCharacterMouthTypeToDefaultMouthType(GetSpeakingMouthType());
        return mIsCloseMouth ? getDefaultMouthType() : param.mNormal;
    }

    private bool isLipSyncMouthContinued() =>
        cParam?.mFacialExpressionParam is { } expressions
        && expressions.IsContinueLastLipSyncMouthShape(
            (FaceSvgFacialExpressionParam.ESituationType)GetPreFacePartsSituationType()
        );

    // He opens wide for a mushroom that comes near.
    private void openMouthForNearMushroom()
    {
        const FaceSvgItemManager2.ItemKind mushroom = FaceSvgItemManager2.ItemKind.cMushroom;
        if (mFaceSvgItemManager is not { } items || !isExecuting(EventType.cItem, mushroom))
            return;
        if (Vector2.Distance(items.GetItemPosition(mushroom, 0), GetMouthCenterPos()) >= mMouthOpenDistanceToMushroom)
            return;
        mIsCloseMouth = false;
        mMouthOpenTimer = mLocalRandom.GetF32Range(cMouthOpenTimeMin, cMouthOpenTimeMax);
    }

    private void stepMouthOpenClose()
    {
        if (mIsCloseMouth)
        {
            mMouthCloseTimer -= mDeltaTime;
            if (mMouthCloseTimer < 0f && canOpenMouth())
            {
                mIsCloseMouth = false;
                mMouthOpenTimer = mLocalRandom.GetF32Range(cMouthOpenTimeMin, cMouthOpenTimeMax);
            }
        }
        else
        {
            mMouthOpenTimer -= mDeltaTime;
            if (mMouthOpenTimer < 0f)
            {
                mIsCloseMouth = true;
                mMouthCloseTimer = mLocalRandom.GetF32Range(cMouthCloseTimeMin, cMouthCloseTimeMax);
            }
        }
    }

    protected EDefaultMouthType getDefaultMouthType()
    {
        var param = mouthExpressionParam();
        return mIsTouchMouth ? param.mDefaultMouthTypeTouchingMouth : param.mDefaultMouthType;
    }

    protected EDefaultMouthType getSleepyMouthType()
    {
        var param = mouthExpressionParam();
        return mIsCloseMouth ? param.mSleepyMouthTypeOpen : param.mSleepyMouthType;
    }

    protected EDefaultMouthType getYawnMouthType()
    {
        if (mSleepState != FaceSvgDefine.SleepState.cYawn)
            return getDefaultMouthType();
        if (mElapsedTime_SleepState >= cYawnMouthFrom && mElapsedTime_SleepState < cYawnMouthUntil)
            return mouthExpressionParam().mYawn;
        return mTiredSleepManager is { IsForce: true } ? getSleepyMouthType() : getDefaultMouthType();
    }

    // Not while a sleepy spell is about to begin.
    protected bool canOpenMouth() =>
        !(
            isExecuting(EventType.cReserveEvent, FaceSvgItemManager2.ItemKind.cNum)
            && mReserveEventType == EventType.cSleepy
        );

    /// <summary>Starts the current phase afresh, as when the shown mouth changes.</summary>
    protected void resetMouthOpenCloseTimer()
    {
        if (mIsCloseMouth)
            mMouthCloseTimer = mLocalRandom.GetF32Range(cMouthCloseTimeMin, cMouthCloseTimeMax);
        else
            mMouthOpenTimer = mLocalRandom.GetF32Range(cMouthOpenTimeMin, cMouthOpenTimeMax);
    }

    protected virtual bool useYawn() => true;

    protected virtual bool isEnableTongue() => false;
}
