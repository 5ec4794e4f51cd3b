using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// Small steps the character's input driver runs every frame, and the visible world's bounds.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Ratio of the screen's long side to its short side that the pull distances are tuned for.</summary>
    private const float cReferenceScreenRatio = 2.1666667f; // 13 / 6

    private const float cRadToDeg = 57.29578f;

    /// <summary>The pull level the current pull has reached (kept by the family page).</summary>
    protected internal PullLevel mLastPullLevel = PullLevel.Low;

    // The pull distances at which the levels are reached this frame, world units.
    protected internal float mPullLevelLowDistance;
    protected internal float mPullLevelMiddleDistance;
    protected internal float mPullLevelHighDistance;

    /// <summary>How strongly a squarer screen shortens the pull distances, 0 to 1.</summary>
    protected internal float mPullLevelDistanceCorrectionRatioByResolution = 0.6f;

    /// <summary>The screen-shape factor of the distances.</summary>
    protected internal float mDistanceRatioByResolution = 1f;

    protected internal float mElapsedTime_RequestedSpriteAngle;
    protected internal float mRequestedSpriteAngleAdaptTime = 0.5f; // seconds

    /// <summary>Seconds to the next blink.</summary>
    protected internal float mEyeBlinkTimer = 1000f;

    // The reader dialog's wall and the push that keeps the face out of it.
    protected internal float mNfcDialogLeftEdgeOffset = 50f;
    protected internal float mNfcDialogSpritePosSpringConstToInit = 0.05f;
    protected internal float mNfcDialogSpritePosSpringConstFromPush = 0.2f;
    protected internal float mNfcDialogSpritePosSpringDump = 0.98f;
    protected internal bool mIsBumpNfcDialog;
    protected internal bool mIsBumpVoicePlayRequested;

    protected internal float worldWidth => mScreenRectCache.X;

    protected internal float worldHeight => mScreenRectCache.Y;

    protected internal float worldTop => mScreenRectCache.Y * 0.5f;

    protected internal float worldBottom => -mScreenRectCache.Y * 0.5f;

    protected internal float worldLeft => -mScreenRectCache.X * 0.5f;

    protected internal float worldRight => mScreenRectCache.X * 0.5f;

    /// <summary>Shows or hides the face from the next frame step.</summary>
    public void setFaceSpriteVisible(bool isEnabled)
    {
        mIsSpriteRendererEnable = isEnabled;
        mIsSpriteRendererEnableDirty = true;
    }

    protected internal bool mIsScreenLandscape => mFaceSvgCharacterScreenRotate.IsScreenLandscape;

    protected internal bool isSmallScale => mDefaultCommonScale < mCommonScaleMin + 0.1f;

    protected internal void updateEyeBlink()
    {
        // TODO
    }

    protected internal void updateDistanceRatioByResolution()
    {
        // TODO
    }

    protected internal void updateDialog()
    {
        // TODO
    }

    /// <summary>Keeps the worn items from being touched for <paramref name="time"/> seconds.</summary>
    protected internal void setDisableTouchWearingItem(float time)
    {
        // TODO
    }

    protected internal void updateRequestedSpriteAngle()
    {
        // TODO
    }

    protected internal void PostInitializeControllerInputManager()
    {
        // TODO
    }

    /// <summary>Fades the playing voice, and its alternative with it, over <paramref name="time"/> seconds.</summary>
    protected internal void requestFadeVoice(float time)
    {
        // TODO
    }
}
