/*
 * Checks how the page brings a new character in through a pipe: which motion number each entrance
 * variation gets, when that motion counts as over, and what starting the event or requesting an
 * item changes. Each test builds its own EventPageRig, sets the page's fields directly and calls
 * the page method under test, so no frames are run and no state passes between tests. Motions are
 * the numbers 6 to 9, chosen by one method and timed by another.
 */
using System.Numerics;
using Tobbin.Face.CharacterPage;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using Variation = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EntranceDemoVariationType;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The character-change pipe's surface: its pipe-in motions, its start and its requests.</summary>
public class CharaChangeDokanTests
{
    /// <summary>
    /// The pose matters for Posing alone in this table: poses 0, 1, 3 and 4 give motions 8, 6, 9
    /// and 6. The other variations are tried with pose 0.
    /// </summary>
    [Theory]
    [InlineData(Variation.UniqueParts, 0, 6)]
    [InlineData(Variation.Glasses, 0, 9)]
    [InlineData(Variation.InkedFace, 0, 7)]
    [InlineData(Variation.BigFace, 0, 8)]
    [InlineData(Variation.Posing, 0, 8)]
    [InlineData(Variation.Posing, 1, 6)]
    [InlineData(Variation.Posing, 3, 9)]
    [InlineData(Variation.Posing, 4, 6)]
    [InlineData(Variation.Dance, 0, 9)]
    [InlineData(Variation.Transforming, 0, 7)]
    public void Each_entrance_demo_pops_out_with_its_own_motion(Variation variation, int pose, int motion)
    {
        var page = new EventPageRig().Page;
        page.mEntranceDemoPosingType = pose;
        Assert.Equal(motion, page.getCharaChangeDokanInIntByEntranceDemoType(variation));
    }

    [Fact]
    public void A_plain_entrance_draws_each_of_its_three_motions_once_in_three()
    {
        var page = new EventPageRig().Page;
        var drawn = new System.Collections.Generic.HashSet<int>();
        // The set swallows repeats, so three draws fill it with 6, 7 and 8 only if no motion comes
        // twice within the three.
        for (int i = 0; i < 3; i++)
            drawn.Add(page.getCharaChangeDokanInIntByEntranceDemoType(Variation.Normal));
        Assert.Equal([6, 7, 8], drawn);
    }

    /// <summary>
    /// The pairs close in on each motion's end: motion 6 still runs at 0.29 and is over at 0.31,
    /// while motion 9 is over with no time elapsed.
    /// </summary>
    [Theory]
    [InlineData(6, 0.29f, false)]
    [InlineData(6, 0.31f, true)]
    [InlineData(7, 0.96f, false)]
    [InlineData(8, 1.09f, true)]
    [InlineData(9, 0f, true)]
    public void The_pop_out_is_over_at_the_time_of_its_motion(int motion, float elapsed, bool isOver)
    {
        var page = new EventPageRig().Page;
        page.mLastCharaChangeDokanInInt = motion;
        page.mElapsedTime_EntranceDemo = elapsed;
        Assert.Equal(isOver, page.isEndCharaChangeDokanInAnim());
    }

    [Fact]
    public void The_entry_pipe_holds_the_face_inside_and_the_unique_parts_demo_ends_at_once()
    {
        var rig = new EventPageRig(withFaceRoot: true);
        var page = rig.Page;
        // Raised beforehand so that the later check proves the start clears it.
        page.mIsFastCharaChangeMoveIn = true;
        page.startEvent(EventType.cCharaChangeDokanIn, ItemKind.cNum, false);
        Assert.True(page.mIsInDokan);
        Assert.Equal(FaceState.cDokanEventDemo, page.mFaceState);
        Assert.Equal(0f, page.mCharaChangeDokanInTimer);
        Assert.False(page.mIsFastCharaChangeMoveIn);

        page.calcCharaChangeDokanInUniqueParts(0f);
        Assert.True(page.isEndCharaChangeDokanIn());
    }

    [Fact]
    public void A_pipe_item_request_sends_one_mushroom_out_of_the_right_pipe()
    {
        var rig = new EventPageRig();
        var page = rig.Page;
        page.StartItemEventForCharaChangeDokan(new Vector2(900f, -300f));
        Assert.False(page.IsItemFinishAppearFromDokan());
        // The second call guards against a repeat: the request is used up by one mushroom, so the
        // active count stays at 1.
        page.calcItemFromCharaChangeDokan();
        page.calcItemFromCharaChangeDokan();
        Assert.Equal(1, rig.Items.Manager.GetActiveItemNum(ItemKind.cMushroom));
        Assert.Equal(EventType.cItem, page.mCurrentEventType);
    }
}
