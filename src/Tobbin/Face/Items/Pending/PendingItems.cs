using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

// The kinds that wait for their behaviour, with the flags the item manager reads from them.

/// <summary>The hairbrush of the styling demonstration.</summary>
[ContentType]
public sealed class FaceSvgItemHairbrush : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
        mIsDelayItemClear = true;
    }
}

/// <summary>The hand with the handkerchief after a sneeze.</summary>
[ContentType]
public sealed class FaceSvgItemSneezeHand : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
        mIsOverrideCancelEffectPos = true;
    }
}

/// <summary>Another character's sneeze hand.</summary>
[ContentType]
public sealed class FaceSvgItemSneezeCorabel : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
        mIsOverrideCancelEffectPos = true;
    }
}

/// <summary>Another character's sneeze hand.</summary>
[ContentType]
public sealed class FaceSvgItemSneezeGrindle : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
    }
}

/// <summary>The pipe the face goes into.</summary>
[ContentType]
public sealed class FaceSvgItemDokanEnterLD : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
    }
}

/// <summary>The pipe the face comes out of.</summary>
[ContentType]
public sealed class FaceSvgItemExitDokan : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
    }
}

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

/// <summary>An egg from a pipe.</summary>
[ContentType]
public sealed class FaceSvgItemEgg : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
    }
}
