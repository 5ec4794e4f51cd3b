namespace Tobbin.Face.CharacterPage;

// Items dragged by fingers follow the summed swipe of their leading finger.
public partial class FaceSvgPageTobbinWendal
{
    private void moveTouchableItem()
    {
        // TODO
    }
}
