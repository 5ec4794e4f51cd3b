/*
 * Runs the pipe as a state machine, one OnMainCalcImpl call at a time. Idle shows the chosen
 * figure and starts the rise, In leads to Wait, and a tap there sends the player's figure to Go
 * and anyone else through CharacterWait and CharacterOut back to Wait. Taps and calls from outside
 * only raise flags, which the current state's step picks up later. Content, player design and
 * direction must be set before the first step, because only Idle reads them into the drawings and
 * the animator. The way down ends with mIsGotCompleted.
 */
using Tobbin.Sound;
using Tobbin.UI;

namespace Tobbin.Face.Items;

// The pipe's step: up out of the screen's edge, waiting for a tap, someone showing off, and back down. Taps and the
// call to go back are kept until the pipe is up and waiting.
public sealed partial class FaceSvgItemDokanCharacter
{
    private const string cTriggerDokanIn = "DokanIn";
    private const string cTriggerDokanOut = "DokanOut";
    private const string cTriggerTouch = "Touch";
    private const string cTriggerCharaIn = "CharaIn";
    private const string cTriggerCharaOut = "CharaOut";
    private const string cTriggerTextOut = "TextOut";
    private const string cBoolTobbin = "Tobbin";
    private const string cBoolReverse = "Reverse";
    private const string cBoolVertical = "Vertical";
    private const string cBoolTextIn = "TextIn"; // the name label shows while it holds

    protected override void OnMainCalcImpl(float deltaTime)
    {
        mElapsedTime += deltaTime;
        updatePolygonCollider();
        switch (mState)
        {
            case State.Idle:
                comeUp();
                break;
            case State.In:
                // A SetDokanOut or forced tap that comes during the rise stays in its flag until
                // Wait reads it.
                if (mElapsedTime >= mElapsedTimeMax_In)
                    setState(State.Wait);
                break;
            case State.Wait:
                stepWait();
                break;
            case State.Go:
                // There is no time limit here: the pipe stays up until SetDokanOut.
                if (mIsRequestedOut)
                    goDown();
                break;
            case State.CharacterWait:
                stepCharacterWait();
                break;
            case State.CharacterOut:
                stepCharacterOut();
                break;
            case State.Out:
                if (mElapsedTime >= mElapsedTimeMax_Out)
                    mIsGotCompleted = true;
                break;
        }
        // The test for Out takes the label down with the pipe even when goDown was reached without
        // hideName.
        SetAnimatorBool(cBoolTextIn, mIsTextIn && mState != State.Out);
    }

    // Shows who this pipe holds, writes the name and sends the pipe up.
    private void comeUp()
    {
        for (int i = 0; i < ContentObjectList.Length; i++)
            ContentObjectList[i]?.SetActive(i == (int)mContent);
        if (mContent == Content.Player00)
            for (int i = 0; i < PlayerContentObjectList.Length; i++)
                PlayerContentObjectList[i]?.SetActive(i == (int)mPlayerContent);
        writeName();
        SetAnimatorBool(cBoolTobbin, mContent == Content.Player00);
        SetAnimatorBool(cBoolReverse, mIsReverse);
        SetAnimatorBool(cBoolVertical, !mIsScreenLandscape);
        SetAnimatorTrigger(cTriggerDokanIn);
        setState(State.In);
    }

    private void writeName()
    {
        if (cCharacterText == null)
            return;
        // The range test keeps the default Content.cNum, 16, from indexing past the 16 labels. It
        // ends with an empty text, as the player's figure does.
        string? label = mContent is >= 0 and < Content.cNum ? sNameLabels[(int)mContent] : null;
        if (label == null)
            cCharacterText.Text = "";
        else
            cCharacterText.SetMessageUnlessNull(cMessageFile, label);
        cCharacterText.Color = mCommonTextColor;
    }

    private void stepWait()
    {
        // Going back wins over a tap pending in the same step.
        if (mIsRequestedOut)
        {
            goDown();
            return;
        }
        if (mIsRequestedTouchAnim)
        {
            mIsRequestedTouchAnim = false;
            answerTap();
            if (mContent == Content.Player00)
            {
                mIsRequestEnter = true;
                setState(State.Go);
            }
            else
            {
                mIsTextIn = true;
                requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceDokan);
                requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceGrab);
                // Set afresh, since taps in an earlier round may have pushed the limit past 2.5
                // seconds.
                mElapsedTimeMax_CharacterWait = 2.5f;
                setState(State.CharacterWait);
            }
        }
        if (mIsRequestedTextOut)
        {
            if (mIsTextIn)
                hideName();
            mIsRequestedTextOut = false;
        }
    }

    private void stepCharacterWait()
    {
        if (mIsRequestedOut)
        {
            // Withdraws a CharaIn not yet used, so that it cannot call the character out of a pipe
            // going down.
            ResetAnimatorTrigger(cTriggerCharaIn);
            goDown();
            return;
        }
        // Tested before the time limit, so a tap in the very step the time runs out still keeps
        // the character up.
        if (mIsRequestedTouchAnim)
        {
            mIsRequestedTouchAnim = false;
            answerTap();
            mIsTextIn = true;
            requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceGrab);
            // The limit only grows: a tap at 1 second moves it to 3, while one at 0.3 would give
            // 2.3 and leaves it at 2.5.
            if (mElapsedTime + cCharacterWaitExtension > mElapsedTimeMax_CharacterWait)
                mElapsedTimeMax_CharacterWait = mElapsedTime + cCharacterWaitExtension;
        }
        else if (mElapsedTime >= mElapsedTimeMax_CharacterWait)
        {
            ResetAnimatorTrigger(cTriggerCharaIn);
            SetAnimatorTrigger(cTriggerCharaOut);
            if (mIsTextIn)
                hideName();
            setState(State.CharacterOut);
        }
        // Hides the name alone; the character stays for its full time. After a timeout above,
        // mIsTextIn is already false, so TextOut is not sent twice.
        if (mIsRequestedTextOut && mIsTextIn)
        {
            ResetAnimatorTrigger(cTriggerCharaIn);
            hideName();
        }
        mIsRequestedTextOut = false;
    }

    private void stepCharacterOut()
    {
        if (mIsRequestedOut)
            goDown();
        else if (mIsRequestedTouchAnim)
        {
            // The character is on its way in, so this tap bounces the pipe but sends no CharaIn
            // and shows no name.
            mIsRequestedTouchAnim = false;
            SetAnimatorTrigger(cTriggerTouch);
            requestCommonSE(FaceAudioManager.AudioSEType.SE_FaceGrab);
        }
        else if (mElapsedTime >= mElapsedTimeMax_CharacterOut)
            setState(State.Wait);
    }

    // A tap that counts: a name about to hide stays, and the pipe bounces and lets its character out.
    private void answerTap()
    {
        ResetAnimatorTrigger(cTriggerTextOut);
        mIsRequestedTextOut = false;
        SetAnimatorTrigger(cTriggerTouch);
        SetAnimatorTrigger(cTriggerCharaIn);
    }

    private void hideName()
    {
        SetAnimatorTrigger(cTriggerTextOut);
        mIsTextIn = false;
    }

    /// <summary>
    /// mIsRequestedOut stays raised until ClearImpl; Out does not read it.
    /// </summary>
    private void goDown()
    {
        SetAnimatorTrigger(cTriggerDokanOut);
        setState(State.Out);
    }

    /// <summary>
    /// Restarts the clock, so each limit counts from the entry into its state.
    /// </summary>
    private void setState(State state)
    {
        mState = state;
        mElapsedTime = 0f;
    }
}
