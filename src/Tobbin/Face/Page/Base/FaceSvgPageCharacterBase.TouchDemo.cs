using Tobbin.Face.Items;
using static Tobbin.Sound.FaceAudioManager;
using Curve = Tobbin.Face.CharacterPage.ScriptableFaceTouchDemoParameter.Curve;

namespace Tobbin.Face.CharacterPage;

// Scripted touch demos: which demo belongs to which event and pattern, and when one may start.
public partial class FaceSvgPageCharacterBase
{
    // One row per group of demo events: the group's first event, its size and the key stem; the n-th event of a
    // group takes the stem followed by n in two digits.
    private static readonly (EventType First, int Count, string Stem)[] sVirtualTouchKeyGroups =
    [
        (EventType.cVirtualTouchDemoRotate, 1, "ほうち：かいてん"),
        (EventType.cVirtualTouchDemoEar00, 2, "ほうち：みみ"),
        (EventType.cVirtualTouchDemoNose00, 2, "ほうち：はな"),
        (EventType.cVirtualTouchDemoMouth00, 1, "ほうち：くち"),
        (EventType.cVirtualTouchDemoBeard00, 2, "ほうち：ひげ"),
        (EventType.cVirtualTouchDemoEyebrow00, 3, "ほうち：まゆげ"),
        (EventType.cVirtualTouchDemoHair00, 8, "ほうち：かみ"),
        (EventType.cVirtualTouchDemoHairbrush00, 6, "ほうち：くし"),
        (EventType.cVirtualTouchDemoTongue00, 3, "ほうち：した"),
        (EventType.cVirtualTouchDemoDance00, 7, "ダンス"),
        (EventType.cVirtualTouchDemoReactionNose00, 2, "はんのう：はな"),
        (EventType.cVirtualTouchDemoReactionBeard00, 7, "はんのう：ひげ"),
        (EventType.cVirtualTouchDemoReactionStrangeBeard00, 2, "はんのう：へんなひげ"),
        (EventType.cVirtualTouchDemoReactionHair00, 5, "はんのう：かみ"),
        (EventType.cVirtualTouchDemoReactionStrangeHair00, 2, "はんのう：へんなかみ"),
        (EventType.cVirtualTouchDemoReactionTongue00, 1, "はんのう：した"),
        (EventType.cVirtualTouchDemoReactionFin00, 4, "はんのう：トサカ"),
        (EventType.cVirtualTouchDemoReactionStrangeFin00, 2, "はんのう：へんなトサカ"),
        (EventType.cVirtualTouchDemoEventHairbrush00, 4, "イベント：くし"),
        (EventType.cVirtualTouchDemoEventYawn00, 1, "イベント：あくび"),
        (EventType.cVirtualTouchDemoEventBirth00, 3, "イベント：たんじょう"),
        (EventType.cVirtualTouchDemoEventEgg00, 4, "イベント：たまご"),
        (EventType.cVirtualTouchDemoProfiling, 1, "けいそく：けいそく"),
    ];

    private const float cCommonScaleNormalMargin = 0.1f;

    // The keys, worked out once from the groups: the frame asks for them without building strings.
    private static readonly string?[] sVirtualTouchKeys = buildVirtualTouchKeys();

    // The demo's face curve and its clock (seconds), played with the face's other sprite animations.
    protected Curve? mCurrentTouchDemoFaceAnim;
    protected float mElapsedTime_TouchDemo;

    protected VirtualTouchDemoState mVirtualTouchDemoState = VirtualTouchDemoState.Idle;

    /// <summary>The demo being run or asked for; <c>cNum</c> for none.</summary>
    protected EventType mVirtualTouchEventType = EventType.cNum;

    /// <summary>The demo plays mirrored; set by whoever starts a demo on the right-hand part.</summary>
    protected bool mIsVirtualTouchFlip;

    protected bool mIsVirtualTouchSkipIntro;
    protected int mVirtualTouchDemoIndex = -1; // of the running pattern in the page asset's list
    protected float mElapsedTime_VirtualTouchDemo_State; // seconds in the current phase

    // Seconds counted after the pattern's end while its event runs, and on through the outro.
    protected float mElapsedTime_VirtualTouchDemo_AfterVirtualTouchEnd;

    protected float mVirtualTouchDelayIntro = 0.25f; // seconds
    protected float mVirtualTouchDelayOutro = 1.5f; // seconds

    /// <summary>A real finger took the demo's hairbrush: the demo ends at its next play step.</summary>
    protected bool mIsInterruptedVirtualTouch;

    /// <summary>A real finger that landed inside the face drew a circle during the rotate demo.</summary>
    protected bool mIsTouchFaceRealInVirtualTouchDemoRotate;

    protected int mDebugVirtualTouchDemoIndex = -1; // pattern forced for the debug demo; -1 draws one

    private static bool isVirtualTouchEvent(EventType type) =>
        type >= EventType.cVirtualTouchDemoRotate && type <= EventType.cVirtualTouchDemoDebug;

    public static bool isVirtualTouchDanceEvent(EventType type) =>
        type >= EventType.cVirtualTouchDemoDance00 && type <= EventType.cVirtualTouchDemoDance06;

