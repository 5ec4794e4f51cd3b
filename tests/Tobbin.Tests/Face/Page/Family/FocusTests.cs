/*
 * Checks which point the eyes follow when fingers come and go, when he winks, and when the
 * moustache is held. Tests call checkFocus once per frame and read the focus fields it leaves on
 * the page. A change to a new finger starts a lock that counts down by mDeltaTime and refuses
 * other fingers until it has run out.
 */
using System.Numerics;
using Tobbin.Face.CharacterPage;

namespace Tobbin.Tests.Face.CharacterPage;

public class FocusTests
{
    private static readonly Vector2 cFirst = new(100f, 50f);
    private static readonly Vector2 cSecond = new(-200f, 80f);

    /// <summary>
    /// One frame of looking with the other conditions off; the two out results are dropped, as
    /// these tests read the page's fields instead.
    /// </summary>
    private static void lookAt(FamilyPage page, int fingerId, Vector2 point, bool byTouch = true) =>
        page.checkFocus(fingerId, byTouch, false, false, false, false, out _, point, Vector2.Zero, out _);

    [Fact]
    public void A_new_finger_within_half_a_second_of_the_last_change_is_refused_and_the_eyes_stay()
    {
        // An eighth is exact in binary: the four calls with the second finger take the lock from
        // 0.5 through 0.375, 0.25 and 0.125 to 0, and reaching 0 is enough to accept it.
        var page = new FamilyPage { mDeltaTime = 0.125f };
        lookAt(page, 1, cFirst);
        Assert.Equal(cFirst, page.mFocusPoint);

        lookAt(page, 2, cSecond); // 0.125 s later: still locked
        Assert.Equal(1, page.FocusId);
        Assert.Equal(cFirst, page.mFocusPoint);

        for (int i = 0; i < 3; i++)
            lookAt(page, 2, cSecond); // the lock of 0.5 s runs out in the last of these
        Assert.Equal(2, page.FocusId);
        Assert.Equal(cSecond, page.mFocusPoint);
    }

    [Fact]
    public void A_wink_takes_the_eyes_at_once_whatever_the_lock()
    {
        var page = new FamilyPage { mDeltaTime = 0.1f };
        lookAt(page, 1, cFirst);
        page.IsWink = true;
        page.WinkFocusPos = cSecond;

        // The lock from the first look is still running and the touch still asks for cFirst, yet
        // the eyes go to the wink's point.
        page.checkFocus(
            1,
            true,
            false,
            false,
            false,
            false,
            out bool isEnableMoveEye,
            cFirst,
            Vector2.Zero,
            out bool toTouch
        );

        Assert.Equal(FaceSvgPageTobbinWendal.FocusType.Wink, page.mFocusType);
        Assert.Equal(cSecond, page.mFocusPoint);
        Assert.True(isEnableMoveEye);
        Assert.False(toTouch);
    }

    [Fact]
    public void Letting_go_sets_no_lock_so_the_next_finger_is_followed_at_once()
    {
        var page = new FamilyPage { mDeltaTime = 0.1f };
        lookAt(page, 1, cFirst);
        page.FocusLockTimer = 0f; // the first finger has been followed for long enough
        lookAt(page, 0, Vector2.Zero, byTouch: false);
        Assert.Equal(FaceSvgPageTobbinWendal.FocusType.None, page.mFocusType);
        // Had the release set the usual 0.5 s lock, the next look, only 0.1 s later, would be
        // refused.
        Assert.Equal(0f, page.FocusLockTimer);

        lookAt(page, 2, cSecond);
        Assert.Equal(2, page.FocusId);
    }

    [Fact]
    public void Holding_the_middle_moustache_stops_the_eyes_at_once()
    {
        var page = new FamilyPage();
        page.checkFocus(1, true, false, false, false, true, out bool isEnableMoveEye, cFirst, Vector2.Zero, out _);

        Assert.False(isEnableMoveEye);
        Assert.Equal(new object?[] { true, true }, page.ShapeLog.Last("SetEnableEyeMove"));
    }
}
