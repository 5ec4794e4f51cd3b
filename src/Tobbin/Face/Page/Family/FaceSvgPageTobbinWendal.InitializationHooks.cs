using System.Collections.Generic;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The family's steps of the base initialisation.
public partial class FaceSvgPageTobbinWendal
{
    /// <summary>Extra face hit polygons: the tight left and right moustache.</summary>
    protected internal List<PolygonHitTest> mAdditionalPolygonHitTestTargets = new();

    protected internal override void initializeAdditionalPolygonHitTestTargets()
    {
        mAdditionalPolygonHitTestTargets = new List<PolygonHitTest>();
        if (Shape == null)
            return;
        mAdditionalPolygonHitTestTargets.Add(Shape.GetFaceColliderBeardTightL());
        mAdditionalPolygonHitTestTargets.Add(Shape.GetFaceColliderBeardTightR());
    }

    protected internal override void initializePullFaceModule()
    {
        if (mPullFaceModule != null && mShapeBase != null)
            mPullFaceModule.Initialize(mShapeBase, cPartsParamArray);
    }

    // Taps in a series: three within a second each for a part, five for the cap.
    private const int cPartTapCount = 3;
    private const int cCapTapCount = 5;
    private const float cTapInterval = 1f; // seconds

    // Each part's modes come from the character's own touch-mode hooks.
    protected internal override void initializeContinuousTap()
    {
        mContinuousTapBeard = partTaps(touchModeBeardLeft, touchModeBeardMiddle, touchModeBeardRight);
        mContinuousTapEyes = partTaps(touchModeEyes);
        mContinuousTapEar = partTaps(touchModeEarLeft, touchModeEarRight);
        mContinuousTapEyebrow = partTaps(touchModeEyebrowLeft, touchModeEyebrowRight);
        mContinuousTapFace = partTaps();
        mContinuousTapCap = new ContinuousTapModule(cCapTapCount, cTapInterval, [touchModeCap]);
        mContinuousTapMouth = partTaps(touchModeMouthLeft, touchModeMouthRight);
    }

    private static ContinuousTapModule partTaps(params TouchMode[] modes) => new(cPartTapCount, cTapInterval, modes);

    protected internal override void initializePartBeard() =>
        mFaceSvgCharacterPartBeard.Initialize(touchModeBeardLeft, touchModeBeardRight);
}
