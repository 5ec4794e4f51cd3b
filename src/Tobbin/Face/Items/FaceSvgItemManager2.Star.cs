using System.Numerics;

namespace Tobbin.Face.Items;

// The star's operations: where it comes from, whether it was caught, and what the page asks of it.
public sealed partial class FaceSvgItemManager2
{
    private FaceSvgItemStar? star => slot0<FaceSvgItemStar>(ItemKind.cStar);

    /// <summary>Whether the thrown star is in or past its rampage; false unless it is the main item.</summary>
    public bool IsStarAfterRampage() => slot0WhileMain<FaceSvgItemStar>(ItemKind.cStar)?.IsAfterRampage() ?? false;

    /// <summary>The star comes out of the cap at <paramref name="pos"/>.</summary>
    public void SetStarStartPosForCap(Vector2 pos) => star?.SetOverrideStartPosForCap(pos.X, pos.Y);

    public void SetStarStartPosForButtonInput(Vector2 pos) => star?.SetOverrideStartPosForButtonInput(pos.X, pos.Y);

    /// <summary>The star comes out of the question block at <paramref name="pos"/>.</summary>
    public void SetStarStartPosForHatenaBlock(Vector2 pos, bool isAppearRising) =>
        star?.SetOverrideStartPosForHatenaBlock(pos.X, pos.Y, isAppearRising);

    /// <summary>The size the star starts its entrance at.</summary>
    public void SetStarStartScale(float scale) => star?.SetOverrideStartScale(scale);

    public void SetFastMoveInStar() => star?.SetFastMoveIn();

    public void SetFastMoveInStarAtPostClear() => callAtPostClear(SetFastMoveInStar);

    /// <summary>The star was let go inside the face.</summary>
    public void SetCatchStar() => star?.SetCatch();

    public bool IsCatchStar() => star?.IsCatch() ?? false;

    public bool IsStopStarAppearSE() => star?.IsStopStarAppearSE() ?? false;

    public bool IsStarVoiceState() => star?.IsVoiceState() ?? false;

    public void SetIsStarTouchForce() => star?.SetIsTouchForce();
}
