using System;
using System.Collections.Generic;

namespace Tobbin.Engine.Drawing;

/// <summary>
/// A set of drawing layers. Layers are the names nodes carry (<see cref="Scene.Node.Layer"/>); each name gets one of
/// 32 bits the first time it is asked for, so masks combine with plain bit operations.
/// </summary>
public readonly record struct LayerMask(uint Bits)
{
    private const int cMaxLayers = 32;
    private static readonly Dictionary<string, int> sBits = new();
    private static readonly object sLock = new();

    public static readonly LayerMask Everything = new(uint.MaxValue);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>The mask of the named layers.</summary>
    public static LayerMask Of(params string[] layers)
    {
        uint bits = 0;
        foreach (var name in layers)
            bits |= BitOf(name);
        return new LayerMask(bits);
    }

    public bool Contains(string layer) => (Bits & BitOf(layer)) != 0;

    public LayerMask Without(LayerMask other) => new(Bits & ~other.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    private static uint BitOf(string layer)
    {
        lock (sLock)
        {
            if (!sBits.TryGetValue(layer, out int bit))
            {
                if (sBits.Count == cMaxLayers)
                    throw new InvalidOperationException(
                        $"layer '{layer}' is one more than the {cMaxLayers} there can be"
                    );
                bit = sBits.Count;
                sBits.Add(layer, bit);
            }
            return 1u << bit;
        }
    }
}
