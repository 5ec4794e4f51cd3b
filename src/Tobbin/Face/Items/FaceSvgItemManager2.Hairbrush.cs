using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Face.Items;

// The hairbrush: the page asks by the slot index that GetHairbrushIndexList handed out.
public sealed partial class FaceSvgItemManager2
{
    // The brush of a slot the page handed on, or none: a manager whose pools are not built yet has no slots.
    private FaceSvgItemHairbrush? hairbrushAt(int index)
    {
        var pool = hairbrushPool;
        return index >= 0 && index < pool.Length ? pool[index].mFaceSvgItem as FaceSvgItemHairbrush : null;
    }

    private ObjectData[] hairbrushPool =>
        (int)ItemKind.cHairbrush < mItemObjectArray.Length ? mItemObjectArray[(int)ItemKind.cHairbrush] : [];

    /// <summary>Whether a finger holds some hairbrush; <paramref name="index"/> is not consulted.</summary>
    public bool IsTouchedHairbrush(int index)
    {
        var pool = hairbrushPool;
        for (int i = 0; i < pool.Length; i++)
            if (pool[i].mFaceSvgItem is FaceSvgItemHairbrush { } brush && brush.IsTouched())
                return true;
        return false;
    }

    /// <summary>Where the bristles of the slot's brush are.</summary>
    public Vector2 GetHairbrushCenterPosition(int index) => hairbrushAt(index)?.GetHairbrushCenterPos() ?? Vector2.Zero;

    public Vector2 GetHairbrushSpeed(int index) => hairbrushAt(index)?.mSpeedVector ?? Vector2.Zero;

    /// <summary>The slot's brush is let go: it drops from rest.</summary>
    public void SetHairbrushRelease(int index) => hairbrushAt(index)?.SetRelease();

    /// <summary>Every held brush is let go.</summary>
    public void SetTouchedHairbrushRelease()
    {
        var pool = hairbrushPool;
        for (int i = 0; i < pool.Length; i++)
            if (pool[i].mFaceSvgItem is FaceSvgItemHairbrush { } brush && brush.IsTouched())
                brush.SetRelease();
    }

    public void SetCancelHairbrush(int index)
    {
        if (hairbrushAt(index) is { } brush)
            brush.mIsCancel = true;
    }

    public bool GetCancelHairbrush(int index) => hairbrushAt(index)?.mIsCancel ?? false;

    /// <summary>The slot index of every brush in use, in the active list's order; a new list on each call.</summary>
    public List<int> GetHairbrushIndexList()
    {
        var list = new List<int>();
        for (int i = 0; i < mActiveItemList.Count; i++)
            if (mActiveItemList[i].mItemKind == ItemKind.cHairbrush)
                list.Add(mActiveItemList[i].mItemIndex);
        return list;
    }

    /// <summary>No brush can be touched for <paramref name="time"/> seconds; nothing while none is in use.</summary>
    public void SetHairbrushDisableTouch(float time)
    {
        if (!IsExistActiveItem(ItemKind.cHairbrush))
            return;
        var pool = hairbrushPool;
        for (int i = 0; i < pool.Length; i++)
            if (pool[i].mFaceSvgItem is FaceSvgItemHairbrush { } brush)
                brush.SetDisableTouch(time);
    }
}
