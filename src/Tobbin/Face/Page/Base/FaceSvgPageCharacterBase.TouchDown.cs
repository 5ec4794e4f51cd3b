using System.Numerics;
using Tobbin.Face.Events;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// What every new finger goes through before the family page decides what it grabs.
public partial class FaceSvgPageCharacterBase
{
    private static readonly Vector2 cTwinkleScale = Vector2.One;

    /// <summary>
    /// Files a new finger in the map of all fingers, offers it to the snot bubble and then to the grab hook, and
    /// shows a twinkle where it landed on the background.
    /// </summary>
    protected void calcOnTouchDown(
        int fingerId,
        int touchId,
        Vector2 touchPos,
        Vector2 touchPos_Screen,
        Vector2 touchPos_World,
        FaceTouchProxy touch,
        bool isValidTouchNode,
        bool isValidTouchItem,
        ref bool isTouchTrigger_SnotBubble
    )
    {
        if (!mTouchRumbleDetector.IsValid(touchPos_World))
            return;
        dropTouchInfo(touchId);
        var touchInfo = newTouchInfo(touch, fingerId, touchPos, touchPos_Screen, touchPos_World);
        mTouchInfos.Add(touchId, touchInfo);

        isTouchTrigger_SnotBubble |= IsInSnotBubble(touchPos_World);
        if (!isTouchTrigger_SnotBubble)
        {
            bool isEnableTouchBouncing = !isSneezeInEndInterval() && isOverAfterReleaseGrabBouncingAutoInterval();
            touchPhase_Began(touch, isValidTouchNode, isValidTouchItem, isEnableInput(), isEnableTouchBouncing);
        }

        if (isBackgroundTwinkleTouch(touchId, touch, touchPos_World))
            startBackgroundTwinkle(touchInfo, touch, touchPos_World);
    }

    /// <summary>A second touch down of the same id replaces the first one's record and its twinkle.</summary>
    private void dropTouchInfo(int touchId)
    {
        if (mTouchInfos[touchId] is not { } old)
            return;
        old.mTwinkleEffectHandle?.Stop();
        mTouchInfos.Remove(touchId);
    }

    /// <summary>A record of a finger that has just come down: every position starts where it landed.</summary>
    protected TouchInfo newTouchInfo(
        FaceTouchProxy touch,
        int fingerId,
        Vector2 touchPos,
        Vector2 touchPos_Screen,
        Vector2 touchPos_World
    )
    {
        var touchInfo = new TouchInfo
        {
            mID = touch.ID,
            mFingerId = fingerId,
            mTouchPosInit = touchPos,
            mTouchPos = touchPos,
            mTouchPosPre = touchPos,
            mTouchPos_Screen = touchPos_Screen,
            mTouchPosPre_Screen = touchPos_Screen,
            mTouchPosInit_World = touchPos_World,
            mTouchPos_World = touchPos_World,
            mTouchPosPre_World = touchPos_World,
            mIsVirtual = touch.IsVirtual,
            mIsSolid = touch.IsSolid,
            mIsFocus = touch.IsFocus,
            mIsHairbrushTouch = touch.IsHairbrushTouch,
            mIsHatenaBlockPush = touch.IsHatenaBlockPush,
        };
        touchInfo.mTouchPosArray.Add(touchPos_World);
        touchInfo.mTouchTimeArray.Add(mElapsedTime_FromOnIn);
        return touchInfo;
    }

    private bool isBackgroundTwinkleTouch(int touchId, FaceTouchProxy touch, Vector2 touchPos_World) =>
        !mTouchInfos_Face.ContainsKey(touchId)
        && !mTouchInfos_Item.ContainsKey(touchId)
        && !mTouchInfos_FaceBouncing.ContainsKey(touchId)
        && mTouchInfos.ContainsKey(touchId)
        && !touch.IsVirtual
        && !isExecutingPeekaBoo()
        && !(isSneezeMode() && isInFace(touchPos_World));

    private void startBackgroundTwinkle(TouchInfo touchInfo, FaceTouchProxy touch, Vector2 touchPos_World)
    {
        touchInfo.mTwinkleEffectHandle = mEffectManager.Emit(
            FaceEffectManager2.EffectKind.cStarTwinkle,
            touchPos_World,
            cTwinkleScale,
            0f
        );
        if (touch.IsController)
            markControllerTouchAsBackground(touch);
        if (mTouchSoundWaveType == TouchSoundWaveType.TouchDown)
            requestTouchSoundWave(touchInfo.mTouchPos_World);
    }
}
