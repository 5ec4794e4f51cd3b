using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

/// <summary>The photographer and the shutter. A main item, except in the mode that shoots at once.</summary>
[ContentType]
public sealed class FaceSvgItemCamera : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = false;
        mIsOverrideCancelEffectPos = true;
    }

    protected override void ClearImpl() => mIsSub = false;
}
