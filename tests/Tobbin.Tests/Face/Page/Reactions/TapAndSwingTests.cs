/*
 * Checks what a ReactionPage does when a held part is tapped or let go. Tap pops the part outwards
 * and reports face and nose taps, while ReleaseBound may swing the opposite mouth corner or
 * moustache half by adding a scripted touch to ScriptedTouches, or start a demo instead. The
 * helpers tie each touch to a face point, whose rest and current positions give the pull. Tests
 * that count runs of taps must call MakeTapModules first, and MakeCapTapModule for the cap;
 * moustache swings also depend on the time since each half was last held.
 */
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase;

namespace Tobbin.Tests.Face.CharacterPage;

public class TapAndSwingTests
{
    /// <summary>
    /// Registers the touch on the page as finger 0 and then gives it a point, so the pull is pulled
    /// minus rest. The "is var" pattern matches any value and serves to name the touch, so
    /// withPoint runs every time.
    /// </summary>
    private static TouchInfo grab(ReactionPage page, FaceSvgDefine.TouchMode mode, Vector2 rest, Vector2 pulled)
    {
        var point = new FaceSvgPointFace { mPosInit = rest, mPos = pulled };
        return page.AddFaceFinger(0, rest, pulled, mode) is var touch ? withPoint(touch, point) : touch;
    }

    /// <summary>
    /// Changes the touch it is given and returns the same object. Used without grab, it leaves the
    /// page with no registered finger.
    /// </summary>
    private static TouchInfo withPoint(TouchInfo touch, FaceSvgPointFace point)
    {
        touch.mNearestNode = point;
        touch.mTouchPos = point.mPos;
        return touch;
    }

    [Theory]
    [InlineData(0f, 0f, 100f, 0f, 30f, 0f)]
    [InlineData(0f, 0f, -60f, 80f, -18f, 24f)] // along the unit direction (−0.6, 0.8)
    [InlineData(40f, 30f, 40f, 30f, 0f, 0f)] // on the sprite's centre: no direction
    public void A_tapped_part_pops_thirty_outward_from_the_sprite_centre(
        float sx,
        float sy,
        float px,
        float py,
        float dx,
        float dy
    )
    {
        // For the point (−60, 80) the distance is 100, so the pop is 30 × (−0.6, 0.8) = (−18, 24).
        // At the centre the distance is zero, and the pop must come out as zero too.
        var page = new ReactionPage { SpritePos = new Vector2(sx, sy) };
        var touch = grab(page, FaceSvgDefine.TouchMode.TobbinEar_Left, new Vector2(px, py), new Vector2(px, py));
        var (bound, tapPos, _, _) = page.Tap(touch);
        Assert.True(bound);
        // The reported position is the one before the pop; mTouchPos then holds that position plus
        // the pop.
        Assert.Equal(new Vector2(px, py), tapPos);
        Assert.Equal(dx, touch.mTouchDirFromNearestNode.X, 4);
        Assert.Equal(dy, touch.mTouchDirFromNearestNode.Y, 4);
        Assert.Equal(px + dx, touch.mTouchPos.X, 4);
        Assert.Equal(py + dy, touch.mTouchPos.Y, 4);
    }

    // Once a bounce's trail has carried the stains away the face is still dark, but taps count again.
    [Theory]
    [InlineData(3, false)]
    [InlineData(0, true)]
    public void A_face_with_ink_stains_only_pops(int stains, bool isNoseTap)
    {
        // Ink mode is on in both cases and only the stain count differs, so it is the stains that
        // keep the nose tap from being told.
        var page = new ReactionPage { IsInkMode = true, InkStains = stains };
        var touch = grab(page, FaceSvgDefine.TouchMode.TobbinNose, new Vector2(0f, 50f), new Vector2(0f, 50f));
        var (bound, _, faceTap, noseTap) = page.Tap(touch);
        Assert.True(bound);
        Assert.False(faceTap);
        Assert.Equal(isNoseTap, noseTap);
    }

