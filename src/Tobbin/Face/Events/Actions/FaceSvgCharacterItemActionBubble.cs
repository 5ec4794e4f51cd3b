using System;
using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

/// <summary>
/// The bubble game of a bouncing face: decides when a bubble is due, where it floats, how big it is and what it
/// holds (nothing, a bomb, a crab, or in star mode a shell or a fish), counts the breaks, and says when the big final
/// bubble is due and when every bubble must break. A plain object owned by the page, which carries out its answers.
/// </summary>
public sealed class FaceSvgCharacterItemActionBubble
{
    /// <summary>Screen quadrants, as the bubble placement mirrors into them.</summary>
    private const int cQuadrantLeftTop = 0;
    private const int cQuadrantLeftBottom = 1;
    private const int cQuadrantRightBottom = 2;
    private const int cQuadrantRightTop = 3;
    private const int cQuadrantNone = -1;

    private const int cBubbleNumMax = 100; // breaks in one run before the final bubble
    private const int cBubbleNumMaxOverride = 10;
    private const int cAliveMax = 3;
    private const int cAliveMaxStarMode = 6;
    private const int cCreatureFreeBreaks = 10; // the first breaks of a run bring only empty bubbles and bombs
    private const int cCreatureFreeBreaksStarMode = 5;
    private const int cStarModeCreatureTickets = 3; // of the enemy bag's seven: star mode brings creatures more often

    // Placement, in world units at 16:9.
    private const float cScreenMargin = 153.6f;
    private const float cRingWidthMin = 200f;
    private const float cRingInnerMin = 10f;
    private const int cPlacementTries = 10;
    private const float cDokanClearance = 300f;

    private static readonly float[] sScaleTable = [1.2f, 1.1f, 1f];

    private float mBubbleTimer = 1000f; // seconds until the next bubble may come
    private readonly float mBubbleCreateInterval = 0.5f;
    private readonly float mStarModeBubbleCreateInterval = 0.15f;
    private int mBubbleProhibitionAreaIndex = cQuadrantNone;
    private int mBubbleBreakNumInBouncing;
    private int mCreateBubbleBombCount;
    private readonly int mBubbleBombNumInterval = 5;
    private readonly int mBubbleStompelRatioNum = 7;
    private BoxRandom? mBubbleStompelRandom;
    private bool mIsNextBubbleStompel;
    private readonly BoxRandom mStarModeBubbleContentRandom = new(3);
    private readonly BoxRandom mBubbleScaleRandom = new(3);
    private readonly BoxRandom mBubbleCreatePositionRandom = new(4);
    private bool mIsEnableOverrideBubbleNumMax;
    private bool mIsEnableLastBubbleBombRush;

    /// <summary>The enemy lottery has been drawn for the next bubble; the page clears it once a bubble without a
    /// bomb was made, so the bubble after it draws again.</summary>
    public bool IsReadyLotteryNextBubbleStompel { get; set; }

    /// <summary>Every bubble holds a bomb (a debug switch).</summary>
    public bool IsForceBubbleBomb { get; private set; }

    public int BubbleBreakNumInBouncing => mBubbleBreakNumInBouncing;

    /// <summary>The screen quadrant closed to new bubbles; -1 for none.</summary>
    internal int BubbleProhibitionAreaIndex => mBubbleProhibitionAreaIndex;

    internal float BubbleTimer => mBubbleTimer;

    /// <summary>The break counter's text: its height above the bubble, its scale and how long it shows (seconds).</summary>
    public float BubbleBreakNumOffsetY { get; } = 200f;

    public float BubbleBreakNumScale { get; } = 1.5f;

    public float BubbleBreakNumDisplayTime { get; } = 1.5f;

    /// <summary>The text when the final bubble breaks: its scale and how long it shows (seconds).</summary>
    public float FinalBubbleBreakTxtScale { get; } = 2f;

    public float FinalBubbleBreakTxtDisplayTime { get; } = 3f;

    /// <summary>No bubbles until the face has been clean this long (seconds).</summary>
    public float BubbleSuppressTimeOnInk { get; } = 2f;

    public bool IsEnableOverrideBubbleNumMax() => mIsEnableOverrideBubbleNumMax;

    public bool IsEnableLastBubbleBombRush() => mIsEnableLastBubbleBombRush;

