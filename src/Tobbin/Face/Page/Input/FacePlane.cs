using System.Numerics;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.CharacterPage;

/// <summary>Where a screen point lands on a plane of constant depth, seen through the page's camera.</summary>
public static class FacePlane
{
    // The 2D camera looks along +z and stands in front of everything it draws: we put its eye this far before
    // depth 0, so the face's plane at depth 0 (or anywhere behind it) is always hit.
    private const float cEyeDepth = -10f;
    private static readonly Vector3 cForward = Vector3.UnitZ;
    private const float cParallelTolerance = 1e-6f;

    /// <summary>The ray from the camera's eye through a screen point (pixels, origin bottom-left).</summary>
    private static (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Camera camera, Vector2 screen)
    {
        Vector2 world = camera.ScreenToWorld(screen);
        return (new Vector3(world, cEyeDepth), cForward);
    }

    /// <summary>The camera's world point for a screen point, at depth 0.</summary>
    public static Vector3 ScreenToWorldPoint(Camera camera, Vector2 screen) => new(camera.ScreenToWorld(screen), 0f);

    /// <summary>
    /// The x and y where the ray through the screen point meets the plane z = <paramref name="planeZ"/>, whose
    /// normal faces the camera. A ray along the plane or a plane behind the eye gives false and (0, 0).
    /// </summary>
    public static bool TryScreenToPoint(Camera camera, Vector2 screen, float planeZ, out Vector2 point)
    {
        var (origin, direction) = ScreenPointToRay(camera, screen);
        return TryIntersect(origin, direction, planeZ, out point);
    }

    /// <summary>The ray-plane meeting behind <see cref="TryScreenToPoint"/>, for any ray.</summary>
    private static bool TryIntersect(Vector3 origin, Vector3 direction, float planeZ, out Vector2 point)
    {
        Vector3 normal = -cForward;
        float along = Vector3.Dot(direction, normal);
        float distance = along is > -cParallelTolerance and < cParallelTolerance
            ? 0f
            : (planeZ - origin.Z) * normal.Z / along;
        if (distance <= 0f)
        {
            point = Vector2.Zero;
            return false;
        }
        Vector3 hit = origin + direction * distance;
        point = new Vector2(hit.X, hit.Y);
        return true;
    }
}
