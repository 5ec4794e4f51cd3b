using System.Numerics;

namespace Tobbin.Face.Model;

// The spring is integrated in fixed steps of 1/60 s, so a face behaves alike at any frame rate.
public abstract partial class FaceSvgShapeCharacterBase
{
    /// <summary>Seconds: the 32-bit float nearest 1/60.</summary>
    private const float cFullStep = 0.016666668f;

    private const float cStepsPerSecond = 60f;
    private const float cTurnedBackDot = -0.9f;

    /// <summary>
    /// Steps a point toward its target: whole 1/60 s steps while more than one remains, then the rest. With
    /// <paramref name="noSpring"/> the point snaps onto its target and stops.
    /// </summary>
    /// <param name="k">Spring constant, per second squared.</param>
    /// <param name="d">Damping: the factor the velocity keeps per 1/60 s.</param>
    public static void moveNodeToPosInitImpl(FaceSvgPointFace point, float k, float d, float dt, bool noSpring)
    {
        if (noSpring)
        {
            moveNodeToPosInitForce(point);
            return;
        }
        moveNodeToPosInit(point, k, d, dt);
    }

    public static void moveNodeToPosInit(FaceSvgPointFace point, float k, float d, float dt)
    {
        var steps = new SpringSteps(dt);
        steps.Move(point, k, d, steps.RestDamping(d));
    }

    /// <summary>One step of <paramref name="h"/> seconds with the damping <paramref name="d"/>.</summary>
    private static void moveNodeToPosInitByDeltaTime(FaceSvgPointFace point, float h, float k, float d)
    {
        point.mSpringVel = (point.mSpringVel + (point.mPosTarget - point.mPos) * k * h) * d;
        point.mPos += point.mSpringVel * h;
    }

    /// <summary>
    /// A frame's spring steps, counted once for all its points: whole 1/60 s steps while more than one remains, then
    /// the rest, whose damping is scaled to its length.
    /// </summary>
    public readonly struct SpringSteps
    {
        private readonly int mWholeSteps;
        private readonly float mRest;

        public SpringSteps(float dt)
        {
            while (dt > cFullStep)
            {
                mWholeSteps++;
                dt -= cFullStep;
            }
            mRest = dt;
        }

        /// <summary>The damping of the last, shorter step for a spring of damping <paramref name="d"/>.</summary>
        public float RestDamping(float d) => (d - 1f) * mRest * cStepsPerSecond + 1f;

        public void Move(FaceSvgPointFace point, float k, float d, float restDamping)
        {
            for (int i = 0; i < mWholeSteps; i++)
                moveNodeToPosInitByDeltaTime(point, cFullStep, k, d);
            moveNodeToPosInitByDeltaTime(point, mRest, k, restDamping);
        }
    }

    private static void moveNodeToPosInitForce(FaceSvgPointFace point)
    {
        point.mSpringVel = Vector2.Zero;
        point.mPos = point.mPosTarget;
    }

    /// <summary>Whether the velocity has turned against <paramref name="previousVelocity"/>; also the distance left, squared.</summary>
    public static bool CheckSpringVel(FaceSvgPointFace point, Vector2 previousVelocity, out float distanceSq)
    {
        distanceSq = Vector2.DistanceSquared(point.mPos, point.mPosTarget);
        return Vector2.Dot(previousVelocity, point.mSpringVel) < cTurnedBackDot;
    }
}
