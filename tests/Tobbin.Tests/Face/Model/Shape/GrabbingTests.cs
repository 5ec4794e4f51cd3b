/*
 * Covers what happens when a finger lands on the face: which part and mode it takes, which point
 * it holds, how far it may pull and how two fingers share points. Most tests place a finger
 * through the fixture's Touch, while a few call findNearestNode or CalcGuard with a hand-made
 * TouchInfo to reach cases that depend on its arguments. Finger numbers matter throughout, since
 * the records on each point are arrays indexed by them. A second class checks that a drawing or
 * parts table the face cannot use is refused with a message naming the cause.
 */
using System.IO;
using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Tests.Content;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Tests.Face.Model.Shape;

public class GrabbingTests
{
    [Theory]
    [InlineData(0f, -110f, TouchMode.TobbinNose)]
    [InlineData(-330f, -100f, TouchMode.TobbinEar_Left)]
    [InlineData(330f, -100f, TouchMode.TobbinEar_Right)]
    [InlineData(0f, -140f, TouchMode.TobbinNose)] // the nose is tried before the moustache round it
    [InlineData(-200f, -90f, TouchMode.TobbinBeard_Left)]
    [InlineData(0f, 200f, TouchMode.TobbinCap)]
    [InlineData(900f, 0f, TouchMode.None)] // off the face
    public void A_touch_takes_the_mode_of_the_part_under_it(float x, float y, TouchMode expected)
    {
        // Each row gets a fresh face, because a finger already holding a part can change the mode
        // of the next one.
        var face = new TobbinFaceFixture();
        var touch = face.Touch(new Vector2(x, y));
        Assert.Equal(expected, touch.mMode);
    }

    [Fact]
    public void A_side_part_is_grabbed_at_its_outermost_point_and_the_nose_at_its_fixed_point()
    {
        var face = new TobbinFaceFixture();
        var ear = face.Touch(new Vector2(-330f, -100f));
        foreach (var node in face.Shape.GetLayerNodes(LayerAttribute.cEarL_Normal00))
        foreach (var p in node.Points)
            if (p.mPosInit.X < 0f)
                Assert.True(p.mPosInit.X >= ear.mNearestNode!.mPosInit.X);
        // The ear is still held, so the nose takes another finger number and with it another set
        // of records.
        var nose = face.Touch(new Vector2(0f, -110f), 1);
        Assert.Same(face.Shape.cRegrabNoseNode, nose.mNearestNode);
        Assert.True(nose.mIsTouchNose);
    }

    [Fact]
    public void A_second_finger_on_a_held_ear_pulls_the_whole_face_unless_the_first_is_scripted()
    {
        var face = new TobbinFaceFixture();
        var first = face.Touch(new Vector2(-330f, -100f));
        // The second finger lands on the very same spot, so the different mode can come just from
        // the ear being held already.
        var second = face.Touch(new Vector2(-330f, -100f), 1);
        Assert.Equal(TouchMode.TobbinEar_Left, first.mMode);
        Assert.Equal(TouchMode.TobbinFace, second.mMode);
        Assert.Equal(594f, second.mNodeMoveMax); // the Face part's maximum

        var scripted = new TobbinFaceFixture();
        // The flag is set before the second finger lands, as that is when the modes of the fingers
        // already down are looked at.
        scripted.Touch(new Vector2(-330f, -100f)).mIsVirtual = true;
        Assert.Equal(TouchMode.TobbinEar_Left, scripted.Touch(new Vector2(-330f, -100f), 1).mMode);
    }

