using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sound;
using Tobbin.UI;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Face.Items;

/// <summary>
/// Owns every face item. Each kind has a pool of objects made once at start; creating an item takes an idle slot,
/// releasing it marks the slot for a reset at the next step. Once a frame the character page runs
/// <see cref="OnPostCalc"/>, which resets released slots, runs the start placements, steps the items in use, turns
/// finished items into item events and writes every item's placement to the scene. The manager never calls the
/// page: the page reads events, requests and positions from it and sends it commands.
/// </summary>
[ContentType]
public sealed partial class FaceSvgItemManager2 : Component
{
    private const float cDefaultSneezeFallingSEInterval = 0.05f; // seconds between two falling-coin sounds
    private const int cTotalSlots = 80;

    /// <summary>The drawing layer that holds the bubbles.</summary>
    [Content]
    public Canvas? cBubbleParentCanvas;

    /// <summary>The screen's safe area, handed to every item.</summary>
    [Content]
    public RectTransform? SafeAreaTransform;

    private ObjectData[][] mItemObjectArray = [];
    private readonly List<ActiveItemInfo> mActiveItemList = new(cTotalSlots);
    private readonly List<ActiveItemInfo> mDelayClearItemList = new(4);
    private readonly List<ActiveItemInfo> tmpRremoveList = new(cTotalSlots);
    private readonly List<Animator> mAnimatorScratch = new();
    private readonly List<ItemEvent> mWaitItemEventQue = new(16);
    private readonly List<PostClearAction> mCallAtPostClear = new(16);
    private readonly List<PostClearAction> mRunningPostClear = new(16);
    private ItemKind mCurrentMainItem = ItemKind.cNum;
    private float mDeltaTime;
    private float mFaceScale = 1f;
    private float mScaleByScreenAutoRotate = 1f;
    private bool mIsScreenLandscape = true;
    private bool mIsDirtyScaleByScreenAutoRotate;
    private Vector2 mScreenSize = new(1920, 1080);
    private bool mIsStarMode;
    private Color mStarModeColor = Color.White;
    private Color mCommonTextColor = new(0.92156863f, 0.21568628f, 0.21568628f, 1f);
    private bool mIsEnableOrverrideSortBubble;
    private bool mIsDirtyOrverrideSortBubble;
    private float mSneezeFallingCommonSEIntervalTimer;
    private float mSneezeFallingCommonSEInterval = cDefaultSneezeFallingSEInterval;
    private readonly List<FaceAudioManager.AudioSEType> mCommonSERequestList = new(8);
    private readonly List<FaceSvgItemBase.EffectEmitInfo> mOnetimeEffectRequestList = new(8);
    private readonly List<SituationType> mFacialExpressionLotteryRequestList = new(2);
    private readonly DebugSetting mDebugSetting = new();

    /// <summary>Where a page of items is found when none of a character's own is named: the toy has only the one.</summary>
    public static PageSectionBase.InitArg DefaultInitArg => new(FaceItemPage.cPageAddress);

    /// <summary>The kind of the main item in use; <c>cNum</c> when there is none.</summary>
    public ItemKind CurrentMainItem => mCurrentMainItem;

    /// <summary>Builds the pools from the templates; a missing template is an error that names its field.</summary>
    public void OnInitialize()
    {
        mItemObjectArray = new ObjectData[cKindCount][];
        for (int kind = 0; kind < cKindCount; kind++)
            initializeObjectArray((ItemKind)kind);
        SetAllItemDisable();
        moveTextsOnTop();
        updateSiblingIndex();
        if (cBubbleParentCanvas != null)
            cBubbleParentCanvas.SortingLayer = "GameBack";
        mScreenSize = new Vector2(FaceUtil.WorldWidth, FaceUtil.WorldHeight);
    }

    /// <summary>Nothing: the pools live as long as the item page.</summary>
    public void OnFinalize() { }

    private void initializeObjectArray(ItemKind kind)
    {
        var (template, field) = templateOf(kind);
        if (template == null)
            throw new InvalidOperationException($"the item manager has no {field}: every item kind needs its template");
        var item =
            template.GetComponent<FaceSvgItemBase>()
            ?? throw new InvalidOperationException($"{field} '{template.Name}' carries no face item");
        int templateIndex = template.SiblingIndex;
        var pool = new ObjectData[cItemCreateMax[(int)kind]];
        for (int i = 0; i < pool.Length; i++)
        {
            Node obj = template;
            if (i > 0)
            {
                // Each clone lands just before the template and the clones made before it: slot 0 draws on top.
                obj = Node.Instantiate(template, template.Parent);
                obj.SiblingIndex = templateIndex;
            }
            var slotItem = i == 0 ? item : obj.GetComponent<FaceSvgItemBase>()!; // a clone carries the same item
            pool[i] = new ObjectData(obj, slotItem, kind, i) { mIsActive = obj.ActiveSelf };
            slotItem.Initialize();
            slotItem.SetSafeAreaTransform(SafeAreaTransform);
            prepareAnimators(obj);
        }
        mItemObjectArray[(int)kind] = pool;
    }

    // Every animator of a slot binds to its nodes now, while the page loads, rather than in the frame the item first
    // shows: binding a whole item's curves takes milliseconds.
    private void prepareAnimators(Node slot)
    {
        mAnimatorScratch.Clear();
        slot.GetComponentsInChildren(mAnimatorScratch, includeInactive: true);
        for (int i = 0; i < mAnimatorScratch.Count; i++)
            mAnimatorScratch[i].Prepare();
        mAnimatorScratch.Clear();
    }

    // Texts go to the end of their parent's children, so they draw above the other items and text slot 9 on top.
    private void moveTextsOnTop()
    {
        var texts = mItemObjectArray[(int)ItemKind.cText];
        for (int i = 0; i < texts.Length; i++)
            texts[i].mSceneObject.SetAsLastSibling();
    }

    private void updateSiblingIndex()
    {
        for (int kind = 0; kind < cKindCount; kind++)
        {
            var pool = mItemObjectArray[kind];
            for (int i = 0; i < pool.Length; i++)
                pool[i].mSiblingIndex =
                    kind == (int)ItemKind.cBubble && cBubbleParentCanvas != null
                        ? cBubbleParentCanvas.Node.SiblingIndex
                        : pool[i].mSceneObject.SiblingIndex;
        }
    }

    private ObjectData slotOf(ItemKind kind, int index) => mItemObjectArray[(int)kind][index];

    private FaceSvgItemBase getItemInfo(ItemKind kind, int index) => slotOf(kind, index).mFaceSvgItem;

    private ObjectData slotOf(ActiveItemInfo info) => mItemObjectArray[(int)info.mItemKind][info.mItemIndex];

    private void SetItemEnable(ItemKind kind, int index, bool enable) => slotOf(kind, index).mIsActive = enable;
}
