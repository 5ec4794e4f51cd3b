/*
 * Checks a baked face mesh against fixed tables of layer names and returns the problems as text,
 * without changing the mesh or throwing for a broken rule. Check first indexes the node tree by
 * layer name, and the later checks look layers up in that index. They cover forbidden and missing
 * layers, the shape and outline of each required layer, the fill pictures of the textured layers
 * and the match in size between the eyes. HasOutlines is also used by the bake itself, so the
 * outline rules here must agree with what it lets the bake produce.
 */
using System;
using System.Collections.Generic;
using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Bake.Face;

/// <summary>
/// What the face logic needs of the drawing, checked before a mesh is written, each problem naming its layer:
/// the layers it looks up, the ones no rule ever shows, one full outline where hit tests read it, and enough fill
/// pictures on the sliding-texture layers.
/// </summary>
internal static class FaceContract
{
    private const int cMinOutlinePoints = 17; // more than twice the outline expansion's default neighbour distance

    /// <summary>
    /// Each name here must be one that TryGetLayerAttribute knows, since collectLayers indexes no
    /// others; an unknown name would be reported missing even when drawn. A layer listed here also
    /// has to pass checkLayer, so its child 0 must be a shape.
    /// </summary>
    private static readonly string[] sRequired =
    {
        "Cap_Back00",
        "EarR_Normal00",
        "EarL_Normal00",
        "Face00",
        "Face00Dummy",
        "Hair01",
        "Hair00",
        "EyeR_EyeLayer",
        "EyeL_EyeLayer",
        "EyeR_EyelidLayer",
        "EyeL_EyelidLayer",
        "EyeR_CoverLayer",
        "EyeL_CoverLayer",
        "KumaR00",
        "KumaL00",
        "Tongue_TongueLayer",
        "Mouth_Normal00",
        "Mouth_Normal01",
        "Mouth_Laugh00",
        "Mouth_Laugh01",
        "Mouth_Laugh02",
        "Mouth_Laugh03",
        "Mouth_Grin00",
        "Mouth_Grin01",
        "Mouth_Sad00",
        "Mouth_Fear00",
        "Mouth_Wave00",
        "Mouth_Surprise00",
        "Mouth_Surprise01",
        "Mouth_Surprise02",
        "Mouth_Surprise03",
        "Mouth_Surprise04",
        "Mouth_Surprise05",
        "Mouth_a00",
        "Mouth_i00",
        "Mouth_i01",
        "Mouth_u00",
        "Mouth_e00",
        "Mouth_o00",
        "Cap_Front00",
        "CapDummy",
        "EyebrowR_Normal00",
        "EyebrowL_Normal00",
        "EyebrowR_Normal01",
        "EyebrowL_Normal01",
        "EyebrowR_Sad00",
        "EyebrowL_Sad00",
        "EyebrowR_Angry00",
        "EyebrowL_Angry00",
        "EyebrowR_Straight00",
        "EyebrowL_Straight00",
        "EyebrowR_Dubious00",
        "EyebrowL_Dubious00",
        "EyebrowR_Dubious01",
        "EyebrowL_Dubious01",
        "Glass_Normal00",
        "Beard_StrangeR01",
        "Beard_StrangeL01",
        "Beard_StrangeR00",
        "Beard_StrangeL00",
        "Beard_NormalR00",
        "Beard_NormalL00",
        "NoseNormal00",
        "SnotBubble_Normal00",
    };

    // No rule ever hides these, so drawn they would always show; the vector eyes would not follow pulls.
    private static readonly string[] sForbidden =
    {
        "Mouth_o01",
        "Mouth_Angry00",
        "Mouth_Sleep00",
        "Mouth_Sleep01",
        "Mouth_Grin02",
        "Mouth_Grin03",
        "EyebrowR_Sad01",
        "EyebrowL_Sad01",
        "EyebrowR_Surprise00",
        "EyebrowL_Surprise00",
        "GlassL_Normal00",
        "GlassR_Normal00",
        "Cap_Normal00",
        "BeardNormal00",
        "EyeR_Normal00",
        "EyeL_Normal00",
        "EyeBallR_Color00",
        "EyeBallL_Color00",
        "EyeBallR_color",
        "EyeBallL_color",
        "EyelidR_Open75",
        "EyelidL_Open75",
        "EyelidR_Open50",
        "EyelidL_Open50",
        "EyelidR_Open25",
        "EyelidL_Open25",
        "EyelidR_Normal00",
        "EyelidL_Normal00",
        "EyelidR_Large00",
        "EyelidL_Large00",
        "EyelidR_Large01",
        "EyelidL_Large01",
        "EyelidR_Large01_Open50",
        "EyelidL_Large01_Open50",
        "EyeR_Empty00",
        "EyeL_Empty00",
    };

