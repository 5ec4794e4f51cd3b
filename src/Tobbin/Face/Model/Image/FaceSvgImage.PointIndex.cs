namespace Tobbin.Face.Model;

public sealed partial class FaceSvgImage
{
    /// <summary>
    /// One vertex of one node: geometry <see cref="I0"/>, vertex <see cref="I1"/>. A dummy point of the edit layer
    /// has <see cref="I0"/> −1 and its dummy number in <see cref="I1"/>.
    /// </summary>
    public readonly record struct PointIndex(int I0, int I1);
}
