using System.Numerics;
using Tobbin.Face.Events;
using static Tobbin.Face.Model.FaceSvgDefine;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// Ending a scripted touch demo from anywhere: smoke where the hands were, the fingers lifted, the slot freed.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>The voice of a demo cut short fades over this, seconds.</summary>
    private const float cTouchDemoStopVoiceFade = 0.1f;

    public void stopVirtualTouchDemoEvent(bool isDisableBouncing, bool emitSmokeFromHand, bool forceClearFaceState)
    {
        puffSmokeAtDemoHands(emitSmokeFromHand);
        requestFadeVoice(cTouchDemoStopVoiceFade);
        mVirtualTouchManager.ReleaseAllVirtualTouch(isDisableBouncing);
        mVirtualTouchDemoIndex = -1;
        clearEvent(mVirtualTouchEventType, ItemKind.cNum);
        mIsVirtualTouchFlip = false;
        mIsVirtualTouchSkipIntro = false;
        mVirtualTouchEventType = EventType.cNum;
        mElapsedTime_VirtualTouchDemo_State = 0f;
        mElapsedTime_VirtualTouchDemo_AfterVirtualTouchEnd = 0f;
        mIsVirtualTouchFromCharaChangeDokan = false;
        mIsTouchFaceRealInVirtualTouchDemoRotate = false;
        mVirtualTouchDemoState = VirtualTouchDemoState.Idle;
        settleFaceStateAfterDemo(forceClearFaceState);
        if (mCurrentTouchDemoFaceAnim != null)
        {
            mCurrentTouchDemoFaceAnim = null;
            mElapsedTime_TouchDemo = 0f;
        }
        mTouchDemoManager.Stop();
    }

    /// <summary>A puff where each scripted hand and each shown prop was; without hands only at the other marks.</summary>
    private void puffSmokeAtDemoHands(bool emitSmokeFromHand)
    {
        if (mEffectManager == null)
            return;
        foreach (var node in mVirtualTouchManager.GetAllVirtualTouchEffectLocatorList())
        {
            var locator = node.GetComponent<FaceEffectLocatorComponent>();
            if (emitSmokeFromHand || (locator?.IsNotHand ?? false))
                puffSmoke(node.Position, locator?.Scale ?? 1f);
        }
        foreach (var locator in mTouchDemoManager.GetEffectLocator())
            if (locator.IsEnable)
                puffSmoke(locator.Position, scaleOf(locator));
    }

    private static float scaleOf(IFaceEffectLocator locator) =>
        (locator as Engine.Scene.Component)?.GetComponent<FaceEffectLocatorComponent>()?.Scale ?? 1f;

    private void puffSmoke(Vector2 position, float scale) =>
        mEffectManager!.Emit(FaceEffectManager2.EffectKind.cSmoke, position, new Vector2(scale, scale), 0f);

    /// <summary>A mushroom's size change runs on to its end; any other state frees the face.</summary>
    private void settleFaceStateAfterDemo(bool forceClearFaceState)
    {
        if (forceClearFaceState)
        {
            setFaceStateTouchEnable();
            return;
        }
        switch (mFaceState)
        {
            case FaceState.cCommonScalingUpS2NMushroom:
            case FaceState.cCommonScalingUpN2BMushroom:
            case FaceState.cCommonNonScalingMushroom:
                startCommonScalingResetToNormal();
                break;
            case FaceState.cCommonNonScalingB2BMushroom:
                startCommonScalingResetToBig();
                break;
            default:
                setFaceStateTouchEnable();
                break;
        }
    }
}
