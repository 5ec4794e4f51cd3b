using System.Numerics;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The hairbrush grooms the moustache halves and the hair tips: which part a brush stroke grabs, and when it may not.
public partial class FaceSvgPageTobbinWendal
{
    protected internal override TouchMode calcHairbrushTouchMode(ItemKind itemKind, int itemIndex)
    {
        // TODO
        return TouchMode.None;
    }

    protected override bool isLockHairbrushTouch(Vector2 position, Vector2 speed)
    {
        // TODO
        return false;
    }

    protected internal override bool isHairbrushLeftMode(TouchMode mode)
    {
        // TODO
        return false;
    }

    protected internal override bool isHairbrushRightMode(TouchMode mode)
    {
        // TODO
        return false;
    }

    protected internal override Vector2 getHairbrushTouchOffset(TouchMode mode)
    {
        // TODO
        return Vector2.Zero;
    }

    protected internal override float getHairbrushPullOuterThresholdForTime(TouchMode mode)
    {
        // TODO
        return 0f;
    }

    protected internal override Vector2 getBrushItemPosOffset()
    {
        // TODO
        return Vector2.Zero;
    }

    protected override float getHairbrushPushInnerThreshold()
    {
        // TODO
        return 0f;
    }

    protected internal override float getHairbrushEffectKeepTime()
    {
        // TODO
        return 0f;
    }

    protected internal override float getHairbrushPullOuterTimeMax()
    {
        // TODO
        return 0f;
    }

    protected internal override void startHairbrushDemo()
    {
        // TODO
    }
}
