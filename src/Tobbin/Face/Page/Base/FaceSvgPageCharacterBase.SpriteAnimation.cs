using System.Numerics;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The face sprite's own motions, run once a frame in a fixed order: it dips when the cap goes on, sways through
/// a yawn, jolts awake, sneezes, swings with the cap hand and the waving hand, is drawn towards a pipe, rises on a
/// big landscape screen, tilts with a wink and sways while whistling.
/// </summary>
public partial class FaceSvgPageCharacterBase
{
    protected float mElapsedTime_WearCapAnimation = 1000f; // seconds
    protected float mWearCapAnimationTimeMax = 0.25f;
    protected float mWearCapAnimationWidth = 50f;

    protected float mWhistleAnimScale; // 0..1, the sway's fade
    protected float mElapsedTime_WhistleAnim; // seconds
    protected float mWhistleAnimFaceAngle = 3f; // degrees
    protected float mWhistleAnimLength = 2f; // seconds a sway takes
    protected float mWhistleAnimFadeIn = 1f;
    protected float mWhistleAnimFadeOut = 1f;

    /// <summary>The dip of putting the cap on.</summary>
    protected void updateSpritePosAnimationCap(ref float y)
    {
        // TODO
    }

    protected void updateSpritePosAnimationYawn(ref float y)
    {
        // TODO
    }

    /// <summary>The jolt of waking with the snot bubble.</summary>
    protected void updateSpritePosAnimationWaking(ref float y)
    {
        // TODO
    }

    protected virtual void updateSpritePosAnimationSneeze()
    {
        // TODO
    }

    protected void updateSpritePosAnimationCapHand()
    {
        // TODO
    }

    protected void updateSpritePosAnimationWavingHand()
    {
        // TODO
    }

    /// <summary>The tug towards the pipe that inhales the face.</summary>
    protected void updateSpritePosAnimationDokanInhaling(ref float x, ref float y)
    {
        // TODO
    }

    /// <summary>The face's height on the screen, which rises with his size in landscape.</summary>
    protected virtual void updateSpritePosAnimationSpritePosOffset()
    {
        // TODO
    }

    protected void updateSpritePosAnimationWink()
    {
        // TODO
    }

    protected void updateSpritePosAnimationWhistle()
    {
        // TODO
    }

    /// <summary>Sets the sprite to an angle about a pivot the given distance below its centre.</summary>
    private static Vector2 pivotOffset(float angleDeg, float pivotDistance)
    {
        // TODO
        return Vector2.Zero;
    }
}
