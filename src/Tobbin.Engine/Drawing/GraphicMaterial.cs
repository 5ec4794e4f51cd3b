using System;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// The tint parameters of one graphic, by the names the toy's materials use. "_MixColor" with "_IsMix" and "_Star"
/// with "_IsStar" each mix a colour into everything the graphic draws: the colour's alpha is how much (0 none, 1 all),
/// and the graphic's own alpha stays as it is.
/// </summary>
public sealed class GraphicMaterial
{
    public const string MixColorProperty = "_MixColor";
    public const string IsMixProperty = "_IsMix";
    public const string StarProperty = "_Star";
    public const string IsStarProperty = "_IsStar";

    public Color MixColor { get; set; } = new(0, 0, 0, 1);

    public bool IsMix { get; set; }

    public Color Star { get; set; } = Color.White;

    public bool IsStar { get; set; }

    /// <summary>Sets a colour property by name; a name this material does not have is an error.</summary>
    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case MixColorProperty:
                MixColor = value;
                break;
            case StarProperty:
                Star = value;
                break;
            default:
                throw new ArgumentException($"the material has no colour property '{property}'", nameof(property));
        }
    }

    /// <summary>Sets an integer property by name (non-zero switches the mix on).</summary>
    public void SetInt(string property, int value)
    {
        switch (property)
        {
            case IsMixProperty:
                IsMix = value != 0;
                break;
            case IsStarProperty:
                IsStar = value != 0;
                break;
            default:
                throw new ArgumentException($"the material has no integer property '{property}'", nameof(property));
        }
    }

    /// <summary>
    /// Fills a 4x5 colour matrix (row-major, translation in 0..1) that multiplies by <paramref name="multiply"/>, then
    /// mixes in the active mix colours, then scales alpha by <paramref name="alpha"/>. Returns false when it is the
    /// identity, so the caller can draw without a filter.
    /// </summary>
    internal bool BuildColorMatrix(Color multiply, float alpha, Span<float> m)
    {
        // rgb' = rgb * k + offset, with k and offset folded from the two mixes in order.
        float mix = IsMix ? Math.Clamp(MixColor.A, 0f, 1f) : 0f;
        float star = IsStar ? Math.Clamp(Star.A, 0f, 1f) : 0f;
        float keep = (1f - mix) * (1f - star);
        m.Clear();
        m[0] = multiply.R * keep;
        m[6] = multiply.G * keep;
        m[12] = multiply.B * keep;
        m[18] = multiply.A * alpha;
        m[4] = MixColor.R * mix * (1f - star) + Star.R * star;
        m[9] = MixColor.G * mix * (1f - star) + Star.G * star;
        m[14] = MixColor.B * mix * (1f - star) + Star.B * star;
        return !(m[0] == 1f && m[6] == 1f && m[12] == 1f && m[18] == 1f && m[4] == 0f && m[9] == 0f && m[14] == 0f);
    }
}
