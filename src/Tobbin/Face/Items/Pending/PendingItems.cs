using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

// The kinds that wait for their behaviour, with the flags the item manager reads from them.

/// <summary>The cap once it is off the head.</summary>
[ContentType]
public sealed class FaceSvgItemCap : PendingItem
{
    // TODO pending: until the loose cap falls and flies, a cap sent off the screen waits there (ten seconds at most)
    // and any other cap is put straight back on the head.
    private const float cOutOfScreenTimeMax = 10f;
    private bool mIsOutOfScreen;
    private float mElapsedTime_OutOfScreen;

    public bool IsOutOfScreenWaiting => mIsOutOfScreen;

    public void SetOutOfScreen() => (mIsOutOfScreen, mElapsedTime_OutOfScreen) = (true, 0f);

    public void SetInScreen() => (mIsOutOfScreen, mElapsedTime_OutOfScreen) = (false, 0f);

    public void ReturnFromOutOfScreen() => mElapsedTime_OutOfScreen = cOutOfScreenTimeMax;

    protected override void SetKindFlags()
    {
        mIsSub = true;
        mIsAttachment = true;
    }

    protected override void ClearImpl() => (mIsOutOfScreen, mElapsedTime_OutOfScreen) = (false, 0f);

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime_OutOfScreen += deltaTime;
        if (!mIsOutOfScreen || mElapsedTime_OutOfScreen >= cOutOfScreenTimeMax)
        {
            mIsOutOfScreen = false;
            mIsCancel = true;
        }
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

/// <summary>An egg from a pipe.</summary>
[ContentType]
public sealed class FaceSvgItemEgg : PendingItem
{
    protected override void SetKindFlags()
    {
        mIsSub = true;
    }
}
