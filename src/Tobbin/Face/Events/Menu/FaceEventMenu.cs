using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.UI;

namespace Tobbin.Face.Events;

/// <summary>
/// The face screen's event menu: a round menu button that opens a row of buttons calling up visitors. Its looks are
/// the animators'; this class reads their states, sets their flags, scales the menu to the safe area, lets the
/// buttons take touches only at the right moments and keeps the rectangles the page tests touches against. The
/// character page drives it every frame: <see cref="OnPreCalc"/> in its pre-process, <see cref="OnPostCalc"/> in its
/// post-process, with the commands it sends in between queued for the post step.
/// </summary>
[ContentType]
public sealed partial class FaceEventMenu : Component
{
    /// <summary>The event buttons, indexed by kind.</summary>
    public enum EventType
    {
        HatenaBlock = 0,
        Kinoko = 1,
        Star = 2,
        Inkfin = 3,
        Blubbet = 4,
        Peekaboo = 5,
        Camera = 6,
        BikkuriBlock = 7,
        Dokan = 8,
        CameraView = 9,
        Nfc = 10,
        cNum = 11,
    }

    /// <summary>The colours of the menu's block under one background.</summary>
    [ContentType]
    public sealed class BlockColorSetting
    {
        [Content]
        public string Label = "";

        [Content]
        public Color BlockBase = Color.White;

        [Content]
        public Color BlockBaseFrame = Color.White;

        [Content]
        public Color Icon = Color.White;
    }

    /// <summary>The menu button, which opens and closes the row.</summary>
    [Content]
    public DownActionButton? mBtnEventMenu;

    [Content]
    public Animator? mBtnEventMenuAnimator;

    /// <summary>The menu's own state machine.</summary>
    [Content]
    public Animator? mAnimator;

    /// <summary>The state machine of the part that turns with the screen.</summary>
    [Content]
    public Animator? mMenuRotateAnimator;

    /// <summary>The node scaled so that the whole row fits the safe area.</summary>
    [Content]
    public RectTransform? mScaleRectTransform;

    /// <summary>An animated node whose height says how far the row is open: 140 closed, 180 open.</summary>
    [Content]
    public RectTransform? mOpeningRateTransform;

    /// <summary>The character's face on the menu button; the page puts its icon here.</summary>
    [Content]
    public ImageGraphic? mFaceIconImage;

    [Content]
    public ImageGraphic? mNfcIconImage;

    /// <summary>Every event button, indexed by <see cref="EventType"/>; a character may leave some out.</summary>
    [Content]
    public DownTriggerButton?[] mAllBtnEventList = [];

    /// <summary>The slots of the row, in display order.</summary>
    [Content]
    public Node[] mBtnEventParentList = [];

    /// <summary>Base, frame and icon of the menu's block, coloured by background.</summary>
    [Content]
    public Graphic?[] mBlockImageArray = [];

    [Content]
    public BlockColorSetting[] mBlockColorSettingArray = [];

    [Content]
    public Node? mCameraHorizontalObject;

    [Content]
    public ImageGraphic? mCameraHorizontalImage;

    [Content]
    public Node? mCameraVerticalObject;

    [Content]
    public ImageGraphic? mCameraVerticalImage;

    private EventType[] mBtnEventOrderList = [];
    private DownTriggerButton[] mBtnEventList = [];
    private Animator?[] mBtnEventAnimatorList = [];
    private CanvasGroup?[] mBtnCanvasGroupList = [];
    private Action?[] mBtnEventClickEventCacheList = [];
    private bool[] mBtnEventInvokeCacheList = [];
    private Vector2[] mBtnEventPosCacheList = [];
    private Vector2[] mBtnEventSizeCacheList = [];
    private RowLayout? mBlockBaseHlg;
    private RectTransform? mSafeAreaRect;
    private RectTransform? mItemBtnRectTransform;
    private RectTransform? mBtnPosTransform;

    private Action? mTouchdownMenuEvent;

    /// <summary>Runs when the menu starts to open; the page sets it.</summary>
    public Action? mOpenMenuEvent;

    /// <summary>The face icon's colour component, when the icon is an animated object; the page sets it.</summary>
    public FaceItemMultiplyColorComponent? mFaceIconMulColor;

    protected override bool WantsUpdate => false;

