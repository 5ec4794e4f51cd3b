using Tobbin.Face.Model;
using static Tobbin.Sound.FaceAudioManager;
using AnimState = Tobbin.Face.Events.FaceSvgAnimationManager2.State;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The out demo: he says goodbye and leaves the screen, then peeks back in at his normal size, as at the start.
public partial class FaceSvgPageCharacterBase
{
    private const string cOutEventWaitState = "FaceAnimationOutEventWait00";
    private const string cOutMoveParameter = "OutMove";

    // Which exit the face animator plays.
    private const int cOutMoveNormal = 0;
    private const int cOutMoveSnotBubble = 3;
    private const int cOutMoveBig = 4;

    private const float cOutDemoWornItemLockTime = 3f; // seconds the worn things cannot be touched

    private void stepOutDemo()
    {
        if (!isExecuting(EventType.cOutDemo, ItemKind.cNum))
            return;
        switch (faceAnimator.GetCurrentState())
        {
            case AnimState.FaceAnimationWait01:
            case AnimState.FaceAnimationLoop00:
            case AnimState.FaceAnimationLoop01:
                beginExit();
                break;
            case AnimState.FaceAnimationWait00:
                comeBackIn();
                break;
        }
    }

    // The face idles: the exit begins.
    private void beginExit()
    {
        if (!mIsOutDemo_SnotBubbleExplode)
            reserveVoicePlaying(AudioVoiceType.Voice_Face_Leaving, 0f);
        int outMove =
            mIsOutDemo_SnotBubbleExplode ? cOutMoveSnotBubble
            : isBigScale ? cOutMoveBig
            : cOutMoveNormal;
        mIsOutDemo_SnotBubbleExplode = false;
        faceAnimator.SetAnimatorInt(cOutMoveParameter, outMove);
        faceAnimator.PlayAnimation(cOutEventWaitState);
        setFaceStateUnlessEnding(FaceSvgDefine.FaceState.cOutDemo);
        releaseWearingItem();
        setDisableTouchWearingItem(cOutDemoWornItemLockTime);
    }

    // Out of sight: first back to the normal size (one frame), then clean and plain, and the peek-in brings him.
    private void comeBackIn()
    {
        if (mDefaultCommonScale != 1f)
        {
            mDefaultCommonScale = 1f;
            mSoundSnapshot?.Change2N();
            return;
        }
        mFaceSvgCharacterActionInkfinInk.SetCancelInkMode();
        mIsStarMode = false;
        startEvent(EventType.cPeekabooMoveIn, ItemKind.cNum, false);
        mPeekabooTrigger = true;
        cleanUpAllWearingConditions();
    }

    /// <summary>The out demo's own start, where a caller wants it: the mushroom and the apples go in smoke.</summary>
    internal void postStartEventOutDemo() => deleteMushroomAndAppleWithSmoke();
}
