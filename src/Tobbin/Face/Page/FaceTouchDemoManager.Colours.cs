using Tobbin.Engine;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.CharacterPage;

// The props wear the face's ink and glow with it in star mode.
public sealed partial class FaceTouchDemoManager
{
    private const float cSameColorSquared = 9.9999994e-11f;

    private bool mIsStarMode;
    private Color mStarModeColor = Color.White;
    private bool mIsStarColorParamModify; // the star state changed since the drawings last took it

    /// <summary>Star mode and its colour; the drawings take them in the post-step, only when they changed.</summary>
    public void SetStarColorParam(bool isStarMode, Color color)
    {
        if (isStarMode != mIsStarMode || distanceSquared(color, mStarModeColor) >= cSameColorSquared)
            mIsStarColorParamModify = true;
        mIsStarMode = isStarMode;
        mStarModeColor = color;
    }

    public void SetInkColor(Color color)
    {
        foreach (var tinted in mMultiplyColorList)
            tinted.SetInkColor(color);
    }

    public void SetGrindleColor(Color color)
    {
        foreach (var tinted in mMultiplyColorList)
            tinted.SetGrindleColor(color);
    }

    private void applyStarColor()
    {
        if (!mIsStarColorParamModify)
            return;
        mIsStarColorParamModify = false;
        foreach (var image in mImageList)
        {
            if (image.Node == null || image.Node.IsDestroyed)
                continue;
            image.Material.SetColor(GraphicMaterial.StarProperty, mStarModeColor);
            image.Material.SetInt(GraphicMaterial.IsStarProperty, mIsStarMode ? 1 : 0);
        }
    }

    private static float distanceSquared(Color a, Color b)
    {
        float r = a.R - b.R;
        float g = a.G - b.G;
        float bl = a.B - b.B;
        float al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al;
    }
}
