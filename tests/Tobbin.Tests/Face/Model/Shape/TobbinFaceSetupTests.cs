/*
 * Builds the drawn face through its fixture and pins what setup leaves behind: the part count, the
 * rest point of the first part's hinge, and twist boxes with one timer apiece. A face nobody has
 * touched must report no twist, no dented nose and no lost nose.
 */
using System.Numerics;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.Model.Shape;

public class TobbinFaceSetupTests
{
    [Fact]
    public void The_drawn_face_sets_up_with_its_parts_hinges_and_twist_boxes()
    {
        var face = new TobbinFaceFixture();
        var shape = face.Shape;

        Assert.Equal(14, shape.mPartsInfoArray.Length);
        Assert.Equal(new Vector2(0f, -110f), ((FaceSvgPointFace)face.Parts[0].mHingedNode!).mPosInit);
        // A 5 x 7 grid without corners, 11 face boxes, 2 ears, 8 + 8 round the nose, 19 on the moustaches.
        Assert.Equal(31 + 11 + 2 + 16 + 19, shape.mTwistCheckBoxList.Count);
        Assert.Equal(shape.mTwistCheckBoxList.Count, shape.mTwistCheckBox_DetectedTwistTimerList.Count);
        Assert.Equal(new Vector2(-10f, -310f), shape.mTwistCheckBoxMouth!.NodeList[0].mPosInit);
        Assert.False(shape.CheckTwist());
        Assert.False(shape.CheckNoseDented());
        Assert.False(shape.CheckNoseOff());
    }
}
