namespace Tobbin.Face.CharacterPage;

// TODO pending: what the pipe-in event needs of the pipe-out event before that lands.
public partial class FaceSvgPageCharacterBase
{
    // TODO pending: a face touch lies in the exit pipe, or the pipe asked to draw him in.
    internal bool mIsTouchExitDokanForce;
}
