using System.Numerics;
using PeekabooTable = Tobbin.Face.Model.FaceSvgFacialExpressionParam.Peekaboo.ScriptableFaceSvgPageParameter_Peekaboo;

namespace Tobbin.Face.Items;

// The peekaboo hands and their ghosts, always in slot 0 of their pool of one. A pool whose template carries some
// other item class answers as a game that is not running.
public sealed partial class FaceSvgItemManager2
{
    public void SetPeekabooWispelTrigger() => peekabooItem?.SetWispelTrigger();

    public void SetPeekabooNoWispelTrigger() => peekabooItem?.SetNoWispelTrigger();

    /// <summary>Hands the peekaboo item its ghosts' paths.</summary>
    public void SetSettingCommon(SettingCommon settingCommon) =>
        peekabooItem?.SetWispelSetting(settingCommon.PeekabooWispel);

    public void SetPeekabooIsStarFace(bool isStarMode) => peekabooItem?.SetIsStarFace(isStarMode);

    public void SetPeekabooFlip(bool isFlip) => peekabooItem?.SetIsFlip(isFlip);

    /// <summary>While the hands cover the face, its parts cannot be touched.</summary>
    public bool IsProhibitTouchParts() => peekabooItem?.IsProhibitTouchParts() ?? false;

    public bool IsPeekabooNeedCap() => peekabooItem?.IsNeedCap() ?? true;

    public bool IsPeekabooWispelAiming() => peekabooItem?.IsWispelAiming() ?? false;

    public bool IsPeekabooAfterWispelVanish() => peekabooItem?.IsAfterWispelVanish() ?? false;

    public bool IsPeekabooSurprisedByWispel() => peekabooItem?.IsSurprisedByWispel() ?? false;

    /// <summary>Where the cap the ghost gives back is to be made.</summary>
    public Vector2 GetRequestCreateCapPos() => peekabooItem?.GetRequestCreateCapPos() ?? Vector2.Zero;

    /// <summary>The faces and voices the game draws from; the page's own table, shared.</summary>
    public void SetPeekabooFaceParam(PeekabooTable? param) => peekabooItem?.SetFaceParam(param);

    private FaceSvgItemPeekaboo? peekabooItem => getItemInfo(ItemKind.cPeekaboo, 0) as FaceSvgItemPeekaboo;
}
