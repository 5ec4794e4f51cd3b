using System;
using System.Numerics;

namespace Tobbin.Face.Items;

// Creating an item takes the first idle slot of its pool. Its start position waits for the next step, after the
// pending resets, so a slot that was released this frame is reset before it is placed.
public sealed partial class FaceSvgItemManager2
{
    // Where the face's left edge lies for the start position of the mushroom and the star, by face size.
    private const float cFaceEdgeBig = -735f;
    private const float cFaceEdgeSmall = -115f;
    private const float cFaceEdgeNormal = -390f;
    private const float cMushroomAboveScreen = 540f + 10f; // the screen's top, and a little more
    private const float cStarStartY = 1000f;
    private static readonly Vector2 cInkfinStart = new(0f, -1000f);
    private static readonly Vector2 cBlubbetStart = new(0f, 1000f);
    private const float cFilledBubbleScale = 1.2f; // a bubble that holds something is always this big

    /// <summary>Activates an item of the kind at its start position; false when its pool is full or, for a main
    /// item, when another main item is in use. <paramref name="isFlip"/> is not used.</summary>
    public bool CreateItem(ItemKind itemKind, Vector2 targetPos, bool isFlip)
    {
        int index = getIdleItemIndex(itemKind);
        if (index < 0)
            return false;
        var slot = slotOf(itemKind, index);
        var item = slot.mFaceSvgItem;
        bool isMain = !item.mIsSub;
        if (isMain && mCurrentMainItem != ItemKind.cNum)
            return false;
        takeOffDelayedClear(itemKind, index, slot);
        Vector2 start = startPositionOf(itemKind, item, targetPos);
        applyCreationScale(itemKind, item);
        callAtPostClear(new PostClearAction(itemKind, index, start, null));
        slot.mIsActive = true;
        if (isMain)
            mCurrentMainItem = itemKind;
        mActiveItemList.Add(slot.mListEntry);
        return true;
    }

    /// <summary>Activates a small squid at <paramref name="pos"/> at once.</summary>
    public bool CreateItemInkfinMini(Vector2 pos)
    {
        int index = getIdleItemIndex(ItemKind.cInkfinMini);
        if (index < 0)
            return false;
        getItemInfo(ItemKind.cInkfinMini, index).SetPos(pos);
        activateSubItem(ItemKind.cInkfinMini, index);
        return true;
    }

    /// <summary>Shows a text as <paramref name="arg"/> describes; it takes its words and place at the next step.
    /// False when all ten texts are shown.</summary>
    public bool CreateItemText(FaceSvgItemText.CreateArg arg) =>
        CreateSubItem(ItemKind.cText, item => ((FaceSvgItemText)item).SetTextParametorArg(arg)) >= 0;

    /// <summary>Shows a bubble holding <paramref name="content"/>; a bubble that holds something takes its own
    /// size, an empty one <paramref name="scale"/>. False when all six are shown.</summary>
    public bool CreateItemBubble(Vector2 pos, float scale, FaceSvgItemBubble.Content content)
    {
        int index = getIdleItemIndex(ItemKind.cBubble);
        if (index < 0)
            return false;
        var start = new BubbleStart(content != FaceSvgItemBubble.Content.Empty ? cFilledBubbleScale : scale, content);
        callAtPostClear(new PostClearAction(ItemKind.cBubble, index, pos, null, start));
        activateSubItem(ItemKind.cBubble, index);
        return true;
    }

    /// <summary>Shows one of the four notes (<paramref name="kindNum"/> 0 to 3). False when all six are shown.</summary>
    public bool CreateItemNotes(Vector2 pos, Vector2 scale, int kindNum)
    {
        int index = getIdleItemIndex(ItemKind.cNotes);
        if (index < 0)
            return false;
        callAtPostClear(new PostClearAction(ItemKind.cNotes, index, pos, null, Notes: new NotesStart(scale, kindNum)));
        activateSubItem(ItemKind.cNotes, index);
        return true;
    }

    /// <summary>Brings someone out of the pipe at <paramref name="dokanPosIndex"/>, at once. False when all four
    /// are out.</summary>
    public bool CreateItemDokanCharacter(
        Vector2 pos,
        int dokanPosIndex,
        FaceSvgItemDokanCharacter.Content content,
        bool isUp,
        FaceSvgItemDokanCharacter.PlayerContent player
    )
    {
        int index = getIdleItemIndex(ItemKind.cDokanCharacter);
        if (index < 0)
            return false;
        var character = (FaceSvgItemDokanCharacter)getItemInfo(ItemKind.cDokanCharacter, index);
        character.mContent = content;
        character.mPlayerContent = player;
        character.mDokanPosIndex = dokanPosIndex;
        character.SetPos(pos);
        character.mIsReverse = isUp;
        activateSubItem(ItemKind.cDokanCharacter, index);
        return true;
    }

