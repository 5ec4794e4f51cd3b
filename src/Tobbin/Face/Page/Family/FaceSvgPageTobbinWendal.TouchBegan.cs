using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Quorl;
using Tobbin.Sound;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// A new finger: it grabs an item, a part of the face or the bouncing face.
public partial class FaceSvgPageTobbinWendal
{
    /// <summary>Ranks of fingers on one item stop here.</summary>
    private const int cTouchItemOrderMax = 1000;

    // During the peek-in on a small face a finger grabs him no lower than this, and near the middle.
    private const float cPeekabooMoveInSmallTouchYMin = 100f; // point space
    private const float cPeekabooMoveInSmallTouchXMax = 60f; // point space

    protected override void touchPhase_Began(
        FaceTouchProxy touch,
        bool isTouchNode,
        bool isTouchItem,
        bool isEnableTouchFace,
        bool isEnableTouchBouncing
    )
    {
        int id = touch.ID;
        int fingerId = touch.FingerID;
        calcTouchPos(touch, out var world, out var screen, out var local);
        var demoItem = calcTouchDemoItem(out var demoItemKind, touch, isTouchNode, fingerId, world, screen, local);
        bool isForced = touch.ForceTouchParts != TouchMode.None;
        if (touch.IsVirtual && !isForced)
            return;

        if ((!isForced && isTouchItemCollider(world)) || demoItem != null)
        {
            beganItemTouch(touch, fingerId, demoItem, demoItemKind, local, screen, world);
            return;
        }
        if (!isForced && !isTouchFaceCollider(world))
            return;
        beganFaceTouch(touch, fingerId, isEnableTouchFace, isEnableTouchBouncing, local, screen, world);
    }

    /// <summary>The finger takes the item under it, or the prop of a touch demo. A finger that finds none keeps nothing.</summary>
    private void beganItemTouch(
        FaceTouchProxy touch,
        int fingerId,
        FaceSvgItemManager2.TouchItemInfo? demoItem,
        FaceTouchDemoManager.TouchDemoItemKind demoItemKind,
        Vector2 local,
        Vector2 screen,
        Vector2 world
    )
    {
        int id = touch.ID;
        dropFaceAndItemTouch(id);
        if (demoItemKind == FaceTouchDemoManager.TouchDemoItemKind.Hairbrush)
            mIsInterruptedVirtualTouch = true;
        var item = demoItem ?? mFaceSvgItemManager.GetTouchItemInfo(world);
        if (item == null || isCapUntouchableNow(item.mItemKind))
            return;

        var touchInfo = newTouchInfo(touch, fingerId, local, screen, world);
        touchInfo.mTouchItemKind = (int)item.mItemKind;
        touchInfo.mTouchItemIndex = item.mItemIndex;
        touchInfo.mTouchItemOrder = nextTouchItemOrder(item);
        mTouchInfos_Item.Add(id, touchInfo);
    }

    /// <summary>While the ghost of a peekaboo is still there, or a photo is shown, the cap stays where it is.</summary>
    private bool isCapUntouchableNow(FaceSvgItemManager2.ItemKind kind) =>
        kind == FaceSvgItemManager2.ItemKind.cCap
        && ((isExecutingPeekaBoo() && !isPeekabooAfterWispelVanish()) || mIsCameraCaptureOverlay);

    private int nextTouchItemOrder(FaceSvgItemManager2.TouchItemInfo item)
    {
        int highest = 0;
        foreach (var other in mTouchInfos_Item.Values)
            if (other.mTouchItemKind == (int)item.mItemKind && other.mTouchItemIndex == item.mItemIndex)
                highest = System.Math.Max(highest, other.mTouchItemOrder);
        return System.Math.Min(highest + 1, cTouchItemOrderMax);
    }

    private void dropFaceAndItemTouch(int id)
    {
        if (mTouchInfos_Face[id] is { } faceTouch)
        {
            faceTouch.ReleaseNode();
            removeTouchInfo_Face(id);
        }
        mTouchInfos_Item.Remove(id);
    }

