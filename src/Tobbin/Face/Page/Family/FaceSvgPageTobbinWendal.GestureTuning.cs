using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.CharacterPage;

// The family's thumb-up, blowing kiss, hairbrush and gaze. Seconds and world units.
public partial class FaceSvgPageTobbinWendal
{
    protected internal ThumbUpType mThumbUpType = ThumbUpType.Normal;
    protected internal FaceAudioManager.AudioVoiceType mThumbUpVoice = FaceAudioManager.AudioVoiceType.Invalid;
    protected internal float mThumbUpSmileBeginTime;
    protected internal float mThumbUpVoiceTime;
    protected internal float mThumbUpEndTime;
    protected internal ESituationType mThumbUpFaceSituationType = ESituationType.cNum;
    protected internal float mElapsedTime_ThumbUp;
    protected internal bool mIsThumbUp;

    protected internal float cThumbUpSmileBeginTimeFirst = 0.6f;
    protected internal float cThumbUpVoiceTimeFirst;
    protected internal float cThumbUpEndTimeFirst = 3.3f;
    protected internal float cThumbUpSmileBeginTimePosing = 0.6f;
    protected internal float cThumbUpVoiceTimePosing = 0.15f;
    protected internal float cThumbUpEndTimePosing = 3.8f;

    protected internal float mElapsedTime_BlowingKiss;
    protected internal bool mIsBlowingKiss;

    protected internal float mHairbrushRadius = 90f;

    /// <summary>Added to the grab radius for the hair.</summary>
    protected internal float mHairbrushRadiusHair = 75f;

    protected internal Vector2 mBrushItemPosOffset = new(-100f, 120f);
    protected internal float mHairbrushPushInnerThreshold = 150f;
    protected internal float mHairbrushEffectKeepTime = 0.1f;
    protected internal float mHairbrushPullOuterTimeMax = 0.01f;
    protected internal float mHairbrushPullOuterThresholdForTime = 500f;
    protected internal float mHairbrushPullOuterThresholdForTime_HairTipsRight = 400f;
    protected internal Vector2 mHairbrushTouchOffsetL = new(-40f, 55f);
    protected internal Vector2 mHairbrushTouchOffsetR = new(40f, 55f);

    /// <summary>The next hairbrush demo, 0 to 3 in turn.</summary>
    protected internal int mIsHairbrushDemoIndex;

    protected internal FocusType mFocusType = FocusType.None;

    /// <summary>Look straight ahead for one frame.</summary>
    protected internal bool mIsRequestedFocusDefault;

    /// <summary>Focus lock after a focus change.</summary>
    protected internal float mTimeMin_EyeMoveToTouch = 0.5f;

    /// <summary>Seconds since the last lift of a finger that held no face point.</summary>
    protected internal float mElapsedTime_AfterTouchOff_NotNode = 1000f;

    protected internal float mElapsedTime_AfterTouchOff_MultiTouch = 1000f;
    protected internal float mElapsedTime_AfterSpriteTransforming = 1000f;
    protected internal float mElapsedTime_AfterMultiTouch_MoveLimitOver = 1000f;

    protected internal float cSurpriseTime = 1f;
    protected internal bool mIsEnable_Surprise;

    // The pipe-in entrance in which the eyes look at the beard.
    protected internal float mEntranceDemoBeard_NoticeBeardTime = 0.5f;
    protected internal float mEntranceDemoBeard_DemoBeginTime = 1.5f;
    protected internal bool mIsEntranceDemoFocusBeard;
    protected internal MultipleBoxRandom? mBoxRandomEntranceDemoBeardType;
    protected internal int mDebugEntranceDemoBeardType = -1;
    protected internal int mEntranceDemoBeardType = -1;
}
