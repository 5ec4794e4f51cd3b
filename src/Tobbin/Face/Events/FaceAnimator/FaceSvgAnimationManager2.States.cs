using Tobbin.Engine.Animation;

namespace Tobbin.Face.Events;

// The face's states on layer 0 and the name caption's states on layer 1. The state machine's state names are these
// enumerator names exactly; a state is known by comparing its name hash with the tables built from them.
public sealed partial class FaceSvgAnimationManager2
{
    /// <summary>The whole face's states on layer 0; <c>cNum</c> when the machine is off or in a state not listed.</summary>
    public enum State
    {
        FaceAnimationWait00,
        FaceAnimationWait01,
        FaceAnimationWait02,
        FaceAnimationLoop00,
        FaceAnimationLoop01,
        FaceAnimationPeekabooIn05,
        FaceAnimationPeekabooWait00,
        FaceAnimationPeekabooWait01,
        FaceAnimationPeekabooWait02,
        FaceAnimationPeekabooWait03,
        FaceAnimationPeekabooWait04,
        FaceAnimationPeekabooWait05,
        FaceAnimationPeekabooWaitBig00,
        FaceAnimationPeekabooWaitSmall00,
        FaceAnimationPeekabooWaitVertical00,
        FaceAnimationPeekabooOut05,
        FaceAnimationPullWait00,
        FaceAnimationPullWait01,
        FaceAnimationPullWait02,
        FaceAnimationPeekabooOut00,
        FaceAnimationPeekabooOut01,
        FaceAnimationPeekabooOut02,
        FaceAnimationPeekabooOut03,
        FaceAnimationPeekabooOutBig00,
        FaceAnimationPeekabooOutSmall00,
        FaceAnimationOut00,
        FaceAnimationOut02,
        FaceAnimationOutLarge00,
        TouchDemoWait00,
        TouchDemoNoMotion00,
        DokanInRight00,
        DokanInRight01,
        DokanInRight02,
        DokanInRight03,
        DokanInRight03_After,
        DokanInRight04,
        DokanInRight05,
        cNum,
    }

    /// <summary>The name caption's states on layer 1; <c>cNum</c> when none is known.</summary>
    public enum NameState
    {
        Wait,
        FaceAnimationTobbinNameIn00,
        FaceAnimationTobbinNameBottomOut00,
        FaceAnimationTobbinNameInSmall00,
        FaceAnimationTobbinNameOutSmall00,
        cNum,
    }

    private const int cFaceLayer = 0;
    private const int cNameLayer = 1;

    private readonly int[] cHashArray = new int[(int)State.cNum];
    private readonly int[] cHashArrayName = new int[(int)NameState.cNum];

    private void buildHashTables()
    {
        for (int i = 0; i < cHashArray.Length; i++)
            cHashArray[i] = Animator.StringToHash(((State)i).ToString());
        for (int i = 0; i < cHashArrayName.Length; i++)
            cHashArrayName[i] = Animator.StringToHash(((NameState)i).ToString());
    }

    /// <summary>Layer 0's state, looking ahead into a running fade; layer 1's current state.</summary>
    private void lookUpStates()
    {
        if (mAnimator == null || !mAnimator.IsInitialized)
        {
            mCurrentState = State.cNum;
            mCurrentNameState = NameState.cNum;
            return;
        }
        var face = mAnimator.IsInTransition(cFaceLayer)
            ? mAnimator.GetNextAnimatorStateInfo(cFaceLayer)
            : mAnimator.GetCurrentAnimatorStateInfo(cFaceLayer);
        mCurrentState = (State)indexOf(cHashArray, face.NameHash);
        var name = mAnimator.GetCurrentAnimatorStateInfo(cNameLayer);
        mCurrentNameState = (NameState)indexOf(cHashArrayName, name.NameHash);
    }

    /// <summary>The first index holding the hash, or the table's length for none.</summary>
    private static int indexOf(int[] table, int hash)
    {
        for (int i = 0; i < table.Length; i++)
            if (table[i] == hash)
                return i;
        return table.Length;
    }
}
