/*
 * Calls single methods and properties of FaceSvgPageTobbin directly, with no frames and no loaded
 * content. Each test takes a new page from bare(), sets the fields that the method under test
 * reads, calls it and checks what it returns or leaves behind. Nothing is shared between tests, so
 * the values written in a test are the only ones that differ from a new page.
 */
using System;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The page's own state on a page that was made but never started: its defaults and its rules.</summary>
public sealed class PageStateTests
{
    /// <summary>
    /// The character parameters are attached by hand because no start does it here; the size test
    /// writes its largest scale into them.
    /// </summary>
    private static FaceSvgPageTobbin bare()
    {
        var node = new Engine.Scene.Node("Page");
        var page = node.AddComponent<FaceSvgPageTobbin>();
        page.mFaceSvgCharacterParam = node.AddComponent<FaceSvgCharacterParam>();
        return page;
    }

    /// <summary>
    /// The setter of mFaceState can refuse a value. Once the face is in cEnding or cExit, a move
    /// back is dropped without an error and the old state stays: cEnding to cExit goes through,
    /// cExit to cEnding does not.
    /// </summary>
    [Theory]
    [InlineData(FaceState.cBouncing, FaceState.cIdle, FaceState.cIdle)] // below the ending anything goes
    [InlineData(FaceState.cTouchEnable, FaceState.cExit, FaceState.cExit)]
    [InlineData(FaceState.cEnding, FaceState.cExit, FaceState.cExit)]
    [InlineData(FaceState.cEnding, FaceState.cEnding, FaceState.cEnding)]
    [InlineData(FaceState.cExit, FaceState.cEnding, FaceState.cExit)]
    [InlineData(FaceState.cEnding, FaceState.cTouchEnable, FaceState.cEnding)]
    public void The_ending_and_the_exit_hold_until_a_later_state_comes(
        FaceState current,
        FaceState next,
        FaceState expected
    )
    {
        var page = bare();
        // This write goes through the same setter. It is accepted because a new page is in cIdle,
        // which holds nothing back.
        page.mFaceState = current;
        page.mFaceState = next;
        Assert.Equal(expected, page.mFaceState);
    }

    [Theory]
    [InlineData(FaceState.cDialog, FaceState.cTouchEnable)]
    [InlineData(FaceState.cEnding, FaceState.cEnding)]
    [InlineData(FaceState.cExit, FaceState.cExit)]
    public void Freeing_the_face_for_touch_leaves_an_ending_or_exit(FaceState current, FaceState expected)
    {
        var page = bare();
        page.mFaceState = current;
        // A caller need not check the state first: a dialog is left for cTouchEnable, while an
        // ending or exit stays as it is.
        page.setFaceStateTouchEnable();
        Assert.Equal(expected, page.mFaceState);
    }

    [Fact]
    public void A_fresh_page_has_no_voice_event_or_item_and_the_screen_it_assumes()
    {
        var page = bare();
        Assert.Equal(FaceState.cIdle, page.mFaceState);
        // cNum stands for no event here, and likewise for no item in the checks below.
        Assert.Equal(FaceSvgPageCharacterBase.EventType.cNum, page.mCurrentEventType);
        Assert.Equal(FaceSvgPageCharacterBase.EventType.cNum, page.mSubEventType);
        Assert.Equal(FaceSvgPageCharacterBase.EventType.cNum, page.mReserveEventType);
        Assert.Equal(Tobbin.Face.Items.FaceSvgItemManager2.ItemKind.cNum, page.mCurrentItemKind);
        Assert.Equal(Tobbin.Face.Items.FaceSvgItemManager2.ItemKind.cNum, page.mSubItemKind);
        Assert.Equal(Tobbin.Face.Items.FaceSvgItemManager2.ItemKind.cNum, page.mReserveItemKind);
        Assert.False(page.IsVirtualTouchRunning());
        // This size holds only until the start measures the real canvas.
        Assert.Equal(new System.Numerics.Vector2(2340f, 1080f), page.mScreenRectCache);
        Assert.Equal("", page.GetStateInfoText());
        // Untouched as if for long, so the first idle seconds do not count as play; no entrance pose is drawn yet.
        Assert.Equal(1000f, page.mElapsedTime_NoInputForTiredSleep);
        Assert.Equal(1000f, page.mElapsedTime_EntranceDemo);
        Assert.Equal(-1, page.mEntranceDemoPosingType);
    }

