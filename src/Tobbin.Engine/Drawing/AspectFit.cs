namespace Tobbin.Engine.Drawing;

/// <summary>Fitting a width-to-height ratio into a rectangle.</summary>
internal static class AspectFit
{
    /// <summary>The largest rectangle of that ratio inside <paramref name="outer"/>, centred.</summary>
    public static Rect Inside(Rect outer, float aspect)
    {
        if (aspect <= 0f || outer.Height <= 0f)
            return outer;
        float w = outer.Width;
        float h = w / aspect;
        if (h > outer.Height)
        {
            h = outer.Height;
            w = h * aspect;
        }
        return new Rect(outer.X + (outer.Width - w) * 0.5f, outer.Y + (outer.Height - h) * 0.5f, w, h);
    }
}
