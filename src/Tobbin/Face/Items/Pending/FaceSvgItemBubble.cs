using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

/// <summary>A soap bubble of the bouncing game, which may hold a bomb or a creature.</summary>
[ContentType]
public sealed class FaceSvgItemBubble : PendingItem
{
    private const float cDefaultScale = 1.2f;

    /// <summary>What the bubble holds; the last three are creatures.</summary>
    public enum Content
    {
        Empty = 0,
        Bomb = 1,
        Stompel = 2,
        Shell = 3,
        Blubbet = 4,
    }

    internal Content mContent = Content.Empty;
    internal float mScale = cDefaultScale;

    protected override void SetKindFlags() => mIsSub = true;

    protected override void ClearImpl()
    {
        mContent = Content.Empty;
        mScale = cDefaultScale;
    }
}