    // The fill pictures each sliding-texture layer switches between.
    private static readonly (string Layer, int Fills)[] sTextured =
    {
        ("EyeR_EyeLayer", 6),
        ("EyeL_EyeLayer", 6),
        ("EyeR_EyelidLayer", 2),
        ("EyeL_EyelidLayer", 2),
        ("EyeR_CoverLayer", 7),
        ("EyeL_CoverLayer", 7),
        ("Tongue_TongueLayer", 1),
    };

    // Here the last child, not the first, gives the layer's hit outline.
    private static readonly HashSet<string> sLastChildOutlined = new(StringComparer.Ordinal)
    {
        "Beard_StrangeR01",
        "Beard_StrangeL01",
        "Beard_StrangeR00",
        "Beard_StrangeL00",
        "Beard_NormalR00",
        "Beard_NormalL00",
        "CapDummy",
    };

    // The glasses' hit box comes from the last child whose ID ends in "0"; an unnamed child is never taken.
    private const string cGlasses = "Glass_Normal00";

    /// <summary>The layers the face logic looks up, each of which the drawing must have.</summary>
    internal static IReadOnlyList<string> RequiredLayers => sRequired;

    /// <summary>The sliding-texture layers, each with the number of fill pictures it switches between.</summary>
    internal static IReadOnlyList<(string Layer, int Fills)> TexturedLayers => sTextured;

    /// <summary>Whether the bake gives a layer's shapes outline loops: the tongue has none, or it would widen the face's.</summary>
    public static bool HasOutlines(LayerAttribute layer) => layer != LayerAttribute.cTongue_TongueLayer;

    /// <summary>Every way the drawing breaks the contract; empty when it keeps it.</summary>
    public static List<string> Check(FaceSvgImageFile file)
    {
        // Problems are gathered instead of stopping at the first, so one bake shows everything
        // that has to be redrawn.
        var problems = new List<string>();
        var layers = new Dictionary<string, FaceSvgImageFile.Node>(StringComparer.Ordinal);
        // This has to run first, as all later checks read the index it fills.
        collectLayers(file.RootNode, layers, problems);
        foreach (var id in sForbidden)
            if (layers.ContainsKey(id))
                problems.Add($"{id}: no rule ever hides this layer (or it would not follow pulls); leave it out");
        foreach (var id in sRequired)
        {
            if (!layers.TryGetValue(id, out var layer))
            {
                problems.Add($"{id}: the layer is missing");
                continue;
            }
            checkLayer(id, layer, problems);
        }
        // A textured layer that is absent is passed over here, because the tables above also list
        // it as required and the loop before has already reported it.
        foreach (var (id, fills) in sTextured)
            if (layers.TryGetValue(id, out var layer))
                checkTextured(id, layer, fills, problems);
        checkEyesAlike(layers, problems);
        return problems;
    }

    /// <summary>
    /// Walks the tree depth first, a parent before its children. When a name occurs twice, the
    /// first node in that order stays in the index and is the one the later checks examine; the
    /// second is only reported. Nodes whose name is no layer are skipped, but their children are
    /// still searched.
    /// </summary>
    private static void collectLayers(
        FaceSvgImageFile.Node node,
        Dictionary<string, FaceSvgImageFile.Node> layers,
        List<string> problems
    )
    {
        if (TryGetLayerAttribute(node.Name, out _) && !layers.TryAdd(node.Name, node))
            problems.Add($"{node.Name}: two nodes name this layer; look-ups would find only the first");
        foreach (var child in node.Children)
            collectLayers(child, layers, problems);
    }

