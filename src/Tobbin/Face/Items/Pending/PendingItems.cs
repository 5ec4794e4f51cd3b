using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

// The kinds that wait for their behaviour, with the flags the item manager reads from them.

/// <summary>The mushroom that makes the face grow when it is dropped on it.</summary>
[ContentType]
public sealed class FaceSvgItemGrowthMushroom : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = false;
        mIsDelayItemClear = true;
    }
}

/// <summary>The star that gives the face its colours and music for a while.</summary>
[ContentType]
public sealed class FaceSvgItemStar : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = false;
    }
}

/// <summary>The squid that inks the face.</summary>
[ContentType]
public sealed class FaceSvgItemInkfin : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = false;
    }
}

/// <summary>One of the small squids round a big face.</summary>
[ContentType]
public sealed class FaceSvgItemInkfinMini : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
    }
}

/// <summary>The fish that bites the face small.</summary>
[ContentType]
public sealed class FaceSvgItemBlubbet : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = false;
    }
}

/// <summary>The question block with its prizes.</summary>
[ContentType]
public sealed class FaceSvgItemHatenaBlock2 : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
    }
}

/// <summary>The photo view of the last picture.</summary>
[ContentType]
public sealed class FaceSvgItemPhoto : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = false;
    }
}

/// <summary>The cap once it is off the head.</summary>
[ContentType]
public sealed class FaceSvgItemCap : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
        mIsAttachment = true;
    }
}

/// <summary>An earring worn on the face.</summary>
[ContentType]
public sealed class FaceSvgItemEarring : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
        mIsAttachment = true;
    }
}

/// <summary>The glasses once they are off the face.</summary>
[ContentType]
public sealed class FaceSvgItemEyeglasses : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
        mIsAttachment = true;
    }
}

/// <summary>The hands that take the glasses off.</summary>
[ContentType]
public sealed class FaceSvgItemEyeglassesRemove : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = false;
        mIsOverrideCancelEffectPos = true;
    }
}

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

/// <summary>The crown of its demonstration.</summary>
[ContentType]
public sealed class FaceSvgItemCrownDemo : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
        mIsOverrideCancelEffectPos = true;
    }
}

/// <summary>The earring of its demonstration.</summary>
[ContentType]
public sealed class FaceSvgItemEarringDemo : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
        mIsOverrideCancelEffectPos = true;
    }
}

/// <summary>The hand that lifts the cap.</summary>
[ContentType]
public sealed class FaceSvgItemCapHand : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
        mIsOverrideCancelEffectPos = true;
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
