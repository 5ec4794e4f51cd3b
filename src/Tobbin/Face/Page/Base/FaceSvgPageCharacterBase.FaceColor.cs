using Tobbin.Engine;

namespace Tobbin.Face.CharacterPage;

// The face's colour: ink darkens its nodes, star mode mixes a colour into the whole face.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Colour handed to the face page's mix colour in each post step.</summary>
    protected internal Color mFaceColor = new(1f, 1f, 1f, 1f);

    /// <summary>1 while the mix colour applies, else 0.</summary>
    protected internal int mIsFaceColorMix;

    protected internal bool mIsSpriteRendererEnable = true;
    protected internal bool mIsSpriteRendererEnableDirty;

    /// <summary>A background reset waits for the post step.</summary>
    protected internal bool mIsRequestedResetBackgroundImage;

    private void updateFaceColor()
    {
        // TODO
    }
}
