using System;
using System.Numerics;
using Tobbin.Engine.Scene;

namespace Tobbin.Face.Items;

public sealed partial class FaceSvgItemManager2
{
    /// <summary>One pool slot.</summary>
    private sealed class ObjectData(Node sceneObject, FaceSvgItemBase item, ItemKind kind, int subIndex)
    {
        public readonly Node mSceneObject = sceneObject; // the template for slot 0, a clone for the others
        public readonly FaceSvgItemBase mFaceSvgItem = item;
        public readonly int mSubIndex = subIndex;

        // The slot's one entry in the active and delayed-clear lists, made once so that creating an item allocates
        // nothing; a slot is listed at most once at a time, so identity still names one listing.
        public readonly ActiveItemInfo mListEntry = new(kind, subIndex);
        public bool mIsActive; // the next step shows the object exactly when this is set
        public bool mIsNeedClear; // the next step resets the item
        public int mSiblingIndex; // cached drawing order among siblings: higher draws on top
    }

    /// <summary>Names one slot of one pool; lists hold these by identity.</summary>
    public sealed class ActiveItemInfo(ItemKind kind, int index)
    {
        public readonly ItemKind mItemKind = kind;
        public readonly int mItemIndex = index;
    }

    /// <summary>The item a finger touches.</summary>
    public sealed class TouchItemInfo(ItemKind kind, int index)
    {
        public readonly ItemKind mItemKind = kind;
        public readonly int mItemIndex = index;
    }

    /// <summary>What became of an item: taken, ended untaken, or released by the page (an effect only). Exactly one
    /// flag is set.</summary>
    public sealed class ItemEvent
    {
        public ItemKind mItemKind = ItemKind.cNum;
        public int mItemIndex;
        public bool mIsGot;
        public bool mIsCanceled;
        public bool mIsCanceled_OnlyEffect;
        public Vector2 mLastPos; // where it was (cancel) or where the effect goes; zero when got
        public float mEffectScale = 1f;
    }

    /// <summary>Debug switches of the items.</summary>
    public sealed class DebugSetting
    {
        public bool mIsDrawHitTest;
    }

    /// <summary>A start placement run by the next step after the pending resets: a position, a bubble's or a
    /// note's start, or an action of a kind's own.</summary>
    private readonly record struct PostClearAction(
        ItemKind Kind,
        int Index,
        Vector2 Position,
        Action? Custom,
        BubbleStart? Bubble = null,
        NotesStart? Notes = null
    );

    /// <summary>What a new bubble holds and how big it shows, carried by value so that making one allocates
    /// nothing.</summary>
    private readonly record struct BubbleStart(float Scale, FaceSvgItemBubble.Content Content);

    /// <summary>Which note drawing a new note shows and at what scale, carried by value like a bubble's start.</summary>
    private readonly record struct NotesStart(Vector2 Scale, int KindNum);
}
