using Tobbin.Engine.Animation;

namespace Tobbin.Face.Events;

// The menu's states on layer 0 and the menu button's own. The state machines' state names are these enumerator
// names exactly; a state is known by comparing its name hash with the tables built from them.
public sealed partial class FaceEventMenu
{
    /// <summary>The menu's states; <c>cNum</c> when the machine is off or in a state not listed.</summary>
    public enum State
    {
        FaceEventMenuWait02 = 0, // hidden
        Wait = 1, // closed, the menu button shown
        FaceEventMenuDisable00 = 2, // closed, greyed out
        FaceEventMenuScaleUp00 = 3, // opening
        FaceEventMenuWait01 = 4, // open
        FaceEventMenuScaleDown00 = 5, // closing
        FaceEventMenuDisableOut00 = 6, // leaving, from greyed out
        FaceEventMenuOut00 = 7, // leaving, from closed
        FaceEventMenuOut01 = 8, // leaving, from open
        cNum = 9,
    }

    /// <summary>The menu button's states; <c>cNum</c> when none is known.</summary>
    public enum BtnEventMenuState
    {
        BtnPlayerSelectNormal00 = 0,
        BtnEventMenuDown00 = 1,
        BtnEventMenuCancel00 = 2,
        BtnEventMenuDicide00 = 3,
        BtnEventMenuInside00 = 4,
        cNum = 5,
    }

    private const int cMenuLayer = 0;

    private readonly int[] cHashArray = new int[(int)State.cNum];
    private readonly int[] cBtnEventMenuHashArray = new int[(int)BtnEventMenuState.cNum];

    private State mCurrentState = State.cNum;
    private BtnEventMenuState mCurrentBtnEventMenuState = BtnEventMenuState.cNum;

    public State GetCurrentState() => mCurrentState;

    /// <summary>Opening, open, closing, or leaving from open.</summary>
    public bool IsOpen() => isOpening(mCurrentState);

    /// <summary>Whether the menu is wanted open.</summary>
    public bool IsMenuOpen() => mIsScaleUp;

    private static bool isOpening(State s) =>
        s
            is State.FaceEventMenuScaleUp00
                or State.FaceEventMenuWait01
                or State.FaceEventMenuScaleDown00
                or State.FaceEventMenuOut01;

    private static bool isResting(State s) => s is State.Wait or State.FaceEventMenuDisable00;

    private static bool isLeaving(State s) =>
        s is State.FaceEventMenuDisableOut00 or State.FaceEventMenuOut00 or State.FaceEventMenuOut01;

    private void buildHashTables()
    {
        for (int i = 0; i < cHashArray.Length; i++)
            cHashArray[i] = Animator.StringToHash(((State)i).ToString());
        for (int i = 0; i < cBtnEventMenuHashArray.Length; i++)
            cBtnEventMenuHashArray[i] = Animator.StringToHash(((BtnEventMenuState)i).ToString());
    }

    private State readMenuState() =>
        mAnimator != null && mAnimator.IsInitialized
            ? (State)indexOf(cHashArray, mAnimator.GetCurrentAnimatorStateInfo(cMenuLayer).NameHash)
            : State.cNum;

    private BtnEventMenuState readMenuButtonState() =>
        mBtnEventMenuAnimator != null && mBtnEventMenuAnimator.IsInitialized
            ? (BtnEventMenuState)indexOf(
                cBtnEventMenuHashArray,
                mBtnEventMenuAnimator.GetCurrentAnimatorStateInfo(0).NameHash
            )
            : BtnEventMenuState.cNum;

    /// <summary>The first index holding the hash, or the table's length for none.</summary>
    private static int indexOf(int[] table, int hash)
    {
        for (int i = 0; i < table.Length; i++)
            if (table[i] == hash)
                return i;
        return table.Length;
    }
}
