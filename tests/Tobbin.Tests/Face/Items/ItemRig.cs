using System.Collections.Generic;
using System.Numerics;
using System.Reflection;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.Items;

/// <summary>A small item whose flags a test sets before the pools are built, and which reports what was done to it.</summary>
internal sealed class TestItem : FaceSvgItemBase
{
    public bool IsMain;
    public bool DelayClear;
    public bool Attachment;
    public bool OverrideCancel;
    public bool Focus = true;
    public bool ForceFocus;
    public bool Touchable = true;
    public CustomCancelEffectInfo[] CancelPoints = [];
    public int HandPoints; // the last points of CancelPoints are hands

    public int ClearCount;
    public int StepCount;
    public List<string> Trace = new();

    /// <summary>Runs inside the item's step (tests set it after the pools are built: clones drop delegates).</summary>
    public System.Action<TestItem>? OnStep;

    protected override void InitializeImpl()
    {
        base.InitializeImpl();
        mIsSub = !IsMain;
        mIsDelayItemClear = DelayClear;
        mIsAttachment = Attachment;
        mIsOverrideCancelEffectPos = OverrideCancel;
        mIsEnableStarModeColorChange = true;
    }

    protected override void ClearImpl()
    {
        ClearCount++;
        Trace.Add("clear");
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        StepCount++;
        OnStep?.Invoke(this);
    }

    public override bool IsFocus() => Focus;

    public override bool IsForceFocus() => ForceFocus;

    public override bool CanTouch() => Touchable;

    public override IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo) =>
        withoutHandInfo ? CancelPoints[..^HandPoints] : CancelPoints;

    public void Got() => mIsGotCompleted = true;

    public void Cancel() => mIsCancel = true;

    public void MayClear() => mIsDelayItemClearOK = true;

    public void AskSound(Tobbin.Sound.FaceAudioManager.AudioSEType se) => requestCommonSE(se);

    public void AskVoice(Tobbin.Sound.FaceAudioManager.AudioVoiceType voice) => mRequestedVoice = voice;

    public void UseScreenBottom() => mIsUseFixedPosByScreenBottom = true;

    public void UseScreenRect() => mIsUseFixedPosByScreenRect = true;

    public void SetDefaultSize(Vector2 size) => mDefaultSizeDelta = size;
}

/// <summary>
/// An item page of test items: one template per kind, each 100 x 100 around its origin, under one parent (bubbles
/// under their own canvas), hidden unless a test shows them. The main kinds and the per-kind flags are as the real
/// items set them.
/// </summary>
internal sealed class ItemRig
{
    public const float Step = 1f / 60f;

    public readonly Scene Scene = new();
    public readonly Node Items;
    public readonly Canvas BubbleCanvas;
    public readonly FaceSvgItemManager2 Manager;
    public readonly Dictionary<Kind, Node> Templates = new();

    private static readonly Kind[] sMainKinds =
    [
        Kind.cMushroom,
        Kind.cStar,
        Kind.cInkfin,
        Kind.cBlubbet,
        Kind.cPhoto,
        Kind.cEyeglassesRemove,
        Kind.cCamera,
    ];

    public ItemRig(Kind? leaveOut = null, System.Func<Kind, bool>? shown = null)
    {
        Items = Scene.Root.Add(new Node("Items"));
        BubbleCanvas = Scene.Root.Add(new Node("Bubbles")).AddComponent<Canvas>();
        Manager = Scene.Root.Add(new Node("ItemManager")).AddComponent<FaceSvgItemManager2>();
        Manager.cBubbleParentCanvas = BubbleCanvas;
        for (var kind = (Kind)0; kind < Kind.cNum; kind++)
        {
            if (kind == leaveOut)
                continue;
            var node = new Node(kind.ToString());
            (kind == Kind.cBubble ? BubbleCanvas.Node : Items).Add(node);
            node.SetActive(shown?.Invoke(kind) ?? false);
            var item = node.AddComponent<TestItem>();
            item.HitTestRect = new Rect(-50, -50, 100, 100);
            item.IsMain = System.Array.IndexOf(sMainKinds, kind) >= 0;
            item.DelayClear = kind is Kind.cMushroom or Kind.cHairbrush;
            item.Attachment = kind is Kind.cCap or Kind.cEarring or Kind.cEyeglasses;
            Templates[kind] = node;
            typeof(FaceSvgItemManager2).GetField(kind + "Object")!.SetValue(Manager, node);
        }
    }

    public FaceSvgItemManager2 Init()
    {
        Manager.OnInitialize();
        return Manager;
    }

    public TestItem Item(Kind kind, int index = 0) => (TestItem)Manager.GetItem(kind, index);

    public void Frame(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Manager.OnPostCalc(Step);
    }

    /// <summary>Creates an item at a place of its own: its start position is applied by the next step.</summary>
    public void CreateAt(Kind kind, Vector2 pos)
    {
        Assert.True(Manager.CreateItem(kind, pos, false));
    }
}
