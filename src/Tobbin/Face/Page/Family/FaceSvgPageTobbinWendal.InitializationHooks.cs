using System.Collections.Generic;
using Tobbin.Face.Model;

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

    protected internal override void initializeContinuousTap()
    {
        // TODO: the seven tap counters
    }

    protected internal override void initializePartBeard()
    {
        // TODO: the moustache part with the two moustache touch modes
    }
}