    /// <summary>
    /// Each row pairs the write of one flag with the pop method that must read it, so a pop that
    /// looked at another flag would fail its row.
    /// </summary>
    public static TheoryData<Action<FaceSvgPageCharacterBase>, Func<FaceSvgPageCharacterBase, bool>> Triggers =>
        new()
        {
            { p => p.mIsTiredSleepTextEndInTrigger = true, p => p.PopTiredSleepTextEndInTrigger() },
            { p => p.mIsTiredSleepLogoInTrigger = true, p => p.PopTiredSleepLogoInTrigger() },
            { p => p.mIsTiredSleepTextResetInTrigger = true, p => p.PopTiredSleepTextResetInTrigger() },
            { p => p.mIsTiredSleepResetTrigger = true, p => p.PopTiredSleepResetTrigger() },
        };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void A_raised_trigger_is_popped_once(
        Action<FaceSvgPageCharacterBase> raise,
        Func<FaceSvgPageCharacterBase, bool> pop
    )
    {
        var page = bare();
        // The pop before the raise shows that the flag starts lowered. The two pops after it show
        // that reading the flag also clears it, so a second reader in the same frame gets nothing.
        Assert.False(pop(page));
        raise(page);
        Assert.True(pop(page));
        Assert.False(pop(page));
    }

    /// <summary>
    /// A finished demo counts only while no request is waiting: mIsDoneOut must be up and
    /// mIsOutTrigger down.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)] // the exit demo has not taken the request yet
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void The_exit_is_done_once_its_request_is_taken_and_its_demo_finished(
        bool trigger,
        bool doneOut,
        bool expected
    )
    {
        var page = bare();
        page.mIsOutTrigger = trigger;
        page.mIsDoneOut = doneOut;
        Assert.Equal(expected, page.CheckDoneOut());
    }

    [Theory]
    [InlineData(1.8f, false)] // exactly 0.1 below the largest size
    [InlineData(1.8001f, true)]
    public void The_face_is_big_above_a_tenth_below_its_largest_size(float defaultScale, bool big)
    {
        var page = bare();
        // The bound follows this setting, 1.9 - 0.1 = 1.8, and is compared with the default scale.
        // The current scale is left alone here, so a passing change of size has no part in the
        // answer.
        page.mFaceSvgCharacterParam.mCommonScaleMax = 1.9f;
        page.mDefaultCommonScale = defaultScale;
        Assert.Equal(big, page.isBigScale);
    }

    /// <summary>
    /// The factor is 0.4 + 0.6 times the screen's long-to-short ratio over 13/6, capped at 1.
    /// Without the cap the 2600 row would give 0.4 + 0.6 x 2600 / 2340 = 1.067 and lengthen the
    /// pulls.
    /// </summary>
    [Theory]
    [InlineData(2340f, 1080f, 1f)]
    [InlineData(2600f, 1080f, 1f)] // longer than the tuned shape: unchanged
    [InlineData(1920f, 1080f, 0.8923077f)] // 0.4 + 0.6 * (16/9) / (13/6)
    [InlineData(1080f, 1920f, 0.8923077f)] // the long side over the short, whichever way up
    [InlineData(1080f, 1080f, 0.6769231f)] // 0.4 + 0.6 / (13/6)
    public void A_squarer_screen_shortens_the_pull_distances(float width, float height, float factor)
    {
        var page = bare();
        page.mScreenRectCache = new System.Numerics.Vector2(width, height);
        // With Low as the last level no threshold is lowered by the guard distance, so the three
        // distances show the factor alone: at 1920 x 1080 the middle one is 250 x 0.8923 = 223.08.
        page.mLastPullLevel = PullLevel.Low;
        page.updateDistanceRatioByResolution();
        Assert.Equal(factor, page.mDistanceRatioByResolution, 5);
        Assert.Equal(30f * factor, page.mPullLevelLowDistance, 3);
        Assert.Equal(250f * factor, page.mPullLevelMiddleDistance, 3);
        Assert.Equal(500f * factor, page.mPullLevelHighDistance, 3);
    }

