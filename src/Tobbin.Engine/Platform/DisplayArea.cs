using System;

namespace Tobbin.Engine.Platform;

/// <summary>The part of a window that shows the scene: the window itself, cut down to an aspect range with bars.</summary>
public static class DisplayArea
{
    /// <summary>Narrowest width over height the toy fills; a squarer window gets bars above and below.</summary>
    public const float MinAspect = 4f / 3f;

    /// <summary>Widest width over height the toy fills; a wider window gets bars left and right.</summary>
    public const float MaxAspect = 7f / 3f;

    /// <summary>The centred area within a <paramref name="width"/> x <paramref name="height"/> pixel screen, y up.</summary>
    public static Rect Fit(int width, int height, float minAspect = MinAspect, float maxAspect = MaxAspect)
    {
        float w = Math.Max(1, width);
        float h = Math.Max(1, height);
        float aspect = w / h;
        float areaW = w;
        float areaH = h;
        if (aspect > maxAspect)
            areaW = maxAspect * h;
        else if (aspect < minAspect)
            areaH = w / minAspect;
        return new Rect((w - areaW) * 0.5f, (h - areaH) * 0.5f, areaW, areaH);
    }
}
