using System.Numerics;
using Tobbin.Engine;
using Tobbin.Sound;

namespace Tobbin.Face.Items;

// The eggs' operations: five eggs, addressed by pool slot or walked in the order they were brought on.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemEgg? eggAt(int index) => slotAt<FaceSvgItemEgg>(ItemKind.cEgg, index);

    // The egg of the entry in the active list, or null for an entry of another kind.
    private FaceSvgItemEgg? listedEgg(ActiveItemInfo info) =>
        info.mItemKind == ItemKind.cEgg ? eggAt(info.mItemIndex) : null;

    public void SetEggGrindleColor(Color color, int grindleColorIndex, int index)
    {
        var egg = eggAt(index);
        if (egg == null)
            return;
        egg.SetGrindleColor(color);
        egg.SetGrindleColorIndex(grindleColorIndex);
    }

    public int GetEggGrindleColorIndex(int index) => eggAt(index)?.GetGrindleColorIndex() ?? -1;

    public void SetEggWaitPosTarget(float x, int index) => eggAt(index)?.SetWaitPosTarget(x);

    public void SetEggInAnimType(FaceSvgItemEgg.InAnimType inAnimType, int index) =>
        eggAt(index)?.SetInAnimType(inAnimType);

    public bool GetEggIsCountInTargetPos(int index) => eggAt(index)?.IsCountInTargetPos() ?? false;

    /// <summary>The first egg, in list order, that hatched: where it is, its slot and its colour index.</summary>
    public bool PopRequestEggBirth(out Vector2 pos, out int index, out int grindleColorIndex)
    {
        pos = Vector2.Zero;
        index = -1;
        grindleColorIndex = -1;
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var egg = listedEgg(mActiveItemList[i]);
            if (egg == null || !egg.PopRequestBirth())
                continue;
            pos = egg.GetPos();
            index = mActiveItemList[i].mItemIndex;
            grindleColorIndex = egg.GetGrindleColorIndex();
            return true;
        }
        return false;
    }

    /// <summary>Every egg but the touched one rolls away from the finger.</summary>
    public bool LeaveEgg(int touchIndex, float touchPosX)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (mActiveItemList[i].mItemIndex != touchIndex)
                listedEgg(mActiveItemList[i])?.Run(touchPosX);
        return false;
    }

    public bool RunEgg(int runIndex, float touchPosX)
    {
        if (IsExistActiveItem(ItemKind.cEgg, runIndex))
            eggAt(runIndex)?.Run(touchPosX);
        return false;
    }

    /// <summary>Whether every egg in use lies within <paramref name="nearDistance"/> beyond <paramref name="edgePosX"/>
    /// on x; true with no egg.</summary>
    public bool IsReachEdgeAllEgg(float edgePosX, float nearDistance)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var egg = listedEgg(mActiveItemList[i]);
            if (egg != null && egg.GetPos().X - edgePosX > nearDistance)
                return false;
        }
        return true;
    }

    public void SetIsSuppressedEggTouch(bool isSuppressed)
    {
        for (int i = 0; i < mActiveItemList.Count; i++)
            listedEgg(mActiveItemList[i])?.SetIsSuppressedTouch(isSuppressed);
    }

    public void ClearEggOtherEggPos(int index) => eggAt(index)?.ClearOtherEggPos();

    public void SetEggOtherEggPos(Vector2 pos, int index) => eggAt(index)?.SetOtherEggPos(pos);

    /// <summary>Marks the egg left alone the shortest time as the newest; a tie keeps the earlier one.</summary>
    public void CalcEggNewest()
    {
        float least = float.MaxValue;
        int newest = -1;
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var egg = listedEgg(mActiveItemList[i]);
            if (egg == null || !(egg.GetNoInputTime() < least))
                continue;
            least = egg.GetNoInputTime();
            newest = mActiveItemList[i].mItemIndex;
        }
        for (int i = 0; i < mActiveItemList.Count; i++)
            listedEgg(mActiveItemList[i])?.SetIsNewest(mActiveItemList[i].mItemIndex == newest);
    }

    public void SetEggScaleSmall(bool isSmall, int index) => eggAt(index)?.SetScaleSmall(isSmall);

    /// <summary>The first pending egg sound, in list order; false with <c>cNum</c> when none.</summary>
    public bool PopRequestEggSE(out FaceAudioManager.AudioSEType audioSEType)
    {
        audioSEType = FaceAudioManager.AudioSEType.cNum;
        for (int i = 0; i < mActiveItemList.Count; i++)
        {
            var egg = listedEgg(mActiveItemList[i]);
            if (egg != null && egg.PopRequestSE(out audioSEType))
                return true;
        }
        audioSEType = FaceAudioManager.AudioSEType.cNum;
        return false;
    }
}