    /// <summary>Sends a coin or a shell flying from <paramref name="pos"/>, at once. False when all ten fly.</summary>
    public bool CreateItemSneezeFalling(
        Vector2 pos,
        FaceSvgItemSneezeFalling.FallingObjectType objType,
        float angleZSpeed,
        float initialAngleZ,
        float initialVelocity
    )
    {
        int index = getIdleItemIndex(ItemKind.cSneezeFalling);
        if (index < 0)
            return false;
        var falling = (FaceSvgItemSneezeFalling)getItemInfo(ItemKind.cSneezeFalling, index);
        falling.SetPos(pos);
        falling.mFallingObjectType = objType;
        falling.mAngleZSpeed = angleZSpeed;
        falling.mInitialAngleZ = initialAngleZ;
        falling.mInitialVelocity = initialVelocity;
        activateSubItem(ItemKind.cSneezeFalling, index);
        return true;
    }

    /// <summary>
    /// The common end of the creators of the kinds with several slots: finds an idle slot of
    /// <paramref name="itemKind"/>, queues <paramref name="atPostClear"/> (if any) for the next step, activates the
    /// slot and lists it. Returns the slot's index, or -1 when the pool is full. These kinds are sub items without a
    /// delayed clear, so neither rule is checked.
    /// </summary>
    internal int CreateSubItem(ItemKind itemKind, Action<FaceSvgItemBase>? atPostClear)
    {
        int index = getIdleItemIndex(itemKind);
        if (index < 0)
            return -1;
        if (atPostClear != null)
        {
            var item = getItemInfo(itemKind, index);
            callAtPostClear(new PostClearAction(itemKind, index, Vector2.Zero, () => atPostClear(item)));
        }
        activateSubItem(itemKind, index);
        return index;
    }

    /// <summary>Queues an action for the next step, to run after the pending resets.</summary>
    internal void callAtPostClear(Action action) =>
        callAtPostClear(new PostClearAction(ItemKind.cNum, 0, Vector2.Zero, action));

    private void callAtPostClear(PostClearAction action) => mCallAtPostClear.Add(action);

    private void activateSubItem(ItemKind kind, int index)
    {
        var slot = slotOf(kind, index);
        slot.mIsActive = true;
        mActiveItemList.Add(slot.mListEntry);
    }

    private int getIdleItemIndex(ItemKind kind)
    {
        var pool = mItemObjectArray[(int)kind];
        for (int i = 0; i < pool.Length; i++)
            if (!pool[i].mIsActive)
                return i;
        return -1;
    }

    // A slot released during its delayed exit is reset by the next step before anything else happens to it.
    private void takeOffDelayedClear(ItemKind kind, int index, ObjectData slot)
    {
        for (int i = 0; i < mDelayClearItemList.Count; i++)
        {
            var entry = mDelayClearItemList[i];
            if (entry.mItemKind != kind || entry.mItemIndex != index)
                continue;
            mDelayClearItemList.RemoveAt(i);
            slot.mIsNeedClear = true;
            return;
        }
    }

    private Vector2 startPositionOf(ItemKind kind, FaceSvgItemBase item, Vector2 targetPos)
    {
        switch (kind)
        {
            case ItemKind.cMushroom:
                return new Vector2(startXLeftOfFace(item), 0.5f * item.GetDefaultSizeDelta().Y + cMushroomAboveScreen);
            case ItemKind.cStar:
                return new Vector2(startXLeftOfFace(item), cStarStartY);
            case ItemKind.cInkfin:
                return cInkfinStart;
            case ItemKind.cBlubbet:
                return cBlubbetStart;
            case ItemKind.cCap:
            case ItemKind.cSneezeHand:
            case ItemKind.cBubble:
            case ItemKind.cCapHand:
            case ItemKind.cWavingHand:
            case ItemKind.cHatenaBlock2:
            case ItemKind.cFinalBubble:
            case ItemKind.cEarring:
            case ItemKind.cEarringDemo:
            case ItemKind.cHairbrush:
            case ItemKind.cEyeglasses:
            case ItemKind.cSneezeCorabel:
            case ItemKind.cSneezeGrindle:
            case ItemKind.cCrownDemo:
            case ItemKind.cApple:
            case ItemKind.cEgg:
                return targetPos;
            default:
                return Vector2.Zero;
        }
    }

    // Halfway between the screen's left edge and the face's, but never so far left that the item pokes out.
    private float startXLeftOfFace(FaceSvgItemBase item)
    {
        float faceEdge =
            mFaceScale > 1f ? cFaceEdgeBig
            : mFaceScale < 1f ? cFaceEdgeSmall
            : cFaceEdgeNormal;
        float width = mScreenSize.X * (1080f / mScreenSize.Y);
        float left = -0.5f * width;
        float middle = (faceEdge + left) * 0.5f;
        return MathF.Max(middle, left + 0.5f * item.GetDefaultSizeDelta().X);
    }

    // The worn items take the face's size as they are created.
    private void applyCreationScale(ItemKind kind, FaceSvgItemBase item)
    {
        if ((kind is ItemKind.cCap or ItemKind.cEarring or ItemKind.cEyeglasses) && item is IScaledWithFace worn)
            worn.SetScaleForFace(mFaceScale);
    }
}

/// <summary>An item worn on the face (cap, earring, glasses) that takes the face's scale when it is created.</summary>
public interface IScaledWithFace
{
    void SetScaleForFace(float faceScale);
}
