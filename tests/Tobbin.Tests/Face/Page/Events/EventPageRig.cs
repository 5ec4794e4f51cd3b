using System.Collections.Generic;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Text;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Events.FaceAnimator;
using Tobbin.Tests.Face.Items;
using Tobbin.UI;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>A character page with no character of its own, whose hooks report what the event half asked of them.</summary>
internal sealed class EventTestPage : FaceSvgPageCharacterBase
{
    public readonly List<string> Calls = new();
    public bool IsBusy { get; set; } // the face is busy: the idle loop must stop
    public bool StartsWaitAfterFirstEvent = true;

    // The page's own state that the tests set or read.
    public void UseRandom(Quorl.Random random) => mLocalRandom = random;

    public void UseShape(FaceSvgShapeCharacterBase shape) => mShapeBase = shape;

    public void UseSoundSnapshot(Tobbin.Sound.FaceSoundSnapshot snapshot) => mSoundSnapshot = snapshot;

    public void UseTiredSleep(TiredSleepManager fatigue) => mTiredSleepManager = fatigue;

    public void UseTouchProxies() => mTouchProxyManager = new TouchProxyManager(); // no fingers down

    public bool IsWink
    {
        set => mIsWink = value;
    }

    public float TouchDisableTimer => mTouchDisableTimer;

    public FaceSvgDefine.CommonScaleAnimationKind ScaleAnimationKind => mCommonScaleAnimationKind;

    public TouchInfoDictionary FaceTouches => mTouchInfos_Face;

    public TouchInfoDictionary ItemTouches => mTouchInfos_Item;

    public void MakeSmall() => mDefaultCommonScale = mCommonScaleMin;

    public void TurnToPortrait() => mFaceSvgCharacterScreenRotate.IsScreenLandscape = false;

    public int[][] ItemSwipeCounts => mNum_itemSwipe;

    /// <summary>The per-item swipe counters the initialisation makes: a row of ten for each item kind.</summary>
    public void MakeItemSwipeCounts()
    {
        mNum_itemSwipe = new int[(int)Tobbin.Face.Items.FaceSvgItemManager2.ItemKind.cNum][];
        for (int i = 0; i < mNum_itemSwipe.Length; i++)
            mNum_itemSwipe[i] = new int[10];
    }

    protected override bool isRequestStopAnimCondition() => IsBusy;

    // The voice channel as the events see it: the rig runs no audio step, so a reserved voice stays reserved.
    public bool IsVoiceReserved
    {
        get => mIsReservedVoicePlaying;
        set => mIsReservedVoicePlaying = value;
    }

    public Tobbin.Sound.FaceAudioManager.AudioVoiceType ReservedVoice => mReservedVoiceType;

    public void ReserveVoice(Tobbin.Sound.FaceAudioManager.AudioVoiceType type) => reserveVoicePlaying(type, 0f);

    // Whether the face meets the fish and the question block, as a test says.
    public bool IsBlubbetHit;

    public VirtualTouchManager VirtualTouches
    {
        get => mVirtualTouchManager;
        set => mVirtualTouchManager = value;
    }

    public void SetDefaultCommonScale(float scale) => mDefaultCommonScale = scale;

    public bool IsStarMode
    {
        set => mIsStarMode = value;
    }

    public bool IsHatenaHit;

    protected internal override bool isBlubbetHitResult(ItemKind itemKind, int itemIndex) => IsBlubbetHit;

    protected internal override bool isHatenaHitResult() => IsHatenaHit;

    protected override void onPeekabooMoveInTrigger() => Calls.Add("peek trigger");

    protected override void onEndFirstEvent(out bool isFirstEvent, out bool isStartEventWaitTime)
    {
        Calls.Add("first event over");
        isFirstEvent = false;
        isStartEventWaitTime = StartsWaitAfterFirstEvent;
    }
}

/// <summary>
/// The event half of a page built without its initialisation: test items in a scene, the face root of the content
/// when asked for, an effect manager that only queues, and a seeded generator. One frame runs the page's event steps
/// in the order the family page runs them, then the items' and the animator's steps.
/// </summary>
internal sealed class EventPageRig
{
    public const float Step = 1f / 60f;

    public readonly EventTestPage Page = new();
    public readonly ItemRig Items;
    public readonly FaceRootRig? Face;

    /// <param name="items">An item page of the test's own, not yet initialised; test items by default.</param>
    /// <param name="beforeInit">Changes the item templates before the pools are built (a real item in place of a
    /// test item).</param>
    public EventPageRig(
        bool withFaceRoot = false,
        bool withTexts = false,
        ItemRig? items = null,
        System.Action<ItemRig>? beforeInit = null
    )
    {
        Items = items ?? new ItemRig();
        if (withTexts)
            addTextTemplate();
        beforeInit?.Invoke(Items);
        Page.mFaceSvgItemManager = Items.Init();
        Page.mEffectManager = new Node("Effects").AddComponent<FaceEffectManager2>();
        Page.mFaceSvgCharacterParam = new FaceSvgCharacterParam();
        Page.UseRandom(new Quorl.Random(7u));
        Page.mDeltaTime = Step;
        Page.mFaceState = FaceSvgDefine.FaceState.cTouchEnable;
        if (!withFaceRoot)
            return;
        Face = FaceRootRig.FromContent();
        Page.mFaceSvgAnimationManager = Face.Manager;
    }

    // Real text items in place of the test item, with the hint's looping animation.
    private void addTextTemplate()
    {
        var template = new Node("Text");
        Items.Items.Add(template);
        var design = template.Add(new Node("Design"));
        design.AddComponent<TextGraphic>();
        design.AddComponent<FaceTextAnimationSet>().cAnimSettingParamList =
        [
            new FaceTextAnimationSet.AnimSettingParam
            {
                mKey = "Pull00",
                mAnimSetting = new ScriptableTextAnimSetting
                {
                    StartNextCharAnimTime = 0.1f,
                    Scale = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1f)),
                },
            },
        ];
        template.AddComponent<FaceSvgItemText>().DesignDataObject = design;
        Items.Manager.cTextObject = template;
    }

    /// <summary>The texts on the screen.</summary>
    public int ActiveTextCount => Items.Manager.GetActiveItemNum(ItemKind.cText);

    /// <summary>One frame; <paramref name="isTouchTrigger"/> says a finger went down in it.</summary>
    public void Frame(bool isTouchTrigger = false)
    {
        Page.updateEventState();
        Page.updateItemEffect();
        if (Face != null)
        {
            Page.updateFaceRootAnim(isTouchTrigger);
            Face.Frame();
        }
        Items.Frame();
    }

    public void Frames(float seconds)
    {
        for (int i = 0; i < (int)(seconds / Step + 0.5f); i++)
            Frame();
    }
}
