using System.Numerics;
using Tobbin.Face.Events;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The family's answers to items and events. The moustache sticks out past the face outline, so every overlap test
// also tries the two tight moustache polygons.
public partial class FaceSvgPageTobbinWendal
{
    protected override bool isBlubbetHitResult(ItemKind itemKind, int itemIndex)
    {
        // TODO
        return false;
    }

    protected override bool isHatenaHitResult()
    {
        // TODO
        return false;
    }

    protected override bool isOverlapEventMenuBtn()
    {
        // TODO
        return false;
    }

    protected override void updateInkfinEvent(ItemKind itemKind, int itemIndex, ActiveItemInfo activeItemInfo)
    {
        // TODO
    }

    protected override void onHitHatenaBlock()
    {
        // TODO
    }

    public override Vector2 GetHatenaBlockPushTouchPos(bool isLeft)
    {
        // TODO
        return Vector2.Zero;
    }

    public override TouchMode GetHatenaBlockPushTouchMode(bool isLeft)
    {
        // TODO
        return TouchMode.None;
    }

    protected override bool isItemHatenaBlockPushed(Vector2 createPos)
    {
        // TODO
        return false;
    }

    /// <summary>The exclamation-block button changed the background to <paramref name="label"/>: he dances to it.</summary>
    protected override void onPostClickBtnEventBikkuriBlock(string label)
    {
        // TODO
    }

    protected override bool isEventMenuInCondition(FaceState faceState, FaceSvgAnimationManager2.NameState nameState)
    {
        // TODO
        return false;
    }

    /// <summary>The first event of a visit ends with his first thumbs-up instead of the usual wait.</summary>
    protected override void onEndFirstEvent(out bool isFirstEvent, out bool isStartEventWaitTime)
    {
        // TODO
        isFirstEvent = false;
        isStartEventWaitTime = false;
    }

    protected override bool isEyeBlinkOnSpeakingEndCondition()
    {
        // TODO
        return true;
    }

    protected override void setFacePartsSetInWavingHand()
    {
        // TODO
    }
}
