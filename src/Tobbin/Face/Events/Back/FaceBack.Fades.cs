/*
 * Hides a change of background behind one of three fades. StartFadeSequence fixes the fade type
 * and starts the cover; a later switch copies the shown look onto the overwrite image, picks the
 * next background and starts the matching uncover. The new look is only requested here: OnMainCalc
 * advances the fades, toggles the overlay nodes and then applies the request, in that order. Until
 * that step the fields for the shown picture and tint still hold the old look, which is what the
 * copies rely on.
 */
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

// Changing the background under cover: a cross fade, a white flash, or a slide across the screen. A sequence covers
// the screen first (StartFadeSequence) and uncovers it on the switch (SwitchFadeNextAutoMatch).
public sealed partial class FaceBack
{
    /// <summary>
    /// Fired when the cover starts, in SlideFadeState.In. The trigger names run opposite to the
    /// state names, so the uncover in state Out fires the "In" trigger.
    /// </summary>
    private static readonly int sSlideOutHash = Animator.StringToHash("Out");
    private static readonly int sSlideInHash = Animator.StringToHash("In");
    private const float cSlideWhiteInTime = 0.1f; // seconds into a slide cover before the white shows
    private const float cSlideWhiteOutTime = 0.9f; // seconds into a slide uncover before the white goes
    /// <summary>
    /// Longer than every fade time below (the longest is 1.8 s), so a timer that was not started
    /// reads as long finished. Starting one means setting it to 0.
    /// </summary>
    private const float cNotStarted = 1000f;

    public enum FadeType
    {
        Cross = 0,
        White = 1,
        Slide = 2,
    }

    public enum WhiteFadeState
    {
        Idle = 0,
        In = 1,
        Out = 2,
    }

    public enum SlideFadeState
    {
        Idle = 0,
        In = 1,
        InWait = 2,
        Out = 3,
    }

    private ImageGraphic? mOverwriteImage;
    private ImageGraphic? mWhiteFadeImage;
    /// <summary>
    /// The choice for the next sequence. StartFadeSequence copies it into mCurrentFadeType, so a
    /// change made during a sequence does not alter how that sequence uncovers.
    /// </summary>
    private FadeType mFadeType = FadeType.White;
    private FadeType mCurrentFadeType = FadeType.Cross;
    private bool mIsInFadeSequence;
    private FaceSvgDefine.CharacterKind mLastCharacterKind;
    private bool mIsObnlyTobbinSequence;
    /// <summary>
    /// Wanted visibility; applyImageVisibilities calls SetActive only when it differs from the Prev
    /// copy.
    /// </summary>
    private bool mIsEnableOverwriteImage;
    private bool mIsEnableOverwriteImagePrev;
    private float mOverwriteImageAlpha;
    private bool mIsEnableFadeOverwriteImage;
    private float mElapsedTime_FadeOverwriteImage;
    private readonly float mFadeTimeForOverwriteImage = 0.3f;
    private readonly float mFadeDelayTimeForOverwriteImage = 0.2f;
    private WhiteFadeState mWhiteFadeState;
    private bool mIsEnableWhiteFadeImage;
    private bool mIsEnableWhiteFadeImagePrev;
    private float mWhiteFadeImageAlpha;
    private readonly float mWhiteFadeInTime = 0.5f;
    private readonly float mWhiteFadeOutTime = 0.8f;
    private float mElapsedTime_WhiteFadeIn = cNotStarted;
    private float mElapsedTime_WhiteFadeOut = cNotStarted;
    private readonly Color mWhiteFadeColor = new(0.98f, 0.98f, 0.92f, 1f);
    private readonly FadeCurve mWhiteFadeInCurve = FadeCurve.EaseInOut;
    private readonly FadeCurve mWhiteFadeOutCurve = FadeCurve.EaseInOut;
    private SlideFadeState mSlideFadeState;
    private Animator? mSlideFadeAnimator;
    private float mElapsedTime_SlideFadeIn = cNotStarted;
    private float mElapsedTime_SlideFadeOut = cNotStarted;
    private bool mIsRequestedUpdateSlideFadeImage;
    private readonly float mSlideFadeInTime = 1.8f;
    private readonly float mSlideFadeInAlmostCompleteTime = 0.8f;
    private readonly float mSlideFadeOutTime = 1.05f;

