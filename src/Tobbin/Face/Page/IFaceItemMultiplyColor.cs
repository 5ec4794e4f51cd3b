using Tobbin.Engine;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// A prop drawing that takes on the face's ink colour or another character's tint. The multiply-colour component
/// implements it: setting a colour only marks it, and <see cref="UpdateColor"/> applies what changed.
/// </summary>
public interface IFaceItemMultiplyColor
{
    void SetInkColor(Color color);

    void SetGrindleColor(Color color);

    void UpdateColor();
}
