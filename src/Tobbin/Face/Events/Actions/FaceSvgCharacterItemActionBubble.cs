namespace Tobbin.Face.Events;

/// <summary>Decides when bubbles appear around a bouncing face, where and with what inside. Owned by the page.</summary>
// TODO: the bubbles come with the bubble events; until then none appear.
public sealed class FaceSvgCharacterItemActionBubble
{
    private int mBreakNum;
    private int mBombCount;

    public void AddBubbleBreakNumInBouncing() => mBreakNum++;

    public void ResetBreakNum()
    {
        mBreakNum = 0;
        mBombCount = 0;
    }

    public int BreakNum => mBreakNum;

    public int BombCount => mBombCount;
}
