namespace Tobbin.Face.CharacterPage;

// Pull both ears at once and the tongue comes out; far enough and he says so.
public partial class FaceSvgPageTobbinWendal
{
    /// <summary><paramref name="earStretchMinLength"/>: the smaller stretch of the two ear fingers, world units.</summary>
    internal void calcEarAndTongueConnection(bool isTouchEarLeft, bool isTouchEarRight, float earStretchMinLength)
    {
        // TODO
    }

    protected override bool isTouchForEnableTongue()
    {
        // TODO
        return false;
    }

    protected override bool isEnableTongue()
    {
        // TODO
        return false;
    }

    protected override bool isEnableTongueForPullLevelOverLimit()
    {
        // TODO
        return false;
    }
}
