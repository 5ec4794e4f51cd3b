namespace Tobbin.Face.CharacterPage;

/// <summary>
/// A pull held past the limit: the face shakes at once and then every few seconds, with a "that hurts" voice
/// each time; let go, the shake fades out quickly.
/// </summary>
public partial class FaceSvgPageCharacterBase
{
    protected float cPullOverLimitVoiceTime = 2f; // seconds
    protected float cPullOverLimitVoiceInterval = 5f;
    protected float cPullOverLimitShakeTime = 1f; // length of one shake
    protected float cPullOverLimitShakeWidth = 5f;
    protected float cPullOverLimitShakeTimes = 8f; // oscillations per shake
    protected float cPullOverLimitShakeFadeTime = 0.2f;
    protected float mElapsedTime_PullLevelOverLimit;
    protected float mElapsedTime_PullLevelOverLimitShake = 1000f;
    protected float mPullOverLimitShakeFade = 1f;

    /// <summary>The sideways shake of an over-limit pull, and its voice.</summary>
    protected void updateSpritePosAnimationPullLevelOverLimit(ref float x)
    {
        // TODO
    }

    /// <summary>The shake while a peeking face is held out.</summary>
    protected void updateSpritePosAnimationPullOutKeep(ref float x)
    {
        // TODO
    }

    /// <summary>Whether a pull shakes the face: only over the limit, awake, at the normal size, and untangled.</summary>
    protected virtual bool isEnableShakePullLevelOverLimit()
    {
        // TODO
        return false;
    }

    /// <summary>Whether an over-limit pull shows the tongue instead of shaking.</summary>
    protected virtual bool isEnableTongueForPullLevelOverLimit() => false;

    /// <summary>Whether the fingers hold the face in the way that shows the tongue.</summary>
    protected virtual bool isTouchForEnableTongue() => false;

    protected virtual void reserveVoicePlayingPullOverLimitReactionVoice()
    {
        // TODO
    }

    protected virtual bool isPlayingPulledVoice()
    {
        // TODO
        return false;
    }

    protected bool isPulledShaking() =>
        mElapsedTime_PullLevelOverLimitShake < cPullOverLimitShakeTime && mPullOverLimitShakeFade > 0f;
}
