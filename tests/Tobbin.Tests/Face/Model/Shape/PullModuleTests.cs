/*
 * Checks single rules of the pull module with hand-worked numbers: the pull curve, the limits on a
 * pull, the brows, the nose's weights and the guard. The tests on a whole face press a finger, set
 * its pull, call PreCalc for the frame's values and then CalcParam, and read the queued record.
 * The others call one calculation directly with a record filled by hand, so only the fields that
 * calculation reads are set.
 */
using System;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.Model.Shape;

public class PullModuleTests
{
    /// <summary>
    /// The curve is a − k(a − 0.2)² + 0.2, with k = 5 below 0.2 and 0.3125 from there on. For 0.5
    /// that is 0.5 − 0.028125 + 0.2 = 0.671875. The last row, 1.8, is the top of the curve.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.25f)]
    [InlineData(0.2f, 0.4f)]
    [InlineData(0.5f, 0.671875f)]
    [InlineData(1f, 1f)]
    [InlineData(1.8f, 1.2f)]
    public void The_pull_curve_rises_steeply_then_levels_off(float a, float expected) =>
        Assert.Equal(expected, FacePullFaceModuleBase.PullCurve(a), 5);

    [Fact]
    public void A_finger_far_from_its_point_is_taken_300_units_a_frame_and_the_nose_follows_at_nine_tenths()
    {
        var face = new TobbinFaceFixture();
        var touch = face.Touch(new Vector2(0f, -110f));
        touch.mTouchDirFromNearestNode = new Vector2(500f, 0f);
        face.Pull.PreCalc(Vector2.Zero, 0f, 1f, 1f, false, false, 1f / 60f);
        face.Pull.CalcParam(touch, false, true, new float[12]);
        Assert.Equal(new Vector2(300f, 0f), touch.mTouchDirFromNearestNode);
        var record = face.Pull.mTouchMoveParamForMoveLate[0];
        Assert.Equal(270f, record.mNearestNodeMoveFromInit.X, 3); // 300 × 0.9, within the nose's limit
    }

    [Fact]
    public void A_mouth_corner_rises_softly_toward_its_limit()
    {
        var face = new TobbinFaceFixture();
        var touch = face.Touch(new Vector2(150f, -275f));
        Assert.Equal(TouchMode.TobbinMouth_Right, touch.mMode);
        // The pull counts from where the point is now, so the difference to its rest is added: the
        // corner is asked to go 150 above rest wherever it stands.
        touch.mTouchDirFromNearestNode = new Vector2(0f, 150f) + touch.mNearestNode!.mPosInit - touch.mNearestNode.mPos;
        // With the guard on, the move could be changed before the softening under test.
        touch.mIsEnableGuard = false;
        face.Pull.PreCalc(Vector2.Zero, 0f, 1f, 1f, false, false, 1f / 60f);
        face.Pull.CalcParam(touch, false, true, new float[12]);
        Assert.Equal(75f, face.Pull.mTouchMoveParamForMoveLate[0].mNearestNodeMoveFromInit.Y, 2); // half at the limit
    }

    [Theory]
    [InlineData(30f, true, false)]
    [InlineData(10f, false, false)]
    [InlineData(-30f, false, true)]
    public void A_held_brow_reports_pointing_up_or_down_beyond_twenty_degrees(float degrees, bool up, bool down)
    {
        var (face, grab, record) = heldLeftBrow();
        var d = grab.mPosInit - face.Pull.mHingedNode_EyebrowL!.mPosInit;
        // The move e − d carries the grabbed point round the hinge without changing its distance.
        // The marks compare the turned direction's Y with sin 20° ≈ 0.342: for a level brow 30°
        // gives 0.5 and marks, 10° gives 0.17 and doesn't.
        var e = Quorl.Vector2Ext.Rotate(d, -degrees * MathF.PI / 180f); // the left brow points to −x: up is clockwise
        face.Pull.calcEyebrowMoveVec(
            grab,
            grab.mPosInit,
            e - d,
            TouchMode.TobbinEyebrow_Left,
            LayerAttribute.cEyebrowL_Straight00,
            record
        );
        Assert.Equal(up, face.Pull.IsEyebrowUp_Left);
        Assert.Equal(down, face.Pull.IsEyebrowDown_Left);
        // The marks last until the next frame's set-up, which has to clear them.
        face.Pull.PreCalc(Vector2.Zero, 0f, 1f, 1f, false, false, 1f / 60f);
        Assert.False(face.Pull.IsEyebrowUp_Left || face.Pull.IsEyebrowDown_Left);
    }

