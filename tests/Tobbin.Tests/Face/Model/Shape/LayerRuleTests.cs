/*
 * Checks which layers of the face are visible for a given state: mouth, brows, moustache, cap,
 * sleep and eyes. Each test sets fields on the shape, runs Frame so that the layer rules apply
 * them, and then reads the visible layers of one group through the shown helper. Comparing whole
 * lists catches a missing layer as well as two showing at once. The last test looks at fills
 * instead, which move or change while the layer itself stays.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Tests.Face.Model.Shape;

public class LayerRuleTests
{
    [Fact]
    public void At_rest_one_mouth_one_brow_a_side_and_one_moustache_a_side_show_with_the_cap_on()
    {
        var face = new TobbinFaceFixture();
        Assert.Equal(["Mouth_Normal00"], shown(face, FaceSvgShapeFace.isLayer_Group_Mouth));
        // The names come in the order of the shape's nodes, here right before left, so a change of
        // that order fails the test too.
        Assert.Equal(["EyebrowR_Normal00", "EyebrowL_Normal00"], shown(face, FaceSvgShapeFace.isLayer_Group_Eyebrow));
        Assert.Equal(["Beard_NormalR00", "Beard_NormalL00"], shown(face, FaceSvgShapeFace.isLayer_Group_Beard));
        Assert.Contains("Cap_Back00", shown(face, FaceSvgShapeFace.isLayer_CapOn));
        Assert.Empty(shown(face, FaceSvgShapeFace.isLayer_CapOff));
        Assert.Empty(
            shown(
                face,
                l => l is LayerAttribute.cCapDummy or LayerAttribute.cFace00Dummy or LayerAttribute.cSnotBubble_Normal00
            )
        );
    }

    [Theory]
    [InlineData(MouthType.cMouth_Angry00, "Mouth_Laugh00")] // no drawing of its own: the laugh, not every mouth at once
    [InlineData(MouthType.cMouth_Sleep01, "Mouth_Laugh00")]
    [InlineData(MouthType.cMouth_Grin03, "Mouth_Laugh00")]
    [InlineData(MouthType.cMouth_i01, "Mouth_i01")]
    public void Every_mouth_type_shows_exactly_one_mouth(MouthType type, string expected)
    {
        var face = new TobbinFaceFixture();
        face.Shape.mMouthType = type;
        face.Frame();
        // The first three types have no drawing, and a rule that merely hid the mouths that do not
        // match would leave the face without one. The list must hold exactly one name.
        Assert.Equal([expected], shown(face, FaceSvgShapeFace.isLayer_Group_Mouth));
    }

    [Theory]
    [InlineData(EyebrowType.cEyebrow_Surprise00, "EyebrowL_Normal00")]
    [InlineData(EyebrowType.cEyebrow_Sad01, "EyebrowL_Normal00")]
    [InlineData(EyebrowType.cEyebrow_Dubious01, "EyebrowL_Dubious01")]
    public void Every_brow_type_shows_exactly_one_brow_a_side(EyebrowType type, string expected)
    {
        var face = new TobbinFaceFixture();
        face.Shape.mEyebrowTypeL = type;
        face.Frame();
        // Brows without a drawing fall back to the normal brow, unlike the mouths, which fall back
        // to the laugh. Just the left type is set, so just the left group is read.
        Assert.Equal([expected], shown(face, FaceSvgShapeFace.isLayer_Group_EyebrowL));
    }

    [Fact]
    public void A_mirrored_face_swaps_the_grins_and_a_held_brow_shows_straight()
    {
        var face = new TobbinFaceFixture();
        face.Shape.mMouthType = MouthType.cMouth_Grin00;
        face.Shape.mIsFlipFaceParts = true;
        face.Shape.mIsTouchEyebrowR = true;
        face.Frame();
        Assert.Equal(["Mouth_Grin01"], shown(face, FaceSvgShapeFace.isLayer_Group_Mouth));
        // The type after the swap is kept in mPreFinalizedMouthType, so code that needs the mouth
        // really shown on a mirrored face can read it there.
        Assert.Equal(MouthType.cMouth_Grin01, face.Shape.mPreFinalizedMouthType);
        // The flip does not move the held brow to the other side: the flag for the right brow
        // straightens the right one.
        Assert.Equal(["EyebrowR_Straight00"], shown(face, FaceSvgShapeFace.isLayer_Group_EyebrowR));
    }

    [Theory]
    [InlineData(SleepState.cSleeping, false, true)]
    [InlineData(SleepState.cSleeping, true, false)] // a tired sleep blows no bubble
    [InlineData(SleepState.cSleepy, false, false)]
    public void The_snot_bubble_shows_only_in_an_untired_sleep(SleepState state, bool tired, bool expected)
    {
        var face = new TobbinFaceFixture();
        face.Shape.mSleepState = state;
        face.Shape.mIsTiredSleep = tired;
        face.Frame();
        // Sleeping and not being tired are both needed. The sleepy row shows that nodding off is
        // not enough.
        Assert.Equal(expected, face.Shape.mNodeManager_SnotBubble!.IsVisible);
    }

    [Fact]
    public void Without_the_cap_the_bald_head_and_its_hair_show_and_the_moustache_parts_follow_the_worn_shape()
    {
        var face = new TobbinFaceFixture();
        face.Shape.mIsCapWearing = false;
        face.Shape.mBeardTypeL = BeardType.cStrange00;
        // The cap and moustache settings take effect in this frame, and the hit tests below rely
        // on the shape it leaves behind.
        face.Frame();
        Assert.Empty(shown(face, FaceSvgShapeFace.isLayer_CapOn));
        Assert.Equal(["Hair01"], shown(face, FaceSvgShapeFace.isLayer_CapOff));
        Assert.Equal(["Beard_StrangeL00"], shown(face, FaceSvgShapeFace.isLayer_Group_BeardL));
        // The left moustache part now covers the curl, out where the normal moustache never reaches.
        var curlTip = new Vector2(-400f, -200f);
        Assert.True(face.Shape.isInParts((int)FaceSvgShapeFace.PartsId.BeardL, curlTip));
        // The same spot is tried through a real touch, which shows that the part's area and the
        // mode both follow the worn moustache.
        Assert.Equal(TouchMode.TobbinBeardStrange_Left, face.Touch(curlTip).mMode);
    }

    [Fact]
    public void Pupils_slide_their_picture_and_lids_slide_theirs_by_the_open_ratio()
    {
        var face = new TobbinFaceFixture();
        face.Shape.mCurrentUVOffsetSpriteEyeL = new Vector2(0.1f, 0.2f);
        face.Shape.mEyelidOpenRatioR = 0.5f;
        face.Frame();
        var eye = face.Shape.GetLayerNodes(LayerAttribute.cEyeL_EyeLayer)[0];
        // The offset's Y changes sign on its way to the fill while X is kept, so (0.1, 0.2)
        // becomes (0.1, −0.2).
        Assert.Equal(new Vector2(0.1f, -0.2f), eye.FillTransform.Translation);
        var lid = face.Shape.GetLayerNodes(LayerAttribute.cEyeR_EyelidLayer)[0];
        Assert.Equal(0.45f, lid.FillTransform.Translation.Y, 5);
        face.Shape.mEyeTypeL = EyeType.cEye_Spiral00;
        face.Frame();
        // The flag was not set by the test: the frame derives it from the eye type.
        Assert.True(face.Shape.mIsEyeLSpiral);
        // The node was fetched before this second frame, so the spiral appears as another fill on
        // the same node and not as a layer of its own.
        Assert.Equal(5, eye.FillIndex);
    }

    private static List<string> shown(TobbinFaceFixture face, System.Func<LayerAttribute, bool> which)
    {
        var names = new List<string>();
        // Several nodes can carry one layer, so each name is listed once. "Exactly one" in the
        // tests above therefore counts layers, not nodes.
        foreach (var node in face.Shape.Nodes)
            if (which(node.LayerAttribute) && node.IsVisible && !names.Contains(NodeIdOf(node.LayerAttribute)))
                names.Add(NodeIdOf(node.LayerAttribute));
        return names;
    }
}
