/*
 * Checks the calculators that decide how strongly a point follows a finger, depending on the part
 * touched. A registry hands out a calculator by mode or key. Each calculator then turns a
 * RawInfluenceArgs into a range, a ratio or a pair of bounds. Most tests build those arguments by
 * hand from two rest places, so no drawing is needed and the numbers can be worked out on paper.
 * The last test goes through a real face instead, to see what is stored on a point after a touch.
 */
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using PartsId = Tobbin.Face.Model.FaceSvgShapeFace.PartsId;
using Side = Tobbin.Face.Model.FaceSvgTouchModeCalculatorBase.Side;

namespace Tobbin.Tests.Face.Model.Shape;

public class InfluenceCalculatorTests
{
    private const float cRange = 648f;

    private static FaceSvgShapeFace.RawInfluenceArgs args(
        PartsId layerPart,
        PartsId touchPart,
        Vector2 point,
        Vector2 grabbed,
        float scale = 1f,
        float autoRotate = 1f,
        LayerAttribute layer = LayerAttribute.cFace00
    )
    {
        // Just the rest places of the two points and the layer ratio are filled in. A calculator
        // that starts to read more of the touch or the part will see defaults here.
        var touch = new TouchInfo { mNearestNode = new FaceSvgPointFace { mPosInit = grabbed } };
        var parts = new PartsParam { cLayerRatio = 0.2f };
        return new(
            layerPart,
            touchPart,
            layer,
            parts,
            new FaceSvgPointFace { mPosInit = point },
            touch,
            cRange,
            scale,
            autoRotate
        );
    }

    [Fact]
    public void The_registry_answers_by_mode_and_by_key_and_falls_back_to_the_plain_calculator()
    {
        var registry = new FaceSvgTouchModeManagerTobbin();
        registry.Initialize();
        Assert.Same(registry.mNone, registry.GetCalculatorFromMode(TouchMode.WendalNose));
        Assert.Same(registry.mEar_Left, registry.GetCalculatorFromKey("Ear_Left"));
        Assert.Equal(TouchMode.TobbinEar_Left, registry.mEar_Left.mMode);
        // A key that is close but not equal gets the plain calculator, not null and not an
        // exception, so a misspelt key goes unnoticed by the caller.
        Assert.Same(registry.mNone, registry.GetCalculatorFromKey("Ears"));

        // The plain falloff: 1 at the grabbed point, 0 at the range.
        var a = args(PartsId.None, PartsId.Face, new Vector2(324f, 0f), Vector2.Zero);
        // The point is 324 from the grabbed one, half of the 648 range: 1 − 324 / 648 = 0.5.
        Assert.Equal(0.5f, registry.mNone.CalcInfluenceRatio(a, cRange, Vector2.Zero, 324f, 324f), 4);
    }

    [Theory]
    [InlineData(0.3f, 545.4545f)] // the small face: 300 / 0.55
    [InlineData(1f, 300f)]
    [InlineData(1.9f, 300f)]
    public void An_ear_idles_longer_on_a_small_face(float scale, float expected)
    {
        var ear = new FaceSvgTouchModeCalculatorTobbinEar(Side.Left);
        // The divisor stops at 0.55 and does not follow the scale down: dividing by 0.3 would give
        // 1000. Scales of 1 and above leave the 300 as it is.
        Assert.Equal(
            expected,
            ear.CalcIdlingRange(args(PartsId.EarL, PartsId.EarL, Vector2.Zero, Vector2.Zero, scale)),
            2
        );
    }

    [Theory]
    [InlineData(60f, 0.5f)] // (60 − 20) / 80
    [InlineData(10f, 0f)]
    [InlineData(150f, 1f)]
    public void Holding_the_middle_of_the_moustache_leaves_its_root_under_the_nose_still(float fromNose, float expected)
    {
        var middle = new FaceSvgTouchModeCalculatorTobbinBeardMiddle();
        // The point is level with the nose at −110, so its distance from the nose equals fromNose.
        // The ratio climbs from 0 at 20 units to 1 at 100 and is held at those ends, as the rows
        // for 10 and 150 show.
        var a = args(PartsId.BeardL, PartsId.BeardL, new Vector2(-fromNose, -110f), new Vector2(0f, -230f));
        Assert.Equal(expected, middle.CalcInfluenceRatioIdling(a, cRange, new Vector2(0f, -110f), 0f, 0f), 4);
    }

    [Fact]
    public void A_mouth_corner_pulls_its_own_spot_fully_and_not_the_face_above_it()
    {
        var mouth = new FaceSvgTouchModeCalculatorTobbinMouth(Side.Right);
        var corner = new Vector2(150f, -270f);
        // The spot that follows fully lies 50 units outward from the grabbed corner, not on the
        // corner itself.
        var atReference = args(PartsId.None, PartsId.Mouth, corner + new Vector2(50f, 0f), corner);
        Assert.Equal(1f, mouth.CalcInfluenceRatioIdling(atReference, cRange, Vector2.Zero, 0f, 0f));
        // This point is 270 units higher than the corner, and there the ratio drops to exactly 0.
        var cheekAbove = args(PartsId.None, PartsId.Mouth, new Vector2(100f, 0f), corner);
        Assert.Equal(0f, mouth.CalcInfluenceRatioIdling(cheekAbove, cRange, Vector2.Zero, 0f, 0f));
        // Near the eyes the face barely follows a corner.
        Assert.Equal(
            (0.2f, 0.2f),
            mouth.CalcInfluenceRatioIdlingBounds(args(PartsId.None, PartsId.Mouth, new Vector2(100f, 50f), corner))
        );
        Assert.Equal(
            (1f, 0.2f),
            mouth.CalcInfluenceRatioIdlingBounds(args(PartsId.None, PartsId.Mouth, new Vector2(250f, -250f), corner))
        );
    }

    [Fact]
    public void The_nose_drags_the_face_but_its_reach_stays_within_the_screen_scale()
    {
        var nose = new FaceSvgTouchModeCalculatorTobbinNose();
        var big = args(PartsId.Face, PartsId.Nose, Vector2.Zero, Vector2.Zero, scale: 2f, autoRotate: 1f);
        // A face at scale 2 reaches 1.5 × 648 = 972 and not 1296, so the reach does not grow in
        // step with the scale.
        Assert.Equal(1.5f * cRange, nose.CalcInfuluenceRange(big));
        var own = args(PartsId.Nose, PartsId.Nose, Vector2.Zero, Vector2.Zero);
        // The nose's own points follow fully even 300 units away. The falloff below applies to the
        // face: at half the range it gives 0.25, where the plain calculator gives 0.5.
        Assert.Equal(1f, nose.CalcInfluenceRatio(own, cRange, Vector2.Zero, 300f, 300f));
        Assert.Equal(
            0.25f,
            nose.CalcInfluenceRatio(
                args(PartsId.Face, PartsId.Nose, Vector2.Zero, Vector2.Zero),
                cRange,
                Vector2.Zero,
                0f,
                cRange / 2f
            )
        );
    }

    [Fact]
    public void A_point_far_outside_every_range_keeps_a_trace_of_influence()
    {
        var face = new TobbinFaceFixture();
        var touch = face.Touch(new Vector2(-330f, -100f)); // an ear: its reach is short
        var far = face.Shape.mHairGrabbablePointR!; // across the head
        // The floor is 0.001 and not 0, so code that tests for a ratio above 0 still counts this
        // distant point as influenced.
        Assert.Equal(0.001f, far.mInfluenceParamsArray[touch.mFingerId].mInfluenceRatioRaw);
    }
}
