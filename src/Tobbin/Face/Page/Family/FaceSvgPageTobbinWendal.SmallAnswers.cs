using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;

namespace Tobbin.Face.CharacterPage;

// The family's answers to the base's small questions: its squash limits, its eye types and which layers ink may
// darken.
public partial class FaceSvgPageTobbinWendal
{
    protected internal override bool isNeedSneeze => true;

    protected override float getSoftSquashLimitRateX() => mSoftSquashLimitRateX;

    protected override float getSoftSquashLimitRateY() => mSoftSquashLimitRateY;

    protected override float getSoftSquashLimitRateXY() => mSoftSquashLimitRateXY;

    protected override float getExpandLimitRateX() => mExpandLimitRateX;

    protected override float getExpandLimitRateY() => mExpandLimitRateY;

    protected override float getExpandLimitRateXY() => mExpandLimitRateXY;

    protected override int convertDefaultEyeTypeToCharacterEyeType(EDefaultEyeType type) =>
        (int)(
            type switch
            {
                EDefaultEyeType.cEye_Unique00 => EyeType.cEye_Unique00,
                EDefaultEyeType.cEye_Laugh00 => EyeType.cEye_Laugh00,
                _ => EyeType.cEye_Normal00,
            }
        );

    /// <summary>The tongue and the eyeballs keep their own colour under ink.</summary>
    protected override bool defaultNodeMultiplyColor(LayerAttribute layer) =>
        layer
            is not (
                LayerAttribute.cTongue_TongueLayer
                or LayerAttribute.cEyeR_EyeLayer
                or LayerAttribute.cEyeL_EyeLayer
            );

    protected override void updateSetPartsTouchInfoEnable()
    {
        // TODO: enable the controller's nose, ear, cap and moustache touches
    }

    protected internal override void updateSpritePosAnimation()
    {
        // TODO: sum the sprite position animations
    }
}
