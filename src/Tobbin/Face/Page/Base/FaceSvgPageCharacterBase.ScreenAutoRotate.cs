using Tobbin.UI;

namespace Tobbin.Face.CharacterPage;

// The screen turning under the face: rescale the face and its company, and end what cannot survive a turn.
public partial class FaceSvgPageCharacterBase
{
    private void updateScreenAutoRotate()
    {
        // TODO
    }

    /// <summary>While the page runs, the screen turns only between the two landscape orientations.</summary>
    private ScreenAutoRotate.Rotation? calcScreenAutoRotateStatus() => ScreenAutoRotate.Rotation.LandscapeBoth;

    private void backgroundImageUpdateByScreenAutoRotate(bool isLandscape)
    {
        // TODO
    }
}
