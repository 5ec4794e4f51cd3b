using System;
using System.Numerics;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Face.CharacterPage;

// The question block's place when an event brings it: beside the face on a wide screen, above it on an upright one.
public partial class FaceSvgPageCharacterBase
{
    // A portrait block stands a third of the way from the face's top to the screen's, and clears the face.
    private const float cHatenaBlockHalfSize = 128f;
    private const float cHatenaBlockFaceClearance = 10f;
    private const float cHatenaBlockWideAspect = 16f / 9f;

    /// <summary>Puts the question block above or beside the face; whether it was created.</summary>
    private bool createItemHatenaBlock()
    {
        Vector2 pos;
        if (mIsScreenLandscape)
            pos = calcCreateItemHatenaBlockLandscapePos();
        else
        {
            float a = hatenaBlockFaceSize().Y * 0.5f * mFaceScaleByScreenAutoRotate;
            float y = a + (worldTop - a) / 3f;
            float lowest = a + cHatenaBlockHalfSize * mFaceScaleByScreenAutoRotate + cHatenaBlockFaceClearance;
            pos = new Vector2(0f, MathF.Max(y, lowest));
        }
        if (!itemManager.CreateItem(ItemKind.cHatenaBlock2, pos, false))
            return false;
        itemManager.SetIsPushedHatenaBlock(isItemHatenaBlockPushed(pos));
        return true;
    }

    /// <summary>The right edge the block is placed by: no further out than a 16:9 screen's.</summary>
    private float itemHatenaBlockWorldRight() => MathF.Min(worldRight, worldTop * cHatenaBlockWideAspect);
}
