using System.Numerics;
using Tobbin.Face.Model;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The page's side of peekaboo: the hands and the ghost take the cap, give it back or hand out apples, and the page
// carries that out on its own touches; it tells the game how the face is handled, and once the hands no longer cover
// the face it lets go of every finger that was held back from it.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>A peekaboo event is running (set in its first frame).</summary>
    private bool mIsCurrentItemPeekaboo;

    /// <summary>The face's fingers were let go once the hands allowed touching again.</summary>
    private bool mIsPeekabooBooEnd;

    /// <summary>Draws whether the menu's peekaboo brings the ghosts.</summary>
    internal Quorl.Random mRandomWispelAppear = new();

    /// <summary>The last peekaboo from the menu brought the ghosts.</summary>
    private bool mIsPreWispel;

    // The menu's peekaboo brings the ghosts this often, never the first time nor twice running.
    private const float cWispelAppearRate = 0.25f;

    // Where a stolen cap waits, out of everyone's sight.
    private static readonly Vector2 cCapHiddenPos = new(-2000f, -2000f);

    // A finger that takes something from the hands holds it as its first item.
    private const int cHandedItemTouchOrder = 1;

    // More apples than this, and the oldest goes.
    private const int cAppleMax = 5;

    private void initializePeekabooEvent()
    {
        cParam?.mFacialExpressionParam.mPeekaboo.mParam.Initialize();
        mRandomWispelAppear = new Quorl.Random();
    }

    /// <summary>The menu's peekaboo: the ghost game a quarter of the time, but never for the character's first
    /// peekaboo, twice in a row, or on an inked face.</summary>
    internal EventType drawPeekabooFromMenu()
    {
        bool isWispel =
            !mIsFirstPeekabooInChara
            && !mIsPreWispel
            && !mFaceSvgCharacterActionInkfinInk.IsInkFace()
            && mRandomWispelAppear.GetF32() < cWispelAppearRate;
        mIsPreWispel = isWispel;
        return isWispel ? EventType.cPeekabooWispelFromMenu : EventType.cPeekabooFromMenu;
    }

    // False when the hands could not come.
    private bool postStartEventPeekaboo(bool isWispel)
    {
        if (isWispel)
            itemManager.SetPeekabooWispelTrigger();
        else
            itemManager.SetPeekabooNoWispelTrigger();
        bool isCreated = createItem(ItemKind.cPeekaboo);
        releaseWearingItem();
        return isCreated;
    }

    /// <summary>The ghost has let go of the stolen cap.</summary>
    protected internal bool isPeekabooAfterWispelVanish() => itemManager.IsPeekabooAfterWispelVanish();

    /// <summary>The hands cover the face, so its parts cannot be touched.</summary>
    protected internal bool isProhibitTouchParts() => itemManager.IsProhibitTouchParts();

    /// <summary>One frame of the page's peekaboo, from the input step.</summary>
    private void stepPeekaboo(bool isFlick, bool isPullFaceNode)
    {
        if (!isExecutingPeekaBoo())
        {
            if (mIsCurrentItemPeekaboo)
                (mIsCurrentItemPeekaboo, mIsPeekabooBooEnd) = (false, false);
            return;
        }
        if (!mIsCurrentItemPeekaboo)
            (mIsCurrentItemPeekaboo, mIsPeekabooBooEnd) = (true, false);

        var items = itemManager;
        if (items.IsRequestReleaseCap())
            hideCapFromHands();
        if (items.IsRequestCatchCap())
            takeCapFromHands();
        if (items.IsRequestCatchFruit())
            takeAppleFromHands();
        if (items.PopRequestCreateCap(out var capPos, out var capVel))
        {
            createCapOnScreen(capPos, capVel);
            capOffTheHead();
        }
        if (items.PopRequestCreateFruit(out var fruitPosList) && fruitPosList != null)
            for (int i = 0; i < fruitPosList.Count; i++)
                createApple(fruitPosList[i]);
        if (items.IsPeekabooNeedCap() && items.IsCapOutOfScreen())
            items.ReturnCapFromOutOfScreen();

        bool isBouncing = mFaceState is FaceSvgDefine.FaceState.cBouncing or FaceSvgDefine.FaceState.cBouncingMax;
        items.SetIsFlickAny(isFlick);
        items.SetIsPullFace(isPullFaceNode || mInhalingState != InhalingState.None || isBouncing);
        items.SetPeekabooIsStarFace(mIsStarMode);
        items.SetPeekabooFlip(mIsFlip);

        if (!items.IsProhibitTouchParts() && !mIsPeekabooBooEnd)
        {
            releaseFaceTouch(false);
            mIsPeekabooBooEnd = true;
        }
    }

    // The ghost takes the cap: out of the finger that held it, or off the head, to wait out of sight.
    private void hideCapFromHands()
    {
        var items = itemManager;
        if (items.IsExistActiveItem(ItemKind.cCap))
        {
            if (lastItemTouchOf(ItemKind.cCap, out int touchId) is { } touch)
            {
                mTouchInfos_Item.Remove(touchId);
                touch.ReleaseNode();
                releaseControllerTouch(touchId);
            }
            items.SetItemPosition(ItemKind.cCap, items.FindNewestActiveItemIndex(ItemKind.cCap), cCapHiddenPos);
            items.SetCapOutOfScreen();
        }
        else
        {
            CreateItemCap(cCapHiddenPos, Vector2.Zero, true, false);
            items.SetCapOutOfScreen();
        }
        mIsCapWearing = false;
        SetIsCapWearing(false);
    }

    // The ghost gives the cap back: into the finger on it, else where the ghost held it.
    private void takeCapFromHands()
    {
        if (lastItemTouchOf(ItemKind.cPeekaboo, out int touchId) is { } touch)
        {
            mTouchInfos_Item.Remove(touchId);
            touch.ReleaseNode();
            createCapOnScreen(touch.mTouchPos_World, Vector2.Zero);
            holdHandedItem(touchId, touch, ItemKind.cCap, 0);
        }
        else
            createCapOnScreen(itemManager.GetRequestCreateCapPos(), Vector2.Zero);
        capOffTheHead();
    }

    // The hands give an apple: into the finger on them, else where the cap would be.
    private void takeAppleFromHands()
    {
        var items = itemManager;
        if (lastItemTouchOf(ItemKind.cPeekaboo, out int touchId) is { } touch)
        {
            mTouchInfos_Item.Remove(touchId);
            touch.ReleaseNode();
            if (items.CreateItem(ItemKind.cApple, touch.mTouchPos_World, false))
            {
                int index = items.FindNewestActiveItemIndex(ItemKind.cApple);
                holdHandedItem(touchId, touch, ItemKind.cApple, index);
                mNum_itemSwipe[(int)ItemKind.cApple][index] = 1;
                items.SetAppleWait(index);
            }
            vanishApplesOverMax();
        }
        else
            createApple(items.GetRequestCreateCapPos());
    }

    private void createApple(Vector2 pos)
    {
        itemManager.CreateItem(ItemKind.cApple, pos, false);
        vanishApplesOverMax();
    }

    private void vanishApplesOverMax()
    {
        if (itemManager.GetActiveItemNum(ItemKind.cApple) > cAppleMax)
            itemManager.VanishOldestApple();
    }

    // The cap that was kept out of sight comes back into play where the hands give it.
    private void createCapOnScreen(Vector2 pos, Vector2 velocity)
    {
        CreateItemCap(pos, velocity, false, false);
        itemManager.SetCapInScreen();
    }

    private void capOffTheHead()
    {
        mIsCapWearing = false;
        SetIsCapWearing(false);
        mContinuousTapCap?.ResetElapsedTime_AfterTapInput();
    }

    // The finger re-enters the item touches holding what the hands gave it.
    private void holdHandedItem(int touchId, TouchInfo touch, ItemKind kind, int index)
    {
        touch.mTouchItemKind = (int)kind;
        touch.mTouchItemIndex = index;
        touch.mNearNodes.Clear();
        touch.mTouchItemOrder = cHandedItemTouchOrder;
        mTouchInfos_Item.Add(touchId, touch);
    }

    /// <summary>The last item touch holding an item of this kind; null when none does.</summary>
    private TouchInfo? lastItemTouchOf(ItemKind kind, out int touchId)
    {
        TouchInfo? found = null;
        touchId = -1;
        foreach (var (id, touch) in mTouchInfos_Item)
            if (touch.mTouchItemKind == (int)kind)
            {
                found = touch;
                touchId = id;
            }
        return found;
    }
}
