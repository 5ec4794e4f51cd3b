namespace Tobbin.Face.Events;

/// <summary>Decides when bubbles appear around a bouncing face, where and with what inside. Owned by the page.</summary>
// TODO: the bubbles come with the bubble events; until then none appear.
public sealed class FaceSvgCharacterItemActionBubble
{
    private int mBreakNum;
    private int mBombCount;

    /// <summary>A new bag of the enemies that bubbles may hold, when a bubble run begins.</summary>
    public void InitializeBubbleStompelRandom()
    {
        // TODO: the bubble contents come with the bubble events.
    }

    /// <summary>The wait before the next bubble, after one was made (seconds).</summary>
    public void SetBubbleTimer(bool isStarMode)
    {
        // TODO: the bubble timing comes with the bubble events.
    }

    /// <summary>A bomb bubble was made: bombs stay away for a while.</summary>
    public void CountCreateBubbleBombCount() => mBombCount += cBombCountStep;

    private const int cBombCountStep = 5;

    public void AddBubbleBreakNumInBouncing() => mBreakNum++;

    public void ResetBreakNum()
    {
        mBreakNum = 0;
        mBombCount = 0;
    }

    public int BreakNum => mBreakNum;

    public int BombCount => mBombCount;
}
