/*
 * Checks how the two moustache halves change between normal and odd shapes, and how a break is
 * reserved, applied and sprung. Tests set the fields of a FamilyPage, call updateBeardType once
 * per frame, and read the page's fields and the calls its recording shape has logged. A break
 * takes two stages: calcBreakBeard reserves a type when a finger is released, and the next
 * updateBeardType gives it to both halves. Delays and springs count down by mDeltaTime, so tests
 * choose that step to hit exact moments.
 */
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Tests.Face.CharacterPage;

public class BeardTypeTests
{
    /// <summary>
    /// The defaults mean that no finger holds the moustache, and one call is one step of
    /// mDeltaTime.
    /// </summary>
    private static void frame(
        FamilyPage page,
        bool left = false,
        bool right = false,
        bool normalL = false,
        bool normalR = false
    ) => page.updateBeardType(left, right, normalL, normalR);

    [Theory]
    [InlineData(BeardType.cStrange01)] // broken upwards: jagged
    [InlineData(BeardType.cStrange00)] // broken downwards: curly
    public void A_reserved_break_turns_both_halves_in_the_same_frame(BeardType broken)
    {
        // Despite its name the field is no flag: it holds the type to change to, and cNum means
        // that nothing is reserved.
        var page = new FamilyPage { mIsReservedBeardType = broken };

        frame(page);

        Assert.Equal(broken, page.mBeardTypeL);
        Assert.Equal(broken, page.mBeardTypeR);
        Assert.Equal(BeardType.cNum, page.mIsReservedBeardType);
        // The casts are needed because the log holds boxed values, and a boxed int never equals a
        // boxed enum of the same number.
        Assert.Equal(new object?[] { (int)broken, (int)broken }, page.ShapeLog.Last("SetBeardType"));
    }

    [Theory]
    [InlineData(FaceState.cTouchEnable, BeardType.cNormal00)]
    [InlineData(FaceState.cSneeze, BeardType.cStrange00)] // a sneezing face keeps its odd moustache
    public void An_odd_half_held_by_a_finger_stays_odd_until_the_finger_leaves(FaceState state, BeardType afterRelease)
    {
        var page = new FamilyPage
        {
            mBeardTypeL = BeardType.cStrange00,
            mBeardTypeR = BeardType.cStrange00,
            mFaceState = state,
        };
        frame(page, left: true);
        Assert.Equal(BeardType.cStrange00, page.mBeardTypeL);

        // The release is what straightens a half. The right one was never held, so no finger
        // leaves it and it stays odd in both cases.
        frame(page); // the finger left

        Assert.Equal(afterRelease, page.mBeardTypeL);
        Assert.Equal(BeardType.cStrange00, page.mBeardTypeR);
    }

    [Fact]
    public void A_twist_straightens_the_moustache_half_a_second_later_even_once_it_has_ended()
    {
        var page = new FamilyPage { mBeardTypeL = BeardType.cStrange01, mBeardTypeR = BeardType.cStrange01 };
        // A quarter is exact in binary, so the delay runs 0.5, 0.25, 0, -0.25 without rounding.
        // The second frame lands on exactly 0 and shows that the test is "below 0"; the third one
        // restores the shape.
        page.mDeltaTime = 0.25f;
        page.mTwistRate = 0.5f;
        frame(page); // reserved at 0.5 s and counted down to 0.25
        page.mTwistRate = 0f;
        frame(page); // 0: not yet below
        Assert.Equal(BeardType.cStrange01, page.mBeardTypeL);

        frame(page);

        Assert.Equal(BeardType.cNormal00, page.mBeardTypeL);
        Assert.Equal(BeardType.cNormal00, page.mBeardTypeR);
        // The reservation must be cleared with the restore, or it would straighten a later break
        // as well.
        Assert.False(page.mIsBeardRestoreReserved);
    }

    [Fact]
    public void A_bouncing_face_straightens_its_moustache_in_its_first_bouncing_frame()
    {
        // The halves start with two different odd types, so the test shows that each goes back to
        // normal whatever its shape was.
        var page = new FamilyPage
        {
            mBeardTypeL = BeardType.cStrange00,
            mBeardTypeR = BeardType.cStrange01,
            mFaceState = FaceState.cBouncing,
        };

        frame(page); // a restore delay of 0 is below 0 after one frame's count-down

        Assert.Equal(BeardType.cNormal00, page.mBeardTypeL);
        Assert.Equal(BeardType.cNormal00, page.mBeardTypeR);
    }

    [Fact]
    public void While_a_pipe_draws_him_in_the_moustache_keeps_its_shape_but_the_break_spring_runs_down()
    {
        var page = new FamilyPage
        {
            mIsReservedBeardType = BeardType.cStrange01,
            mBeardBreakBoundTimer = 0.5f,
            mDeltaTime = 0.1f,
            mInhalingState = FaceSvgPageCharacterBase.InhalingState.InhalingIn,
        };

        frame(page);

        // The reserved break is neither applied nor dropped while he is drawn in; it is kept for
        // later. Only the timer moves, from 0.5 to 0.4.
        Assert.Equal(BeardType.cStrange01, page.mIsReservedBeardType);
        Assert.Equal(BeardType.cNormal00, page.mBeardTypeL);
        Assert.Equal(0, page.ShapeLog.Count("SetBeardType"));
        Assert.Equal(0.4f, page.mBeardBreakBoundTimer, 5);
    }

