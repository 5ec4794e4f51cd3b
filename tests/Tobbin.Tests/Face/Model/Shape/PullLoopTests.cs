/*
 * Presses random fingers on a fixture face and holds the module's point moves against a reference
 * loop. The test draws fingers, scales and reaches, then hands each frame to Comparison, which
 * captures the points, plays the reference, captures its result, restores the start, plays the
 * module and compares both captures. The two plays share the same points and pull module, so
 * random draws come before either play, and state a play changes must be restored or computed
 * again. A separate test checks that finger records stay with their own points when a node gains
 * one.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Model.Shape.Reference;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.Model.Shape;

/// <summary>
/// The pull's point loop against the reference copy of the loop it replaced: random pulls of one, two and three
/// fingers on every part, and a tap's bounce now and then, each frame played once by the reference and once by the
/// module from the same state. Every point's current position, target, per-finger move and share must come out bit
/// for bit the same: both loops do the same float operations in the same order, so there is no rounding to allow for.
/// </summary>
public class PullLoopTests
{
    private const int cPulls = 2000;
    private const float cStep = 1f / 60f;

    // Where a finger lands, in point space: the nose, the ears, the cap, the cheeks, the moustache's halves, middle
    // and odd ends, the brows, the mouth's corners, the eyes and the hair; a jitter around each finds its neighbours.
    private static readonly Vector2[] sAnchors =
    [
        new(0f, -110f),
        new(-330f, -100f),
        new(330f, -100f),
        new(0f, 380f),
        new(-200f, -90f),
        new(200f, -90f),
        new(-130f, -200f),
        new(130f, -200f),
        new(0f, -230f),
        new(-300f, -260f),
        new(300f, -260f),
        new(-130f, 130f),
        new(130f, 130f),
        new(-150f, -275f),
        new(150f, -275f),
        new(-110f, 40f),
        new(110f, 40f),
        new(-250f, 300f),
    ];

    [Fact]
    public void Random_pulls_move_every_point_exactly_as_the_reference_loop_did()
    {
        var face = new TobbinFaceFixture();
        var rig = new Comparison(face);
        // The fixed seed makes a failure repeatable. One more or one fewer draw anywhere in the
        // loop shifts every later pull.
        var random = new System.Random(20);
        var modes = new HashSet<TouchMode>();
        var fingerCounts = new HashSet<int>();
        for (int pull = 0; pull < cPulls; pull++)
        {
            // About one pull in forty changes the scale, and only here, while no finger is down,
            // because the previous pull released all of its own.
            if (random.Next(40) == 0)
                rescale(face, random);
            int fingers = 1 + random.Next(3);
            var touches = new List<TouchInfo>();
            var slots = new List<int>();
            // Draws again until the slots differ: a slot is the finger's id and indexes each
            // point's finger records, so two fingers on one slot would share a record.
            while (slots.Count < fingers)
            {
                int slot = random.Next(FaceSvgPointFace.FingerSlots);
                if (!slots.Contains(slot))
                    slots.Add(slot);
            }
            foreach (int slot in slots)
            {
                var at = sAnchors[random.Next(sAnchors.Length)] + jitter(random, 40f);
                // The anchors are for scale 1, so they are multiplied by the current scale to land
                // on the same part after a rescale.
                var touch = face.Touch(at * face.Shape.mCurrentCommonScale, slot);
                modes.Add(touch.mMode);
                touches.Add(touch);
            }
            // Counts the face's own list, which the frames play from, so a touch left over from an
            // earlier pull would show up as an unexpected count at the end.
            fingerCounts.Add(face.FaceTouches.Count);
            float autoRotate = random.Next(3) == 0 ? 0.5f + (float)random.NextDouble() : 1f;
            int frames = 1 + random.Next(3);
            for (int frame = 0; frame < frames; frame++)
            {
                // Now and then a finger lets go and grabs again, elsewhere, while the others hold on.
                if (frame > 0 && random.Next(4) == 0)
                {
                    int i = random.Next(touches.Count);
                    int slot = touches[i].mFingerId;
                    face.Release(touches[i]);
                    var at = sAnchors[random.Next(sAnchors.Length)] + jitter(random, 40f);
                    touches[i] = face.Touch(at * face.Shape.mCurrentCommonScale, slot);
                    modes.Add(touches[i].mMode);
                }
                foreach (var touch in touches)
                {
                    // Small moves stay in the idling step, large ones go past it or into a guard.
                    float reach = random.Next(3) == 0 ? 30f : 350f;
                    // Measured from where the finger landed, not from its last place, so each
                    // frame is a fresh jump and the reaches don't add up.
                    touch.mTouchPos = touch.mTouchPosInit + jitter(random, reach);
                }
                rig.Frame(face.FaceTouches, autoRotate, random);
                if (random.Next(8) == 0)
                    rig.TapBound(touches[random.Next(touches.Count)], random);
            }
            foreach (var touch in touches)
                face.Release(touch);
        }

        // Extra modes are allowed, but a missing one fails: without this, a moved anchor could
        // quietly stop a part from being pulled at all.
        Assert.Superset(
            new HashSet<TouchMode>
            {
                TouchMode.TobbinNose,
                TouchMode.TobbinEar_Left,
                TouchMode.TobbinEar_Right,
                TouchMode.TobbinCap,
                TouchMode.TobbinFace,
                TouchMode.TobbinBeard_Left,
                TouchMode.TobbinBeard_Right,
                TouchMode.TobbinBeard_Middle,
                TouchMode.TobbinEyebrow_Left,
                TouchMode.TobbinEyebrow_Right,
                TouchMode.TobbinMouth_Left,
                TouchMode.TobbinMouth_Right,
            },
            modes
        );
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, fingerCounts);
        // The reference's table knows ten action names and throws on any other, so ten distinct
        // names mean that each action was chosen at least once.
        Assert.Equal(10, rig.Actions.Count);
    }

    /// <summary>
    /// Each axis is drawn on its own within ±reach, so the area is a square: a reach of 40 can land
    /// almost 57 away at a corner.
    /// </summary>
    private static Vector2 jitter(System.Random random, float reach) =>
        new((float)(random.NextDouble() * 2 - 1) * reach, (float)(random.NextDouble() * 2 - 1) * reach);

    private static void rescale(TobbinFaceFixture face, System.Random random)
    {
        // From the smallest the face gets to the giant's size.
        float scale = random.Next(4) switch
        {
            0 => 1f,
            1 => 0.3f + 0.6f * (float)random.NextDouble(),
            2 => 1.2f + 0.7f * (float)random.NextDouble(),
            _ => 3.5f,
        };
        face.Shape.ChangeScaleAndPosition(new Vector2(scale), Vector2.Zero, new Vector2(scale), scale);
    }

    /// <summary>Plays a frame's moves twice from one state, by the reference and by the module, and compares.</summary>
    private sealed class Comparison
    {
        private readonly TobbinFaceFixture mFace;
        private readonly ReferencePullLoop mReference;
        /// <summary>
        /// Gathered once, so the order is the same in each capture and an index into a capture
        /// leads back to its point.
        /// </summary>
        private readonly List<FaceSvgPointFace> mPoints = new();
        private readonly float[] mFactors = new float[FaceSvgPointFace.FingerSlots];
        private readonly List<FaceSvgPointFace> mAhead = new();
        private float[] mStart = [];
        private float[] mByReference = [];
        private float[] mByModule = [];
        private readonly List<int> mSlots = new();

        public readonly HashSet<string> Actions = new();

        public Comparison(TobbinFaceFixture face)
        {
            mFace = face;
            mReference = new ReferencePullLoop(face.Pull);
            foreach (var node in face.Shape.mMovablePointList)
                mPoints.AddRange(node.PointArray);
        }

        /// <summary>The page's late moves of every finger, then the springs.</summary>
        public void Frame(List<TouchInfo> touches, float autoRotate, System.Random random)
        {
            var shape = mFace.Shape;
            var pull = mFace.Pull;
            shape.SetDeltaTime(cStep);
            // Drawn before the plays so that both use the same factors. A finger's own slot stays
            // 0, which leaves its share alone; a factor of 1 applies the other finger's ratio in
            // full.
            var factors = new float[touches.Count][];
            for (int i = 0; i < touches.Count; i++)
            {
                factors[i] = new float[FaceSvgPointFace.FingerSlots];
                for (int j = 0; j < touches.Count; j++)
                    if (j != i)
                        factors[i][touches[j].mFingerId] = random.Next(3) switch
                        {
                            0 => 1f,
                            1 => 0f,
                            _ => (float)random.NextDouble(),
                        };
            }
            void play(bool byReference)
            {
                pull.PreCalc(Vector2.Zero, 0f, shape.mCurrentCommonScale, autoRotate, touches.Count > 1, false, cStep);
                // PreCalc clears the module's brow marks only; the reference keeps its own, which
                // would otherwise carry over from the last frame.
                if (byReference)
                    mReference.ClearMarks();
                // As the page does: every finger's guard and grabbed points, then the nose, moved ahead by each
                // finger's record in turn.
                mAhead.Clear();
                foreach (var touch in touches)
                {
                    addAhead(touch.mGuardPoint);
                    addAhead(touch.mNearestNode);
                }
                addAhead(pull.GetNosePos());
                for (int i = 0; i < touches.Count; i++)
                {
                    var touch = touches[i];
                    // Worked out anew in each play, since CalcParam writes its limited pull back
                    // into this field and the second play would start from the shortened one.
                    touch.mTouchDirFromNearestNode = touch.mTouchPos - touch.mNearestNode!.mPos;
                    pull.CalcParam(touch, false, i == 0, factors[i]);
                    // The module computes the record for both plays, so only the moving of points
                    // differs. The reference is handed the newest record, the one CalcParam has
                    // just queued.
                    if (byReference)
                        mReference.PreMoveNode(mAhead, pull.mTouchMoveParamForMoveLate[^1]);
                    else
                        pull.PreMoveNode(mAhead);
                }
                foreach (var record in pull.mTouchMoveParamForMoveLate)
                    Actions.Add(record.mAction!.Method.Name);
                if (byReference)
                    mReference.MoveNode(pull.mTouchMoveParamForMoveLate);
                else
                    pull.MoveNode();
            }
            // Default moves add to the target, so it has to start from rest each frame. This comes
            // before the capture, so the restored start has it too.
            shape.ResetPosTargetToInit();
            compare(touches, () => play(true), () => play(false));
            // Runs once, on the module's result, so the next frame starts from points on their way
            // rather than at rest.
            shape.MoveNodeToPosInit(false, false, false, true, false);
        }

        private void addAhead(FaceSvgPointFace? point)
        {
            // A point can be both the guard or grabbed point of several fingers and the nose.
            // Listed twice, it would have the same move added twice.
            if (point != null && !mAhead.Contains(point))
                mAhead.Add(point);
        }

        /// <summary>A quick tap's bounce of one finger, moved at once.</summary>
        public void TapBound(TouchInfo touch, System.Random random)
        {
            var pull = mFace.Pull;
            var factors = new float[FaceSvgPointFace.FingerSlots];
            factors[touch.mFingerId] = 1f;
            touch.mTouchDirFromNearestNode = new Vector2((float)random.NextDouble() * 60f, -30f);
            // Kept because CalcParam in the first play may shorten the touch's pull; the second
            // play puts this value back before it computes its own record. PreCalc isn't called
            // here, so both plays use the values of the frame before.
            var direction = touch.mTouchDirFromNearestNode;
            compare(
                [touch],
                () =>
                {
                    pull.CalcParam(touch, true, false, factors);
                    Actions.Add(pull.mTouchMoveParamForMoveLate[^1].mAction!.Method.Name);
                    mReference.MoveNode(pull.mTouchMoveParamForMoveLate[^1]);
                },
                () =>
                {
                    touch.mTouchDirFromNearestNode = direction;
                    pull.MoveImmidiate(touch, true, false, factors);
                }
            );
        }

        /// <summary>
        /// Only what capture reads is put back between the plays. Any other state that a play
        /// changes, such as the touch's pull, must be set again by the play itself, or the module
        /// would start from what the reference left.
        /// </summary>
        private void compare(List<TouchInfo> touches, Action byReference, Action byModule)
        {
            mSlots.Clear();
            foreach (var touch in touches)
                mSlots.Add(touch.mFingerId);
            mStart = capture(mStart);
            byReference();
            mByReference = capture(mByReference);
            restore(mStart);
            byModule();
            mByModule = capture(mByModule);
            // Comparing bits is stricter than comparing floats: 0 and −0 count as different, while
            // two NaNs with the same bits count as equal.
            for (int i = 0; i < mByModule.Length; i++)
                if (BitConverter.SingleToInt32Bits(mByModule[i]) != BitConverter.SingleToInt32Bits(mByReference[i]))
                    Assert.Fail(
                        $"value {i % perPoint} of point {i / perPoint} ({mPoints[i / perPoint].LayerAttribute}): "
                            + $"{mByModule[i]} by the module, {mByReference[i]} by the reference; modes "
                            + string.Join(", ", touches.ConvertAll(t => t.mMode))
                    );
            var pull = mFace.Pull;
            Assert.Equal(
                (
                    mReference.IsEyebrowUp_Left,
                    mReference.IsEyebrowDown_Left,
                    mReference.IsEyebrowUp_Right,
                    mReference.IsEyebrowDown_Right
                ),
                (pull.IsEyebrowUp_Left, pull.IsEyebrowDown_Left, pull.IsEyebrowUp_Right, pull.IsEyebrowDown_Right)
            );
        }

        /// <summary>
        /// Four values for position and target, then three for each finger in mSlots order. With
        /// two fingers that is 10, and value 9 is the second finger's share.
        /// </summary>
        private int perPoint => 4 + 3 * mSlots.Count;

        /// <summary>
        /// Reuses the buffer unless the number of fingers has changed its length, so the caller
        /// must keep the array returned.
        /// </summary>
        private float[] capture(float[] into)
        {
            int length = mPoints.Count * perPoint;
            if (into.Length != length)
                into = new float[length];
            int k = 0;
            foreach (var p in mPoints)
            {
                into[k++] = p.mPos.X;
                into[k++] = p.mPos.Y;
                into[k++] = p.mPosTarget.X;
                into[k++] = p.mPosTarget.Y;
                foreach (int s in mSlots)
                {
                    into[k++] = p.mPosMoveSumArray[s].X;
                    into[k++] = p.mPosMoveSumArray[s].Y;
                    into[k++] = p.mInfluenceParamsArray[s].mTouchRatio;
                }
            }
            return into;
        }

        /// <summary>
        /// Reads in exactly the order capture writes, four values and then three per finger; a
        /// field added to one must be added to the other.
        /// </summary>
        private void restore(float[] from)
        {
            int k = 0;
            foreach (var p in mPoints)
            {
                p.mPos = new Vector2(from[k], from[k + 1]);
                p.mPosTarget = new Vector2(from[k + 2], from[k + 3]);
                k += 4;
                foreach (int s in mSlots)
                {
                    p.mPosMoveSumArray[s] = new Vector2(from[k], from[k + 1]);
                    p.mInfluenceParamsArray[s].mTouchRatio = from[k + 2];
                    k += 3;
                }
            }
        }
    }
}

public class FingerRecordTableTests
{
    [Fact]
    public void A_point_added_to_a_node_leaves_every_points_finger_records_its_own()
    {
        var face = new TobbinFaceFixture();
        var node = face.Shape.GetLayerNodes(LayerAttribute.cNoseNormal00)[0];
        var points = node.PointArray;
        for (int i = 0; i < points.Length; i++)
        for (int f = 0; f < FaceSvgPointFace.FingerSlots; f++)
        {
            // Each value names its owner, so a mix-up shows: 203 belongs to point 2, finger 3.
            points[i].mInfluenceParamsArray[f].mInfluenceRatioRaw = i * 100 + f;
            points[i].mPosMoveSumArray[f] = new Vector2(i, f);
        }

        var added = node.AddDummyPoint(Vector2.Zero);
        added.mInfluenceParamsArray[4].mSharpnessRatio = 9f;
        // Read again after the point was added, since the earlier array still has the old length.
        var gathered = node.PointArray;
        gathered[0].mInfluenceParamsArray[3].mTouchRatio = 7f;

        Assert.Equal(points.Length + 1, gathered.Length);
        for (int i = 0; i < points.Length; i++)
        for (int f = 0; f < FaceSvgPointFace.FingerSlots; f++)
        {
            Assert.Equal(i * 100 + f, gathered[i].mInfluenceParamsArray[f].mInfluenceRatioRaw);
            Assert.Equal(new Vector2(i, f), gathered[i].mPosMoveSumArray[f]);
            // Only point 0's slot 3 was written, through the new array; a 7 anywhere else would
            // mean that two records share storage.
            if (i != 0 || f != 3)
                Assert.Equal(0f, gathered[i].mInfluenceParamsArray[f].mTouchRatio);
        }
        Assert.Equal(9f, added.mInfluenceParamsArray[4].mSharpnessRatio);
        Assert.Equal(0f, added.mInfluenceParamsArray[3].mInfluenceRatioRaw);
        // One past the last slot must throw rather than reach into a neighbouring point's record.
        Assert.Throws<IndexOutOfRangeException>(() => added.mPosMoveSumArray[FaceSvgPointFace.FingerSlots]);
    }
}