    // Left corner pulled 400 out: the right corner is taken to (100, −250) plus 0.4 of the pull's mirror image.
    [Fact]
    public void A_mouth_corner_let_go_after_a_wide_pull_swings_the_other_corner()
    {
        var page = new ReactionPage();
        var touch = grab(
            page,
            FaceSvgDefine.TouchMode.TobbinMouth_Left,
            new Vector2(-300f, -250f),
            new Vector2(-700f, -300f)
        );
        page.ReleaseBound(touch);
        var rail = Assert.Single(page.ScriptedTouches.VirtualTouchList);
        Assert.Equal(FaceSvgDefine.TouchMode.TobbinMouth_Right, rail.ForceTouchParts);
        // The pull is (−400, −50). Both signs are turned and 0.4 of it is taken, giving (160, 20),
        // so the right corner goes to (260, −230).
        Assert.Equal(new Vector2(100f + 160f, -250f + 20f), rail.PositionInit);
    }

    [Theory]
    [InlineData(FaceSvgDefine.TouchMode.TobbinMouth_Left, -140f, false)] // within 150 of its rest
    [InlineData(FaceSvgDefine.TouchMode.TobbinMouth_Right, -400f, false)] // pulled inwards
    [InlineData(FaceSvgDefine.TouchMode.TobbinMouth_Right, 160f, true)]
    public void Only_an_outward_pull_past_the_threshold_swings_the_mouth(
        FaceSvgDefine.TouchMode mode,
        float pullX,
        bool swings
    )
    {
        var page = new ReactionPage();
        // The rest position is zero, so pullX is the whole pull. Outward means negative x for the
        // left corner and positive x for the right.
        var touch = grab(page, mode, Vector2.Zero, new Vector2(pullX, 0f));
        page.ReleaseBound(touch);
        Assert.Equal(swings ? 1 : 0, page.ScriptedTouches.VirtualTouchList.Count);
    }

    [Fact]
    public void A_scripted_beard_pull_let_go_far_out_swings_the_other_half_back()
    {
        var page = new ReactionPage();
        // One second passes with neither half held; without it the other half could still count as
        // just held, which blocks the swing.
        page.Beard.ElapseAfterTouchTime(1f, false, false);
        var touch = grab(
            page,
            FaceSvgDefine.TouchMode.TobbinBeard_Right,
            new Vector2(100f, 0f),
            new Vector2(600f, 100f)
        );
        touch.mIsVirtual = true;
        page.ReleaseBound(touch);
        var rail = Assert.Single(page.ScriptedTouches.VirtualTouchList);
        Assert.Equal(FaceSvgDefine.TouchMode.TobbinBeard_Left, rail.ForceTouchParts);
        // (−200, −60) less 0.3 of the pull (500, 100)
        Assert.Equal(new Vector2(-200f - 150f, -60f - 30f), rail.PositionInit);
    }

    /// <summary>
    /// Two blocks are tried in turn on the same page and touch. Scripted touches would pile up in
    /// the list, so one check at the end covers both releases.
    /// </summary>
    [Fact]
    public void No_swing_in_star_mode_or_while_the_other_half_was_just_held()
    {
        var page = new ReactionPage { IsStarMode = true };
        page.Beard.ElapseAfterTouchTime(1f, false, false);
        var touch = grab(page, FaceSvgDefine.TouchMode.TobbinBeard_Left, Vector2.Zero, new Vector2(-500f, 0f));
        touch.mIsVirtual = true;
        page.ReleaseBound(touch);
        // Star mode has to be off before the second release, so that only the held half can stop
        // it.
        page.IsStarMode = false;
        // The last flag is the right half: it is held at this moment, and the pull is on the left.
        page.Beard.ElapseAfterTouchTime(0f, false, true);
        page.ReleaseBound(touch);
        Assert.Empty(page.ScriptedTouches.VirtualTouchList);
    }

    // A refused moustache demo used to leave the mirroring set, so the next demo played mirrored.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_kept_swing_mirrors_its_reaction_demo_only_when_the_demo_starts(bool isRefused, bool isFlip)
    {
        var page = new ReactionPage { IsRefusingDemos = isRefused };
        page.Beard.ElapseAfterTouchTime(1f, false, false);
        page.Beard.DebugToggleForceBeardSwing(); // every swing is kept
        var touch = grab(page, FaceSvgDefine.TouchMode.TobbinBeard_Right, new Vector2(100f, 0f), new Vector2(600f, 0f));
        page.ReleaseBound(touch);
        // A kept swing adds no scripted touch, even when the demo that should take its place is
        // refused.
        Assert.Empty(page.ScriptedTouches.VirtualTouchList);
        Assert.Equal(isFlip, page.IsVirtualTouchFlip);
    }

