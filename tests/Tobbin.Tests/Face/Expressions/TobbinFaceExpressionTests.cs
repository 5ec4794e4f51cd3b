/*
 * Puts Tobbin's loaded bank, eyelids and parameters on a face with its drawing and checks what the
 * nodes really show. An expression is requested, settled by CalcFacePartsSet and carried to the
 * nodes by Frame(); only then does shownLayers count what is visible. The tests go through the
 * whole bank, the face at rest and the pupils' reach.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Model.Shape;
using static Tobbin.Face.Model.FaceSvgDefine;
using P = Tobbin.Face.Model.FaceSvgDefineTobbinWendal.FacePartsSet.Priority;

namespace Tobbin.Tests.Face.Expressions;

/// <summary>Tobbin's expressions on the real drawing.</summary>
public class TobbinFaceExpressionTests
{
    private static TobbinFaceFixture face() =>
        new(
            (shape, _) =>
            {
                shape.ApplyExpressions(TobbinContent.Bank, TobbinContent.Page.mFacialExpressionParam);
                TobbinContent.Eyelids.ApplyTo(shape);
                shape.cParam = TobbinContent.Page.mFacialExpressionParam;
            }
        );

    /// <summary>
    /// The order is fixed: the request must be in before the calculation, and the nodes show the
    /// result after the frame.
    /// </summary>
    private static void show(TobbinFaceFixture face, string expression)
    {
        face.Shape.SetFacePartsSet(FaceKeyHash.Of(expression), P.Middle, false);
        face.Shape.CalcFacePartsSet();
        face.Frame();
    }

    /// <summary>
    /// Counts distinct layers, not nodes, since several nodes may share a layer. A result of 2 for
    /// the mouths means an earlier mouth was left visible, and 0 means none came up.
    /// </summary>
    private static int shownLayers(TobbinFaceFixture face, System.Func<LayerAttribute, bool> which)
    {
        var layers = new HashSet<LayerAttribute>();
        foreach (var node in face.Shape.Nodes)
            if (which(node.LayerAttribute) && node.IsVisible)
                layers.Add(node.LayerAttribute);
        return layers.Count;
    }

    [Fact]
    public void Every_expression_shows_one_mouth_one_brow_a_side_and_no_missing_node()
    {
        // Other tests log at the same time on their own threads; this test's face logs on this one.
        var warnings = new List<string>();
        int thread = System.Environment.CurrentManagedThreadId;
        void record(LogLevel level, string area, string message)
        {
            if (level == LogLevel.Warning && System.Environment.CurrentManagedThreadId == thread)
                lock (warnings)
                    warnings.Add(message);
        }
        // The event outlives this test, so the handler is taken off in the finally block even when
        // an assertion fails. Subscribing before the face is built also catches warnings from its
        // construction.
        Log.Written += record;
        try
        {
            var f = face();
            // One face wears the sets in turn, so a part left over from the previous expression
            // shows up as a second layer.
            foreach (var set in TobbinContent.Bank.cFacePartsSetBank)
            {
                show(f, set.mName);
                Assert.True(shownLayers(f, FaceSvgShapeFace.isLayer_Group_Mouth) == 1, set.mName + ": one mouth");
                Assert.True(
                    shownLayers(f, FaceSvgShapeFace.isLayer_Group_EyebrowL) == 1,
                    set.mName + ": one left brow"
                );
                Assert.True(
                    shownLayers(f, FaceSvgShapeFace.isLayer_Group_EyebrowR) == 1,
                    set.mName + ": one right brow"
                );
            }
        }
        finally
        {
            Log.Written -= record;
        }
        // Only warnings with this prefix fail the test; others are let through.
        Assert.DoesNotContain(warnings, w => w.StartsWith("Node Not Found: "));
    }

    [Fact]
    public void At_rest_the_default_face_shows_the_closed_smile_and_the_cap()
    {
        var f = face();
        f.Shape.CalcFacePartsSet(); // a frame without requests
        f.Frame();

        Assert.Equal(MouthType.cMouth_Normal00, f.Shape.GetCurrentMouthTypeEnum());
        // The line above reads which mouth was chosen; this one makes sure its layer is really
        // visible.
        Assert.Equal(1, shownLayers(f, l => l == LayerAttribute.cMouth_Normal00));
        Assert.Equal(1, shownLayers(f, l => l == LayerAttribute.cCap_Back00));
    }

    [Fact]
    public void On_the_drawing_the_pupils_follow_a_finger_and_stay_inside_the_eye()
    {
        var f = face();
        var shape = f.Shape;
        shape.SetEnableEyeMove(false, false);
        var finger = shape.GetMiddlePosEyeBall() + new Vector2(-600f, 300f); // up and to the left

        // The finger stands still while the pupil gets sixty frames, enough to reveal a slow drift
        // past the limit.
        for (int frame = 0; frame < 60; frame++)
        {
            shape.MoveEye(finger, true, false, false);
            f.Frame();
        }

        var uv = shape.mCurrentUVOffsetSpriteEyeL;
        var max = shape.mUVDiffFromCenterMax;
        // Checked first because the limits below rest on it: with a maximum of 0 they could not
        // hold, and the failure would seem to lie with the pupil.
        Assert.True(max.X > 0f && max.Y > 0f, "the eye layer was measured");
        // The picture slides against the pupil: a pupil up and to the left is an offset right and down (y up).
        Assert.True(uv.X > 0f && uv.Y < 0f, $"the pupil turned up and left: {uv}");
        // uv.Y is negative here, so its sign is turned before it is compared with the positive
        // maximum.
        Assert.True(uv.X <= max.X && -uv.Y <= max.Y, "the pupil stays inside the eye");
    }
}
