/*
 * Covers the motions of the face that no finger causes: being drawn into a pipe, spinning spiral
 * eyes, a folded nose and a stalled frame. Most tests set the frame time with SetDeltaTime and
 * then call one step of the shape directly, so each result follows from a single step. Where a
 * whole frame matters, the fixture's Frame runs instead. Fixed frame times such as 1/60 or 0.5
 * seconds make the expected distances and angles exact enough to write down.
 */
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Tests.Face.Model.Shape;

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class FaceMotionTests
{
    [Theory]
    [InlineData(0f, false, 20f)] // 20 units a frame at the start
    [InlineData(1f, false, 80f)] // then 20 + 60 × seconds²
    [InlineData(1f, true, -80f)] // pushed back out
    public void A_pipe_draws_the_face_in_faster_the_longer_it_runs(float seconds, bool inverse, float expected)
    {
        var face = new TobbinFaceFixture();
        var point = face.Shape.mFaceOriginNode!;
        face.Shape.SetDeltaTime(1f / 60f);
        var mouth = new Vector2(2000f, 0f);
        // One call moves the point by one frame's step. After 1 second that is 20 + 60 × 1² = 80
        // units, and the inverse flag turns the sign round. The mouth is 2000 units off, so no row
        // can arrive and finished stays false.
        face.Shape.CalcInhalingForce(
            mouth,
            mouth + new Vector2(500f, 0f),
            seconds,
            out bool finished,
            out _,
            out _,
            inverse
        );
        Assert.Equal(expected, point.mPos.X, 1);
        Assert.False(finished);
    }

    [Fact]
    public void A_frame_of_drawing_the_face_into_a_pipe_allocates_nothing()
    {
        var face = new TobbinFaceFixture();
        face.Shape.SetDeltaTime(1f / 60f);
        var mouth = new Vector2(2000f, 0f);
        var tail = mouth + new Vector2(500f, 0f);
        // This first call stays out of the count, so whatever is made once on first use does not
        // fail the test.
        face.Shape.CalcInhalingForce(mouth, tail, 0f, out _, out _, out _, false);
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        face.Shape.CalcInhalingForce(mouth, tail, 0.1f, out _, out _, out _, false);
        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_point_that_reaches_the_pipe_stays_in_its_spot_until_let_go()
    {
        var face = new TobbinFaceFixture();
        var point = face.Shape.mFaceOriginNode!;
        face.Shape.SetDeltaTime(1f / 60f);
        // The mouth is 10 units away and a step at 0 seconds is 20, so the point arrives within
        // this one call, and bump and reach are reported by the same call.
        face.Shape.CalcInhalingForce(
            new Vector2(10f, 0f),
            new Vector2(500f, 0f),
            0f,
            out _,
            out bool bump,
            out bool reach,
            false
        );
        Assert.True(point.mIsInhalingComplete && bump && reach);
        Assert.Equal(new Vector2(10f, 0f), point.mPos); // its aim: the mouth plus its rest place / 10000
        face.Shape.CancelInhaling();
        Assert.False(point.mIsInhalingComplete);
    }

    [Fact]
    public void Spiral_eyes_turn_300_degrees_a_second_the_way_the_face_spins()
    {
        var face = new TobbinFaceFixture();
        face.Shape.mIsEyeLSpiral = true;
        face.Shape.SetDeltaTime(0.5f);
        // The angle carries over between calls: 300 × 0.5 = 150 one way, then 150 back to 0 the
        // other way.
        face.Shape.CalcEyeSpiral(true, false);
        Assert.Equal(150f, face.Shape.mAngle_EyeSpiral, 3);
        face.Shape.CalcEyeSpiral(true, true);
        Assert.Equal(0f, face.Shape.mAngle_EyeSpiral, 3);
        face.Shape.CalcSurprise(true);
        Assert.False(face.Shape.IsEnableSurprise); // no surprise while the eyes spiral
        face.Shape.mIsEyeLSpiral = false;
        face.Shape.CalcEyeSpiral(false, false);
        Assert.Equal(0f, face.Shape.mAngle_EyeSpiral);
    }

    [Fact]
    public void A_nose_pushed_up_into_itself_is_dented_and_folds_its_twist_boxes()
    {
        var face = new TobbinFaceFixture();
        Assert.False(face.Shape.CheckNoseDented());
        // Y grows upward, so −120 lies above −150. The check reads the targets, which is why no
        // frame has to run before it.
        face.Shape.mNoseBottomNode!.mPosTarget = new Vector2(0f, -120f); // above its corners at −150
        Assert.True(face.Shape.CheckNoseDented());

        // Negating X mirrors the target places across the middle of the face, which reverses the
        // order of the points round a box.
        foreach (var box in face.Shape.mTwistCheckBoxListNose)
        foreach (var p in box.NodeList)
            p.mPosTarget = new Vector2(-p.mPosTarget.X, p.mPosTarget.Y);
        face.Shape.CheckTwistNose(false);
        Assert.True(face.Shape.mIsNoseTwist);
        // The twist flag reaches the layer's visibility through a frame, so Frame must run between
        // the check and the look at the nose layer.
        face.Frame();
        Assert.False(face.Shape.GetLayerNodes(LayerAttribute.cNoseNormal00)[0].IsVisible); // a twisted nose is hidden
        face.Shape.CheckTwistNose(true);
        Assert.False(face.Shape.mIsNoseTwist);
    }

    [Fact]
    public void A_frame_that_stalls_snaps_the_face_to_its_targets()
    {
        var face = new TobbinFaceFixture();
        var point = face.Shape.mFaceOriginNode!;
        point.mPos = new Vector2(50f, 50f);
        point.mSpringVel = new Vector2(100f, 0f);
        // No finger holds the face, so the target is the rest place. The spring speed has to be
        // cleared along with the offset, or the 100 units a second would carry the point away
        // again on the next frame.
        face.Frame(0.25f);
        Assert.Equal(point.mPosInit, point.mPos);
        Assert.Equal(Vector2.Zero, point.mSpringVel);
    }
}