    [Theory]
    [InlineData(1000f, 250f)]
    [InlineData(30f, 120f)]
    public void A_pulled_brow_stretches_and_shrinks_only_within_its_limits(float reach, float expected)
    {
        var (face, grab, record) = heldLeftBrow();
        var hinge = face.Pull.mHingedNode_EyebrowL!.mPosInit;
        var d = grab.mPosInit - hinge;
        // Keeps the brow's direction and changes only its length, so no turn enters the result:
        // 1000 is cut to 250 and 30 is raised to 120.
        var move = Vector2.Normalize(d) * reach - d;
        var v = face.Pull.calcEyebrowMoveVec(
            grab,
            grab.mPosInit,
            move,
            TouchMode.TobbinEyebrow_Left,
            LayerAttribute.cEyebrowL_Straight00,
            record
        );
        Assert.Equal(expected, Vector2.Distance(grab.mPosInit + v, hinge), 2);
        // A brow takes its whole move in the first step, so the second step's weight must be zero.
        Assert.Equal(
            0f,
            face.Pull.calcSecondMoveInfluenceRatioInherent(
                grab.mInfluenceParamsArray[0],
                grab.mPosInit,
                TouchMode.TobbinEyebrow_Left,
                LayerAttribute.cEyebrowL_Straight00,
                record
            )
        );
    }

    /// <summary>
    /// With c running from 0 behind to 1 ahead, the weight is eased(curve) × 0.5 + 0.5. At right
    /// angles √0.5 = 0.707 eases to 0.793, which gives 0.896.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)] // ahead of the nose in the pull's direction
    [InlineData(-1f, 0f, 0.5f)] // behind it
    [InlineData(0f, 1f, 0.896f)] // at right angles: c = 0.5, √0.5 eased
    public void A_pulled_noses_own_points_follow_fully_ahead_and_half_behind(float x, float y, float expected)
    {
        var pull = new FacePullFaceModuleTobbin();
        var record = new FacePullFaceModuleBase.TouchMoveParam { mNearestNodeMoveFromInitDir = new Vector2(1f, 0f) };
        float w = pull.calcSecondMoveInfluenceRatioInherent(
            new FaceSvgPointFace.InfluenceParams(),
            new Vector2(x, y) * 50f,
            TouchMode.TobbinNose,
            LayerAttribute.cNoseNormal00,
            record
        );
        Assert.Equal(expected, w, 3);
    }

    [Fact]
    public void A_face_shown_smaller_than_its_screen_scale_follows_a_nose_pull_more()
    {
        var pull = new FacePullFaceModuleTobbin();
        pull.PreCalc(Vector2.Zero, 0f, 0.5f, 1f, false, false, 1f / 60f);
        var w = new FaceSvgPointFace.InfluenceParams { mInfluenceRatioIdlingRaw = 0.2f, mTouchRatio = 1f };
        // The weight is 1 − (1 − 0.2) × 0.5 / 1 = 0.6. The nose's own layer is left out of this
        // and keeps 0.2.
        Assert.Equal(
            0.6f,
            pull.calcFirstMoveInfluenceRatioInherent(w, TouchMode.TobbinNose, LayerAttribute.cFace00),
            5
        );
        Assert.Equal(
            0.2f,
            pull.calcFirstMoveInfluenceRatioInherent(w, TouchMode.TobbinNose, LayerAttribute.cNoseNormal00),
            5
        );
    }

    [Fact]
    public void A_guard_puts_the_idling_step_back_on_its_line_and_leaves_the_rest_to_the_second_step()
    {
        var face = new TobbinFaceFixture();
        var touch = face.Touch(new Vector2(-330f, -100f));
        var grab = touch.mNearestNode!;
        // One allowed direction, up, from a guard 10 above the grabbed point: a pull of (5, 0) lies 10 below it.
        touch.mGuardDirList = [new Vector2(0f, 1f)];
        touch.mGuardPoint = grab.mNode.AddDummyPoint(grab.mPosInit + new Vector2(0f, 10f));
        touch.mIsGuardFixed = touch.mIsGuardAsInit = touch.mIsGuardLocal = true;
        touch.mTouchDirFromNearestNode = new Vector2(5f, 0f);
        face.Pull.PreCalc(Vector2.Zero, 0f, 1f, 1f, false, false, 1f / 60f);
        face.Pull.CalcParam(touch, false, true, new float[12]);
        var record = face.Pull.mTouchMoveParamForMoveLate[0];
        Assert.Equal(new Vector2(5f, 10f), record.mNearestNodeMoveFromInit_Step1);
        // The two steps add up to the pull asked for: (5, 10) + (0, −10) = (5, 0).
        Assert.Equal(new Vector2(0f, -10f), record.mNearestNodeMoveFromInit_Step2);
    }

    private static (
        TobbinFaceFixture Face,
        FaceSvgPointFace Grab,
        FacePullFaceModuleBase.TouchMoveParam Record
    ) heldLeftBrow()
    {
        var face = new TobbinFaceFixture();
        var touch = face.Shape.findTouchNode(TouchMode.TobbinEyebrow_Left)!;
        // The grabbed point must be the record's nearest node, since only that point sets the brow
        // marks. No first node is set, so the hinge adds no move of its own.
        var record = new FacePullFaceModuleBase.TouchMoveParam { mNearestNode = touch, mFingerId = 0 };
        return (face, touch, record);
    }
}
