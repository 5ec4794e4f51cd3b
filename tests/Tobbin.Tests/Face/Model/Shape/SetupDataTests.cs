/*
 * Checks what the face's set-up works out from its tables and which tables it refuses. Three tests
 * pass TobbinFaceFixture a callback that edits the shape or the parts before the face is set up,
 * so a bad value throws out of the fixture's constructor and a good one can be read from Shape
 * afterwards. The measuring test relies on the two frames that constructor runs. The sleepy eyelid
 * test needs no face and works on a bare SleepyAnimInfo.
 */
using System.IO;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Tests.Face.Model.Shape;

public class SetupDataTests
{
    [Fact]
    public void A_brow_hinged_on_its_own_grab_point_is_refused_naming_the_part()
    {
        // Read from an unedited fixture, so that the hinge set below falls exactly on the grab
        // point's rest position.
        var grab = new TobbinFaceFixture().Shape.findTouchNode(TouchMode.TobbinEyebrow_Left)!.mPosInit;
        var e = Assert.Throws<InvalidDataException>(() =>
            new TobbinFaceFixture((_, parts) => parts[(int)FaceSvgShapeFace.PartsId.EyebrowL].cHingedPos = grab)
        );
        Assert.Contains("EyebrowL", e.Message);
    }

    [Fact]
    public void A_part_whose_path_names_no_drawn_node_is_refused_naming_it()
    {
        // The path replaces a good one in an otherwise sound table, so the mouth is the one part
        // that can be refused.
        var e = Assert.Throws<InvalidDataException>(() =>
            new TobbinFaceFixture((_, parts) => parts[(int)FaceSvgShapeFace.PartsId.Mouth].cPath = "Mouth_i02/0")
        );
        Assert.Contains("Mouth", e.Message);
        Assert.Contains("Mouth_i02/0", e.Message);
    }

    [Fact]
    public void The_expression_bank_is_split_by_open_eyes_and_twinned_without_mouths()
    {
        var open = new FacePartsSet { mName = "Open" };
        var wink = new FacePartsSet { mName = "Wink", mEyelidL = EyelidAppearance.cClose };
        // Laugh leaves its eyelids at their defaults, as Open does, and differs from it in eye
        // type alone, yet it must count as having no open eye.
        var laugh = new FacePartsSet
        {
            mName = "Laugh",
            mEyeL = EyeType.cEye_Laugh00,
            mEyeR = EyeType.cEye_Laugh00,
        };
        var face = new TobbinFaceFixture((shape, _) => shape.cFacePartsSetBank = [open, wink, laugh]);
        // The index is the number of open eyes: 0 for Laugh, 1 for Wink with its closed left lid,
        // 2 for Open.
        Assert.Equal([laugh], face.Shape.mFacePartsSetOpenEyeNum[0]);
        Assert.Equal([wink], face.Shape.mFacePartsSetOpenEyeNum[1]);
        Assert.Equal([open], face.Shape.mFacePartsSetOpenEyeNum[2]);
        // The twin stands at its source's index in the bank (Wink is 1) and keeps the eyelids; the
        // name suffix and the mouth flag set it apart.
        Assert.Equal("Wink_NoMouth", face.Shape.mFacePartsSetBank_NoMouth[1].mName);
        Assert.True(face.Shape.mFacePartsSetBank_NoMouth[1].mNoUseMouth);
        Assert.Equal(EyelidAppearance.cClose, face.Shape.mFacePartsSetBank_NoMouth[1].mEyelidL);
    }

    [Fact]
    public void Sleepy_eyelid_tables_play_one_after_the_other()
    {
        var info = new FaceSvgShapeFace.SleepyAnimInfo();
        Assert.Equal(0f, info.GetSleepyAnimTimeSum());
        info.AddAnimInfo([key(0f, EyelidAppearance.cOpen), key(1f, EyelidAppearance.cOpen50)]);
        info.AddAnimInfo([key(0f, EyelidAppearance.cOpen50), key(0.5f, EyelidAppearance.cClose)]);
        info.BuildMixAnimInfo();
        var mixed = info.GetSleepyEyelidMixAnimInfo();
        // The second table is moved on by the first one's last time: 0 + 1 = 1 and 0.5 + 1 = 1.5.
        // Both keys at 1 are kept.
        Assert.Equal([0f, 1f, 1f, 1.5f], System.Array.ConvertAll(mixed, k => k.cFrameSecond));
        Assert.Equal(EyelidAppearance.cClose, mixed[3].cEyelidAppearance);
        Assert.Equal(1.5f, info.GetSleepyAnimTimeSum());
    }

    [Fact]
    public void The_face_measures_its_rest_size_and_its_eye_layer_on_the_first_frames()
    {
        var face = new TobbinFaceFixture();
        var size = face.Shape.GetFaceBoundingSizeDefault();
        Assert.InRange(size.X, 820f, 1080f); // twice the farthest point, dummies included
        Assert.Equal(size.X, size.Y);
        Assert.True(face.Shape.mEyeLayerWidth > 100f && face.Shape.mEyeLayerHeight > 100f);
        var tilt = face.Shape.mEyeTiltInfo_L;
        Assert.InRange(
            face.Shape.mCenterPos_EyeBallL.X,
            tilt.mTargetLeftPoint!.GetPoint().X,
            tilt.mTargetRightPoint!.GetPoint().X
        );
        Assert.True(face.Shape.mCenterPos_EyeBallL.X < 0f, "the left eye is on the screen's left");
        Assert.True(Vector2.Distance(new Vector2(0f, 1f), tilt.mTiltVec_Default) < 0.1f, "an upright eye");
    }

    private static EyelidAnimFrameInfo key(float t, EyelidAppearance a) =>
        new() { cFrameSecond = t, cEyelidAppearance = a };
}
