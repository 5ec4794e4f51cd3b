using System;
using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

// What the buttons do, and which touches land on the menu.
public sealed partial class FaceEventMenu
{
    private readonly Vector2[] mCornerScratch = new Vector2[4];

    /// <summary>Binds <paramref name="action"/> to that button's click; nothing when the character has no such
    /// button.</summary>
    public void SetOnClickBtnEvent(EventType type, Action action)
    {
        int k = orderIndexOf(type);
        if (k < 0)
            return;
        mBtnEventList[k].SetOnClickEvent(action);
        mBtnEventClickEventCacheList[k] = action;
    }

    /// <summary>Runs <paramref name="action"/> whenever a finger lands on the menu button.</summary>
    public void SetTouchdownMenuEvent(Action action)
    {
        mTouchdownMenuEvent = action;
        mBtnEventMenu?.SetOnDownEvent(action);
    }

    public void SetOpenMenuEvent(Action action) => mOpenMenuEvent = action;

    /// <summary>A button has started its event: it stays lit, the others grey out and none takes touches until
    /// the menu rests closed again.</summary>
    public void SetStartEventByBtnClick(EventType type)
    {
        mElapsedTime_StartEvent = 0f;
        mLastClickBtnIndex = orderIndexOf(type);
        queueButtonsDisable(true, except: mLastClickBtnIndex);
        mActionQueue.Add(new Command(CommandKind.DisableEventButtons, null, 0, false));
    }

    /// <summary>A finger touched the face: an open menu closes, unless a button was clicked.</summary>
    public void OnTouchGame()
    {
        if (mLastClickBtnIndex < 0 && mCurrentState is State.FaceEventMenuScaleUp00 or State.FaceEventMenuWait01)
            mIsScaleUp = false;
    }

    // The row opens only from rest: a click while it closes does not turn it round.
    private void onClickBtnEventMenu()
    {
        if (mCurrentState == State.Wait)
            mIsScaleUp = true;
    }

    /// <summary>Whether a world point lies strictly inside the usable menu button or, while the row is wanted open,
    /// inside one of its buttons.</summary>
    public bool CheckMenuButtonHit(Vector2 point)
    {
        if (mIsBtnEventMenuEnable)
            return isStrictlyInside(point, mBtnWorldPosCache, mBtnSizeCache);
        if (!mIsScaleUp)
            return false;
        for (int k = 0; k < mBtnEventPosCacheList.Length; k++)
            if (isStrictlyInside(point, mBtnEventPosCacheList[k], mBtnEventSizeCacheList[k]))
                return true;
        return false;
    }

    /// <summary>Whether the polygon overlaps the menu button's rectangle.</summary>
    public bool CheckOverlapPolygon(PolygonHitTest polygon)
    {
        Vector2 half = mBtnSizeCache * 0.5f;
        mCornerScratch[0] = mBtnWorldPosCache + new Vector2(-half.X, -half.Y);
        mCornerScratch[1] = mBtnWorldPosCache + new Vector2(-half.X, half.Y);
        mCornerScratch[2] = mBtnWorldPosCache + new Vector2(half.X, half.Y);
        mCornerScratch[3] = mBtnWorldPosCache + new Vector2(half.X, -half.Y);
        return polygon.HitTestPolygon(mCornerScratch);
    }

    private static bool isStrictlyInside(Vector2 point, Vector2 centre, Vector2 size)
    {
        Vector2 d = point - centre;
        return MathF.Abs(d.X) < size.X * 0.5f && MathF.Abs(d.Y) < size.Y * 0.5f;
    }

    // Nothing here raises these flags: clicks run through each button's own binding.
    private void runInvokedClicks()
    {
        for (int k = 0; k < mBtnEventInvokeCacheList.Length; k++)
        {
            if (!mBtnEventInvokeCacheList[k])
                continue;
            mBtnEventInvokeCacheList[k] = false;
            mBtnEventClickEventCacheList[k]?.Invoke();
        }
    }
}
