using System.Numerics;

namespace Tobbin.Face.Items;

// The bubbles of the bouncing game and the final bubble: the page asks by pool slot, the bubble action asks where a
// new bubble may go, and the end of a run breaks them all.
public sealed partial class FaceSvgItemManager2
{
    private const int cFinalBubbleSlot = 0;

    /// <summary>Whether <paramref name="pos"/> lies within a bubble in use. The bound is a bubble's whole scaled
    /// width, not its radius, so new bubbles keep well apart.</summary>
    public bool IsOverlapBubbleCreatePos(Vector2 pos)
    {
        var pool = mItemObjectArray[(int)ItemKind.cBubble];
        for (int i = 0; i < pool.Length; i++)
        {
            if (!pool[i].mIsActive)
                continue;
            var bubble = pool[i].mFaceSvgItem;
            float reach = bubble.GetScale().X * bubble.GetDefaultSizeDelta().X;
            if (Vector2.Distance(pos, bubble.GetPos()) <= reach)
                return true;
        }
        return false;
    }

    /// <summary>Whether the bubble of the slot holds a creature.</summary>
    public bool IsStompelInBubble(int index) => bubbleAt(index).IsStompel();

    public bool IsBombInBubble(int index) => bubbleAt(index).IsBomb();

    public float GetBubbleRadius(int index) => bubbleAt(index).GetRadius();

    public float GetFinalBubbleRadius() => finalBubble.GetRadius();

    public bool IsBubbleBreakable(int index) => bubbleAt(index).IsBreakable();

    public bool IsFinalBubbleBreakable() => finalBubble.IsBreakable();

    /// <summary>The bouncing face broke the bubble of the slot.</summary>
    public void SetHitBreakBubble(int index) => bubbleAt(index).SetIsBrokenByHit();

    public void SetHitBreakFinalBubble() => finalBubble.SetIsBrokenByHit();

    /// <summary>The bouncing face rebounded off the final bubble.</summary>
    public void SetHitBoyonFinalBubble() => finalBubble.SetIsBoyonByHit();

    /// <summary>Pops every bubble in use at once, then bursts the final bubble.</summary>
    public void BreakAllBubble()
    {
        var pool = mItemObjectArray[(int)ItemKind.cBubble];
        for (int i = 0; i < pool.Length; i++)
            if (pool[i].mIsActive)
                pool[i].mFaceSvgItem.SetIsTouch(true);
        if (isFinalBubbleActive)
            finalBubble.SetIsBrokenByCancel();
    }

    /// <summary>Pops the bubbles in use one after another, <paramref name="interval"/> seconds apart in slot order
    /// (the first at once), and bursts the final bubble at once.</summary>
    public void BreakAllBubbleContinuously(float interval)
    {
        float delay = 0f;
        var pool = mItemObjectArray[(int)ItemKind.cBubble];
        for (int i = 0; i < pool.Length; i++)
        {
            if (!pool[i].mIsActive)
                continue;
            ((FaceSvgItemBubble)pool[i].mFaceSvgItem).SetDelayBreak(delay);
            delay += interval;
        }
        if (isFinalBubbleActive)
            finalBubble.SetIsBrokenByCancel();
    }

    /// <summary>Takes every bubble and the final bubble away without popping them.</summary>
    public void SetCancelAllBubble()
    {
        var pool = mItemObjectArray[(int)ItemKind.cBubble];
        for (int i = 0; i < pool.Length; i++)
            if (pool[i].mIsActive)
                pool[i].mFaceSvgItem.mIsCancel = true;
        if (isFinalBubbleActive)
            finalBubble.mIsCancel = true;
    }

    /// <summary>Whether the bubble layer keeps its own drawing order; a change is applied at the next step.</summary>
    public void SetEnableOverrideSortBubble(bool isEnable)
    {
        if (isEnable != mIsEnableOrverrideSortBubble)
            mIsDirtyOrverrideSortBubble = true;
        mIsEnableOrverrideSortBubble = isEnable;
    }

    // A new bubble takes its place, size and content once the pending resets have run.
    private void startBubble(int index, Vector2 pos, BubbleStart start)
    {
        var bubble = bubbleAt(index);
        bubble.mContent = start.Content;
        bubble.SetPos(pos);
        bubble.mScale = start.Scale;
    }

    private FaceSvgItemBubble bubbleAt(int index) => (FaceSvgItemBubble)getItemInfo(ItemKind.cBubble, index);

    private FaceSvgItemFinalBubble finalBubble =>
        (FaceSvgItemFinalBubble)getItemInfo(ItemKind.cFinalBubble, cFinalBubbleSlot);

    private bool isFinalBubbleActive => slotOf(ItemKind.cFinalBubble, cFinalBubbleSlot).mIsActive;
}