    [Content]
    public Node? mOverwriteImageObject;

    [Content]
    public Node? mWhiteFadeImageObject;

    [Content]
    public Node? mSlideFadeObject;

    [Content]
    public ImageGraphic? mSlideFadeBGImage;

    [Content]
    public float mWhiteFadeDelayTimeFromSequenceStart; // seconds

    [Content]
    public float mWhiteFadeDelayTimeFromCharaChange; // seconds

    public void SetFadeType(FadeType type) => mFadeType = type;

    public FadeType GetFadeType() => mFadeType;

    /// <summary>Toggles between cross and white; a slide becomes white.</summary>
    public void SwitchFadeType() => mFadeType = (FadeType)(((int)mFadeType + 1) % 2);

    public bool IsInFadeSequence => mIsInFadeSequence;

    public void SetIsOnlyTobbinSequence(bool only) => mIsObnlyTobbinSequence = only;

    public void SetIsInCharaChangeDokanFade(bool isInFade) => mBgmManager?.SetIsInCharaChangeDokanFade(isInFade);

    /// <summary>
    /// False only while a slide is in state In, so a caller waiting on this is not held up by a
    /// cross or white fade.
    /// </summary>
    public bool IsSlideFadeInComplete() =>
        !(mCurrentFadeType == FadeType.Slide && mSlideFadeState == SlideFadeState.In);

    /// <summary>
    /// Lets a waiting caller go on before the full 1.8 s cover: in state In, 0.8 s elapsed still
    /// gives false and 0.9 s gives true. Any other type or state gives true.
    /// </summary>
    public bool IsSlideFadeInAlmostComplete() =>
        !(
            mCurrentFadeType == FadeType.Slide
            && mSlideFadeState == SlideFadeState.In
            && mElapsedTime_SlideFadeIn <= mSlideFadeInAlmostCompleteTime
        );

    public void SetEnableOverwriteImage(bool enable) => mIsEnableOverwriteImage = enable;

    /// <summary>Covers the screen for a change of background; nothing while a sequence runs.</summary>
    public void StartFadeSequence()
    {
        if (mIsInFadeSequence)
            return;
        mIsInFadeSequence = true;
        mCurrentFadeType = mFadeType;
        // Cross has no case: it needs no cover, as the old look fades out above the new one after
        // the switch.
        switch (mCurrentFadeType)
        {
            case FadeType.Slide:
                mElapsedTime_SlideFadeIn = 0f;
                mSlideFadeState = SlideFadeState.In;
                setSpriteImageToSlideFadeBGImage(mSpriteImageKind);
                setColorToSlideFadeImage(mColor);
                mSlideFadeAnimator?.SetTrigger(sSlideOutHash);
                break;
            case FadeType.White:
                mElapsedTime_WhiteFadeIn = 0f;
                mWhiteFadeState = WhiteFadeState.In;
                break;
        }
        // Raised for every type, cross included, and lowered by each of the three uncover paths. A
        // new path must lower it too, or the music stays told that a fade is on.
        SetIsInCharaChangeDokanFade(true);
    }

    /// <summary>The same character steps to its next background; another character brings its own theme.</summary>
    public string? SwitchFadeNextAutoMatch(FaceSvgDefine.CharacterKind kind)
    {
        // With Tobbin remembered, calls with Wendal, Wendal and Tobbin give a theme, a formal step
        // and a theme.
        if (kind == mLastCharacterKind)
            return SwitchFadeNextFormal();
        mLastCharacterKind = kind;
        return SwitchFadeCharacterTheme(kind);
    }

    public string? SwitchFadeNextFormal()
    {
        uplyCurrentImageSettingToOverwriteImage();
        // When mIsObnlyTobbinSequence is set and the last character is not Tobbin, the order is
        // not stepped and the same background is uncovered again. Otherwise the label may be null,
        // for an empty order or a label without a setting; the uncover still runs.
        string? label =
            mIsObnlyTobbinSequence && mLastCharacterKind != FaceSvgDefine.CharacterKind.Tobbin
                ? currentLabel()
                : SwitchNextFormal(true);
        uncover();
        return label;
    }

