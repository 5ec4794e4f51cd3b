using Tobbin.Engine;

namespace Tobbin.Face.CharacterPage;

// Switches for development; nothing in the toy calls them.
public partial class FaceSvgPageCharacterBase
{
    private bool mIsEnableScreenRotateForce;

    /// <summary>Left edge of the reader dialog; none until the dialog reports one.</summary>
    protected internal float mNfcDialogLeftEdge = float.MaxValue;

    private bool mCanReadNfc;

    public void DebugToggleEventEnable()
    {
        // TODO
    }

    public void DebugSetEventEnable(bool enable) => mIsEnableAllEventDebug = enable;

    public bool DebugIsEventEnable() => mIsEnableAllEventDebug;

    public void DebugSetSensorEnable(bool enable)
    {
        // TODO
    }

    public void DebugSetStickAndButtonEnable(bool enable)
    {
        // TODO
    }

    public void DebugSetForcedHnadheldOperationEnable(bool enable)
    {
        // TODO
    }

    public void DebugSetHandheldInputOperationType(int typeNum)
    {
        // TODO
    }

    public void DebugSetIsUseSoundWaveAudioFileForEachScale(bool enable)
    {
        // TODO
    }

    public void DebugSetTouchSoundWaveType(int typeNum)
    {
        // TODO
    }

    public void DebugSetIsEnableTouchSoundWaveEffect(bool enable)
    {
        // TODO
    }

    public void DebugSetIsEnableSoundWaveDebugDraw(bool enable)
    {
        // TODO
    }

    public string DebugGetTapLotteryValue() => "";

    public string DebugGetNoOperationLotteryValue() => "";

    public void SetIsEnableScreenRotateForce(bool enable) => mIsEnableScreenRotateForce = enable;

    public void SwitchEnableScreenRotateForce() => mIsEnableScreenRotateForce = !mIsEnableScreenRotateForce;

    public bool IsEnableScreenRotateForce() => mIsEnableScreenRotateForce;

    public bool IsEnableGravityRotation() => false;

    public bool IsInputRightStickButton()
    {
        // TODO: the last handheld input is the right stick
        return false;
    }

    public void SetNfcDialogLeftEdge(float edge) => mNfcDialogLeftEdge = edge;

    public void SetCanReadNfc(bool canRead) => mCanReadNfc = canRead;
}