    private static void checkLayer(string id, FaceSvgImageFile.Node layer, List<string> problems)
    {
        // Geometry on the layer itself is reported without returning, since its children can still
        // be checked. Without a shape as child 0 there is nothing to measure, so that case ends
        // the check.
        if (layer.Geometries.Length > 0)
            problems.Add($"{id}: a layer is a group; draw its shapes as its children");
        if (layer.Children.Count == 0 || layer.Children[0].Geometries.Length == 0)
        {
            problems.Add($"{id}: child 0 must be a shape, the layer's full silhouette");
            return;
        }
        // The bake gives the tongue no outline loops, as HasOutlines says, so checkOutline would
        // count 0 and refuse every tongue.
        if (id == "Tongue_TongueLayer")
            return;
        checkOutline(id, "child 0", layer.Children[0], problems);
        // In a layer with a single child the last child is also child 0, so a bad outline there is
        // reported twice, once under each description.
        if (sLastChildOutlined.Contains(id))
            checkOutline(id, "the last child", layer.Children[^1], problems);
        if (id == cGlasses)
        {
            // An empty name does not end in 0, so unnamed children drop out here. The last match
            // wins: with children A0, B0 and C1, B0 is checked.
            var box = layer.Children.FindLast(c => c.Name.EndsWith('0'));
            if (box == null)
                problems.Add($"{id}: no child's ID ends in 0, so the glasses have no hit box");
            else
                checkOutline(id, $"child '{box.Name}'", box, problems);
        }
    }

    /// <summary>
    /// Counts only the loops of the node's own geometries. The stroke of a filled shape is baked
    /// into a child node, so its loops do not add to the count.
    /// </summary>
    private static void checkOutline(string id, string which, FaceSvgImageFile.Node node, List<string> problems)
    {
        int loops = 0;
        // The starting value never reaches a message: with no loops the first branch below reports
        // the count, and with exactly one loop this holds that loop's length. An outline of 16
        // points is refused and one of 17 passes.
        int shortest = int.MaxValue;
        foreach (var geometry in node.Geometries)
        foreach (var loop in geometry.Perimeters)
        {
            loops++;
            shortest = Math.Min(shortest, loop.Values.Length);
        }
        if (loops != 1)
            problems.Add($"{id}: {which} has {loops} outlines; it must be one closed silhouette");
        else if (shortest < cMinOutlinePoints)
            problems.Add(
                $"{id}: {which}'s outline has {shortest} points; hit outlines need {cMinOutlinePoints} or more"
            );
    }

    private static void checkTextured(string id, FaceSvgImageFile.Node layer, int fills, List<string> problems)
    {
        // The walk takes in the layer and all its descendants, including the child nodes that
        // strokes are baked into. Groups have no geometry and are skipped. More pictures than
        // needed are accepted: on an eye layer 5 are reported, while 6 or 7 pass.
        foreach (var node in enumerate(layer))
        {
            if (node.Geometries.Length == 0)
                continue;
            if (node.SettingIndexes.Length < fills)
                problems.Add(
                    $"{id}: a shape has {node.SettingIndexes.Length} fill pictures; this layer switches between {fills} ({SvgReader.FillsAttribute})"
                );
        }
    }

    private static void checkEyesAlike(Dictionary<string, FaceSvgImageFile.Node> layers, List<string> problems)
    {
        const float tolerance = 1f; // image units
        // Missing layers or children have already been reported by checkLayer, so there is nothing
        // to add here.
        if (!layers.TryGetValue("EyeL_EyeLayer", out var left) || !layers.TryGetValue("EyeR_EyeLayer", out var right))
            return;
        if (left.Children.Count == 0 || right.Children.Count == 0)
            return;
        var l = boundsOf(left.Children[0]);
        var r = boundsOf(right.Children[0]);
        // Only sizes are compared, as the eyes sit at different places. A difference of exactly 1
        // passes: widths of 80 and 81 are alike, 80 and 82 are not.
        if (MathF.Abs(l.Width - r.Width) > tolerance || MathF.Abs(l.Height - r.Height) > tolerance)
            problems.Add(
                $"EyeR_EyeLayer: child 0 is {r.Width:0} x {r.Height:0} but the left eye's is {l.Width:0} x {l.Height:0}; the gaze is measured on the left and applied to both"
            );
    }

    /// <summary>
    /// A node without geometry yields an empty rectangle, so one empty eye next to a drawn one
    /// shows up as a size difference. Only the first geometry is measured.
    /// </summary>
    private static Tobbin.Engine.Rect boundsOf(FaceSvgImageFile.Node node) =>
        node.Geometries.Length == 0 ? default : FaceSvgImage.GeometryData.BoundsOf(node.Geometries[0].Vertices);

    /// <summary>
    /// Yields the node itself before its descendants, depth first and lazily, so nodes are visited
    /// only as the caller asks for them.
    /// </summary>
    private static IEnumerable<FaceSvgImageFile.Node> enumerate(FaceSvgImageFile.Node node)
    {
        yield return node;
        foreach (var child in node.Children)
        foreach (var n in enumerate(child))
            yield return n;
    }
}
