using System;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tobbin.Engine.Drawing;

// The few Skia calls that the managed wrapper can only make by allocating a wrapper object. Meshes, trails and tints
// change every frame, so they go straight to the native library and the frame stays free of garbage.
internal static unsafe partial class NativeSkia
{
    private const string cLibrary = "libSkiaSharp";

    [LibraryImport(cLibrary, EntryPoint = "sk_vertices_make_copy")]
    private static partial IntPtr VerticesMakeCopy(
        SKVertexMode mode,
        int vertexCount,
        SKPoint* positions,
        SKPoint* texs,
        uint* colors,
        int indexCount,
        ushort* indices
    );

    [LibraryImport(cLibrary, EntryPoint = "sk_vertices_unref")]
    private static partial void VerticesUnref(IntPtr vertices);

    [LibraryImport(cLibrary, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void CanvasDrawVertices(IntPtr canvas, IntPtr vertices, SKBlendMode mode, IntPtr paint);

    [LibraryImport(cLibrary, EntryPoint = "sk_colorfilter_new_color_matrix")]
    private static partial IntPtr ColorFilterNewColorMatrix(float* matrix);

    [LibraryImport(cLibrary, EntryPoint = "sk_colorfilter_unref")]
    private static partial void ColorFilterUnref(IntPtr filter);

    [LibraryImport(cLibrary, EntryPoint = "sk_paint_set_colorfilter")]
    private static partial void PaintSetColorFilter(IntPtr paint, IntPtr filter);

    /// <summary>Draws an indexed triangle list; <paramref name="texs"/> may be empty when the paint has no shader.</summary>
    public static void DrawTriangles(
        SKCanvas canvas,
        ReadOnlySpan<SKPoint> positions,
        ReadOnlySpan<SKPoint> texs,
        ReadOnlySpan<uint> colors,
        ReadOnlySpan<ushort> indices,
        SKBlendMode vertexBlend,
        SKPaint paint,
        SKVertexMode mode = SKVertexMode.Triangles
    )
    {
        if (positions.Length == 0)
            return;
        fixed (SKPoint* p = positions)
        fixed (SKPoint* t = texs)
        fixed (uint* c = colors)
        fixed (ushort* i = indices)
        {
            IntPtr vertices = VerticesMakeCopy(
                mode,
                positions.Length,
                p,
                texs.Length == 0 ? null : t,
                colors.Length == 0 ? null : c,
                indices.Length,
                indices.Length == 0 ? null : i
            );
            if (vertices == IntPtr.Zero)
                return;
            CanvasDrawVertices(canvas.Handle, vertices, vertexBlend, paint.Handle);
            VerticesUnref(vertices);
        }
    }

    /// <summary>A new colour-matrix filter (4x5, row-major, translation in 0..1); the caller owns the reference.</summary>
    public static IntPtr CreateColorMatrix(ReadOnlySpan<float> matrix)
    {
        fixed (float* m = matrix)
            return ColorFilterNewColorMatrix(m);
    }

    public static void ReleaseColorFilter(IntPtr filter)
    {
        if (filter != IntPtr.Zero)
            ColorFilterUnref(filter);
    }

    /// <summary>Sets (or with zero clears) the paint's colour filter; the paint takes its own reference.</summary>
    public static void SetColorFilter(SKPaint paint, IntPtr filter) => PaintSetColorFilter(paint.Handle, filter);
}