    /// <summary>The finger grabs the part the shape finds under it, or joins the bouncing face.</summary>
    private void beganFaceTouch(
        FaceTouchProxy touch,
        int fingerId,
        bool isEnableTouchFace,
        bool isEnableTouchBouncing,
        Vector2 local,
        Vector2 screen,
        Vector2 world
    )
    {
        int id = touch.ID;
        bool isForced = touch.ForceTouchParts != TouchMode.None;
        dropFaceAndItemTouch(id);
        var touchInfo = newTouchInfo(touch, fingerId, local, screen, world);
        if (!isForced && !isEnableTouchFace)
        {
            if (isEnableTouchBouncing)
                beganBouncingTouch(id, touchInfo);
            return;
        }

        var ignoreParts = partsToIgnore(out bool isTouchAsFace);
        var forcedMode = mIsPeekabooMoveInCap ? TouchMode.TobbinCap : touch.ForceTouchParts;
        if (isExecuting(EventType.cPeekabooMoveIn, FaceSvgItemManager2.ItemKind.cNum) && isSmallScale)
            touchInfo.mTouchPosInit = new Vector2(
                System.Math.Clamp(
                    touchInfo.mTouchPosInit.X,
                    -cPeekabooMoveInSmallTouchXMax,
                    cPeekabooMoveInSmallTouchXMax
                ),
                System.MathF.Max(touchInfo.mTouchPosInit.Y, cPeekabooMoveInSmallTouchYMin)
            );
        Shape.findNearestNode(touchInfo, ignoreParts, isTouchAsFace, forcedMode, faceTouchInfoList(), false);
        if (touchInfo.mMode == TouchMode.None)
            return;

        releaseConflictingTouches(touchInfo.mMode);
        addTouchInfo_Face(touchInfo);
        if (touch is ControllerTouchBase controllerTouch && !touchInfo.mIsTouchNose)
            controllerTouch.mNearestNode = touchInfo.mNearestNode;
        reserveAudioSEPlaying(FaceAudioManager.AudioSEType.SE_FaceGrab, false, 1f);
        if (!touch.IsVirtual)
            reserveFaceGrabVoicePlaying();
        checkGlassesTouch(touchInfo, world, local);
        calcHairbrushOnNewTouch(touchInfo);
        if (!touch.IsVirtual)
            touchInfo.mIsSuspended = isSuspendedMode(touchInfo);
    }

    /// <summary>
    /// The parts a new finger may not grab now, and whether it grabs the face as a whole. The ids are the character's
    /// own; a part the character does not have (-1) is never ignored.
    /// </summary>
    private BitFlag32 partsToIgnore(out bool isTouchAsFace)
    {
        var ignore = new BitFlag32();
        isTouchAsFace = false;
        if (isExecuting(EventType.cItem, FaceSvgItemManager2.ItemKind.cBlubbet))
        {
            ignorePart(ref ignore, partsEyebrowL);
            ignorePart(ref ignore, partsEyebrowR);
            ignorePart(ref ignore, partsMouth);
        }
        else if (
            (isExecutingPeekaBoo() && isProhibitTouchParts())
            || isExecuting(EventType.cPeekabooMoveIn, FaceSvgItemManager2.ItemKind.cNum)
        )
            isTouchAsFace = true;
        else if (mFaceSvgCharacterActionInkfinInk.mIsInkMode)
        {
            ignorePart(ref ignore, partsEyebrowL);
            ignorePart(ref ignore, partsEyebrowR);
        }

        if (!mIsScreenLandscape)
            ignorePart(ref ignore, partsMouth);
        if (isSmallScale)
        {
            ignorePart(ref ignore, partsEyebrowL);
            ignorePart(ref ignore, partsEyebrowR);
            ignorePart(ref ignore, partsMouth);
        }
        if (mIsTiredSleepPull)
            ignorePart(ref ignore, partsMouth);
        return ignore;
    }