    private static bool isVirtualTouchHairbrushEvent(EventType type) =>
        type >= EventType.cVirtualTouchDemoHairbrush00 && type <= EventType.cVirtualTouchDemoHairbrush05
        || type >= EventType.cVirtualTouchDemoEventHairbrush00 && type <= EventType.cVirtualTouchDemoEventHairbrush03;

    protected bool isExecutingVirtualTouchEvent() =>
        isVirtualTouchEvent(mCurrentEventType) || isVirtualTouchEvent(mSubEventType);

    protected EventType getExecutingVirtualTouchEvent()
    {
        if (isVirtualTouchEvent(mCurrentEventType))
            return mCurrentEventType;
        if (isVirtualTouchEvent(mSubEventType))
            return mSubEventType;
        return EventType.cNum;
    }

    /// <summary>The pattern key of a demo event; none for every other event and for the debug demo.</summary>
    public static string? getVirtualTouchKey(EventType type)
    {
        int index = type - EventType.cVirtualTouchDemoRotate;
        return (uint)index < (uint)sVirtualTouchKeys.Length ? sVirtualTouchKeys[index] : null;
    }

    /// <summary>Whether the demo may start now.</summary>
    protected virtual bool isVirtualTouchCondition(EventType type)
    {
        switch (type)
        {
            // These reach out sideways: they need the room of a landscape screen.
            case EventType.cVirtualTouchDemoEar00:
            case EventType.cVirtualTouchDemoEar01:
            case EventType.cVirtualTouchDemoNose01:
            case EventType.cVirtualTouchDemoMouth00:
            case EventType.cVirtualTouchDemoBeard00:
            case EventType.cVirtualTouchDemoBeard01:
                return mFaceSvgCharacterScreenRotate.IsScreenLandscape;
            case EventType.cVirtualTouchDemoEyebrow00:
            case EventType.cVirtualTouchDemoEyebrow01:
            case EventType.cVirtualTouchDemoEyebrow02:
                return !mFaceSvgCharacterActionInkfinInk.mIsInkMode;
            default:
                return !isVirtualTouchHairbrushEvent(type) || isNormalSizeForHairbrushDemo();
        }
    }

    // The brush is drawn for the normal face: neither small nor big.
    private bool isNormalSizeForHairbrushDemo() =>
        mCommonScaleMin + cCommonScaleNormalMargin <= mDefaultCommonScale
        && mDefaultCommonScale <= commonScaleMaxForTouchDemo - cCommonScaleNormalMargin;

    private float commonScaleMaxForTouchDemo => mFaceSvgCharacterParam?.mCommonScaleMax ?? mDefaultCommonScale;

    /// <summary>A voice that only demos speak.</summary>
    public static bool isVirtualTouchVoiceType(AudioVoiceType voiceType) =>
        voiceType
            is >= AudioVoiceType.Voice_Face_SelfMouth
                and <= AudioVoiceType.Voice_Face_SelfRotate
                or AudioVoiceType.Voice_Face_HummingMusic1
                or >= AudioVoiceType.Voice_Face_SelfBrush_Front
                and <= AudioVoiceType.Voice_Face_SelfBrush_Both
                or AudioVoiceType.Voice_Face_HummingMusic2
                or AudioVoiceType.Voice_Face_HummingMusic3
                or >= AudioVoiceType.Voice_Face_SelfTongue00
                and <= AudioVoiceType.Voice_Face_SelfTongue02;

    /// <summary>
    /// Asks for a demo, which begins at the next idle step. With <paramref name="isNotStartEvent"/> it runs without
    /// taking an event slot.
    /// </summary>
    protected void startVirtualTouchDemo(EventType type, bool isNotStartEvent, bool isSkipIntro)
    {
        if (!isVirtualTouchCondition(type))
            return;
        mVirtualTouchEventType = type;
        if (!isNotStartEvent)
            startEvent(type, FaceSvgItemManager2.ItemKind.cNum, false);
        mIsVirtualTouchSkipIntro = isSkipIntro;
    }

    protected bool isVirtualTouchDemoIdle => mVirtualTouchDemoState == VirtualTouchDemoState.Idle;

    public bool isTouchDemoFaceAnimPlaying() => mCurrentTouchDemoFaceAnim != null;

    public void cancelTouchDemoFaceAnim()
    {
        mCurrentTouchDemoFaceAnim = null;
        mElapsedTime_TouchDemo = 0f;
    }

    private void beginFaceTouchDemo(Curve curve)
    {
        mCurrentTouchDemoFaceAnim = curve;
        mElapsedTime_TouchDemo = 0f;
    }

    private static string?[] buildVirtualTouchKeys()
    {
        var keys = new string?[EventType.cVirtualTouchDemoDebug - EventType.cVirtualTouchDemoRotate + 1];
        foreach (var (first, count, stem) in sVirtualTouchKeyGroups)
            for (int n = 0; n < count; n++)
                keys[first - EventType.cVirtualTouchDemoRotate + n] =
                    stem + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return keys;
    }
}
