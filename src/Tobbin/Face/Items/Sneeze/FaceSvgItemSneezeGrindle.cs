using Tobbin.Engine;
using Tobbin.Engine.Assets;

namespace Tobbin.Face.Items;

/// <summary>
/// Grindle's sneeze hand, steered a step at a time through its animator's triggers. It ends once its final move
/// has played through. It keeps an ink colour of its own, handed to its tints at the next step.
/// </summary>
[ContentType]
public sealed class FaceSvgItemSneezeGrindle : FaceSvgItemSneezeSteeredBase
{
    private Color mInkColor = Color.White;
    private bool mIsDirtyInkColor;

    /// <summary>Keeps the ink colour for the next step.</summary>
    public new void SetInkColor(Color color)
    {
        mInkColor = color;
        mIsDirtyInkColor = true;
    }

    protected override void OnMainCalcImpl(float deltaTime)
    {
        if (mIsDirtyInkColor)
        {
            mIsDirtyInkColor = false;
            base.SetInkColor(mInkColor);
        }
        sendCommands();
    }
}
