namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The gestures that change the face's size: pushing a big face in past its limits squashes it back to normal;
/// stretching a small face past its spans (or pulling his nose far enough) grows it back. Each warns with a
/// vibration before it starts.
/// </summary>
public partial class FaceSvgPageCharacterBase
{
    private const float cInwardAngleMax = 90f; // degrees between the pull and the way to the centre
    private const float cInwardDegenerate = 1e-15f;
    private const float cSquashOmenAmplitude = 1f;
    private const float cExpandOmenAmplitude = 0.5f;

    protected float mSquashOmenTime = 0.3f; // seconds
    protected float mSquashStartTime = 0.5f;
    protected float mElapsedTime_Squash;

    // Each omen time comes before its start time: the expand check picks a pair by how it is stretched.
    protected float mExpandOmenTime = 0.3f; // seconds
    protected float mExpandStartTime = 0.5f;
    protected float mExpandOmenTimeSingleTouch = 0.5f;
    protected float mExpandStartTimeSingleTouch = 0.8f;
    protected float mExpandOmenTimeSingleTouchNose = 2f;
    protected float mExpandStartTimeSingleTouchNose = 0.01f;
    protected float mElapsedTime_Expand;

    /// <summary>
    /// Once a frame after the touch loop: measures squash and stretch and raises the size-change requests (only
    /// ever to true). <paramref name="num_faceSwipe"/> counts the face fingers that swiped this frame.
    /// </summary>
    protected void calcSquashExpand(
        int num_faceSwipe,
        ref bool isStartCommonScalingDown,
        ref bool isStartCommonScalingUp
    )
    {
        // TODO
    }

    /// <summary>At the end of the input driver, when either request is raised.</summary>
    protected void startCommonScaling(bool isStartCommonScalingDown, bool isStartCommonScalingUp)
    {
        // TODO
    }

    // Soft squash limits: nothing in the toy asks for them.
    protected virtual float getSoftSquashLimitRateX() => 0f;

    protected virtual float getSoftSquashLimitRateY() => 0f;

    protected virtual float getSoftSquashLimitRateXY() => 0f;

    /// <summary>How far a small face's spans may stretch, as ratios of their rest: 0 here; the family answers.</summary>
    protected virtual float getExpandLimitRateX() => 0f;

    protected virtual float getExpandLimitRateY() => 0f;

    protected virtual float getExpandLimitRateXY() => 0f;

    /// <summary>An extra offset on the face size.</summary>
    protected virtual float getSpecialScaleAnimationVal() => 0f;
}