    [Theory]
    // The spring: free for 0.2 s after the break, then a special spring fading from full to nothing by 1 s.
    [InlineData(0.9f, false, 0f)]
    [InlineData(0.5f, true, 0.5f / 0.8f)]
    [InlineData(0.1f, true, 0.1f / 0.8f)]
    public void The_broken_halves_spring_freely_first_then_on_a_fading_spring(
        float timerAfter,
        bool special,
        float rate
    )
    {
        // The frame subtracts its 0.1 before it looks at the timer, so 0.1 is added here to make
        // it work with timerAfter. At 0.5 the rate is 0.5 / 0.8 = 0.625; at 0.9, above 0.8, the
        // halves are still free and the rate is 0.
        var page = new FamilyPage { mBeardBreakBoundTimer = timerAfter + 0.1f, mDeltaTime = 0.1f };

        frame(page);

        Assert.Equal(special ? 1 : 0, page.ShapeLog.Count("SetBeardBreakBoundEnable"));
        // The third argument is the rate. The parameters are sent in the free phase too, with 0,
        // while the enabling call comes only with the special spring.
        Assert.Equal(rate, (float)page.ShapeLog.Last("SetBeardBreakBoundParam")![2]!, 4);
    }

    [Fact]
    public void A_real_finger_on_the_moustache_ends_the_break_spring_at_once()
    {
        var page = new FamilyPage { mBeardBreakBoundTimer = 0.5f };
        frame(page, right: true);
        // Without the finger one default step would leave about 0.483, so an exact 0 shows that
        // the timer was cut and not counted down.
        Assert.Equal(0f, page.mBeardBreakBoundTimer);
        Assert.Equal(1, page.ShapeLog.Count("SetBeardBreakBoundDisable"));
    }

    /// <summary>Two real fingers pull the halves out and a little up for half a second: the delayed break condition holds.</summary>
    private static (FamilyPage Page, TouchInfo Left, TouchInfo Right) pulledApart()
    {
        // The break adds its two scripted fingers to this manager, so the page needs one before a
        // release.
        var page = new FamilyPage { VirtualTouches = new VirtualTouchManager(() => 0f) };
        var beard = page.mFaceSvgCharacterPartBeard;
        beard.Initialize(TouchMode.TobbinBeard_Left, TouchMode.TobbinBeard_Right);
        var left = page.AddFaceTouch(1, TouchMode.TobbinBeard_Left);
        var right = page.AddFaceTouch(2, TouchMode.TobbinBeard_Right);
        left.mNearestNode = new FaceSvgPointFace();
        right.mNearestNode = new FaceSvgPointFace();
        // The pulls point away from each other, and their y of +40 is what later picks the jagged,
        // upward break.
        left.mTouchDirFromNearestNode = new Vector2(-300f, 40f);
        right.mTouchDirFromNearestNode = new Vector2(300f, 40f);
        for (int i = 0; i < 5; i++) // the condition from 0.2 s, its delayed copy 0.15 s later
            beard.CalcBreakBeardCondition(page.FaceTouches, true, 0.1f, 1f);
        // Checks the precondition here, so that a pull which no longer meets the condition fails
        // in the helper and not in a test that expects no break.
        Assert.True(beard.IsBreakConditionDelayed);
        return (page, left, right);
    }

    [Fact]
    public void Letting_go_of_both_halves_breaks_the_moustache_only_at_the_second_release()
    {
        var (page, left, right) = pulledApart();

        // A finger is still in the face map while its release is handled and is removed only
        // afterwards. At this first release the right finger also remains, so nothing is reserved.
        page.calcBreakBeard(left); // the right finger still pulls
        Assert.Equal(BeardType.cNum, page.mIsReservedBeardType);
        page.FaceTouches.Remove(left.mID);
        page.calcBreakBeard(right);
        page.FaceTouches.Remove(right.mID);
        // The release has only reserved the break; this frame gives the type to the shape and
        // starts the scripted fingers and the surprise.
        frame(page);

        // Pulled upwards: jagged; two scripted fingers jerk the halves out; surprise and a voice.
        Assert.Equal(
            new object?[] { (int)BeardType.cStrange01, (int)BeardType.cStrange01 },
            page.ShapeLog.Last("SetBeardType")
        );
        Assert.Equal(2, page.VirtualTouches.VirtualTouchList.Count);
        Assert.Equal(0f, page.ElapsedTimeAfterSurprise);
        Assert.Equal(Tobbin.Sound.FaceAudioManager.AudioVoiceType.Voice_Face_PartsChanged, page.Voices[0]);
    }

    [Fact]
    public void A_broken_moustache_does_not_break_again()
    {
        var (page, _, right) = pulledApart();
        page.mBeardTypeL = BeardType.cStrange00;
        page.mBeardTypeR = BeardType.cStrange00;

        page.calcBreakBeard(right);

        Assert.Equal(BeardType.cNum, page.mIsReservedBeardType);
        Assert.Empty(page.Voices);
    }
}
