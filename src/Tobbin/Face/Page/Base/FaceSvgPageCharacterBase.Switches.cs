namespace Tobbin.Face.CharacterPage;

// The switches the face sequence and the reader dialog use.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>The face sequence forces the screen-rotation handling on once the page is up.</summary>
    protected internal bool mIsEnableScreenRotateForce;

    /// <summary>Left edge of the reader dialog; none until the dialog reports one.</summary>
    protected internal float mNfcDialogLeftEdge = float.MaxValue;

    public void SetIsEnableScreenRotateForce(bool enable) => mIsEnableScreenRotateForce = enable;

    public void SetNfcDialogLeftEdge(float edge) => mNfcDialogLeftEdge = edge;
}
