using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// The family's tap counters and the small bounce of a tapped part.
public partial class FaceSvgPageTobbinWendal
{
    protected internal TouchInfo? mTapBoundTouchInfo;

    /// <summary>How far a tapped part pops outward, world units.</summary>
    protected internal float mTapBoundDiff = 30f;

    protected internal ContinuousTapModule? mContinuousTapBeard;
    protected internal ContinuousTapModule? mContinuousTapEyes;
    protected internal ContinuousTapModule? mContinuousTapEar;
    protected internal ContinuousTapModule? mContinuousTapEyebrow;
    protected internal ContinuousTapModule? mContinuousTapFace;
    protected internal ContinuousTapModule? mContinuousTapMouth;

    // Chance that a finished series of taps starts its event.
    protected internal float mContinuousTapBeardEventRatio = 1f;
    protected internal float mContinuousTapEyesEventRatio = 1f;
    protected internal float mContinuousTapEarEventRatio = 1f;
    protected internal float mContinuousTapEyebrowEventRatio = 1f;
    protected internal float mContinuousTapMouthEventRatio = 1f;
}