    /// <summary>
    /// The frame's decision. <paramref name="isBouncing"/>: the bouncing game may run (no event, no apple, the face
    /// bouncing past its spin); <paramref name="isDokanEnter"/>: a bouncing face is heading for a pipe;
    /// <paramref name="isNotInk"/>: neither the face nor a trail carries ink, and it has been clean long enough;
    /// <paramref name="isBouncingState"/>: the face state is bouncing. Bubbles come only while the game runs; once it
    /// stops, every bubble breaks, unless the face still bounces without being drawn into a pipe.
    /// </summary>
    public void UpdateBubble(
        out bool isSetBubbleProhibitionArea,
        out bool isCreateItemBubble,
        out bool isBomb,
        out bool isCreateItemFinalBubble,
        out bool isBreakAllItemBubble,
        bool isStarMode,
        int currentBubbleNum,
        bool isBouncing,
        bool isDokanEnter,
        bool isPlayingInhaling,
        bool isNotInk,
        bool isBouncingState,
        bool isExistFinalBubble,
        float deltaTime
    )
    {
        isSetBubbleProhibitionArea = false;
        isCreateItemBubble = false;
        isBomb = false;
        isCreateItemFinalBubble = false;
        isBreakAllItemBubble = false;
        int limit = mIsEnableOverrideBubbleNumMax ? cBubbleNumMaxOverride : cBubbleNumMax;
        // Near the limit fewer may float, so that those alive and those broken never pass it.
        int aliveMax = Math.Min(isStarMode ? cAliveMaxStarMode : cAliveMax, limit - mBubbleBreakNumInBouncing);

        if ((isBouncing || isDokanEnter) && isNotInk && !isPlayingInhaling)
        {
            mBubbleTimer -= deltaTime;
            if (mBubbleTimer > 0f)
                return;
            if (currentBubbleNum < aliveMax)
            {
                isCreateItemBubble = true;
                isSetBubbleProhibitionArea = isBouncingState;
                isBomb =
                    IsForceBubbleBomb
                    || mBubbleBreakNumInBouncing >= mCreateBubbleBombCount + mBubbleBombNumInterval - 1;
            }
            else if (mBubbleBreakNumInBouncing == limit && !isExistFinalBubble)
                isCreateItemFinalBubble = true;
            return;
        }

        mBubbleTimer = 0f;
        mBubbleProhibitionAreaIndex = cQuadrantNone;
        isBreakAllItemBubble = !(isBouncingState && !isPlayingInhaling);
    }

    /// <summary>The wait before the next bubble, after one was made.</summary>
    public void SetBubbleTimer(bool isStarMode) =>
        mBubbleTimer = isStarMode ? mStarModeBubbleCreateInterval : mBubbleCreateInterval;

    /// <summary>A bomb bubble was made: the next bomb comes five breaks later.</summary>
    public void CountCreateBubbleBombCount() => mCreateBubbleBombCount += mBubbleBombNumInterval;

    /// <summary>The bouncing face broke a bubble.</summary>
    public void AddBubbleBreakNumInBouncing() => mBubbleBreakNumInBouncing++;

    /// <summary>A run starts over: no breaks, no bombs.</summary>
    public void ResetBreakNum()
    {
        mBubbleBreakNumInBouncing = 0;
        mCreateBubbleBombCount = 0;
    }

    /// <summary>Closes the quadrant that holds <paramref name="pos"/> to new bubbles.</summary>
    public void SetBubbleProhibitionArea(Vector2 pos) =>
        mBubbleProhibitionAreaIndex =
            pos.X > 0f ? (pos.Y > 0f ? cQuadrantRightTop : cQuadrantRightBottom)
            : pos.Y > 0f ? cQuadrantLeftTop
            : cQuadrantLeftBottom;

    /// <summary>A new enemy bag, when a bubble run begins.</summary>
    public void InitializeBubbleStompelRandom() => mBubbleStompelRandom = new BoxRandom(mBubbleStompelRatioNum);

