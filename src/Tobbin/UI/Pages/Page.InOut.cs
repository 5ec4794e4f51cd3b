using Tobbin.Engine.Animation;

namespace Tobbin.UI;

// The in/out of a page: its in/out controls, then its own animation on the layer "InOut", whose state "Main" is the
// shown page and "Idle" the hidden one.
public sealed partial class Page
{
    private int mInOutLayerIndex = -1; // found at the last OnIn
    private int? mInType;
    private int? mOutType;

    /// <summary>Asks for this variant of the next in animation; it lasts until the page sleeps.</summary>
    public void SetInType(int type) => mInType = type;

    public void SetOutType(int type) => mOutType = type;

    public bool CheckDonePrepareIn()
    {
        foreach (var control in mControlInOuts)
            if (!control.CheckDonePrepareIn())
                return false;
        return true;
    }

    public bool CheckDoneIn()
    {
        foreach (var control in mControlInOuts)
            if (!control.CheckDoneIn())
                return false;
        return mInOutLayerIndex < 0 || InOutAnim!.IsInState(mInOutLayerIndex, AnimatorController.cMainState);
    }

    public bool CheckDonePrepareOut()
    {
        foreach (var control in mControlInOuts)
            if (!control.CheckDonePrepareOut())
                return false;
        return true;
    }

    public bool CheckDoneOut()
    {
        foreach (var control in mControlInOuts)
            if (!control.CheckDoneOut())
                return false;
        return mInOutLayerIndex < 0 || InOutAnim!.IsInState(mInOutLayerIndex, AnimatorController.cIdleState);
    }

    public void OnIn()
    {
        foreach (var control in mControlInOuts)
            control.OnIn();
        mInOutLayerIndex =
            InOutAnim != null && InOutAnim.IsInitialized ? InOutAnim.GetLayerIndex(AnimatorController.cInOutLayer) : -1;
        if (mInOutLayerIndex < 0)
            return;
        if (mInType is int inType)
            InOutAnim!.SetInteger(AnimKeyInType, inType);
        InOutAnim!.SetBool(AnimKeyMain, true);
    }

    public void OnMain()
    {
        foreach (var control in mControlInOuts)
            control.OnMain();
    }

    public void OnPrepareOut()
    {
        foreach (var control in mControlInOuts)
            control.OnPrepareOut();
    }

    public void OnOut()
    {
        foreach (var control in mControlInOuts)
            control.OnOut();
        if (mInOutLayerIndex < 0)
            return;
        if (mOutType is int outType)
            InOutAnim!.SetInteger(AnimKeyOutType, outType);
        InOutAnim!.SetBool(AnimKeyMain, false);
    }
}