    private string SwitchFadeCharacterTheme(FaceSvgDefine.CharacterKind kind)
    {
        uplyCurrentImageSettingToOverwriteImage();
        string label = SwitchCharacterTheme(kind);
        uncover();
        return label;
    }

    private void uncover()
    {
        switch (mCurrentFadeType)
        {
            case FadeType.Slide:
                SetEnableFadeSlideFadeImage();
                break;
            case FadeType.White:
                SetEnableFadeWhiteFadeImage();
                break;
            default:
                SetEnableFadeOverwriteImage();
                break;
        }
        // Cross is left out, having had no cover stage.
        if (mCurrentFadeType != FadeType.Cross)
            restartBackdrops();
    }

    private void SetEnableFadeSlideFadeImage()
    {
        mElapsedTime_SlideFadeOut = 0f;
        mSlideFadeState = SlideFadeState.Out;
        mSlideFadeAnimator?.SetTrigger(sSlideInHash);
        SetIsInCharaChangeDokanFade(false);
        // The slide's picture cannot take the new look yet: mSpriteImageKind and mColor keep the
        // old values until applyImageSetting runs, so only a request is left here.
        mIsRequestedUpdateSlideFadeImage = true;
    }

    private void SetEnableFadeWhiteFadeImage()
    {
        mElapsedTime_WhiteFadeOut = 0f;
        mWhiteFadeState = WhiteFadeState.Out;
        SetIsInCharaChangeDokanFade(false);
    }

    private void SetEnableFadeOverwriteImage()
    {
        mIsEnableFadeOverwriteImage = true;
        // The next main step activates this node before it changes the main image, so the old look
        // is in place when the picture beneath is replaced.
        mIsEnableOverwriteImage = true;
        mElapsedTime_FadeOverwriteImage = 0f;
        SetIsInCharaChangeDokanFade(false);
    }

    /// <summary>The old look moves onto the overwrite image, which then fades away above the new one.</summary>
    private void uplyCurrentImageSettingToOverwriteImage()
    {
        setSpriteImageToOverwriteImage(mSpriteImageKind);
        setColorToOverwriteImage(mColor);
        setIsPreserveAspectToOverwriteImage(mIsPreserveAspect);
        // Draw type and pixels per unit need no copy: every image here is drawn simple and stretched.
    }

    private void setSpriteImageToOverwriteImage(SpriteImageKind kind) => showPicture(mOverwriteImage, sprite(kind));

    private void setSpriteImageToSlideFadeBGImage(SpriteImageKind kind) => showPicture(mSlideFadeBGImage, sprite(kind));

    /// <summary>
    /// Keeps the tint's own alpha, unlike the overwrite and white images, whose alpha comes from
    /// the fade.
    /// </summary>
    private void setColorToSlideFadeImage(Color color)
    {
        if (mSlideFadeBGImage != null)
            mSlideFadeBGImage.Color = color;
    }

    private void setColorToOverwriteImage(Color color)
    {
        if (mOverwriteImage != null)
            mOverwriteImage.Color = color.WithAlpha(mOverwriteImageAlpha);
    }

    private void setColorToWhiteFadeImage(Color color)
    {
        if (mWhiteFadeImage != null)
            mWhiteFadeImage.Color = color.WithAlpha(mWhiteFadeImageAlpha);
    }

    private void setIsPreserveAspectToOverwriteImage(bool preserve)
    {
        if (mOverwriteImage != null)
            mOverwriteImage.PreserveAspect = preserve;
    }

    private void setWhiteFade(float alpha)
    {
        // Stored first, because the next call reads the alpha from this field and puts it in place
        // of the 1 in mWhiteFadeColor.
        mWhiteFadeImageAlpha = alpha;
        setColorToWhiteFadeImage(mWhiteFadeColor);
        mIsEnableWhiteFadeImage = true;
    }
}