    /// <summary>
    /// Chooses a new bubble: a point on a ring round the face, in a random open quadrant, clear of the bubbles alive
    /// and of the pipe's mouth; its scale; and what it holds. <paramref name="isCreate"/> is false when ten tries all
    /// met something, and the page tries again next frame.
    /// </summary>
    public void CreateItemBubbleParam(
        out bool isCreate,
        out Vector2 bubblePos,
        out float scale,
        out FaceSvgItemBubble.Content content,
        bool isBomb,
        float faceBoundingSizeDefaultX,
        float faceScaleByScreenAutoRotate,
        float worldWidth,
        float worldHeight,
        Quorl.Random localRandom,
        bool isOverlapDokanBase,
        Vector2 dokanPos,
        bool isStarMode,
        FaceSvgItemManager2 faceSvgItemManager
    )
    {
        isCreate = false;
        bubblePos = Vector2.Zero;
        scale = 1f;
        content = FaceSvgItemBubble.Content.Empty;
        float margin = cScreenMargin * faceScaleByScreenAutoRotate;
        float halfWidth = worldWidth * 0.5f;
        float halfHeight = worldHeight * 0.5f;
        float usableHalfWidth = halfWidth - margin;
        float usableHalfHeight = halfHeight - margin;
        float faceHalfWidth = faceBoundingSizeDefaultX * 0.5f * faceScaleByScreenAutoRotate;

        // The ring from the face's edge to the far corner; on a cramped screen it reaches into the face instead.
        float ringWidth =
            MathF.Sqrt(usableHalfWidth * usableHalfWidth + usableHalfHeight * usableHalfHeight)
            - faceHalfWidth
            - margin;
        float ringInner = faceHalfWidth;
        if (ringWidth < cRingWidthMin)
        {
            ringInner = faceHalfWidth - (cRingWidthMin - ringWidth);
            ringWidth = cRingWidthMin;
        }

        bool isFound = false;
        for (int i = 0; i < cPlacementTries && !isFound; i++)
        {
            float r = localRandom.GetF32Range(cRingInnerMin, ringWidth);
            float d = margin + ringInner + r;
            // Keep the point inside the usable screen: a far point may only lie at angles that stay in.
            float angleMin = 0f;
            float angleMax = MathF.PI / 2f;
            if (halfHeight < 2f * margin + ringInner + r)
                angleMax =
                    MathF.PI / 2f
                    - MathF.Atan2(MathF.Sqrt(d * d - usableHalfHeight * usableHalfHeight), usableHalfHeight);
            if (halfWidth < 2f * margin + ringInner + r)
                angleMin = MathF.Atan2(MathF.Sqrt(d * d - usableHalfWidth * usableHalfWidth), usableHalfWidth);
            float angle = localRandom.GetF32Range(angleMin, angleMax);
            Vector2 point = mirrorIntoQuadrant(new Vector2(d * MathF.Cos(angle), d * MathF.Sin(angle)), drawQuadrant());
            bubblePos = point;
            isFound =
                !faceSvgItemManager.IsOverlapBubbleCreatePos(point)
                && !(isOverlapDokanBase && Vector2.Distance(point, dokanPos) <= cDokanClearance);
        }
        if (!isFound)
        {
            bubblePos = Vector2.Zero;
            return;
        }

        scale = sScaleTable[mBubbleScaleRandom.Get()];
        content = chooseContent(isBomb, isStarMode);
        isCreate = true;
    }

    /// <summary>The final bubble floats halfway to the screen's edge, on the side away from the face.</summary>
    public static Vector2 CalcItemFinalBubblePos(
        bool isScreenLandscape,
        Vector2 spritePos,
        float worldRight,
        float worldTop
    )
    {
        if (isScreenLandscape)
            return new Vector2(spritePos.X > 0f ? -worldRight * 0.5f : worldRight * 0.5f, 0f);
        return new Vector2(0f, spritePos.Y > 0f ? -worldTop * 0.5f : worldTop * 0.5f);
    }

    /// <summary>The debug switches: a run of ten instead of a hundred, the last bomb rush, bombs only.</summary>
    public void DebugToggleBubbleNumMax() => mIsEnableOverrideBubbleNumMax = !mIsEnableOverrideBubbleNumMax;

    public void DebugToggleLastBubbleBombRush() => mIsEnableLastBubbleBombRush = !mIsEnableLastBubbleBombRush;

    public void DebugSwitchForceBubbleBomb() => IsForceBubbleBomb = !IsForceBubbleBomb;

    // The bag gives the three open quadrants in turn when one is closed.
    private int drawQuadrant()
    {
        int quadrant;
        do quadrant = mBubbleCreatePositionRandom.Get();
        while (quadrant == mBubbleProhibitionAreaIndex);
        return quadrant;
    }

    private static Vector2 mirrorIntoQuadrant(Vector2 p, int quadrant) =>
        quadrant switch
        {
            cQuadrantLeftTop => new Vector2(-p.X, p.Y),
            cQuadrantLeftBottom => new Vector2(-p.X, -p.Y),
            cQuadrantRightBottom => new Vector2(p.X, -p.Y),
            _ => p,
        };

    private FaceSvgItemBubble.Content chooseContent(bool isBomb, bool isStarMode)
    {
        if (isBomb)
            return FaceSvgItemBubble.Content.Bomb;
        if (mBubbleBreakNumInBouncing < (isStarMode ? cCreatureFreeBreaksStarMode : cCreatureFreeBreaks))
            return FaceSvgItemBubble.Content.Empty;
        if (!IsReadyLotteryNextBubbleStompel)
        {
            int ticket = (mBubbleStompelRandom ??= new BoxRandom(mBubbleStompelRatioNum)).Get();
            mIsNextBubbleStompel = ticket == 0 || (isStarMode && ticket < cStarModeCreatureTickets);
            IsReadyLotteryNextBubbleStompel = true;
        }
        if (!mIsNextBubbleStompel)
            return FaceSvgItemBubble.Content.Empty;
        if (!isStarMode)
            return FaceSvgItemBubble.Content.Stompel;
        return mStarModeBubbleContentRandom.Get() switch
        {
            0 => FaceSvgItemBubble.Content.Stompel,
            1 => FaceSvgItemBubble.Content.Shell,
            _ => FaceSvgItemBubble.Content.Blubbet,
        };
    }
}
