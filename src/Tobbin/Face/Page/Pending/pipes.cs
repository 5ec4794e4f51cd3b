using Tobbin.Face.Items;
using Tobbin.Face.Model;
using EnterPosType = Tobbin.Face.Items.FaceSvgItemDokanEnterLD.EnterPosType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// TODO pending: the way back out of the pipe (its bag of routes, the pipe characters and the swinging enter pipe's
// settings), until its owner lands. Until then every trip takes the enter pipe's route, so that he always comes back.
public partial class FaceSvgPageCharacterBase
{
    // TODO pending: the bag of the two routes back, 3 by the enter pipe and 7 by the pipe characters in every ten.
    internal MultipleBoxRandom? mDokanEventTypeRandom = new([3, 7], true);

    // TODO pending: where the enter pipe stands (each of the eight places once in eight trips) and its swing: the
    // swing's share between its two ends, its way, the seconds one sweep takes (quick, one in four, or slow) and its
    // half range in degrees (wider for the pipes at the middle of the bottom and the top).
    internal int mDokanEnterPosType = (int)EnterPosType.LD;
    internal BoxRandom mDokanEnterPosTypeRandom = new(8);
    internal float mDokanEnterAngleLerpVal = 0.5f;
    internal bool mDokanEnterAngleChangeUp = true;
    internal float mDokanEnterAngleChangeTime = 1f;
    internal float mDokanEnterAngleChangeTimeBase = 3f;
    internal float mDokanEnterAngleChangeTimeQuick = 0.5f;
    internal BoxRandom mDokanEnterAngleChangeSpeedRandom = new(4);
    internal float mDokanEnterAngleHalfRange = 20f;
    internal float mDokanEnterAngleHalfRangeTU = 40f;

    /// <summary>TODO pending: the way back begins once the exit pipe has gone with the face inside.</summary>
    internal void startDokanInEvent()
    {
        startEvent(EventType.cDokanIn, ItemKind.cNum, false);
        mDokanOutEventState = DokanOutEventState.Idle;
        mIsTouchExitDokanForce = false;
        // TODO pending: the pipe characters' route; both routes go by the enter pipe until it lands.
        mDokanEnterPosType = mDokanEnterPosTypeRandom.Get();
        itemManager.CreateItem(ItemKind.cDokanEnterLD, System.Numerics.Vector2.Zero, false);
        itemManager.SetDokanEnterPosType((EnterPosType)mDokanEnterPosType);
        mDokanEnterAngleLerpVal = 0.5f;
        mDokanEnterAngleChangeUp = true;
        mDokanEnterAngleChangeTime =
            mDokanEnterAngleChangeSpeedRandom.Get() == 0
                ? mDokanEnterAngleChangeTimeQuick
                : mDokanEnterAngleChangeTimeBase;
    }

    /// <summary>TODO pending: the way back's step: over once the enter pipe has launched him.</summary>
    internal void updateDokanInEvent()
    {
        if (mFaceState != FaceSvgDefine.FaceState.cBouncing)
        {
            mIsInDokan = true;
            return;
        }
        mIsInDokan = false;
        clearMainEvent();
        startEventWaitTime();
    }
}
