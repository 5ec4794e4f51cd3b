/*
 * Tests MeshGraphic, whose vertices each carry a setting that picks the picture to sample from a
 * shared atlas. A helper lays out quads in plain arrays, hands them to the mesh and gives it its
 * pictures; the tests then render and probe single pixels. The two pictures have flat, distinct
 * colours, so a wrong cell, a flipped side or a missing tint shows as a wrong colour. The last
 * test draws nothing and checks the limits that the setters enforce.
 */
using System;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Drawing;
using static Tobbin.Engine.Tests.Drawing.DrawingFixture;

namespace Tobbin.Engine.Tests.Drawing;

public class MeshGraphicTests
{
    // Left half green, right half blue; the picture that fill 1 samples.
    private const string cSplitSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
          <rect x="0" y="0" width="50" height="100" fill="#00FF00"/>
          <rect x="50" y="0" width="50" height="100" fill="#0000FF"/>
        </svg>
        """;

    // Solid red; fill 2, the neighbour in the atlas that a sliding UV must never reach.
    private const string cRedSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
          <rect x="0" y="0" width="100" height="100" fill="#FF0000"/>
        </svg>
        """;

    /// <summary>A quad from (x, -20) to (x + 40, 20), two triangles, one setting, white vertices.</summary>
    private static void AddQuad(
        Span<Vector2> positions,
        Span<Vector2> uvs,
        Span<int> settings,
        Span<ushort> indices,
        int quad,
        float x,
        int setting,
        Vector2 uvShift
    )
    {
        // Each quad owns four vertices and six indices in a row: quad 1 has vertices 4 to 7 and
        // indices 6 to 11. The corners run bottom left, top left, top right, bottom right, with v
        // = 1 at the top.
        int v = quad * 4;
        positions[v] = new Vector2(x, -20);
        positions[v + 1] = new Vector2(x, 20);
        positions[v + 2] = new Vector2(x + 40, 20);
        positions[v + 3] = new Vector2(x + 40, -20);
        uvs[v] = new Vector2(0, 0) + uvShift;
        uvs[v + 1] = new Vector2(0, 1) + uvShift;
        uvs[v + 2] = new Vector2(1, 1) + uvShift;
        uvs[v + 3] = new Vector2(1, 0) + uvShift;
        for (int i = 0; i < 4; i++)
            settings[v + i] = setting;
        // The two triangles share the diagonal from bottom left to top right. The indices are
        // relative to the quad, so adding v turns them into 4, 5, 6, 4, 6, 7 for quad 1.
        ReadOnlySpan<ushort> quadIndices = [0, 1, 2, 0, 2, 3];
        for (int i = 0; i < 6; i++)
            indices[quad * 6 + i] = (ushort)(v + quadIndices[i]);
    }

    /// <summary>
    /// Makes one mesh of all the quads, so that they share one atlas. A quad with setting 1 samples
    /// the first picture of the list given to SetTextures, setting 2 the second.
    /// </summary>
    private static MeshGraphic Mesh(DrawingFixture f, params (float x, int setting, Vector2 shift)[] quads)
    {
        var mesh = f.Add("Mesh").AddComponent<MeshGraphic>();
        int n = quads.Length * 4;
        // Has to come before the setters: SetIndices refuses an index that is not below the
        // allocated vertex count.
        mesh.Allocate(n);
        var positions = new Vector2[n];
        var uvs = new Vector2[n];
        var settings = new int[n];
        var indices = new ushort[quads.Length * 6];
        for (int q = 0; q < quads.Length; q++)
            AddQuad(positions, uvs, settings, indices, q, quads[q].x, quads[q].setting, quads[q].shift);
        mesh.SetPositions(positions);
        var colors = new Color32[n];
        // Vertex colours multiply the sample, so white leaves the picture's colours as they are.
        Array.Fill(colors, Color32.White);
        mesh.SetColors(colors);
        mesh.SetUVs(uvs);
        mesh.SetSettingIndexes(settings);
        mesh.SetIndices(indices);
        // Five cells, three to a row: fill 1's right-hand neighbour is fill 2.
        var red = PictureAsset.FromSvg(cRedSvg, "red");
        mesh.SetTextures(null, [PictureAsset.FromSvg(cSplitSvg, "split"), red, red, red], cellPixels: 64);
        return mesh;
    }

    [Fact]
    public void Each_setting_samples_its_own_picture_and_solid_draws_the_vertex_colour()
    {
        var f = new DrawingFixture();
        Mesh(f, (-90, 1, Vector2.Zero), (-40, 2, Vector2.Zero), (10, MeshGraphic.SolidSetting, Vector2.Zero));

        var image = f.Render();

        // The first quad spans x -90 to -50, so its picture changes from green to blue at -70,
        // between the two probes.
        AssertColor(new SKColor(0, 255, 0), At(image, -80, 0)); // left half of the split picture
        AssertColor(new SKColor(0, 0, 255), At(image, -60, 0));
        AssertColor(new SKColor(255, 0, 0), At(image, -20, 0));
        AssertColor(SKColors.White, At(image, 30, 0)); // solid white vertices on white
    }

    [Fact]
    public void A_sliding_uv_clamps_inside_its_picture_and_never_reads_the_neighbour()
    {
        var f = new DrawingFixture();
        // Shifted far right: every sample lands beyond the split picture's right edge, next to the red cell.
        Mesh(f, (-20, 1, new Vector2(1.5f, 0)));

        var image = f.Render();

        // The shift makes u run from 1.5 to 2.5. Clamped, each sample takes the blue right edge;
        // red would mean that it had read the next cell.
        AssertColor(new SKColor(0, 0, 255), At(image, -15, 0));
        AssertColor(new SKColor(0, 0, 255), At(image, 15, 15));
    }

    [Fact]
    public void Vertex_colours_multiply_the_sample_and_the_mix_tints_the_whole_mesh()
    {
        var f = new DrawingFixture();
        var mesh = Mesh(f, (-90, 2, Vector2.Zero), (10, MeshGraphic.SolidSetting, Vector2.Zero));
        // Two quads of four vertices each.
        var grey = new Color32[8];
        Array.Fill(grey, new Color32(128, 128, 128));
        mesh.SetColors(grey);
        // The alpha of the mix colour is the share it takes: 0.5 goes half way to black.
        mesh.Material.SetColor(GraphicMaterial.MixColorProperty, new Color(0, 0, 0, 0.5f));
        mesh.Material.SetInt(GraphicMaterial.IsMixProperty, 1);

        var image = f.Render();

        // Red 255 times 128/255 is 128, and half way to black is 64. The solid quad goes the same
        // way from grey 128 to 64, so the mix reaches it too.
        AssertColor(new SKColor(64, 0, 0), At(image, -70, 0)); // red x grey, then half way to black
        AssertColor(new SKColor(64, 64, 64), At(image, 30, 0));
    }

    [Fact]
    public void Indices_past_the_vertices_and_settings_below_minus_one_are_refused()
    {
        var mesh = new DrawingFixture().Add("Mesh").AddComponent<MeshGraphic>();
        mesh.Allocate(3);

        // Three vertices allow indices 0 to 2, so 3 is the first one refused. The errors come from
        // the setters themselves, before any frame is drawn.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetIndices([0, 1, 3]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetSettingIndexes([0, -2, 0]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.Allocate(MeshGraphic.MaxVertices + 1));
    }
}
