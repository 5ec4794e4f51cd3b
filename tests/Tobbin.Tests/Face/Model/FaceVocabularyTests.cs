/*
 * Guards the fixed vocabulary of the face model: layer names, enumeration numbers, and the copying
 * and defaults of its small data classes. The tests are independent of each other and need no
 * drawing. A failure usually means that a member was added, moved or renamed, or that a new field
 * was left out of a copy.
 */
using System;
using System.Reflection;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Tests.Face.Model;

public class FaceVocabularyTests
{
    [Theory]
    [InlineData("Face00", LayerAttribute.cFace00)]
    [InlineData("EyeL_EyeLayer", LayerAttribute.cEyeL_EyeLayer)]
    [InlineData("Front_CheekLineR01", LayerAttribute.cFront_CheekLineR01)]
    [InlineData("face00", null)] // letter case counts
    [InlineData("cFace00", null)]
    [InlineData("Num", null)] // the count is no layer
    [InlineData("", null)]
    public void A_node_names_a_layer_by_its_name_without_the_c(string id, LayerAttribute? expected)
    {
        // The layer is compared only when one was found, so its value after a failed lookup is
        // left open.
        bool found = TryGetLayerAttribute(id, out var layer);

        Assert.Equal(expected.HasValue, found);
        if (expected.HasValue)
            Assert.Equal(expected.Value, layer);
    }

    /// <summary>
    /// A cNum entry is one above the last member: cMouth_Grin03 is 27 and MouthType.cNum 28.
    /// Inserting a member in the middle shifts those after it, which the inner entries such as
    /// cNoseNormal00 help to reveal. TouchMode.None is -1, outside the counted range.
    /// </summary>
    [Fact]
    public void The_enumerations_keep_their_numbers()
    {
        Assert.Equal(270, (int)LayerAttribute.cNum);
        Assert.Equal(72, (int)LayerAttribute.cNoseNormal00);
        Assert.Equal(71, (int)TouchMode.cNum);
        Assert.Equal(-1, (int)TouchMode.None);
        Assert.Equal(70, (int)TouchMode.WendalHairTips_Right);
        Assert.Equal(28, (int)MouthType.cNum);
        Assert.Equal(27, (int)MouthType.cMouth_Grin03);
        Assert.Equal(20, (int)ECommandType.cNum);
        Assert.Equal(6, (int)CharacterKind.Pillo);
    }

    [Fact]
    public void A_copied_face_parts_set_equals_its_source_in_every_field()
    {
        // Left and right get different values wherever the type allows it, so a copy that mixes up
        // the sides is noticed. The flags are true because false is what a forgotten field would
        // hold anyway.
        var source = new FacePartsSet
        {
            mName = "Wink",
            mEyebrowL = EyebrowType.cEyebrow_Angry00,
            mEyebrowR = EyebrowType.cEyebrow_Sad00,
            mEyeL = EyeType.cEye_Spiral00,
            mEyeR = EyeType.cEye_Cross00,
            mEyeCoverL = EyeCoverType.cEye_Laugh00,
            mEyeCoverR = EyeCoverType.cEye_Unique00,
            mEyelidL = EyelidAppearance.cClose,
            mEyelidR = EyelidAppearance.cOpen50,
            mKumaL = true,
            mKumaR = true,
            mMouth = MouthType.cMouth_o00,
            mNoUseMouth = true,
        };

        var copy = new FacePartsSet(source);

        // Reflection takes in new public instance fields by itself, but a new field must also get
        // a non-default value in source above, or a copy that misses it still passes. Properties
        // and private fields are not compared.
        foreach (var field in typeof(FacePartsSet).GetFields(BindingFlags.Instance | BindingFlags.Public))
            Assert.Equal(field.GetValue(source), field.GetValue(copy));
    }

    [Fact]
    public void A_new_collision_setting_leaves_an_outline_as_it_is()
    {
        var setting = new CollisionSetting();

        // Zero for the amounts added and 1 for each of the four sides is the neutral setting, so
        // code that creates a setting without filling it in leaves the outline unchanged.
        Assert.Equal((0f, 0f, System.Numerics.Vector2.Zero), (setting.Expand, setting.Push, setting.Offset));
        Assert.Equal((1f, 1f, 1f, 1f), (setting.Left, setting.Right, setting.Bottom, setting.Top));
        Assert.Equal(8, setting.SkipIndex);
        Assert.True(new PartsParam().mIsGuardAsInit);
    }
}
