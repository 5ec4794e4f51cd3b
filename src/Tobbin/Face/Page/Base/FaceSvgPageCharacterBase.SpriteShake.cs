namespace Tobbin.Face.CharacterPage;

/// <summary>The breathing of a sleeping face, the tremble of a charging bounce and the shake of a bounce's release.</summary>
public partial class FaceSvgPageCharacterBase
{
    protected float mCurrentSleepingBreathOffsetY;
    protected float mSleepMinFaceOffsetY = -10f; // depth of a breath
    protected float mSleepMinFaceOffsetYClock = -30f; // the same with the clock on the face
    protected float mSleepingBreathAnimSigmoidFactor = 2f;

    protected float cChargeShakeWidth = 10f;
    protected float cChargeShakeTimesPerSec = 8f;
    protected float cBouncingReleaseShakeDuration = 1f; // seconds
    protected float cBouncingReleaseShakeWidth = 10f;
    protected float cBouncingReleaseShakeTimesPerSec = 8f;

    /// <summary>Adds the breath of a tired sleep; otherwise eases the last breath out.</summary>
    protected void updateSpritePosAnimationSleepingBreath(ref float y)
    {
        // TODO
    }

    protected void updateSpritePosAnimationChargeShake(ref float x)
    {
        // TODO
        updateSpritePosAnimationChargeShakeSpecial(ref x);
    }

    /// <summary>A character's own charge tremble, after the shared one.</summary>
    protected virtual void updateSpritePosAnimationChargeShakeSpecial(ref float x) { }

    /// <summary>One tremble: swells and dies over the duration; nothing until the time is positive.</summary>
    protected void updateSpritePosAnimationChargeShakeImpl(ref float x, float time, float duration)
    {
        // TODO
    }

    /// <summary>Adds the shake of a face let go from a held bounce.</summary>
    protected void updateSpritePosAnimationBouncing(ref float x)
    {
        // TODO
    }
}
