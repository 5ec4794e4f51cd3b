using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sound;

namespace Tobbin.Face.CharacterPage;

// The cap and the glasses the face wears: a finger that tugs the cap long enough, or grabs it five times in a row,
// takes it off into a loose cap; a finger that pulls the glasses takes them off. Events put things back or tidy up.
public partial class FaceSvgPageCharacterBase
{
    internal bool mIsCapWearing = true;

    // Seconds the cap has been pulled upward by exactly one finger; after the shake start it shakes.
    internal float mElapsedTime_PullCap;
    internal float mCapShakeStartTime = 0.5f;
    internal float mCapShakeStartTimePeekabooMoveInCap;
    internal bool mIsEnableCapShake;

    // Shake amplitude (world units at scale 1) and frequency (cycles per second).
    internal float mCapShakeWidth = 5f;
    internal float mCapShakeCycle = 7f;

    // Grabbing the cap again within the interval (seconds) counts as swinging it; the count that takes it off.
    internal float mSwingCapInputInterval = 1f;
    internal int mSwingCapCount;
    internal int mSwingCapCountMax = 5;
    internal float mElapsedTime_AfterSwingCapInput = 1000f;
    internal bool mIsPullCapOverlapLastFrame;

    // A star out of the cap starts at this share of the face's scale; the weights of star, squid and nothing.
    internal float mItemInCapScale = 0.5f;
    internal int[] mItemInCapRatioInfo = { 3, 3, 14 };

    internal bool mIsGlassesWearing;

    // After the glasses come off they may not be put on again for this long (seconds), counted by the timer.
    internal float mGlassesReturnSuppressionTimeForTapGlasses = 0.8f;
    internal float mAllowGlassesWearingTimer;

    /// <summary>The cap tug step, once a frame from the input step.</summary>
    internal void updatePullCap(
        bool isPullCap,
        bool isPullUpCap,
        int touchCapCount,
        FaceSvgDefine.PullLevel pullLevel,
        int pullCapTouchId
    )
    {
        // TODO
    }

    /// <summary>The glasses pull step, once a frame from the input step.</summary>
    internal void updatePullGlasses(bool isPullGlasses, int pullGlassesTouchId)
    {
        // TODO
    }

    /// <summary>Takes the worn glasses off into a loose glasses item.</summary>
    internal void releaseGlasses(Vector2 createPos, Vector2 velocity, float lockTime, bool isFocus)
    {
        // TODO
    }

    /// <summary>Every finger that holds the loose cap or the loose glasses lets go.</summary>
    internal void releaseWearingItem()
    {
        // TODO
    }

    /// <summary>Back to the plain face: cap on, no glasses, nothing loose.</summary>
    internal void cleanUpAllWearingConditions()
    {
        // TODO
    }

    /// <summary>Loose glasses vanish in a puff of smoke.</summary>
    internal void vanishEyeglasses()
    {
        // TODO
    }

    internal void DebugStartEventGlasses()
    {
        // TODO
    }
}
