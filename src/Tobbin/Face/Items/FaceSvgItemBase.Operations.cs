using System.Collections.Generic;
using System.Numerics;

namespace Tobbin.Face.Items;

// What an item class fills in. The base answers the plainest item: one that looks at nothing in particular, can be
// touched, never caught, and has no cancel points of its own.
public abstract partial class FaceSvgItemBase
{
    /// <summary>The item's own set-up, once: set the item's flags here and call the base, which takes the design
    /// rectangle's size as the default size.</summary>
    protected virtual void InitializeImpl()
    {
        var rect = DesignDataObject?.GetComponent<Engine.Layout.RectTransform>();
        if (rect != null)
            mDefaultSizeDelta = rect.SizeDelta;
    }

    /// <summary>Resets the item class's own state.</summary>
    protected virtual void ClearImpl() { }

    /// <summary>Switches the item's design to a character.</summary>
    public virtual void SetCharacterSetting(ECharacterType type) { }

    /// <summary>The item's per-frame logic.</summary>
    protected virtual void OnMainCalcImpl(float deltaTime) { }

    /// <summary>Where the item is being taken to.</summary>
    protected virtual void setPrepareGotImpl(Vector2 targetPos) { }

    /// <summary>The point the face looks at.</summary>
    public virtual Vector2 GetFocusPos() => GetPos();

    /// <summary>Where the disappearing effects go when the item is released; null for the item's own position.
    /// <paramref name="withoutHandInfo"/> leaves out the points of hands.</summary>
    public virtual IReadOnlyList<CustomCancelEffectInfo>? GetCustomCancelEffectInfoList(bool withoutHandInfo) => null;

    /// <summary>The face looks at this item even when it is worn.</summary>
    public virtual bool IsForceFocus() => false;

    public virtual bool IsFocus() => true;

    public virtual bool CanTouch() => true;

    public virtual bool CanCatch() => false;

    public virtual void SetIsTouch(bool isTouch) => mIsTouch = isTouch;

    public virtual void SetFaceScale(float scale) => mFaceScale = scale;

    public virtual void SetFacePosOffset(Vector2 offset) => mFacePosOffset = offset;

    public virtual void SetScaleByScreenAutoRotate(float scale, bool isLandscape)
    {
        mScaleByScreenAutoRotate = scale;
        mIsScreenLandscape = isLandscape;
    }

    /// <summary>Whether <see cref="ApplyTransform"/> refreshes the world-to-local matrix.</summary>
    protected virtual bool useWorldToLocalMatrix => false;

    protected virtual bool useLocalToWorldMatrix => true;

    protected virtual bool useHitTestWorldToLocalMatrix => true;
}
