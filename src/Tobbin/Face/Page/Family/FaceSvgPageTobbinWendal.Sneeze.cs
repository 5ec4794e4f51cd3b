/*
 * Drives the nose-tap sneeze through mFaceSvgCharacterActionSneeze. On each call updateSneeze
 * gathers the page's conditions, passes them to CalcInput and turns the returned flags into
 * expressions, voices, a blink, the face state and the handkerchief hand. When the action signals
 * its timing, sneezeAction draws a result and gives both moustache halves the same shape, in the
 * page's fields and in Shape alike. A pull is judged separately, by comparing each face finger
 * with the action's distance limit.
 */
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;
using static Tobbin.Face.Model.FaceSvgDefineTobbinWendal;
using static Tobbin.Face.Model.FaceSvgFacialExpressionParam;
using static Tobbin.Sound.FaceAudioManager;

namespace Tobbin.Face.CharacterPage;

// The nose-tap sneeze: the sneeze action decides, the page relays its answers and lets the sneeze blow the moustache.
public partial class FaceSvgPageTobbinWendal
{
    private const float cSneezeHairbrushLockTime = 3f; // seconds the brush keeps off a freshly blown moustache

    internal void updateSneeze(bool isTapNose, bool isPullFaceNode_ForSneezeFinish)
    {
        if (mFaceSvgCharacterActionSneeze is not { } sneeze)
            return; // made at initialisation: the family always sneezes
        // Besides going to the action, this flag blocks canStartSneezeHand, so a call that ends
        // the sneeze by a pull or the NFC dialog brings no hand either.
        bool isFinish = isPullFaceNode_ForSneezeFinish || isExecuting(EventType.cNfcDialog, ItemKind.cNum);
        bool canSneeze = !IsInSleepState && !isExecuting(EventType.cItem, ItemKind.cStar);
        bool isNotInked = !mFaceSvgCharacterActionInkfinInk.IsInkFace();
        bool isSneezeEvent = isExecuting(EventType.cSneeze, ItemKind.cNum);
        // Runs even when no sneeze is possible: the obstacles go in as flags instead of an early
        // return, so the action still receives mDeltaTime and can react to them.
        sneeze.CalcInput(
            out bool isStartHandEvent,
            out _,
            out bool isSetFacePartsSet,
            out ESituationType expression,
            out bool isCancel,
            out bool isEyeBlink,
            out bool isStartSneeze,
            out bool isActionTiming,
            out bool isReserveVoice,
            out AudioVoiceType voice,
            mDeltaTime,
            isTapNose,
            canSneeze,
            isNotInked,
            isFinish,
            isSneezeEvent
        );
        // Hand and voice go together; a refused request gives neither, and the page doesn't store
        // it for a later call.
        if (isStartHandEvent && canStartSneezeHand(isFinish))
        {
            CreateItemSneezeHand();
            reserveVoicePlaying(AudioVoiceType.Voice_Face_CancelSneezing, 0f);
        }
        if (sneeze.mIsSneezeCancelMode && mIsTouchFace && mFaceSvgItemManager.IsExistActiveItem(ItemKind.cSneezeHand))
            mFaceSvgItemManager.SetCancelSneezeHand();
        if (isActionTiming)
            sneezeAction();
        if (isSetFacePartsSet)
            SetFacePartsSetHigh(expression);
        // isEyeBlink counts only together with isCancel.
        if (isCancel)
        {
            Shape.SetBeardBoundDisable();
            if (isEyeBlink)
            {
                Shape.StartEyeBlink();
                resetEyeBlinkTimer();
            }
        }
        if (isStartSneeze)
            mFaceState = FaceState.cSneeze;
        if (isReserveVoice)
            reserveVoicePlaying(voice, 0f);
        // Asked after the action's answers are applied. A reserved sneeze fall survives while this
        // is true and is dropped on the first call where it is false.
        bool isSneezing = isSneezeMode();
        if (isSneezing)
            delayEventTimer();
        else if (mIsReserveSneezeFalling)
            mIsReserveSneezeFalling = false;
    }

    /// <summary>The handkerchief hand of a cancelled sneeze waits for any gesture, demo or pipe that holds the face.</summary>
    private bool canStartSneezeHand(bool isFinish) =>
        !isExecutingVirtualTouchEvent()
        && !isExecuting(EventType.cItem, ItemKind.cCapHand)
        && !isExecutingPeekaBoo()
        && !isExecuting(EventType.cItem, ItemKind.cWavingHand)
        && !isFinish
        && !isExecuting(EventType.cItem, ItemKind.cThumbUp)
        && !mIsBouncingMode
        && !mIsInDokan
        && mInhalingState
            is not (
                InhalingState.InhalingForceIdling
                or InhalingState.InhalingForce
                or InhalingState.InhalingCharaChangeOmen
                or InhalingState.InhalingCharaChange
            );

    /// <summary>The moment of the sneeze: it may twist the moustache into an odd shape or blow it straight.</summary>
    protected internal override void sneezeAction()
    {
        // Must be read before the shape changes below: it describes the old moustache, for both
        // the draw and the choice of sound.
        bool isOdd = !isBeardTypeNormal;
        sneezeActionBeard(out SneezeType type, touchModeBeardLeft, touchModeBeardRight, isOdd, mIsGlassesWearing);
        // Any result other than the two twists means straight, so an odd moustache is undone by
        // it.
        var shape = type switch
        {
            SneezeType.cBeard_ChangeToKurukuru => BeardType.cStrange00,
            SneezeType.cBeard_ChangeToGizagiza => BeardType.cStrange01,
            _ => BeardType.cNormal00,
        };
        // Odd to straight plays the revert sound and straight to straight is silent, while a
        // twisted result plays the change sound even if the moustache was already odd.
        if (shape != BeardType.cNormal00)
            reserveAudioSEPlaying(AudioSEType.SE_FacePartsChange, false, 1f);
        else if (isOdd)
            reserveAudioSEPlaying(AudioSEType.SE_FacePartsRevert, false, 1f);
        mBeardTypeL = shape;
        mBeardTypeR = shape;
        Shape.SetBeardType((int)shape, (int)shape);
        setDisableHoldHairbrush();
        setDisableTouchHairbrush(cSneezeHairbrushLockTime);
    }

    /// <summary>Some finger holds a face point far from its rest place: pulling hard stops a sneeze.</summary>
    protected internal override bool isPullFaceNodeForSneezeFinish()
    {
        if (mFaceSvgCharacterActionSneeze is not { } sneeze)
            return false;
        float limit = sneeze.cSneezeFinishDistancePullFace;
        foreach (var touch in mTouchInfos_Face.Values)
        {
            var node = touch.mNearestNode;
            // Measured from the node's rest place to the finger, not to where the node is now. A
            // distance equal to the limit is not enough, and a finger without a node is skipped.
            if (node != null && (node.mPosInit - touch.mTouchPos).Length() > limit)
                return true;
        }
        return false;
    }

    protected internal override void dokanInhalingEvent() => cancelSneezeAndCancelSneezeHand(false);
}
