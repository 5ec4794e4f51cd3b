using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Tobbin.Engine.Drawing;

// Textures: the whole texture and the fill pictures share one atlas of square cells (cell 0 the whole texture, cell
// k fill picture k). Each vertex's shader coordinate carries its cell and its UV at once: x = region * stride + u +
// offset, y = v + offset, where region 0 is solid. The three vertices of a triangle share a setting, so the region
// survives interpolation, and the shader clamps each sample inside its own cell.
//
// The shader runs only where it is needed: the triangles are cut into runs, in order, of solid and textured ones,
// and solid runs draw from their vertex colours alone. On the CPU that saves most of a frame; on the GPU it is a
// handful of draws instead of one.
public sealed partial class MeshGraphic
{
    private const float cRegionStride = 16f;
    private const float cUvOffset = 4f; // UVs from -4 to 12 keep their region; beyond that they are clamped
    private const float cUvMargin = 0.01f;
    private const int cDefaultCellPixels = 512;

    private const string cShaderSource = """
        uniform shader atlas;
        uniform float cell;
        uniform float columns;

        half4 main(float2 p) {
            float region = floor(p.x / 16.0);
            if (region < 1.0) {
                return half4(1);
            }
            float k = region - 1.0;
            float row = floor((k + 0.5) / columns);
            float column = k - row * columns;
            float2 uv = float2(p.x - region * 16.0 - 4.0, p.y - 4.0);
            // Rows run down in the atlas, v runs up; stay half a texel inside the cell so filtering never bleeds.
            float2 texel = clamp(float2(uv.x, 1.0 - uv.y) * cell, float2(0.5), float2(cell - 0.5));
            return atlas.eval(float2(column, row) * cell + texel);
        }
        """;

    private static SKRuntimeEffect? sEffect;

    /// <summary>Triangles [Start, Start + Count) of the index list, over vertices [First, First + VertexCount).</summary>
    private readonly record struct Run(int Start, int Count, bool Textured, int First, int VertexCount);

    private Run[] mRuns = new Run[8];
    private int mRunCount;
    private ushort[] mRunIndices = Array.Empty<ushort>(); // each run's indices, counted from the run's first vertex

    private Texture? mAtlas;
    private SKShader? mShader;
    private bool mHasWholeTexture;
    private int mFillCount;

    /// <summary>
    /// Gives the mesh its textures: <paramref name="wholeTexture"/> for setting -1, and fill picture k for setting
    /// k. Each is drawn into a square cell of <paramref name="cellPixels"/> pixels. A setting with no texture draws
    /// solid.
    /// </summary>
    public void SetTextures(
        Texture? wholeTexture,
        IReadOnlyList<PictureAsset> fillPictures,
        int cellPixels = cDefaultCellPixels
    )
    {
        ReleaseTextures();
        mHasWholeTexture = wholeTexture != null;
        mFillCount = fillPictures.Count;
        mTexsDirty = true;
        if (!mHasWholeTexture && mFillCount == 0)
            return;
        int cells = 1 + mFillCount;
        int columns = (int)MathF.Ceiling(MathF.Sqrt(cells));
        int rows = (cells + columns - 1) / columns;
        var wholeImage = wholeTexture?.ImageFor(null, mipmapped: false);
        mAtlas = Texture.Render(
            columns * cellPixels,
            rows * cellPixels,
            canvas =>
            {
                using var paint = new SKPaint { IsAntialias = true };
                if (wholeImage != null)
                    canvas.DrawImage(
                        wholeImage,
                        SKRect.Create(0, 0, cellPixels, cellPixels),
                        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
                        paint
                    );
                for (int k = 1; k < cells; k++)
                {
                    var cell = SKRect.Create(
                        k % columns * cellPixels,
                        k / columns * cellPixels,
                        cellPixels,
                        cellPixels
                    );
                    canvas.Save();
                    canvas.ClipRect(cell);
                    fillPictures[k - 1].DrawInto(canvas, cell);
                    canvas.Restore();
                }
            }
        );
        mCellPixels = cellPixels;
        mColumns = columns;
        SceneRenderer.UploadAhead(this);
    }

