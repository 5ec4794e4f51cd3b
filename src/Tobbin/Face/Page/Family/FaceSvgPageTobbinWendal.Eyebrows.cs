namespace Tobbin.Face.CharacterPage;

// Eyebrows pulled up or down, and the middle moustache stroked down that makes the eyelids droop.
public partial class FaceSvgPageTobbinWendal
{
    internal void updateEyebrowType(bool isTouchEyebrowL, bool isTouchEyebrowR)
    {
        // TODO
    }

    internal void calcBeardAndEyelidConnection(
        bool isTouchBeardMiddle,
        float beardSwipeDownVal,
        int beardSwipeCount,
        float beardSwipeDownPosX
    )
    {
        // TODO
    }
}
