using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

// The kinds that wait for their behaviour, with the flags the item manager reads from them.

/// <summary>The clock of the tired-sleep event.</summary>
[ContentType]
public sealed class FaceSvgItemClock : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
    }
}

/// <summary>A fruit that falls from a pipe.</summary>
[ContentType]
public sealed class FaceSvgItemFruit : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
    }
}
