using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>
/// The family page without its initialisation: constructor defaults, a listening shape, and the voices it asks
/// for written down. Tests set the fields a frame would have set.
/// </summary>
internal sealed class FamilyPage : FaceSvgPageTobbinWendal
{
    public const float Step = 1f / 60f;

    public readonly RecordingShape ShapeLog;
    public readonly List<AudioVoiceType> Voices = new();
    public bool EyebrowUpLeft,
        EyebrowUpRight;

    public FamilyPage(IFaceSvgShapeFaceAndWendalBase? shape = null)
    {
        (Shape, ShapeLog) = RecordingShape.Create();
        if (shape != null)
            Shape = shape;
        mDeltaTime = Step;
        mFaceSvgItemManager = new Tobbin.Face.Items.FaceSvgItemManager2(); // no pools: no item is ever active
        mEffectManager = new FaceEffectManager2(); // queues what is emitted and never shows it
        mLocalRandom = new Quorl.Random(1);
        mFaceSvgCharacterParam = new FaceSvgCharacterParam();
    }

    /// <summary>Off where a test counts allocations: the list itself would grow.</summary>
    public bool IsRecordingVoices = true;

    protected override void reserveVoicePlaying(AudioVoiceType type, float delay)
    {
        if (IsRecordingVoices)
            Voices.Add(type);
    }

    protected internal override bool isEyebrowUp_Left => EyebrowUpLeft;

    protected internal override bool isEyebrowUp_Right => EyebrowUpRight;

    // The base's own fields, for the tests.
    public int FocusId => mFocusId;

    public float FocusLockTimer
    {
        get => mFocusLockTimer;
        set => mFocusLockTimer = value;
    }

    public bool IsWink
    {
        get => mIsWink;
        set => mIsWink = value;
    }

    public Vector2 WinkFocusPos
    {
        get => mWinkFocusPos;
        set => mWinkFocusPos = value;
    }

    public bool IsWinkLeft => mIsWinkLeft;

    public TouchInfoDictionary FaceTouches => mTouchInfos_Face;

    public float ElapsedTimeAfterSurprise => mElapsedTime_AfterSurpriseTrigger;

    public VirtualTouchManager VirtualTouches
    {
        get => mVirtualTouchManager;
        set => mVirtualTouchManager = value;
    }

    public FaceSvgCharacterActionSneeze? Sneeze
    {
        set => mFaceSvgCharacterActionSneeze = value;
    }

    public float WinkDuration => cWinkDuration;

    public float ElapsedTimeWink => mElapsedTime_Wink;

    public float EyeBlinkIdleTimeMax => cEyeBlinkIdleTimeMax;

    /// <summary>
    /// Gives the page an item manager whose every kind is a plain item that never appears by itself; a kind given
    /// in <paramref name="real"/> gets that item instead.
    /// </summary>
    public void UseInertItems(
        ItemKind real = ItemKind.cNum,
        System.Func<Tobbin.Engine.Scene.Node, Tobbin.Face.Items.FaceSvgItemBase>? make = null
    )
    {
        var parent = new Tobbin.Engine.Scene.Node("Items");
        if (make != null)
            new Tobbin.Engine.Scene.Scene().Root.Add(parent); // a real item's animator runs only in a scene
        var items = parent.AddComponent<Tobbin.Face.Items.FaceSvgItemManager2>();
        items.cBubbleParentCanvas = parent
            .Add(new Tobbin.Engine.Scene.Node("Bubbles"))
            .AddComponent<Tobbin.Engine.Drawing.Canvas>();
        for (var kind = (ItemKind)0; kind < ItemKind.cNum; kind++)
        {
            var node = new Tobbin.Engine.Scene.Node(kind.ToString());
            parent.Add(node);
            node.SetActive(false);
            if (kind == real && make != null)
                make(node);
            else
                node.AddComponent<Tobbin.Tests.Face.Items.TestItem>();
            typeof(Tobbin.Face.Items.FaceSvgItemManager2).GetField(kind + "Object")!.SetValue(items, node);
        }
        items.OnInitialize();
        mFaceSvgItemManager = items;
    }

    /// <summary>Puts an item event into the main slot, as the event half would.</summary>
    public void RunItemEvent(ItemKind kind)
    {
        mCurrentEventType = EventType.cItem;
        mCurrentItemKind = kind;
    }

    public void EndEvents()
    {
        mCurrentEventType = EventType.cNum;
        mCurrentItemKind = ItemKind.cNum;
    }

    /// <summary>Shrinks the face to its smallest size.</summary>
    public void MakeSmall() => mDefaultCommonScale = mCommonScaleMin;

    public bool BlubbetHit() => isBlubbetHitResult(ItemKind.cBlubbet, 0);

    public bool HatenaHit() => isHatenaHitResult();

    public bool CanSleep() => canSleep();

    public bool ItemHatenaBlockPushed(Vector2 createPos) => isItemHatenaBlockPushed(createPos);

    public TouchMode HatenaBlockPushTouchMode(bool isLeft) => GetHatenaBlockPushTouchMode(isLeft);

    public AudioVoiceType DokanInTriggerVoice() => onCharaChangeDokanInTriggerVoice();

    public bool EventMenuInCondition() => isEventMenuInCondition(FaceState.cTouchEnable, default);

    public void EndFirstEvent() => onEndFirstEvent(out _, out _);

    public void PipeEntranceUniqueParts()
    {
        onInitializeEntranceDemoBoxRandom();
        onCharaChangeDokanInTriggerUniqueParts();
    }

    public void ClickExclamationBlock(string label) => onPostClickBtnEventBikkuriBlock(label);

    public float NoInputForTiredSleep
    {
        get => mElapsedTime_NoInputForTiredSleep;
        set => mElapsedTime_NoInputForTiredSleep = value;
    }

    public EventType DemoType => mVirtualTouchEventType;

    public TouchMode HairbrushTouchMode() => calcHairbrushTouchMode(ItemKind.cHairbrush, 0);

    public bool HairbrushLocked(Vector2 position, Vector2 speed) => isLockHairbrushTouch(position, speed);

    public bool CapWearing
    {
        set => mIsCapWearing = value;
    }

    public bool LeftMode(TouchMode mode) => isHairbrushLeftMode(mode);

    public bool RightMode(TouchMode mode) => isHairbrushRightMode(mode);

    public Vector2 HairbrushTouchOffset(TouchMode mode) => getHairbrushTouchOffset(mode);

    public bool TouchForEnableTongue() => isTouchForEnableTongue();

    public void StartWinkAt(Vector2 position) => startWink(position);

    public void setWinkFacePartsSetForTest() => setWinkFacePartsSet();

    public bool isThumbUpForTest => isThumbUp();

    /// <summary>Files a face finger in the page's face map.</summary>
    public TouchInfo AddFaceTouch(int id, TouchMode mode, bool isVirtual = false)
    {
        var touch = new TouchInfo
        {
            mID = id,
            mMode = mode,
            mIsVirtual = isVirtual,
        };
        mTouchInfos_Face.Add(id, touch);
        return touch;
    }
}
