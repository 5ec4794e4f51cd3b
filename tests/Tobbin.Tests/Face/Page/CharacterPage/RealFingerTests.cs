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
        var left = new Vector2(-250f, 50f);
        var right = new Vector2(250f, 50f);
        page.RealFrame(face, TouchPage.Finger(1, Phase.Down, left), TouchPage.Finger(2, Phase.Down, right));
        Assert.Equal(2, page.FaceTouchCount);

        // The left finger sweeps right across the face past the right one, which stays put.
        for (int i = 1; i <= 40 && page.FaceTouchCount == 2; i++)
            page.RealFrame(
                face,
                TouchPage.Finger(1, Phase.Move, left + new Vector2(20f * i, 0f)),
                TouchPage.Finger(2, Phase.Move, right)
            );

        Assert.Equal(1, page.FaceTouchCount);
        Assert.True(page.SurpriseAge < 0.1f);
    }
}