    [Fact]
    public void A_reached_level_holds_by_the_guard_distance_below_its_threshold()
    {
        var page = bare();
        // This is the tuned shape, so the factor is 1 and any difference from 30, 250 and 500 is
        // the guard distance.
        page.mScreenRectCache = new System.Numerics.Vector2(2340f, 1080f);
        page.mLastPullLevel = PullLevel.High;
        page.updateDistanceRatioByResolution();
        // With High as the last level the two thresholds beneath it drop by 50, to -20 and 200,
        // while that of High itself stays at 500.
        Assert.Equal(30f - 50f, page.mPullLevelLowDistance, 3);
        Assert.Equal(250f - 50f, page.mPullLevelMiddleDistance, 3);
        Assert.Equal(500f, page.mPullLevelHighDistance, 3);
    }

    /// <summary>
    /// Both answers are true once the first peek-in is over or while the face moves in. They differ
    /// only for a touch, which counts as started but not as moved in.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, true)] // after the first peek-in the face is always started
    [InlineData(true, false, false, false, false)]
    [InlineData(true, true, false, true, true)] // moving in
    [InlineData(true, false, true, true, false)] // held while it peeks: started, not yet moved in
    public void The_face_has_started_once_its_first_peek_in_is_over_or_while_it_moves_in_or_is_held(
        bool firstPeekaboo,
        bool movingIn,
        bool touched,
        bool started,
        bool movedIn
    )
    {
        var page = bare();
        page.mIsFirstPeekabooMoveIn = firstPeekaboo;
        page.mIsPeekabooMovingIn = movingIn;
        page.mIsTouchFace = touched;
        Assert.Equal(started, page.IsFaceStarted());
        Assert.Equal(movedIn, page.HasFaceMovedIn());
    }

    [Fact]
    public void An_item_turns_the_face_to_its_angle_within_half_a_second_and_the_angle_stays_within_a_half_turn()
    {
        var items = new Tobbin.Tests.Face.Items.ItemRig();
        var manager = items.Init();
        Assert.True(manager.CreateItem(Tobbin.Face.Items.FaceSvgItemManager2.ItemKind.cStar, default, false));
        var star = items.Item(Tobbin.Face.Items.FaceSvgItemManager2.ItemKind.cStar);
        var page = bare();
        page.mFaceSvgItemManager = manager;
        // A spin is left running so that the zero below shows that the item's request stops it.
        page.mSpinVel = 90f;
        // Two updates of this length fill the adapt time of 0.5 s.
        page.mDeltaTime = 0.25f;

        // The request is in radians and the page's angle in degrees, hence the factor 57.29578 in
        // the checks.
        star.RequestFaceRotation(3.2f); // 183.35 degrees
        page.updateRequestedSpriteAngle();
        Assert.True(page.mIsRequestedSpriteAngle);
        Assert.Equal(0f, page.mSpinVel);
        Assert.Equal(0.5f * 3.2f * 57.29578f, page.mSpriteAngle, 3); // half the adapt time: half the way
        // The item is not asked again: the second update carries on toward the angle of the one
        // request.
        page.updateRequestedSpriteAngle();
        // 183.35 - 360 = -176.65, which is the same pose written within the range.
        Assert.Equal(3.2f * 57.29578f - 360f, page.mSpriteAngle, 3); // reached, then brought within -180 to 180
    }
}
