using System;
using System.Threading;

namespace Tobbin.Face.Model;

public sealed partial class FaceSvgImage
{
    /// <summary>
    /// Uploads what the frame's edits changed, once a frame after all of them: each channel only when some node
    /// wrote it, and the triangle list only after a node was shown or hidden. A frame without changes touches
    /// nothing. Main thread only.
    /// </summary>
    public void UpdateImage()
    {
        if (mTarget == null)
            return;
        bool colors = false;
        bool uvs = false;
        bool settings = false;
        foreach (var node in mVisibleNodes)
        {
            colors |= node.UpdateColor();
            uvs |= node.UpdateFillTransform();
            settings |= node.UpdateFillIndex();
        }
        if (Interlocked.Exchange(ref mIsIndiciesChanged, 0) != 0)
            updateIndicies();
        if (Interlocked.Exchange(ref mIsVertexPositionChanged, 0) != 0)
            mTarget.SetPositions(mVertexPositions);
        if (colors)
            mTarget.SetColors(mVertexColors);
        if (uvs)
            mTarget.SetUVs(mVertexUVs);
        if (settings)
            mTarget.SetSettingIndexes(mVertexSettingIndices);
    }

    /// <summary>The triangles of the shown nodes, in drawing order, offset to the shared vertex channels.</summary>
    private void updateIndicies()
    {
        int count = 0;
        foreach (var node in mVisibleNodes)
            if (node.IsVisible)
                count = node.WriteIndices(mIndexScratch, count);
        mTarget!.SetIndices(mIndexScratch.AsSpan(0, count));
    }
}