    /// <summary>Puts the buttons of <paramref name="order"/> into the row's slots, in that order, and hides the
    /// others. A kind whose button the menu lacks is an error that names it.</summary>
    public void OnInitialize(IReadOnlyList<EventType> order)
    {
        buildHashTables();
        mBtnEventMenu?.SetOnClickEvent(onClickBtnEventMenu);
        mBtnEventOrderList = copyOrder(order);
        placeOrderedButtons();
        hideUnorderedButtonsAndSlots();
        cacheButtonParts();
        mBlockBaseHlg = Node.GetComponentInChildren<RowLayout>(includeInactive: true);
        mSafeAreaRect = Node.GetComponentInChildren<SafeAreaRect>(includeInactive: true)?.GetComponent<RectTransform>();
        mItemBtnRectTransform =
            mBtnEventParentList.Length > 0 ? mBtnEventParentList[0].GetComponent<RectTransform>() : null;
        mBtnPosTransform = mMenuRotateAnimator?.GetComponent<RectTransform>();
    }

    /// <summary>Drops queued commands and takes every button out of play; the next pre step lets the menu button in
    /// again once the menu rests closed. The closed length is measured anew for a while.</summary>
    public void OnWake()
    {
        mActionQueue.Clear();
        setAllEventButtonsActive(false);
        if (mBtnEventMenu != null)
            mBtnEventMenu.IsActive = false;
        mIsBtnEventMenuEnable = false;
        mUpdateScaleTimer = cScaleMeasureTime;
    }

    public void OnFinalize() { }

    private static EventType[] copyOrder(IReadOnlyList<EventType> order)
    {
        var copy = new EventType[order.Count];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = order[i];
        return copy;
    }

    private void placeOrderedButtons()
    {
        if (mBtnEventOrderList.Length > mBtnEventParentList.Length)
            throw new InvalidOperationException(
                $"the event menu '{Node.Name}' has {mBtnEventParentList.Length} slots for {mBtnEventOrderList.Length} buttons"
            );
        mBtnEventList = new DownTriggerButton[mBtnEventOrderList.Length];
        for (int k = 0; k < mBtnEventOrderList.Length; k++)
        {
            var type = mBtnEventOrderList[k];
            var button =
                ((uint)type < (uint)mAllBtnEventList.Length ? mAllBtnEventList[(int)type] : null)
                ?? throw new InvalidOperationException($"the event menu '{Node.Name}' has no button {type}");
            var slot = mBtnEventParentList[k];
            button.Node.SetParent(slot, keepWorldPlacement: false);
            button.Node.LocalPosition = Vector2.Zero;
            button.Node.SetActive(true);
            mBtnEventList[k] = button;
            if (type == EventType.Nfc)
                mNfcBtnObject = slot;
            else if (type == EventType.CameraView)
                mCameraViewBtnObject = slot;
        }
        mNfcBtnObject?.SetActive(false);
        mCameraViewBtnObject?.SetActive(false);
    }

    private void hideUnorderedButtonsAndSlots()
    {
        for (int t = 0; t < mAllBtnEventList.Length; t++)
            if (mAllBtnEventList[t] is { } button && Array.IndexOf(mBtnEventOrderList, (EventType)t) < 0)
                button.Node.SetActive(false);
        for (int k = mBtnEventOrderList.Length; k < mBtnEventParentList.Length; k++)
            mBtnEventParentList[k].SetActive(false);
    }

    private void cacheButtonParts()
    {
        int n = mBtnEventList.Length;
        mBtnEventAnimatorList = new Animator?[n];
        mBtnCanvasGroupList = new CanvasGroup?[n];
        mBtnEventClickEventCacheList = new Action?[n];
        mBtnEventInvokeCacheList = new bool[n];
        mBtnEventPosCacheList = new Vector2[n];
        mBtnEventSizeCacheList = new Vector2[n];
        for (int k = 0; k < n; k++)
        {
            mBtnEventAnimatorList[k] = mBtnEventList[k].GetComponent<Animator>();
            mBtnCanvasGroupList[k] = mBtnEventParentList[k].GetComponent<CanvasGroup>();
        }
    }

    private int orderIndexOf(EventType type) => Array.IndexOf(mBtnEventOrderList, type);
}
