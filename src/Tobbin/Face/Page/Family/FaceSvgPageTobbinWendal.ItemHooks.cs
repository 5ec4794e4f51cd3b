using System.Numerics;
using Tobbin.Face.Events;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The family's answers to items and events. The moustache sticks out past the face outline, so every overlap test
// also tries the two tight moustache polygons.
public partial class FaceSvgPageTobbinWendal
{
    protected internal override bool isBlubbetHitResult(ItemKind itemKind, int itemIndex)
    {
        // TODO
        return false;
    }

    protected internal override bool isHatenaHitResult()
    {
        // TODO
        return false;
    }

    protected internal override bool isOverlapEventMenuBtn()
    {
        // TODO
        return false;
    }

    protected internal override void updateInkfinEvent(ItemKind itemKind, int itemIndex, ActiveItemInfo activeItemInfo)
    {
        // TODO
    }

    protected internal override void onHitHatenaBlock()
    {
        // TODO
    }

    protected internal override Vector2 GetHatenaBlockPushTouchPos(bool isLeft)
    {
        // TODO
        return Vector2.Zero;
    }

    protected internal override TouchMode GetHatenaBlockPushTouchMode(bool isLeft)
    {
        // TODO
        return TouchMode.None;
    }

    protected internal override bool isItemHatenaBlockPushed(Vector2 createPos)
    {
        // TODO
        return false;
    }

    /// <summary>The exclamation-block button changed the background to <paramref name="label"/>: he dances to it.</summary>
    protected internal override void onPostClickBtnEventBikkuriBlock(string label)
    {
        // TODO
    }

    protected internal override bool isEventMenuInCondition(
        FaceState faceState,
        FaceSvgAnimationManager2.NameState nameState
    )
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

    protected internal override void setFacePartsSetInWavingHand()
    {
        // TODO
    }
}
