using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.CharacterPage;

// The family's thumb-up, blowing kiss, hairbrush and gaze. Seconds and world units.
public partial class FaceSvgPageTobbinWendal
{
    protected internal ThumbUpType mThumbUpType = ThumbUpType.Normal;
    private FaceAudioManager.AudioVoiceType mThumbUpVoice = FaceAudioManager.AudioVoiceType.Invalid;
    private float mThumbUpSmileBeginTime;
    private float mThumbUpVoiceTime;
    private float mThumbUpEndTime;
    protected internal ESituationType mThumbUpFaceSituationType = ESituationType.cNum;
    protected internal float mElapsedTime_ThumbUp;
    private bool mIsThumbUp;

    private float cThumbUpSmileBeginTimeFirst = 0.6f;
    protected internal float cThumbUpVoiceTimeFirst;
    private float cThumbUpEndTimeFirst = 3.3f;
    private float cThumbUpSmileBeginTimePosing = 0.6f;
    private float cThumbUpVoiceTimePosing = 0.15f;
    private float cThumbUpEndTimePosing = 3.8f;

    protected internal float mElapsedTime_BlowingKiss;
    protected internal bool mIsBlowingKiss;

    private float mHairbrushRadius = 90f;

    /// <summary>Added to the grab radius for the hair.</summary>
    private float mHairbrushRadiusHair = 75f;

    private Vector2 mBrushItemPosOffset = new(-100f, 120f);
    private float mHairbrushPushInnerThreshold = 150f;
    private float mHairbrushEffectKeepTime = 0.1f;
    private float mHairbrushPullOuterTimeMax = 0.01f;
    private float mHairbrushPullOuterThresholdForTime = 500f;
    private float mHairbrushPullOuterThresholdForTime_HairTipsRight = 400f;
    private Vector2 mHairbrushTouchOffsetL = new(-40f, 55f);
    private Vector2 mHairbrushTouchOffsetR = new(40f, 55f);

    /// <summary>The next hairbrush demo, 0 to 3 in turn.</summary>
    private int mIsHairbrushDemoIndex;

    protected internal FocusType mFocusType = FocusType.None;

    /// <summary>Look straight ahead for one frame.</summary>
    protected internal bool mIsRequestedFocusDefault;

    /// <summary>Focus lock after a focus change.</summary>
    private float mTimeMin_EyeMoveToTouch = 0.5f;

    /// <summary>Seconds since the last lift of a finger that held no face point.</summary>
    protected internal float mElapsedTime_AfterTouchOff_NotNode = 1000f;

    private float mElapsedTime_AfterTouchOff_MultiTouch = 1000f;
    private float mElapsedTime_AfterSpriteTransforming = 1000f;
    private float mElapsedTime_AfterMultiTouch_MoveLimitOver = 1000f;

    private float cSurpriseTime = 1f;
    protected internal bool mIsEnable_Surprise;

    // The pipe-in entrance in which the eyes look at the beard.
    private float mEntranceDemoBeard_NoticeBeardTime = 0.5f;
    private float mEntranceDemoBeard_DemoBeginTime = 1.5f;
    private bool mIsEntranceDemoFocusBeard;
    private MultipleBoxRandom? mBoxRandomEntranceDemoBeardType;
    protected internal int mDebugEntranceDemoBeardType = -1;
    private int mEntranceDemoBeardType = -1;
}
