using Tobbin.Engine;
using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

/// <summary>The twinkle that circles a star-mode face, and the hooks by which a character tints its own layers.</summary>
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Once a frame in star mode, from the face colour update.</summary>
    protected void updateStarModeTwinkleEffect()
    {
        // TODO
    }

    /// <summary>Recolours the nodes even when the face colour did not change.</summary>
    protected virtual bool isForceUpdateNodeMultiplyColor() => false;

    /// <summary>Whether a layer takes the face's multiply colour.</summary>
    protected virtual bool defaultNodeMultiplyColor(FaceSvgDefine.LayerAttribute layerAttribute) => true;

    /// <summary>Colours a layer that does not take the face's multiply colour.</summary>
    protected virtual void specialNodeMultiplyColor(FaceSvgNodeBase node, Color color) { }
}
