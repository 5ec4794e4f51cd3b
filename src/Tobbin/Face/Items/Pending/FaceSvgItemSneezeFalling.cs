using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

/// <summary>A coin or a shell that a big face sneezes out, which falls and bounces.</summary>
[ContentType]
public sealed class FaceSvgItemSneezeFalling : PendingItem
{
    public enum FallingObjectType
    {
        Coin = 0,
        Shell = 1,
        cNum = 2,
    }

    internal FallingObjectType mFallingObjectType = FallingObjectType.Coin;
    internal float mAngleZSpeed; // degrees per second
    internal float mInitialAngleZ; // degrees
    internal float mInitialVelocity;

    protected override void SetKindFlags() => mIsSub = true;
}
