using System;
using System.Collections.Generic;

namespace Tobbin.Face.Model;

public static partial class FaceSvgDefine
{
    private static readonly Dictionary<string, LayerAttribute> sLayerByNodeId = buildLayerByNodeId();

    /// <summary>
    /// The layer a drawing node names by its ID: the one whose name is "c" followed by the ID, compared exactly
    /// (letter case included). <see cref="LayerAttribute.cNum"/> is no layer, so "Num" names none.
    /// </summary>
    public static bool TryGetLayerAttribute(string nodeId, out LayerAttribute layer) =>
        sLayerByNodeId.TryGetValue(nodeId, out layer);

    /// <summary>The node ID that names <paramref name="layer"/>: its name without the leading "c".</summary>
    public static string NodeIdOf(LayerAttribute layer) => layer.ToString()[1..];

    private static Dictionary<string, LayerAttribute> buildLayerByNodeId()
    {
        var map = new Dictionary<string, LayerAttribute>(StringComparer.Ordinal);
        foreach (var layer in Enum.GetValues<LayerAttribute>())
            if (layer != LayerAttribute.cNum)
                map.Add(NodeIdOf(layer), layer);
        return map;
    }
}