    [Fact]
    public void Three_quick_taps_anywhere_on_the_face_make_a_face_tap_and_a_nose_tap_is_told()
    {
        // No time passes between the taps, so they form one run, and the third completes it.
        var page = new ReactionPage();
        page.MakeTapModules();
        var nose = grab(page, FaceSvgDefine.TouchMode.TobbinNose, new Vector2(0f, 50f), new Vector2(0f, 50f));
        Assert.False(page.Tap(nose).IsFaceTap);
        Assert.False(page.Tap(nose).IsFaceTap);
        var third = page.Tap(nose);
        Assert.True(third.IsFaceTap && third.IsNoseTap);
    }

    // A counted tap restarts its counter's clock.
    [Fact]
    public void While_no_event_may_start_moustache_taps_are_not_counted_but_ear_taps_are()
    {
        var page = new ReactionPage();
        page.SetEvents(EventType.cPeekaboo, EventType.cNum); // a peekaboo holds the face: no sub event may start
        var (_, beard, ear) = page.MakeTapModules();
        // Both clocks are moved off zero, so that a restart by a counted tap can be seen.
        beard.Update(0.5f);
        ear.Update(0.5f);
        var onBeard = withPoint(
            new TouchInfo { mMode = FaceSvgDefine.TouchMode.TobbinBeard_Left },
            new FaceSvgPointFace()
        );
        page.Tap(onBeard);
        Assert.Equal(0.5f, beard.ElapsedTime_AfterTapInput);

        var onEar = grab(page, FaceSvgDefine.TouchMode.TobbinEar_Left, Vector2.Zero, Vector2.Zero); // the one finger
        onEar.mIsVirtual = true; // a scripted tap never counts
        page.TapEar(onEar);
        Assert.Equal(0.5f, ear.ElapsedTime_AfterTapInput);
        // The same touch is tapped again as a real one, so the scripted flag alone explains why
        // the clock restarts only now.
        onEar.mIsVirtual = false;
        page.TapEar(onEar);
        Assert.Equal(0f, ear.ElapsedTime_AfterTapInput);
    }

    // Three real taps on the right moustache half of a big face ask for the left half's demo, mirrored.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)] // a refused demo used to leave the mirroring set for the next demo
    public void Three_taps_on_a_big_face_s_right_moustache_mirror_its_demo_only_when_it_starts(
        bool isRefused,
        bool isFlip
    )
    {
        var page = new ReactionPage { DefaultCommonScale = 1.9f, IsRefusingDemos = isRefused };
        page.MakeTapModules();
        var touch = withPoint(
            new TouchInfo { mMode = FaceSvgDefine.TouchMode.TobbinBeard_Right },
            new FaceSvgPointFace()
        );
        page.Tap(touch);
        page.Tap(touch);
        page.Tap(touch);
        Assert.Equal(isFlip, page.IsVirtualTouchFlip);
        // cNum means that no demo is running, which is how a refusal shows.
        Assert.Equal(isRefused ? EventType.cNum : EventType.cVirtualTouchDemoBeard00, page.VirtualTouchEventType);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Five_quick_taps_knock_the_worn_cap_off_even_while_an_event_runs(int taps, bool isStillWorn)
    {
        // The cap has its own counter, made by its own call. Unlike moustache taps, its taps are
        // counted while the whistle event runs.
        var page = new ReactionPage();
        page.MakeTapModules();
        page.MakeCapTapModule();
        page.SetEvents(EventType.cWhistle, EventType.cNum);
        var onCap = withPoint(new TouchInfo { mMode = FaceSvgDefine.TouchMode.TobbinCap }, new FaceSvgPointFace());
        for (int i = 0; i < taps; i++)
            page.Tap(onCap);
        Assert.Equal(isStillWorn, page.IsCapWearing);
        // The page starts with 1000 here, and knocking the cap off sets it to zero.
        Assert.Equal(isStillWorn ? 1000f : 0f, page.ElapsedTimeAfterSurprise);
    }
}
