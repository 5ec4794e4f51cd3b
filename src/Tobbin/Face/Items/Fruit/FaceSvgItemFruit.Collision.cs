using System.Numerics;

namespace Tobbin.Face.Items;

// Two apples that overlap push each other apart and bounce off one another.
public sealed partial class FaceSvgItemFruit
{
    private const float cBoundRatio = 0.8f; // share of the closing speed given back by a knock
    private const float cSameSpotDistance = 1e-5f; // closer than this, the apples have no direction between them

    /// <summary>
    /// This apple and <paramref name="other"/>, if they overlap, are set exactly two radii apart: about their
    /// midpoint, or away from a held one, which stays where the finger has it. Their speeds bounce off along the
    /// line between them, seen from the held apple or from their mean motion. An apple shoved by more than half a
    /// radius is squeezed out and vanishes.
    /// </summary>
    public void CalcCollision(FaceSvgItemFruit other)
    {
        const float r = mHitTestRadius;
        Vector2 p = GetPos();
        Vector2 q = other.GetPos();
        float distance = Vector2.Distance(p, q);
        if (distance >= 2f * r)
            return;
        Vector2 normal = distance > cSameSpotDistance ? (q - p) / distance : Vector2.Zero;

        Vector2 centre;
        Vector2 reference;
        if (mIsTouch == other.mIsTouch)
        {
            centre = (p + q) * 0.5f;
            reference = (mSpeedVector + other.mSpeedVector) * 0.5f;
        }
        else if (mIsTouch)
        {
            centre = p + normal * r;
            reference = mSpeedVector;
        }
        else
        {
            centre = q - normal * r;
            reference = other.mSpeedVector;
        }

        pushTo(centre - normal * r, p);
        other.pushTo(centre + normal * r, q);
        bounceOff(reference, normal);
        other.bounceOff(reference, normal);
    }

    private void pushTo(Vector2 position, Vector2 from)
    {
        if (Vector2.Distance(position, from) > mHitTestRadius * 0.5f)
            mIsRequestedVanish = true;
        SetPos(position);
    }

    private void bounceOff(Vector2 reference, Vector2 normal)
    {
        Vector2 u = mSpeedVector - reference;
        mSpeedVector = reference + u - normal * ((cBoundRatio + 1f) * Vector2.Dot(u, normal));
        mIsFalling = true;
        mIsBounced = false;
        mElapsedTime_NoFocus = 0f;
    }
}
