namespace Tobbin.Face.CharacterPage;

// The switches the face sequence and the reader dialog use, and the event switch a development build may flip.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>The face sequence forces the screen-rotation handling on once the page is up.</summary>
    protected internal bool mIsEnableScreenRotateForce;

    /// <summary>Left edge of the reader dialog; none until the dialog reports one.</summary>
    protected internal float mNfcDialogLeftEdge = float.MaxValue;

    /// <summary>Flips whether events may run; turning them off ends the running ones.</summary>
    public void DebugToggleEventEnable()
    {
        // TODO
    }

    public void SetIsEnableScreenRotateForce(bool enable) => mIsEnableScreenRotateForce = enable;

    public void SwitchEnableScreenRotateForce() => mIsEnableScreenRotateForce = !mIsEnableScreenRotateForce;

    public bool IsEnableScreenRotateForce() => mIsEnableScreenRotateForce;

    public void SetNfcDialogLeftEdge(float edge) => mNfcDialogLeftEdge = edge;
}