    [Fact]
    public void Two_pulling_fingers_share_the_points_they_both_reach_and_a_lifted_one_clears_only_its_own_records()
    {
        var face = new TobbinFaceFixture();
        // The numbers 3 and 7 are the indices used below: mInfluenceParamsArray[3] is the nose
        // finger's record on a point, and mToTouchRatioArray[7] within it is that finger's ratio
        // towards the cheek finger.
        var nose = face.Touch(new Vector2(0f, -110f), 3);
        var cheek = face.Touch(new Vector2(-200f, -90f), 7);
        nose.mTouchPos += new Vector2(0f, -60f);
        cheek.mTouchPos += new Vector2(-60f, 0f);
        face.Frame();
        face.Frame();
        // Taken before Release, as the loops before and after it have to look at the nodes the
        // nose finger held.
        var held = nose.mNearNodes;
        int shared = 0,
            cheekHeld = 0;
        foreach (var node in held)
        foreach (var p in node.PointArray)
        {
            ref readonly var mine = ref p.mInfluenceParamsArray[3];
            // Ratios of exactly 0 or 1 are passed over, because they describe no split between the
            // two fingers.
            if (mine.mToTouchRatioArray[7] is > 0f and < 1f)
            {
                // with one other finger at full touch factor, the share is that finger's ratio
                Assert.Equal(mine.mToTouchRatioArray[7], mine.mTouchRatio);
                shared++;
            }
        }

        face.Release(nose);

        foreach (var node in held)
        foreach (var p in node.PointArray)
        {
            ref readonly var mine = ref p.mInfluenceParamsArray[3];
            // A lifted finger leaves its record at rest values: zeros, except for a sharpness
            // ratio of 1.
            Assert.Equal(
                (0f, 0f, 0f, 1f, Vector2.Zero),
                (
                    mine.mInfluenceRatioRaw,
                    mine.mInfluenceRatioIdlingRaw,
                    mine.mIdlingRange,
                    mine.mSharpnessRatio,
                    p.mPosMoveSumArray[3]
                )
            );
            foreach (float ratio in mine.mToTouchRatioArray)
                Assert.Equal(0f, ratio);
            // Record 7 on the same points belongs to the finger still down, so clearing a point's
            // whole array would fail here.
            if (p.mInfluenceParamsArray[7].mInfluenceRatioRaw > 0f)
                cheekHeld++;
        }
        // The checks in the loops run just for points that match. Without these two counts the
        // test would pass even if the fingers had no point in common.
        Assert.True(shared > 0, "no point shared by the two fingers");
        Assert.True(cheekHeld > 0, "the other finger lost its hold");
    }

    [Theory]
    [InlineData(1f, false, TouchMode.TobbinBeard_Middle, 1500f)] // three times the part's maximum
    [InlineData(1f, true, TouchMode.TobbinBeard_MiddleAlt, 500f)]
    [InlineData(0.4f, false, TouchMode.TobbinBeard_Left, 500f)] // a small face's moustache has no middle
    public void The_middle_of_the_moustache_is_its_own_mode(float scale, bool another, TouchMode expected, float max)
    {
        var face = new TobbinFaceFixture();
        face.Shape.mCurrentCommonScale = scale;
        if (another)
            face.Touch(new Vector2(0f, 250f), 3);
        // Built by hand instead of through Touch, so that findNearestNode can be called with a
        // chosen set of part bits.
        var touch = new TouchInfo
        {
            mFingerId = 0,
            mTouchPosInit = new(-100f, -200f),
            mTouchPosInit_World = new(-100f, -200f),
        };
        // Each bit is set except that of the left moustache part, which singles that part out for
        // the search. The three rows then differ by scale and by the other finger, not by the part
        // found.
        var holdMoustache = new Tobbin.Quorl.BitFlag32();
        holdMoustache.MakeAllOne();
        holdMoustache.ChangeBit((int)FaceSvgShapeFace.PartsId.BeardL, false);
        face.Shape.findNearestNode(touch, holdMoustache, false, TouchMode.None, face.FaceTouches, false);
        Assert.Equal(expected, touch.mMode);
        Assert.Equal(max, touch.mNodeMoveMax);
        if (expected != TouchMode.TobbinBeard_Left)
            Assert.Same(face.Shape.cRegrabBeardMiddleNode, touch.mNearestNode);
    }

    [Fact]
    public void A_forced_curl_follows_the_moustache_actually_worn()
    {
        var face = new TobbinFaceFixture();
        face.Shape.mBeardTypeL = BeardType.cStrange01;
        var touch = new TouchInfo { mFingerId = 0 };
        // The caller asks for the strange curl in general. The mode that comes back is the one for
        // the type set in mBeardTypeL, so a forced mode need not be the final one.
        face.Shape.findNearestNode(touch, default, false, TouchMode.TobbinBeardStrange_Left, face.FaceTouches, false);
        Assert.Equal(TouchMode.TobbinBeardStrange01_Left, touch.mMode);
    }