    private static void ignorePart(ref BitFlag32 ignore, int partsId)
    {
        if (partsId >= 0)
            ignore.ChangeBit(partsId, true);
    }

    /// <summary>A new grab lets go of the middle of the moustache, and of the odd halves on the side it takes.</summary>
    private void releaseConflictingTouches(TouchMode mode)
    {
        releaseFaceTouch(TouchMode.TobbinBeard_Middle, true);
        if (mode == TouchMode.TobbinBeard_Left)
        {
            releaseFaceTouch(TouchMode.TobbinBeardStrange_Left, false);
            releaseFaceTouch(TouchMode.TobbinBeardStrange01_Left, false);
        }
        else if (mode == TouchMode.TobbinBeard_Right)
        {
            releaseFaceTouch(TouchMode.TobbinBeardStrange_Right, false);
            releaseFaceTouch(TouchMode.TobbinBeardStrange01_Right, false);
        }
    }

    /// <summary>During the peek-in a grabbed cap pulls the whole face; otherwise a finger on worn glasses holds them.</summary>
    private void checkGlassesTouch(TouchInfo touchInfo, Vector2 world, Vector2 local)
    {
        if (mFaceState == FaceState.cPeekabooMoveInDemo && !mIsPeekabooMoveInCap)
        {
            if (touchInfo.mMode == TouchMode.TobbinCap)
                touchInfo.mMode = TouchMode.TobbinFace;
            return;
        }
        if (
            mIsGlassesWearing
            && touchInfo.mMode is TouchMode.TobbinFace or TouchMode.TobbinCap or TouchMode.TobbinEyes
            && touchInfo.mNearestNode is { } nearest
            && Shape.isInGlasses(world)
        )
        {
            touchInfo.mIsTouchGlasses = true;
            touchInfo.mDiffFromTouchPosToGlassCenterPos = calcDistanceFromTouchPosToGlassCenterPos(
                nearest.mPosInit,
                nearest.mPos,
                world,
                local
            );
        }
    }

    /// <summary>A lone nose or mouth-corner finger holds its part without pulling it, until it moves or waits.</summary>
    private bool isSuspendedMode(TouchInfo touchInfo) =>
        touchInfo.mMode switch
        {
            TouchMode.TobbinNose => !isExistTouch(touchInfo, TouchMode.TobbinNose),
            TouchMode.TobbinMouth_Left or TouchMode.TobbinMouth_Right => !isExistTouch(
                touchInfo,
                TouchMode.TobbinMouth_Left,
                TouchMode.TobbinMouth_Right
            ),
            _ => false,
        };

    /// <summary>Lets a suspended finger start pulling once it has waited or moved far enough.</summary>
    private void checkSuspended(TouchInfo touchInfo, Vector2 touchDiff_Inch)
    {
        float moved = touchDiff_Inch.Length();
        float held = touchInfo.mElapsedTime_AfterTouchTrigger;
        if (touchInfo.mMode == TouchMode.TobbinNose)
        {
            if (held >= mIsEnableNoseTouchMoveDelay || moved >= mNoseTouchMoveThreshold_Inch)
                touchInfo.mIsSuspended = false;
        }
        else if (touchInfo.mMode is TouchMode.TobbinMouth_Left or TouchMode.TobbinMouth_Right)
        {
            if (
                held >= mIsEnableMouthTouchMoveDelay
                || moved >= mMouthTouchMoveThreshold_Inch
                || isAnyMouthTouchPulling()
            )
                touchInfo.mIsSuspended = false;
        }
    }

    private bool isAnyMouthTouchPulling()
    {
        foreach (var other in mTouchInfos_Face.Values)
            if (other.mMode is TouchMode.TobbinMouth_Left or TouchMode.TobbinMouth_Right && !other.mIsSuspended)
                return true;
        return false;
    }
}
