/*
 * Checks how the worn cap reacts to a finger: when it comes off, when it shakes, where it goes and
 * how it is put back. The tests call the page's cap step directly with a made-up pull instead of
 * running whole frames, so the helpers also advance the timer that the page would advance. A page
 * starts with one finger on the face, and its key must match the one passed to the cap step. When
 * the cap comes off, that touch moves from the face's touches to the items' touches, which the
 * later tests read.
 */
using System.Numerics;
using Tobbin.Face.Model;
using Xunit;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using PullLevel = Tobbin.Face.Model.FaceSvgDefine.PullLevel;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The worn cap: tugged or swung off into the finger, shaking while it is tugged, and put back on.</summary>
public class WornCapTests
{
    /// <summary>
    /// Key of the pulling finger, the same in the face's touches, in the cap step and, once the cap
    /// is off, in the items' touches.
    /// </summary>
    private const int cFinger = 4;
    private const float cStep = EventPageRig.Step;

    /// <summary>
    /// The swipe counts are made first because pulling the cap off records a swipe in them.
    /// </summary>
    private static EventTestPage pageWithFingerOnCap()
    {
        var page = new EventPageRig().Page;
        page.MakeItemSwipeCounts();
        page.FaceTouches.Add(cFinger, new TouchInfo { mTouchPos_World = new Vector2(10f, 420f) });
        return page;
    }

    // One frame of the input step: the finger pulls the cap (upward or not), or does not.
    private static void capFrame(EventTestPage page, bool isPull, bool isUp = false, PullLevel level = PullLevel.Low)
    {
        // Without a pull, the direction is forced to false and the finger count to 0, so a
        // released frame cannot pass for an upward tug.
        page.updatePullCap(isPull, isPull && isUp, isPull ? 1 : 0, level, cFinger);
        page.mElapsedTime_AfterSwingCapInput += cStep; // as the page's frame step advances it
    }

    // A short grab of the cap, let go, and a pause before the next.
    private static void grab(EventTestPage page)
    {
        // Six frames held and eighteen released make 0.4 s at sixty frames a second, so grabs
        // follow each other well within a second. The pull is not upward, which keeps the long-tug
        // rule out of it.
        for (int i = 0; i < 6; i++)
            capFrame(page, true);
        for (int i = 0; i < 18; i++)
            capFrame(page, false);
    }

    /// <summary>
    /// Ways of handling the cap, played out by the switch in the theory. It must be public because
    /// a public test method takes it as a parameter.
    /// </summary>
    public enum Handling
    {
        FiveGrabs,
        FourGrabs,
        FourGrabsThenTwoFingersThenOne,
        FiveGrabsSlowly,
        LongUpwardTug,
        ShortUpwardTug,
    }

    [Theory]
    [InlineData(Handling.FiveGrabs, false, true)]
    [InlineData(Handling.FourGrabs, false, false)]
    [InlineData(Handling.FourGrabsThenTwoFingersThenOne, false, false)]
    [InlineData(Handling.FiveGrabsSlowly, false, false)]
    [InlineData(Handling.LongUpwardTug, false, true)]
    [InlineData(Handling.ShortUpwardTug, false, false)]
    [InlineData(Handling.FiveGrabs, true, false)]
    [InlineData(Handling.LongUpwardTug, true, false)]
    public void The_cap_comes_off_after_five_quick_grabs_or_a_long_upward_tug_and_never_from_a_small_face(
        Handling handling,
        bool isSmallFace,
        bool isOff
    )
    {
        var page = pageWithFingerOnCap();
        if (isSmallFace)
            page.MakeSmall();
        switch (handling)
        {
            case Handling.FiveGrabs:
            case Handling.FourGrabs:
                for (int i = 0; i < (handling == Handling.FiveGrabs ? 5 : 4); i++)
                    grab(page);
                break;
            case Handling.FourGrabsThenTwoFingersThenOne:
                for (int i = 0; i < 4; i++)
                    grab(page);
                // A second finger on the face for a single frame breaks the run of grabs. The grab
                // after it would otherwise be the fifth, yet the cap must stay on.
                page.FaceTouches.Add(9, new TouchInfo());
                capFrame(page, false);
                page.FaceTouches.Remove(9);
                grab(page);
                break;
            case Handling.FiveGrabsSlowly:
                for (int i = 0; i < 5; i++)
                {
                    grab(page);
                    // Added on top of the pause already in the grab, this takes the gap past the
                    // limit, so five grabs never add up.
                    page.mElapsedTime_AfterSwingCapInput += 1f; // more than a second between grabs
                }
                break;
            case Handling.LongUpwardTug:
            case Handling.ShortUpwardTug:
                // The limit lies at 2.2 s, or 132 frames. Two frames either side give about 134
                // and 130, enough to absorb the cast's truncation and rounding in the summed time.
                float seconds = handling == Handling.LongUpwardTug ? 2.2f + 2 * cStep : 2.2f - 2 * cStep;
                for (int i = 0; i < (int)(seconds / cStep); i++)
                    capFrame(page, true, isUp: true);
                break;
        }
        Assert.Equal(!isOff, page.mIsCapWearing);
    }

