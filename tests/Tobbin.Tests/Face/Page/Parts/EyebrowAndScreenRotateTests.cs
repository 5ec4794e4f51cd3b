/*
 * Drives two small parts of the face page directly, with no page around them. For the eyebrows, a
 * test marks which brows were pulled and then asks UpdateEyebrowType for the look, or feeds
 * UpdateFacePartsSet frame times and a held flag. The screen-rotate part takes its scale from a
 * ratio and its leave to turn from a timer that SetTimer arms. Both parts keep state between
 * calls, so the order of calls inside a test is part of what is checked.
 */
using Tobbin.Face.CharacterPage;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;

namespace Tobbin.Tests.Face.CharacterPage;

public class EyebrowAndScreenRotateTests
{
    /// <summary>
    /// The first test marks the pair again before its second update, so that frame also counts as a
    /// held pair.
    /// </summary>
    private static void markUp(FaceSvgCharacterPartEyebrow eyebrow)
    {
        eyebrow.EnableIsEyebrowUp_Left();
        eyebrow.EnableIsEyebrowUp_Right();
    }

    [Fact]
    public void Both_eyebrows_pulled_up_raise_the_brows_with_one_voice_and_hold_while_both_stay_held()
    {
        var eyebrow = new FaceSvgCharacterPartEyebrow();
        markUp(eyebrow);
        eyebrow.UpdateEyebrowType(
            false,
            true,
            out bool set,
            out int hash,
            out bool lottery,
            out bool up,
            out bool down
        );
        Assert.True(set && lottery && up && !down);
        Assert.Equal((int)ESituationType.EyebrowUp, hash);

        markUp(eyebrow);
        eyebrow.UpdateEyebrowType(false, true, out set, out hash, out lottery, out up, out _);
        Assert.True(set && !lottery && !up); // already up: no new draw or voice
        Assert.Equal((int)ESituationType.EyebrowUp, hash);

        // A down pair while a voice plays does not change the look.
        eyebrow.EnableIsEyebrowDown_Left();
        eyebrow.EnableIsEyebrowDown_Right();
        eyebrow.UpdateEyebrowType(true, true, out set, out hash, out _, out _, out down);
        Assert.True(set && !down);
        Assert.Equal((int)ESituationType.EyebrowUp, hash);

        // The second argument turns false here, which is the release: no look is asked for and the
        // hash falls back to -1.
        eyebrow.UpdateEyebrowType(false, false, out set, out hash, out _, out _, out _);
        Assert.False(set);
        Assert.Equal(-1, hash);
        eyebrow.UpdateEyebrowType(false, true, out set, out _, out _, out _, out _);
        Assert.False(set); // the held look was cleared by the release
    }

    [Fact]
    public void A_single_eyebrow_pull_asks_for_nothing()
    {
        var eyebrow = new FaceSvgCharacterPartEyebrow();
        eyebrow.EnableIsEyebrowUp_Left();
        eyebrow.EnableIsEyebrowDown_Right();
        // One brow up and the other down make no pair in either direction, so neither look is
        // asked for.
        eyebrow.UpdateEyebrowType(false, true, out bool set, out int hash, out _, out bool up, out bool down);
        Assert.False(set || up || down);
        Assert.Equal(-1, hash);
    }

    [Fact]
    public void The_after_look_runs_for_the_given_time_from_the_release()
    {
        var eyebrow = new FaceSvgCharacterPartEyebrow();
        eyebrow.UpdateFacePartsSet(out _, out bool set, 0.1f, false, 1f);
        Assert.False(set); // never held
        eyebrow.UpdateFacePartsSet(out _, out _, 0.1f, true, 1f);
        eyebrow.UpdateFacePartsSet(out bool voice, out set, 0.1f, false, 1f);
        Assert.True(set && eyebrow.IsAfterEyebrowTouchOff);
        Assert.False(voice);
        // The release frame's 0.1 s and this 0.95 s add up to 1.05 s, yet the look is still set;
        // the next call finds the time over.
        eyebrow.UpdateFacePartsSet(out _, out set, 0.95f, false, 1f);
        Assert.True(set);
        eyebrow.UpdateFacePartsSet(out _, out set, 0.1f, false, 1f);
        Assert.False(set);
    }

    [Theory]
    [InlineData(true, 0.5625f, 1f)]
    [InlineData(false, 0.5625f, 0.5625f)]
    public void A_portrait_screen_shrinks_the_face_by_its_ratio(bool isLandscape, float ratio, float scale)
    {
        var rotate = new FaceSvgCharacterScreenRotate();
        // With true the ratio is ignored and the scale stays 1; with false the scale is the ratio
        // itself.
        rotate.UpdateFaceScaleByScreenAutoRotate(isLandscape, ratio);
        Assert.Equal(scale, rotate.FaceScaleByScreenAutoRotate);
    }

    [Fact]
    public void The_screen_may_turn_by_itself_only_once_the_timer_has_run_out()
    {
        var rotate = new FaceSvgCharacterScreenRotate();
        rotate.UpdateScreenAutoRotateTime(10f);
        Assert.False(rotate.IsEnableScreenAutoRotate); // never armed
        // The 10 s before this call do not count. From here 2.8 s are too short and 2.8 + 0.2 = 3
        // s are enough.
        rotate.SetTimer();
        rotate.UpdateScreenAutoRotateTime(2.8f);
        Assert.False(rotate.IsEnableScreenAutoRotate);
        rotate.UpdateScreenAutoRotateTime(0.2f);
        Assert.True(rotate.IsEnableScreenAutoRotate);

        rotate.Rotate(false, 0.5f);
        Assert.True(rotate.IsRightAfterScreenAutoRotate);
        // The mark that Rotate sets is short-lived: 0.11 s later it is gone.
        rotate.UpdateScreenAutoRotateTime(0.11f);
        Assert.False(rotate.IsRightAfterScreenAutoRotate);
    }
}
