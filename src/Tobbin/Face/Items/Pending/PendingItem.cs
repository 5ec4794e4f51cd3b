using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

/// <summary>
/// An item whose own behaviour is not written yet. Its template holds its pool slot, its design rectangle and hit
/// area, so that the item manager builds every pool; created, it gives up in its first step and is reported as
/// cancelled, so that no event waits for it.
/// </summary>
// TODO: each kind deriving from this gets its behaviour with the visitor or event that brings it on screen.
public abstract class PendingItem : FaceSvgItemBase
{
    /// <summary>Sets the flags of the kind, as its finished class will: main or sub item, attached to the face, a
    /// delayed clear, its own cancel points.</summary>
    protected abstract void SetKindFlags();

    protected sealed override void InitializeImpl()
    {
        base.InitializeImpl();
        SetKindFlags();
    }

    protected override void OnMainCalcImpl(float deltaTime) => mIsCancel = true;
}
