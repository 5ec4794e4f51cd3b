using Tobbin.Engine;

namespace Tobbin.Face.Events;

/// <summary>The colour test the effects share: four channels closer than this count as the same colour.</summary>
internal static class EffectColor
{
    private const float cSameSqr = 9.9999994e-11f;

    public static bool IsSame(Color a, Color b)
    {
        float r = a.R - b.R,
            g = a.G - b.G,
            bl = a.B - b.B,
            al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al < cSameSqr;
    }
}
