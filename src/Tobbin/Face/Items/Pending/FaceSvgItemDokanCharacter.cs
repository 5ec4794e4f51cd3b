using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

/// <summary>Someone who comes out of one of the pipes.</summary>
[ContentType]
public sealed class FaceSvgItemDokanCharacter : PendingItem
{
    /// <summary>Who comes out; <c>Player00</c> is the player's own figure.</summary>
    public enum Content
    {
        Player00 = 0,
        Wobbet00 = 1,
        Wobbet01 = 2,
        Wendal00 = 3,
        Vinnox00 = 4,
        Vinnox01 = 5,
        Pillo00 = 6,
        Corabel00 = 7,
        Mirelle00 = 8,
        Suvetta00 = 9,
        Stompel00 = 10,
        Bomb00 = 11,
        Blubbet00 = 12,
        Wispel00 = 13,
        Inkfin00 = 14,
        Tobbin00 = 15,
        cNum = 16,
    }

    /// <summary>The design of the player's own figure.</summary>
    public enum PlayerContent
    {
        Tobbin00 = 0,
        Wendal00 = 1,
        Corabel00 = 2,
        Grindle00 = 3,
        cNum = 4,
    }

    internal Content mContent = Content.cNum;
    internal PlayerContent mPlayerContent;
    internal bool mIsReverse; // an upside-down pipe at the top edge
    internal int mDokanPosIndex = -1;

    protected override void SetKindFlags() => mIsSub = true;
}
