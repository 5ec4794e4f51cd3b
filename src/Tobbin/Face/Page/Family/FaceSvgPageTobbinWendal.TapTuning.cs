using Tobbin.Face.Model;

namespace Tobbin.Face.CharacterPage;

// The family's tap counters and the small bounce of a tapped part.
public partial class FaceSvgPageTobbinWendal
{
    private TouchInfo? mTapBoundTouchInfo;

    /// <summary>How far a tapped part pops outward, world units.</summary>
    private float mTapBoundDiff = 30f;

    protected internal ContinuousTapModule? mContinuousTapBeard;
    private ContinuousTapModule? mContinuousTapEyes;
    protected internal ContinuousTapModule? mContinuousTapEar;
    private ContinuousTapModule? mContinuousTapEyebrow;
    protected internal ContinuousTapModule? mContinuousTapFace;
    private ContinuousTapModule? mContinuousTapMouth;

    // Chance that a finished series of taps starts its event.
    private float mContinuousTapBeardEventRatio = 1f;
    private float mContinuousTapEyesEventRatio = 1f;
    private float mContinuousTapEarEventRatio = 1f;
    private float mContinuousTapEyebrowEventRatio = 1f;
    private float mContinuousTapMouthEventRatio = 1f;
}
