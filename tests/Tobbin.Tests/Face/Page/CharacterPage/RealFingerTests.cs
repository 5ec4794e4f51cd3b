using System.Numerics;
using static Tobbin.Face.Model.FaceSvgDefine;
using Phase = Tobbin.Sys.AllTouchInput.EPhase;

namespace Tobbin.Tests.Face.CharacterPage;

public class RealFingerTests
{
    private static readonly Vector2 cNose = new(0f, -110f);
    private static readonly Vector2 cBackground = new(850f, 450f);

    [Fact]
    public void A_real_finger_on_the_nose_waits_a_moment_then_pulls_and_the_frame_reports_the_lone_nose()
    {
        var page = TouchPage.OnFace(out var face);
        page.UseFaceParts(face);
        var nose = face.Shape.cRegrabNoseNode!;
        var rest = nose.mPos;

        page.RealFrame(face, TouchPage.Finger(1, Phase.Down, cNose));
        page.RealFrame(face, TouchPage.Finger(1, Phase.Move, cNose + new Vector2(0f, -5f)));
        Assert.True(page.FaceTouch(page.FaceTouchIdOf(1))!.mIsSuspended); // 5 units in a frame is under 0.1 inch
        for (int i = 2; i <= 30; i++)
            page.RealFrame(face, TouchPage.Finger(1, Phase.Move, cNose + new Vector2(0f, -10f * i)));

        Assert.True(page.IsTouchFaceNow && page.IsTouchFaceRealNow && page.IsSingleTouchNoseNow);
        Assert.True(page.LastPullDistanceMax > 200f, $"pull {page.LastPullDistanceMax}");
        Assert.True(Vector2.Distance(nose.mPos, rest) > 100f);

        page.RealFrame(face, TouchPage.Finger(1, Phase.Up, cNose + new Vector2(0f, -300f)));
        Assert.False(page.IsTouchFaceNow);
        Assert.Equal((0, 0), (page.FaceTouchCount, page.TouchCount)); // the last lift clears every map at once
    }

    [Fact]
    public void A_finger_on_the_background_shows_a_twinkle_and_its_lift_counts_as_a_lift_off_no_part()
    {
        var page = TouchPage.OnFace(out var face);

        page.RealFrame(face, TouchPage.Finger(1, Phase.Down, cBackground));
        Assert.Equal(1, page.EffectCount);
        Assert.Equal(0, page.FaceTouchCount);

        page.RealFrame(face, TouchPage.Finger(1, Phase.Up, cBackground));
        Assert.Equal(0f, page.AfterTouchOffNotNode);
    }

    [Fact]
    public void Two_fingers_that_fold_the_face_over_surprise_it_and_the_stiller_one_lets_go()
    {
        var page = TouchPage.OnFace(out var face);

        foldFace(page, face, isPinchingIn: false);

        Assert.Equal(1, page.FaceTouchCount);
        Assert.True(page.SurpriseAge < 0.1f);
        Assert.Equal(FaceState.cTouchEnable, page.State);
    }

    [Fact]
    public void A_fold_while_the_fingers_pinch_in_starts_the_shrink_in_the_frame_it_is_seen()
    {
        var page = TouchPage.OnFace(out var face);

        foldFace(page, face, isPinchingIn: true);

        Assert.Equal(1, page.FaceTouchCount); // the frame in which the stiller finger let go
        Assert.Equal(FaceState.cCommonScalingDownN2S, page.State);
    }

    /// <summary>
    /// Two fingers take the cheeks; the left one sweeps right across the face past the right one, which stays put,
    /// until one of them lets go.
    /// </summary>
    private static void foldFace(
        TouchPage page,
        Tobbin.Tests.Face.Model.Shape.TobbinFaceFixture face,
        bool isPinchingIn
    )
    {
        var left = new Vector2(-250f, 50f);
        var right = new Vector2(250f, 50f);
        page.RealFrame(face, TouchPage.Finger(1, Phase.Down, left), TouchPage.Finger(2, Phase.Down, right));
        Assert.Equal(2, page.FaceTouchCount);

        for (int i = 1; i <= 40 && page.FaceTouchCount == 2; i++)
        {
            page.IsPinchingIn = isPinchingIn;
            page.RealFrame(
                face,
                TouchPage.Finger(1, Phase.Move, left + new Vector2(20f * i, 0f)),
                TouchPage.Finger(2, Phase.Move, right)
            );
        }
    }

