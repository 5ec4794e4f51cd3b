using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

// The apples' operations: their knocks against each other, their questions, and making them wait, vanish or come
// out of the pipe. Several apples may be out at once; most operations walk the active list in creation order.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemFruit? appleAt(int index) => slotAt<FaceSvgItemFruit>(ItemKind.cApple, index);

    private FaceSvgItemFruit? appleOf(ActiveItemInfo entry) =>
        entry.mItemKind == ItemKind.cApple ? appleAt(entry.mItemIndex) : null;

    /// <summary>
    /// Every pair of apples is knocked together once: each apple against every one listed before it, the later one
    /// taking the knock. Apples on the tongue stay out of it.
    /// </summary>
    public void CalcAppleCollision()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            if (appleOf(mActiveItemList[i]) is not { mIsCaughtByTongue: false } a)
                continue;
            for (int j = 0; j < mActiveItemList.Count; j++)
            {
                var b = appleOf(mActiveItemList[j]);
                if (b == a)
                    break;
                if (b is { mIsCaughtByTongue: false })
                    a.CalcCollision(b);
            }
        }
    }

    public void ResetFocusTimeApple()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            appleOf(mActiveItemList[i])?.ResetFocusTime();
    }

    public bool IsAppleOutOfScreen(int index) =>
        slotAtWhileKindListed<FaceSvgItemFruit>(ItemKind.cApple, index)?.IsOutOfScreen() ?? false;

    public bool IsAppleWasted(int index) =>
        slotAtWhileKindListed<FaceSvgItemFruit>(ItemKind.cApple, index)?.IsWasted() ?? false;

    public bool IsAppleTouch(int index) =>
        slotAtWhileKindListed<FaceSvgItemFruit>(ItemKind.cApple, index)?.IsTouch() ?? false;

    /// <summary>Whether a finger holds any apple.</summary>
    public bool IsAppleTouchAny()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (appleOf(mActiveItemList[i]) is { } apple && apple.IsTouch())
                return true;
        return false;
    }

    public bool IsOverlapAppleColider(PolygonHitTest polygonHitTest, int index) =>
        appleAt(index)?.IsOverlapCircleCollider(polygonHitTest) ?? false;

    /// <summary>The apple slides out of the right-hand pipe at the next step, after its creation's placement.</summary>
    public void SetAppleStartPosForRightDokan(Vector2 pos, int index)
    {
        if (appleAt(index) is { } apple)
            callAtPostClear(() => apple.SetOverrideStartPosForRightDokan(pos));
    }

    /// <summary>True once every apple is out of the pipe, or when there is none.</summary>
    public bool IsAppleFinishAppearFromDokan()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (appleOf(mActiveItemList[i]) is { } apple && !apple.IsFinishAppearFromDokan())
                return false;
        return true;
    }

    /// <summary>The apple in the hand that took it is ready to be played with.</summary>
    public void SetAppleWait(int index) => appleAt(index)?.SetWait();

    public void OnHitFaceApple(int index) => appleAt(index)?.OnHitFace();

    /// <summary>Every apple on the screen goes up in smoke.</summary>
    public void VanishApple()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            appleOf(mActiveItemList[i])?.SetVanish();
    }

    /// <summary>The apple that has been out longest goes up in smoke; of two as old, the one listed first.</summary>
    public void VanishOldestApple()
    {
        float best = 0f;
        FaceSvgItemFruit? chosen = null;
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            if (appleOf(mActiveItemList[i]) is not { } apple || apple.GetElapsedTime_FromAppear() <= best)
                continue;
            best = apple.GetElapsedTime_FromAppear();
            chosen = apple;
        }
        chosen?.SetVanish();
    }

    /// <summary>Whether an apple is out that has not been played off the screen.</summary>
    public bool IsExistFocusableApple()
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (appleOf(mActiveItemList[i]) is { } apple && !apple.IsWasted())
                return true;
        return false;
    }
}
