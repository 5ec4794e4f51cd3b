namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Remembers the face's spans at a base size and tells, frame by frame, whether the face is now stretched past
/// given ratios of them along x, y or either diagonal. A span that has passed its limit stays stretched until it
/// falls 0.1 below it, as long as a check runs every frame.
/// </summary>
public sealed class SquashExpandModule
{
    private const float cHysteresis = 0.1f; // share of the base span

    private bool mInitialized;
    private float mBaseScale;
    private float mBaseX;
    private float mBaseY;
    private float mBaseXYSum;
    private float mBaseXYDiff;
    private bool mIsExpandChecked;
    private bool mIsExpandOnX;
    private bool mIsExpandOnY;
    private bool mIsExpandOnXYSum;
    private bool mIsExpandOnXYDiff;

    /// <summary>Takes the base: the face size factor and the shape's spans of x, y, x + y and x − y at it.</summary>
    public void Initialize(float scale, float x, float y, float xySum, float xyDiff)
    {
        mBaseScale = scale;
        mBaseX = x;
        mBaseY = y;
        mBaseXYSum = xySum;
        mBaseXYDiff = xyDiff;
        mInitialized = true;
    }

    /// <summary>Once a frame, before any check: a frame without a check forgets the last results.</summary>
    public void Update()
    {
        if (!mIsExpandChecked)
        {
            mIsExpandOnX = false;
            mIsExpandOnY = false;
            mIsExpandOnXYSum = false;
            mIsExpandOnXYDiff = false;
        }
        mIsExpandChecked = false;
    }

    /// <summary>
    /// Whether any span, taken back to the base size, exceeds its limit ratio of the base; both diagonals share
    /// <paramref name="limitRateXY"/>. Always false before <see cref="Initialize"/>.
    /// </summary>
    public bool CheckExpand(
        float scale,
        float x,
        float y,
        float xySum,
        float xyDiff,
        float limitRateX,
        float limitRateY,
        float limitRateXY
    )
    {
        if (!mInitialized)
            return false;
        mIsExpandChecked = true;
        mIsExpandOnX = isExpanded(x, mBaseX, scale, limitRateX, mIsExpandOnX);
        mIsExpandOnY = isExpanded(y, mBaseY, scale, limitRateY, mIsExpandOnY);
        mIsExpandOnXYSum = isExpanded(xySum, mBaseXYSum, scale, limitRateXY, mIsExpandOnXYSum);
        mIsExpandOnXYDiff = isExpanded(xyDiff, mBaseXYDiff, scale, limitRateXY, mIsExpandOnXYDiff);
        return mIsExpandOnX || mIsExpandOnY || mIsExpandOnXYSum || mIsExpandOnXYDiff;
    }

    private bool isExpanded(float span, float baseSpan, float scale, float limitRate, bool wasExpanded) =>
        span * mBaseScale > baseSpan * scale * (limitRate - (wasExpanded ? cHysteresis : 0f));
}
