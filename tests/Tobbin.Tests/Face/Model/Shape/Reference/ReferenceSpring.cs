using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.Model.Shape.Reference;

/// <summary>
/// THE REFERENCE: a point's spring step as it was before the frame's steps were counted once for all points, kept
/// word for word so that the shape's step can be held against it. Do not tune it.
/// </summary>
internal static class ReferenceSpring
{
    private const float cFullStep = 0.016666668f;
    private const float cStepsPerSecond = 60f;

    public static void moveNodeToPosInit(FaceSvgPointFace point, float k, float d, float dt)
    {
        while (dt > cFullStep)
        {
            moveNodeToPosInitByDeltaTime(point, cFullStep, k, d, true);
            dt -= cFullStep;
        }
        moveNodeToPosInitByDeltaTime(point, dt, k, d, false);
    }

    private static void moveNodeToPosInitByDeltaTime(FaceSvgPointFace point, float h, float k, float d, bool isFullStep)
    {
        if (!isFullStep)
            d = (d - 1f) * h * cStepsPerSecond + 1f;
        point.mSpringVel = (point.mSpringVel + (point.mPosTarget - point.mPos) * k * h) * d;
        point.mPos += point.mSpringVel * h;
    }
}
