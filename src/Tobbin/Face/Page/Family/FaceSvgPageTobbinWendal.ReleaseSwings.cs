using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// A moustache half or a mouth corner let go after a wide pull makes the other side swing, driven by a short
/// scripted rail touch; some sideways moustache pulls start a reaction show instead.
/// </summary>
public partial class FaceSvgPageTobbinWendal
{
    /// <summary>After the tap reactions of a lifted face finger.</summary>
    private void calcBound(TouchInfo touchInfo)
    {
        // TODO
    }
}
