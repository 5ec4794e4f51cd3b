/*
 * Works out the face's colour for the frame, late in the main step, and leaves it in mFaceColor
 * and mIsFaceColorMix for the post step to hand on. Ink comes first: its grey is multiplied into
 * the nodes, and the star colouring is skipped while it lasts. Star mode instead leaves the nodes
 * alone, unless a recolour is forced, and sets a mix colour that the demo props, items and effects
 * are told as well. Each frame outside star mode ends by clearing the mix and stopping the star
 * effects.
 */
using System.Numerics;
using Tobbin.Engine;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The face's colour: ink darkens its nodes, star mode mixes a colour into the whole face.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Colour handed to the face page's mix colour in each post step.</summary>
    private Color mFaceColor = new(1f, 1f, 1f, 1f);

    /// <summary>1 while the mix colour applies, else 0.</summary>
    private int mIsFaceColorMix;

    private bool mIsSpriteRendererEnable = true;
    /// <summary>
    /// The post step applies mIsSpriteRendererEnable only while this is set and then clears it, so
    /// a change of the value must set both.
    /// </summary>
    private bool mIsSpriteRendererEnableDirty;

    /// <summary>A background reset waits for the post step.</summary>
    protected internal bool mIsRequestedResetBackgroundImage;

    private static readonly Color sWhite = new(1f, 1f, 1f, 1f);
    private static readonly Color sNoMix = new(0f, 0f, 0f, 1f);

    private void updateFaceColor()
    {
        var bouncing = mFaceSvgCharacterActionBouncing;
        bool isGrabbed = mTouchInfos_FaceBouncing.Count > 0;
        var bouncingCenter = mSpritePos + bouncingCenterOffset;
        mFaceSvgCharacterStarEffect.UpdateBouncingStarTrail(
            mDeltaTime,
            isGrabbed,
            bouncing.mBouncingPosPrev,
            bouncingCenter,
            bouncing.GetMoveVec(isGrabbed),
            bouncing.IsHitWall()
        );
        // White stands for no darkening: a recolour forced outside ink mode gives the nodes their
        // own colours back.
        var nodeColor = sWhite;
        bool isRecolour = false;
        if (mFaceSvgCharacterActionInkfinInk.mIsInkMode)
        {
            nodeColor = darkenByInk();
            isRecolour = true;
        }
        else if (mIsStarMode)
            shineInStarMode(bouncingCenter);
        if (isRecolour || isForceUpdateNodeMultiplyColor())
            recolourNodes(nodeColor);
        // Tested apart from the ink branch, so an inked face outside star mode also passes here
        // and has its mix switched off; its darkness then shows through the nodes alone.
        if (!mIsStarMode)
            endStarColour(bouncingCenter);
    }

    /// <summary>The ink's darkness as a grey, for the face, the demo props, the items and the effects.</summary>
    private Color darkenByInk()
    {
        float b = mFaceSvgCharacterActionInkfinInk.CalcFaceBrightness();
        mFaceColor = new Color(b, b, b, 1f);
        mTouchDemoManager.SetInkColor(mFaceColor);
        mFaceSvgItemManager.SetInkColor(mFaceColor);
        mEffectManager?.SetInkColor(mFaceColor);
        // The caller needs its own copy, because endStarColour overwrites mFaceColor later in the
        // same frame when star mode is off.
        return mFaceColor;
    }

    private void shineInStarMode(Vector2 bouncingCenter)
    {
        var bouncing = mFaceSvgCharacterActionBouncing;
        updateStarModeTwinkleEffect();
        // Runs before the new colour is worked out, so the trail is given the mFaceColor left by
        // the frame before.
        if (mEffectManager != null)
            mFaceSvgCharacterStarEffect.UpdateStarTrailEffect(
                mShapeBase.mFaceBoundingSizeDefault.X,
                mCurrentCommonScale,
                bouncingCenter,
                bouncing.mBouncingPosPrev,
                mFaceSvgCharacterScreenRotate.FaceScaleByScreenAutoRotate,
                bouncing.mElapsedTime_Bouncing,
                bouncing.mCurrentBouncingSpeed,
                mFaceState is FaceState.cBouncing or FaceState.cBouncingMax,
                isBigScale,
                mFaceColor,
                mEffectManager
            );
        var colour = mFaceSvgCharacterStarFaceColor;
        float r,
            g,
            b,
            intensity;
        if (mIsStarLastMode)
            colour.CalcStarLastModeColor(out r, out g, out b, out intensity);
        else
            colour.CalcStarModeColor(out r, out g, out b, out intensity);
        // Advanced only after the colour is taken, so this frame's step first shows in the next
        // frame's colour.
        colour.ElapseStarAnimationFrame(mDeltaTime, isBigScale);
        mIsFaceColorMix = 1;
        mFaceColor = new Color(r, g, b, intensity);
        tellStarColour(true, mFaceColor);
    }

    private void tellStarColour(bool isStarMode, Color colour)
    {
        mTouchDemoManager.SetStarColorParam(isStarMode, colour);
        mFaceSvgItemManager.SetStarColorParam(isStarMode, colour);
        mEffectManager?.SetStarColorParam(isStarMode, colour);
    }

    /// <summary>From the last node to the first: each layer takes the colour over its own, or colours itself.</summary>
    private void recolourNodes(Color nodeColor)
    {
        var nodes = mShapeBase.Nodes;
        for (int i = nodes.Count - 1; i >= 0; i--)
        {
            var node = nodes[i];
            // Starts from OrigMultiplyColor, not the last result, so darkening doesn't build up:
            // at brightness 0.5 a channel of 0.8 gives 0.4 every frame, not 0.2 on the second.
            if (defaultNodeMultiplyColor(node.LayerAttribute))
                node.MultiplyColor = nodeColor * node.OrigMultiplyColor;
            else
                specialNodeMultiplyColor(node, nodeColor);
        }
    }

    private void endStarColour(Vector2 bouncingCenter)
    {
        var bouncing = mFaceSvgCharacterActionBouncing;
        mFaceSvgCharacterStarEffect.StopStarTwinkleEffect();
        mFaceSvgCharacterStarEffect.StopStarTrailEffect(
            mShapeBase.mFaceBoundingSizeDefault.X,
            mCurrentCommonScale,
            bouncingCenter,
            bouncing.mBouncingPosPrev,
            mFaceSvgCharacterScreenRotate.FaceScaleByScreenAutoRotate,
            bouncing.mElapsedTime_Bouncing,
            bouncing.mCurrentBouncingSpeed
        );
        // The flag is what turns the mix off; sNoMix only replaces the last star colour.
        mIsFaceColorMix = 0;
        mFaceColor = sNoMix;
        tellStarColour(false, sNoMix);
    }
}