    [Fact]
    public void A_quick_tap_on_the_nose_pops_it_out_away_from_the_centre_and_it_springs_back()
    {
        var page = TouchPage.OnFace(out var face);
        var nose = face.Shape.cRegrabNoseNode!;
        var rest = nose.mPos;

        page.RealFrame(face, TouchPage.Finger(1, Phase.Down, cNose));
        for (int i = 0; i < 5; i++)
            page.RealFrame(face, TouchPage.Finger(1, Phase.Move, cNose));
        page.RealFrame(face, TouchPage.Finger(1, Phase.Up, cNose));

        // The nose sits below the centre, so it pops straight down, by at most the 30 of a tap.
        var popped = nose.mPos - rest;
        Assert.True(popped.Y < -20f && popped.Y >= -30f, $"popped {popped}");
        Assert.Equal(0f, popped.X, 3);

        for (int i = 0; i < 60; i++)
            page.RealFrame(face);
        Assert.True(Vector2.Distance(nose.mPos, rest) < 2f);
    }

    private static readonly Vector2 cMouthLeft = new(-100f, -280f);
    private static readonly Vector2 cMouthRight = new(100f, -280f);

    [Fact]
    public void A_second_mouth_corner_pulls_at_once_and_lets_the_first_pull_before_its_wait_is_over()
    {
        var page = TouchPage.OnFace(out var face);

        page.RealFrame(face, TouchPage.Finger(1, Phase.Down, cMouthLeft));
        page.RealFrame(face, TouchPage.Finger(1, Phase.Move, cMouthLeft), TouchPage.Finger(2, Phase.Down, cMouthRight));
        var first = page.FaceTouch(page.FaceTouchIdOf(1))!;
        var second = page.FaceTouch(page.FaceTouchIdOf(2))!;
        Assert.Equal((TouchMode.TobbinMouth_Left, TouchMode.TobbinMouth_Right), (first.mMode, second.mMode));
        Assert.True(first.mIsSuspended); // a lone corner waits 0.1 s or 0.1 inch
        Assert.False(second.mIsSuspended); // the other corner is already held

        // Neither finger moves and the first has waited only two frames: the pulling second corner frees it.
        page.RealFrame(face, TouchPage.Finger(1, Phase.Move, cMouthLeft), TouchPage.Finger(2, Phase.Move, cMouthRight));
        Assert.False(first.mIsSuspended);
    }

    [Theory]
    [InlineData(300f, true)]
    [InlineData(120f, false)]
    public void A_mouth_corner_held_far_out_and_waggled_across_its_rest_height_six_times_raises_the_shake(
        float outward,
        bool isRaised
    )
    {
        var page = TouchPage.OnFace(out var face);
        page.RealFrame(face, TouchPage.Finger(1, Phase.Down, cMouthLeft));
        var rest = page.FaceTouch(page.FaceTouchIdOf(1))!.mNearestNode!.mPosInit;
        const float cAbove = 40f;

        // Out to the left along one side of the rest height: no crossing yet.
        for (int i = 1; i <= 10; i++)
            page.RealFrame(
                face,
                TouchPage.Finger(1, Phase.Move, new Vector2(rest.X - outward * i / 10f, rest.Y + cAbove))
            );
        for (int crossing = 1; crossing <= 6; crossing++)
        {
            Assert.True(page.MouthPullShakeAge > 1f); // not raised yet
            float y = rest.Y + (crossing % 2 == 1 ? -cAbove : cAbove);
            page.RealFrame(face, TouchPage.Finger(1, Phase.Move, new Vector2(rest.X - outward, y)));
        }
        Assert.Equal(isRaised, page.MouthPullShakeAge < 1f); // raised in the last frame: its time starts again
    }
}
