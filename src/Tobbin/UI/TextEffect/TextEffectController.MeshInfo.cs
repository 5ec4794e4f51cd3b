/*
 * Holds the animated characters' quads between copyFromText and writeBack while they are scaled,
 * moved and turned. Hidden characters take no slot, so corner k of the nth quad, counted from 0,
 * lies at n * 4 + k.
 */
using System.Numerics;
using Tobbin.Engine.Drawing;

namespace Tobbin.UI;

public sealed partial class TextEffectController
{
    /// <summary>The work buffer: four corners and their colours for each animated character.</summary>
    public sealed class MeshInfo
    {
        private readonly Vector3[] mVertices = new Vector3[cMaxCharNum * cCharVertNum];
        private readonly Color32[] mColor32s = new Color32[cMaxCharNum * cCharVertNum];

        /// <summary>
        /// Full size of the buffer, 32 * 4 = 128, whatever the text fills; copyFromText returns the
        /// slots in use.
        /// </summary>
        public int VertexCount => mVertices.Length;

        public Vector3 GetVertex(int index) => mVertices[index];

        public void SetVertex(int index, Vector3 vertex) => mVertices[index] = vertex;

        public void OffsetVertex(int index, Vector3 offset) => mVertices[index] += offset;

        public Color32 GetColor(int index) => mColor32s[index];

        public void SetColor(int index, Color32 color) => mColor32s[index] = color;
    }
}
