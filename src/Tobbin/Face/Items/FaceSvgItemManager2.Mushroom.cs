using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

// The mushroom's operations: where it starts, whether it falls or is through the pipe, and whether it meets the face.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemGrowthMushroom? mushroom => slot0<FaceSvgItemGrowthMushroom>(ItemKind.cMushroom);

    public void SetDokanLeftEdgeForMushroom(float leftEdge) => mushroom?.SetDokanLeftEdge(leftEdge);

    /// <summary>Whether the mushroom is in the air; false unless it is the main item.</summary>
    public bool IsMushroomFalling() =>
        slot0WhileMain<FaceSvgItemGrowthMushroom>(ItemKind.cMushroom)?.IsFalling() ?? false;

    /// <summary>Whether the mushroom's hit circle meets the polygon; false unless it is the main item.</summary>
    public bool IsOverlapMushroomColider(PolygonHitTest polygonHitTest) =>
        slot0WhileMain<FaceSvgItemGrowthMushroom>(ItemKind.cMushroom)?.IsOverlapCircleCollider(polygonHitTest) ?? false;

    /// <summary>The mushroom comes out of the question block at <paramref name="pos"/>.</summary>
    public void SetMushroomStartPosForHatenaBlock(Vector2 pos, bool isAppearRising) =>
        mushroom?.SetOverrideStartPosForHatenaBlock(pos.X, pos.Y, isAppearRising);

    /// <summary>The mushroom slides out of the right-hand pipe at the next step, after its creation's placement.</summary>
    public void SetMushroomStartPosForRightDokan(Vector2 pos)
    {
        if (mushroom is { } item)
            callAtPostClear(() => item.SetOverrideStartPosForRightDokan(pos.X, pos.Y));
    }

    /// <summary>True when the mushroom is through the pipe and on its feet, or when there is none.</summary>
    public bool IsMushroomFinishAppearFromDokan() => mushroom?.IsFinishAppearFromDokan() ?? true;

    public void SetFastMoveInMushroom() => mushroom?.SetFastMoveIn();

    public void SetFastMoveInMushroomAtPostClear() => callAtPostClear(SetFastMoveInMushroom);

    /// <summary>Sends the mushroom away while it is in use.</summary>
    public void SetCancelMushroom()
    {
        if (slot0WhileListed<FaceSvgItemBase>(ItemKind.cMushroom) is { } item)
            item.mIsCancel = true;
    }
}
