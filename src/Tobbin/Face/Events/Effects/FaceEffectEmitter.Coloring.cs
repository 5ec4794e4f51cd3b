/*
 * Passes star, ink and Grindle colours from the emitter's callers to the images of its design.
 * Initialize runs initializeColoring and then gathers mMultiplyColorList, so it has to come before
 * the setters can reach anything. Star mode writes to one image's material, while ink and Grindle
 * colours go to the gathered components that accept them. UpdateMultiplyColor is a separate pass
 * over those same components.
 */
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.Events;

// Star mode, the squid's ink and a character's tint, handed to the design's images.
public sealed partial class FaceEffectEmitter
{
    private bool mIsStarMode;
    private Color mStarModeColor = Color.White;
    private Graphic? mStarColorReflectImage;
    private Color mInkColor = Color.White;
    private Color mGrindleColor = Color.White;
    private Graphic? mInkColorReflectImage; // coloured directly when the design has no colour components

    [Content]
    public bool mIsEnableStarModeColorChange;

    [Content]
    public bool mIsEnableInkColorChange;

    private void initializeColoring()
    {
        if (mIsEnableStarModeColorChange)
            mStarColorReflectImage = Node.GetComponentInChildren<Graphic>(includeInactive: true);
        if (mIsEnableInkColorChange)
            mInkColorReflectImage = Node.GetComponentInChildren<Graphic>(includeInactive: true);
    }

    /// <summary>Hands the star colour to the design's material when star mode is on, forced, or just switched.</summary>
    public void SetStarColorParam(bool isStarMode, Color color, bool force)
    {
        // Compared before mIsStarMode is overwritten: the call that turns the mode off still gets
        // through and writes 0 to the material, while later calls with it off stop at the test
        // below unless forced.
        bool changed = isStarMode != mIsStarMode;
        mStarModeColor = color;
        mIsStarMode = isStarMode;
        if (!(isStarMode || force || changed) || !mIsEnableStarModeColorChange || mStarColorReflectImage == null)
            return;
        mStarColorReflectImage.Material.SetColor(GraphicMaterial.StarProperty, color);
        mStarColorReflectImage.Material.SetInt(GraphicMaterial.IsStarProperty, isStarMode ? 1 : 0);
    }

    public void SetInkColor(Color color)
    {
        // mInkColor starts white, so a first call with white hands nothing on and leaves the
        // design as authored.
        if (EffectColor.IsSame(color, mInkColor))
            return;
        mInkColor = color;
        // A single gathered component rules out the direct tint, even when none of them accepts
        // ink.
        if (mMultiplyColorList.Count > 0)
        {
            foreach (var component in mMultiplyColorList)
                if (component.mIsEnableInkColor)
                    component.SetInkColor(color);
        }
        else if (mIsEnableInkColorChange && mInkColorReflectImage != null)
            mInkColorReflectImage.Color = color;
    }

    public void SetGrindleColor(Color color)
    {
        if (EffectColor.IsSame(color, mGrindleColor))
            return;
        mGrindleColor = color;
        foreach (var component in mMultiplyColorList)
            if (component.mIsEnableGrindleColor)
                component.SetGrindleColor(color);
    }

    public void UpdateMultiplyColor()
    {
        foreach (var component in mMultiplyColorList)
            component.UpdateColor();
    }
}