    [Fact]
    public void A_cap_pulled_off_lies_in_the_pulling_finger_as_a_loose_cap()
    {
        var page = pageWithFingerOnCap();
        // An event is started beforehand so that the last check can tell whether the loose cap
        // pushed it out.
        page.startEvent(EventType.cHatenaBlock, ItemKind.cNum, false);

        for (int i = 0; i < 5; i++)
            grab(page);

        // The finger must leave the face's touches as it enters the items' touches, or one touch
        // would hold both.
        Assert.False(page.FaceTouches.ContainsKey(cFinger));
        var finger = page.ItemTouches[cFinger];
        Assert.NotNull(finger);
        Assert.Equal((int)ItemKind.cCap, finger.mTouchItemKind);
        Assert.Equal(1, finger.mTouchItemOrder);
        Assert.Equal(1, page.ItemSwipeCounts[(int)ItemKind.cCap][0]);
        Assert.True(page.mFaceSvgItemManager.IsExistActiveItem(ItemKind.cCap)); // the loose cap
        // While an event runs the cap is empty: nothing displaced the question block.
        Assert.Equal(EventType.cHatenaBlock, page.mCurrentEventType);
    }

    [Fact]
    public void A_tugged_cap_shakes_after_half_a_second_and_at_the_cap_entrance_from_the_first_frame()
    {
        var page = pageWithFingerOnCap();
        // 24 frames are 0.4 s, short of the half second; the 12 that follow bring the tug to 0.6
        // s. A single frame without a pull then stops the shaking.
        for (int i = 0; i < 24; i++)
            capFrame(page, true, isUp: true);
        Assert.False(page.mIsEnableCapShake);
        for (int i = 0; i < 12; i++)
            capFrame(page, true, isUp: true);
        Assert.True(page.mIsEnableCapShake);
        capFrame(page, false);
        Assert.False(page.mIsEnableCapShake);

        // A fresh page has no tug time behind it, so shaking in its first frame can only come from
        // the entrance flag.
        var entrance = pageWithFingerOnCap();
        entrance.mIsPeekabooMoveInCap = true;
        capFrame(entrance, true, isUp: true);
        Assert.True(entrance.mIsEnableCapShake);
        Assert.True(entrance.mIsCapWearing); // a gentle tug shakes it
        capFrame(entrance, true, isUp: true, level: PullLevel.High);
        Assert.False(entrance.mIsCapWearing); // a strong one takes it at once
    }

    [Fact]
    public void Fingers_let_go_of_loose_worn_things_and_the_clean_up_puts_the_cap_back_on_and_the_glasses_off()
    {
        // Finger 4 gets the cap by really pulling it off, while fingers 7 and 8 are added by hand.
        // Releasing must drop the cap and the glasses but leave the mushroom, which is not worn.
        var page = pageWithFingerOnCap();
        for (int i = 0; i < 5; i++)
            grab(page);
        page.ItemTouches.Add(7, new TouchInfo { mTouchItemKind = (int)ItemKind.cEyeglasses });
        page.ItemTouches.Add(8, new TouchInfo { mTouchItemKind = (int)ItemKind.cMushroom });

        page.releaseWearingItem();

        Assert.Equal(1, page.ItemTouches.Count);
        Assert.True(page.ItemTouches.ContainsKey(8));
        Assert.Equal(0.8f, page.mAllowGlassesWearingTimer);

        // Set by hand so that the clean-up has glasses to take off; the cap is still off from the
        // five grabs.
        page.mIsGlassesWearing = true;
        page.cleanUpAllWearingConditions();
        Assert.True(page.mIsCapWearing);
        Assert.False(page.mIsGlassesWearing);
    }
}
