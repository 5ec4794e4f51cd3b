using System.Numerics;

namespace Tobbin.Face.CharacterPage;

// The hand gestures he plays himself (thumbs-up, blown kiss) and the wink.
public partial class FaceSvgPageTobbinWendal
{
    internal void updateThumbUp()
    {
        // TODO
    }

    internal void updateBlowingKiss()
    {
        // TODO
    }

    protected override bool isThumbUp()
    {
        // TODO
        return false;
    }

    /// <summary>Winks the eye on the side of <paramref name="position"/> and looks there.</summary>
    protected override void startWink(Vector2 position)
    {
        // TODO
    }

    protected virtual void startWink(bool isLeft)
    {
        // TODO
    }

    protected override void setWinkFacePartsSet()
    {
        // TODO
    }

    protected override void winkForClock()
    {
        // TODO
    }
}