    [Fact]
    public void Guards_follow_the_mode_and_a_scripted_moustache_touch_gets_none()
    {
        var face = new TobbinFaceFixture();
        var parts = face.Parts;
        var middle = parts[(int)FaceSvgShapeFace.PartsId.BeardL].mGuardNodeDict[TouchMode.TobbinBeard_Middle];
        // The guard is looked up by touch mode within a part, so one part can hold different
        // guards for different modes. The hinge is at −110, and −110 − 100 = −210.
        Assert.Equal(new Vector2(0f, -210f), ((FaceSvgPointFace)middle).mPosInit); // 100 below the hinge
        Assert.Equal([new Vector2(0f, -1f)], parts[1].mGuardDirListDict[TouchMode.TobbinBeard_Middle]);
        Assert.True(parts[(int)FaceSvgShapeFace.PartsId.EyebrowL].mIsGuardAsInit);
        Assert.False(parts[(int)FaceSvgShapeFace.PartsId.Nose].mIsGuardAsInit);
        Assert.True(parts[(int)FaceSvgShapeFace.PartsId.Hair].mIsGuardAsInit); // no mode pulls the hair part

        var real = face.Touch(new Vector2(-200f, -90f));
        Assert.True(real.mIsEnableGuard);
        // Has the same mode as the real touch above, which leaves mIsVirtual as the reason for the
        // missing guard.
        var scripted = new TouchInfo { mMode = TouchMode.TobbinBeard_Left, mIsVirtual = true };
        face.Shape.CalcGuard(scripted);
        Assert.False(scripted.mIsEnableGuard);
    }
}

/// <summary>
/// Both refusals are checked by their text as well as their type, since the message must tell
/// whoever edits the content which layer or part is wrong.
/// </summary>
public class FaceRefusalTests
{
    [Fact]
    public void A_drawing_without_a_layer_the_face_needs_is_refused_naming_it()
    {
        var file = FaceMeshFixture.Drawing();
        var (image, _) = FaceMeshFixture.Build(file);
        var shape = new FaceSvgShapeFace();
        new Tobbin.Engine.Scene.Node().AddComponent(shape);
        // Initialize accepts the drawing. The missing layer is noticed in SetParamAndSpecialize,
        // which gets the parts table the fixture loads, so the drawing is the one thing wrong.
        shape.Initialize(image, null);
        var e = Assert.Throws<InvalidDataException>(() =>
            shape.SetParamAndSpecialize(null, TobbinFaceFixture.LoadParts().ToArray(), Vector2.One, Vector2.One)
        );
        Assert.Contains("Face00", e.Message);
    }

    [Theory]
    [InlineData("EyebrowL", "EyebrowL: cNodeMoveMax 0 must be above 0")]
    [InlineData("Hair", "13 parts, not 14")]
    public void A_parts_table_the_pull_cannot_use_is_refused_naming_the_part(string broken, string expected)
    {
        string text = File.ReadAllText(Path.Combine(ToyContent.Root, "face/Parts.asset"));
        // The real table is damaged in one place by matching its text. Cutting it at the hair
        // entry leaves 13 parts. If the wording or spacing of the asset changes, Replace finds
        // nothing, the table stays valid and the test fails for want of an error.
        text =
            broken == "Hair"
                ? text[..text.IndexOf("  - { cPath: Hair01/0", System.StringComparison.Ordinal)]
                : text.Replace(
                    "cPath: EyebrowL_Straight00/0, cNodeMoveMax: 300",
                    "cPath: EyebrowL_Straight00/0, cNodeMoveMax: 0",
                    System.StringComparison.Ordinal
                );
        using var folder = new Tobbin.Tests.Content.ScratchContent(("face/Broken.asset", text));
        var store = folder.Store(typeof(FacePartsParamTable).Assembly);
        var op = store.LoadAsync<FacePartsParamTable>("face/Broken.asset");
        // Pump has to run before op is read, as the load's outcome is delivered there. A refused
        // table ends up in Error and is not thrown at the caller.
        store.Pump();
        Assert.NotNull(op.Error);
        Assert.Contains("face/Broken.asset", op.Error!.Message);
        // The file is named in the outer message, while the reason is sought in the full text,
        // which also includes inner exceptions.
        Assert.Contains(expected, op.Error.ToString());
    }
}
