using System;
using System.Numerics;
using Tobbin.Face.Model;

namespace Tobbin.Face.Items;

/// <summary>
/// How the things the face wears move once they are off it: they fall with a top speed, and they fly back to their
/// place on the face with a little swell on the way. Speeds are in units per 1/60 s, times the rotation scale.
/// </summary>
internal static class WornItemMotion
{
    public const float cFrame = 0.016666668f;
    public const float cGravity = -0.5f;
    public const float cMaxSpeed = 20f;
    public const float cFlightTime = 0.5f; // seconds from the hand to the face
    public const float cFlightSwell = 0.5f; // the extra scale half-way through the flight

    /// <summary>One step of falling: gravity until the top speed, the sideways speed unchanged.</summary>
    /// <param name="c">The step's length in 1/60 s frames.</param>
    /// <param name="s">The screen-rotation scale.</param>
    public static Vector2 Fall(Vector2 velocity, float c, float s)
    {
        float vmax = cMaxSpeed * s;
        if (velocity.Y > -vmax)
            velocity.Y = MathF.Max(velocity.Y + c * cGravity * s, -vmax);
        return velocity;
    }

    /// <summary>The place and scale <paramref name="elapsed"/> seconds into the flight back to the face.</summary>
    public static (Vector2 Position, float Scale) Flight(
        float elapsed,
        Vector2 startPos,
        float startScale,
        Vector2 target,
        float faceScale
    )
    {
        float e = FaceUtil.EaseInOut(Math.Clamp(elapsed / cFlightTime, 0f, 1f));
        Vector2 position = startPos + (target - startPos) * e;
        float scale = (1f - e) * startScale + e * faceScale + MathF.Sin(MathF.PI * e) * cFlightSwell;
        return (position, scale);
    }

    /// <summary>Whether a worn thing is already at the face's size, so that putting it on needs no flight.</summary>
    public static bool IsFaceSize(float scale, float faceScale)
    {
        float tolerance = MathF.Max(1e-6f * MathF.Max(MathF.Abs(scale), MathF.Abs(faceScale)), 8f * float.Epsilon);
        return MathF.Abs(scale - faceScale) < tolerance;
    }
}
