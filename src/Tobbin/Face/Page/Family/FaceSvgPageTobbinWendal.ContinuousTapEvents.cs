using Tobbin.Face.Model;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// Taps in a row on one part start a small show of it: a moustache or ear demo, a peekaboo or the glasses, an
/// eyebrow demo, or from the mouth a demo, a blown kiss or a whistle.
/// </summary>
public partial class FaceSvgPageTobbinWendal
{
    private const float cOneThird = 0.33333334f;
    private const float cTwoThirds = 0.6666667f;
    private const float cHalf = 0.5f;

    // Three quick real taps on a part may start its show. Each check runs in turn; a tap counts only once the
    // checks before it passed.
    private void tapContinuousTapEvents(TouchInfo touchInfo)
    {
        if (isContinuousTapEvent(touchInfo, mContinuousTapBeard, mContinuousTapBeardEventRatio))
        {
            startBeardTapEvent(touchInfo.mMode);
            disableTouchForContinuousTapEvent();
        }
        if (isContinuousTapEvent(touchInfo, mContinuousTapEyes, mContinuousTapEyesEventRatio))
        {
            startEyesTapEvent();
            disableTouchForContinuousTapEvent();
        }
        if (isContinuousTapEvent(touchInfo, mContinuousTapEyebrow, mContinuousTapEyebrowEventRatio))
        {
            startEyebrowTapEvent();
            disableTouchForContinuousTapEvent();
        }
        if (isContinuousTapEvent(touchInfo, mContinuousTapMouth, mContinuousTapMouthEventRatio))
        {
            startMouthTapEvent();
            disableTouchForContinuousTapEvent();
        }
    }

    private bool isContinuousTapEvent(TouchInfo touchInfo, ContinuousTapModule? module, float ratio) =>
        module != null
        && isStartSubEvent()
        && mLocalRandom.GetF32() < ratio
        && !touchInfo.mIsVirtual
        && module.Tap(touchInfo.mMode);

    private void startBeardTapEvent(TouchMode mode)
    {
        if (mode == TouchMode.TobbinBeard_Left)
            startVirtualTouchDemo(EventType.cVirtualTouchDemoBeard00, false, false);
        else if (mode == TouchMode.TobbinBeard_Right)
        {
            if (isBigScale)
                startFlippedVirtualTouchDemo(EventType.cVirtualTouchDemoBeard00, true, false);
            else
                startVirtualTouchDemo(EventType.cVirtualTouchDemoBeard01, false, false);
        }
        else if (mode == TouchMode.TobbinBeard_Middle)
        {
            if (isBigScale)
                startFlippedVirtualTouchDemo(EventType.cVirtualTouchDemoBeard00, mLocalRandom.GetF32() < cHalf, false);
            else
                startVirtualTouchDemo(
                    mLocalRandom.GetF32() < cHalf
                        ? EventType.cVirtualTouchDemoBeard00
                        : EventType.cVirtualTouchDemoBeard01,
                    false,
                    false
                );
        }
    }

    private void startEyesTapEvent()
    {
        if (isExistEyeglasses() || !mLocalRandom.GetBool())
            startEvent(EventType.cPeekaboo, ItemKind.cNum, false);
        else
        {
            startEvent(EventType.cEyeglasses, ItemKind.cNum, false);
            mIsEyeglassesEventByContinuousTap = true;
            resetFocusLockTimer();
        }
    }

    private void startEyebrowTapEvent()
    {
        float u = mLocalRandom.GetF32();
        var demo =
            u < cOneThird ? EventType.cVirtualTouchDemoEyebrow00
            : u < cTwoThirds ? EventType.cVirtualTouchDemoEyebrow01
            : EventType.cVirtualTouchDemoEyebrow02;
        startVirtualTouchDemo(demo, false, false);
    }

    private void startMouthTapEvent()
    {
        float u = mLocalRandom.GetF32();
        if (u < cOneThird)
            startVirtualTouchDemo(EventType.cVirtualTouchDemoMouth00, false, false);
        else if (u < cTwoThirds)
            startEvent(EventType.cItem, ItemKind.cBlowingKiss, false);
        else
            startEvent(EventType.cWhistle, ItemKind.cNum, false);
    }

    /// <summary>
    /// Three quick real taps or flicks on an ear start the ear's show. The tap is counted before the event checks,
    /// so ear taps count even while no event may start.
    /// </summary>
    protected void calcContinuousTapEar(TouchInfo touchInfo)
    {
        if (mFaceSvgCharacterActionInkfinInk.IsInkFace() || isMultiTouchFace() || touchInfo.mIsVirtual)
            return;
        if (!(mContinuousTapEar?.Tap(touchInfo.mMode) ?? false))
            return;
        if (!isStartSubEvent() || !(mLocalRandom.GetF32() < mContinuousTapEarEventRatio))
            return;
        startVirtualTouchDemo(
            touchInfo.mMode == TouchMode.TobbinEar_Left
                ? EventType.cVirtualTouchDemoEar00
                : EventType.cVirtualTouchDemoEar01,
            false,
            false
        );
        disableTouchForContinuousTapEvent();
    }

    /// <summary>
    /// Requests a demo and sets its mirroring only if the request is taken: a refused demo must not leave the
    /// next demo mirrored.
    /// </summary>
    private void startFlippedVirtualTouchDemo(EventType type, bool isFlip, bool isNotStartEvent)
    {
        if (!isVirtualTouchCondition(type))
            return;
        startVirtualTouchDemo(type, isNotStartEvent, false);
        mIsVirtualTouchFlip = isFlip;
    }
}
