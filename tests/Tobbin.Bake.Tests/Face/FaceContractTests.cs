/*
 * Checks the rules that FaceContract.Check applies to a baked face and the wording of the problems
 * it returns. A full drawing is generated with one group per required layer, baked by the real
 * FaceBake and then checked, so the valid drawing must first pass with no problems. The other
 * tests spoil one thing at a time or a few at once: a layer's body, the SVG text, or an outline in
 * the baked file. Problems come back as strings that start with the layer's name, and most tests
 * compare just that start.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Tobbin.Bake.Face;

namespace Tobbin.Bake.Tests.Face;

public class FaceContractTests
{
    /// <summary>Every layer as a group holding one disc; <paramref name="edit"/> may replace any layer's body.</summary>
    private static string drawing(Func<string, string?>? edit = null)
    {
        var sb = new StringBuilder("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2000 2000">""");
        foreach (var id in FaceContract.RequiredLayers)
        {
            int n = fillsOf(id);
            string fills = n > 0 ? $" data-fills=\"{string.Join(' ', pictures(n))}\"" : "";
            // Null from the edit keeps the default disc, while an empty string is kept and makes
            // an empty group. The disc's ID ends in 0 because a layer such as Glass_Normal00 must
            // have a child whose ID does.
            string body = edit?.Invoke(id) ?? $"""<circle id="0" cx="1000" cy="1000" r="40" fill="#F4BC94"{fills}/>""";
            sb.Append(CultureInfo.InvariantCulture, $"""<g id="{id}">{body}</g>""");
        }
        return sb.Append("</svg>").ToString();
    }

    /// <summary>
    /// Looks up how many fill pictures a layer switches between. The 0 for a layer not in the list
    /// makes the drawing leave out the data-fills attribute altogether.
    /// </summary>
    private static int fillsOf(string layer)
    {
        foreach (var (textured, fills) in FaceContract.TexturedLayers)
            if (textured == layer)
                return fills;
        return 0;
    }

    private static IEnumerable<string> pictures(int n)
    {
        // Yields fill0.svg to fill(n - 1).svg. Layers share these names, as the contract looks at
        // how many a shape has.
        for (int i = 0; i < n; i++)
            yield return $"art/face/fill{i}.svg";
    }

    private static List<string> check(string svg) => FaceContract.Check(new FaceBake().Bake(svg));

    [Fact]
    public void A_drawing_with_every_layer_in_its_place_keeps_the_contract()
    {
        Assert.Empty(check(drawing()));
    }

    [Fact]
    public void The_tongue_gets_no_outline_so_it_never_widens_the_face()
    {
        var file = new FaceBake().Bake(drawing());
        var tongue = Assert.Single(file.RootNode.Children, layer => layer.Name == "Tongue_TongueLayer");

        // The layer keeps its disc, so Geometries[0] is still there; it is the outline alone that
        // is left out, as an empty list.
        Assert.Empty(tongue.Children[0].Geometries[0].Perimeters);
    }

    /// <summary>
    /// Each row is a layer, the body put in it and the start of the expected problem, where an
    /// empty problem means the drawing must pass. The Face00 path draws two separate squares in one
    /// shape, hence two outlines. In the last row a radius of 50 gives 100 x 100, while the left
    /// eye keeps the default disc of radius 40, so 80; the text stops at "80 x" because just the
    /// start is compared.
    /// </summary>
    public static TheoryData<string, string?, string> Breaks =>
        new()
        {
            { "NoseNormal00", "", "NoseNormal00: child 0 must be a shape" },
            {
                "Mouth_i01",
                """<circle cx="1" cy="1" r="40" fill="#000"/><circle cx="90" cy="1" r="40" fill="#000"/>""",
                ""
            },
            {
                "Face00",
                """<path d="M0 0H100V100H0Z M200 0H300V100H200Z" fill="#000"/>""",
                "Face00: child 0 has 2 outlines"
            },
            {
                "Glass_Normal00",
                """<circle cx="1" cy="1" r="40" fill="#000"/>""",
                "Glass_Normal00: no child's ID ends in 0"
            },
            {
                "EyeL_CoverLayer",
                """<circle cx="1000" cy="1000" r="40" data-fills="a.svg b.svg"/>""",
                "EyeL_CoverLayer: a shape has 2 fill pictures; this layer switches between 7"
            },
            {
                "EyeR_EyeLayer",
                """<circle cx="1000" cy="1000" r="50" data-fills="1 2 3 4 5 6"/>""",
                "EyeR_EyeLayer: child 0 is 100 x 100 but the left eye's is 80 x"
            },
        };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_layer_is_named(string layer, string? body, string problem)
    {
        // The other layers get null and so keep their valid disc, which leaves the replaced body
        // as the one possible cause of a problem.
        var problems = check(drawing(id => id == layer ? body : null));

        if (problem.Length == 0)
            Assert.Empty(problems); // a second shape after the silhouette is fine
        else
            Assert.Contains(problems, p => p.StartsWith(problem, StringComparison.Ordinal));
    }

    // The bake never makes a loop this short, so these trim a baked outline by hand.
    [Theory]
    [InlineData("Hair01", false, 3, "Hair01: child 0's outline has 3 points")]
    [InlineData("Beard_NormalL00", true, 10, "Beard_NormalL00: the last child's outline has 10 points")]
    [InlineData("Beard_NormalL00", true, 17, "")]
    public void An_outline_too_short_for_hit_tests_is_named(string layer, bool last, int points, string problem)
    {
        // The beard's last child is a stroke of its own, so that it and child 0 are told apart.
        string beard =
            """<circle cx="1" cy="1" r="40" fill="#000"/><path d="M0 0L50 0" stroke="#000" stroke-width="4" fill="none"/>""";
        // Hair01 keeps the default disc, whose outline is child 0's; just the rows that trim the
        // last child need the two-shape body.
        var file = new FaceBake().Bake(drawing(id => id == layer && last ? beard : null));
        var node = Assert.Single(file.RootNode.Children, n => n.Name == layer);
        var loop = Assert.Single((last ? node.Children[^1] : node.Children[0]).Geometries[0].Perimeters);
        // The loop belongs to the baked file, so Check sees the shortened array. The slice throws
        // if the baked outline has fewer points than asked for. For the beard's last child 10
        // points are refused and 17 accepted, so the limit lies somewhere from 11 to 17.
        loop.Values = loop.Values[..points];

        var problems = FaceContract.Check(file);

        if (problem.Length == 0)
            Assert.Empty(problems);
        else
            Assert.Contains(problems, p => p.StartsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_layer_a_forbidden_one_and_a_twice_named_one_are_each_named()
    {
        // Renaming the CapDummy group causes two problems at once, a missing layer and a forbidden
        // one, and the extra group repeats a name already used. The search text must match what
        // the drawing helper writes exactly, or the replacement does nothing and the assertions
        // fail.
        string svg = drawing(id => id == "Hair00" ? null : null)
            .Replace("""<g id="CapDummy">""", """<g id="Mouth_Angry00">""", StringComparison.Ordinal)
            .Replace(
                "</svg>",
                """<g id="Face00"><circle cx="9" cy="9" r="40" fill="#000"/></g></svg>""",
                StringComparison.Ordinal
            );

        var problems = check(svg);

        // All three problems are looked for in one result, so Check has to go on after the first
        // one it finds.
        Assert.Contains("CapDummy: the layer is missing", problems);
        Assert.Contains(
            problems,
            p => p.StartsWith("Mouth_Angry00: no rule ever hides this layer", StringComparison.Ordinal)
        );
        Assert.Contains(problems, p => p.StartsWith("Face00: two nodes name this layer", StringComparison.Ordinal));
    }
}