    private int mCellPixels;
    private int mColumns;
    private SKImage? mShaderImage; // the atlas image mShader samples: the memory copy, then the upload

    // The atlas goes up now rather than in the frame that first draws the mesh.
    internal override bool UploadTo(GRContext gpu)
    {
        if (mAtlas == null || mAtlas.IsUploaded)
            return false;
        ShaderFor(gpu);
        return true;
    }

    /// <summary>The atlas's shader for a target; made on first asking and again once the atlas is uploaded.</summary>
    private SKShader? ShaderFor(GRRecordingContext? target)
    {
        if (mAtlas == null)
            return null;
        var image = mAtlas.ImageFor(target, mipmapped: false);
        if (mShader != null && image == mShaderImage)
            return mShader;
        mShader?.Dispose();
        sEffect ??= CreateEffect();
        var uniforms = new SKRuntimeEffectUniforms(sEffect)
        {
            ["cell"] = (float)mCellPixels,
            ["columns"] = (float)mColumns,
        };
        using var atlasShader = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        var children = new SKRuntimeEffectChildren(sEffect) { ["atlas"] = atlasShader };
        mShader = sEffect.ToShader(uniforms, children);
        mShaderImage = image;
        return mShader;
    }

    private static SKRuntimeEffect CreateEffect()
    {
        var effect = SKRuntimeEffect.CreateShader(cShaderSource, out string errors);
        return effect ?? throw new InvalidOperationException($"the mesh shader does not compile: {errors}");
    }

    /// <summary>The region a setting index samples: 0 solid, 1 the whole texture, k + 1 fill picture k.</summary>
    private int RegionOf(int setting)
    {
        if (setting == WholeTextureSetting)
            return mHasWholeTexture ? 1 : 0;
        return setting >= 1 && setting <= mFillCount ? setting + 1 : 0;
    }

    private void FoldTexs()
    {
        const float lo = cUvMargin;
        const float hi = cRegionStride - cUvMargin;
        for (int i = 0; i < VertexCount; i++)
        {
            int region = RegionOf(mSettings[i]);
            float u = Math.Clamp(mUVs[i].X + cUvOffset, lo, hi);
            float v = Math.Clamp(mUVs[i].Y + cUvOffset, lo, hi);
            mTexs[i] = new SKPoint(region * cRegionStride + u, v);
        }
        CutRuns();
        mTexsDirty = false;
    }

    // A triangle's setting is its first vertex's: the three share one. Each run hands Skia only the vertices it uses,
    // which are one node's or a few neighbours' (vertices are laid out in drawing order), so a frame sends every
    // vertex about once however many runs there are.
    private void CutRuns()
    {
        mRunCount = 0;
        for (int i = 0; i < mIndexCount; i += 3)
        {
            bool textured = mAtlas != null && RegionOf(mSettings[mIndices[i]]) != 0;
            if (mRunCount > 0 && mRuns[mRunCount - 1].Textured == textured)
            {
                var last = mRuns[mRunCount - 1];
                mRuns[mRunCount - 1] = last with { Count = last.Count + 3 };
                continue;
            }
            if (mRunCount == mRuns.Length)
                Array.Resize(ref mRuns, mRuns.Length * 2);
            mRuns[mRunCount++] = new Run(i, 3, textured, 0, 0);
        }
        if (mRunIndices.Length < mIndexCount)
            mRunIndices = new ushort[mIndexCount];
        for (int r = 0; r < mRunCount; r++)
            mRuns[r] = Rebase(mRuns[r]);
    }

    private Run Rebase(Run run)
    {
        int first = int.MaxValue;
        int last = 0;
        for (int i = run.Start; i < run.Start + run.Count; i++)
        {
            first = Math.Min(first, mIndices[i]);
            last = Math.Max(last, mIndices[i]);
        }
        for (int i = run.Start; i < run.Start + run.Count; i++)
            mRunIndices[i] = (ushort)(mIndices[i] - first);
        return run with { First = first, VertexCount = last - first + 1 };
    }

    private void ReleaseTextures()
    {
        mShader?.Dispose();
        mShader = null;
        mShaderImage = null;
        mAtlas?.Dispose();
        mAtlas = null;
    }
}
