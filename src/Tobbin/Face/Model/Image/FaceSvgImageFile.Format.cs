/*
 * Writes a baked face drawing to a stream and restores it from one. Write and Read go through the
 * same sequence of values, by the pairs writeNode/readNode, writeArray/readArray and
 * writeRect/readRect; the stream carries no field names, so a change of order or width must be
 * made on both sides and cFormatVersion raised with it. ReadStamp stops after the shared
 * readHeader and decompresses nothing. Read ends in Check, which walks the finished tree and
 * throws if indices and vertices don't fit together.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.Model;

// The baked file: a short plain header (magic, version, the source drawing's path and SHA-256, so a stale bake
// can be told without reading the rest), then the tree compressed with zlib. Little-endian throughout; texts are
// length-prefixed UTF-8; the tree is written in pre-order, each node followed by its children.
public sealed partial class FaceSvgImageFile
{
    public const string Extension = ".facemesh";
    /// <summary>
    /// The limit is for all nodes together, since they share one set of vertex channels: vertex
    /// numbers 0 to 65535 fit a ushort.
    /// </summary>
    public const int MaxVertices = 65536; // indices are 16 bits

    private static ReadOnlySpan<byte> Magic => "TFMS"u8;
    private const ushort cFormatVersion = 1;
    private const int cHashBytes = 32;

    /// <summary>What the header says about the drawing the file was baked from.</summary>
    public readonly record struct SourceStamp(string Path, byte[] Sha256)
    {
        /// <summary>Whether <paramref name="sourceBytes"/> are the bytes this file was baked from.</summary>
        public bool Matches(ReadOnlySpan<byte> sourceBytes) =>
            SHA256.HashData(sourceBytes).AsSpan().SequenceEqual(Sha256);
    }

    /// <summary>Writes the file; <paramref name="sourcePath"/> names the drawing, relative to the file's folder.</summary>
    public void Write(Stream stream, string sourcePath, ReadOnlySpan<byte> sourceBytes)
    {
        // This writer is disposed before compression starts, so the plain header lies wholly in
        // front of the zlib data; leaveOpen keeps the stream usable for the second half.
        using (var header = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            header.Write(Magic);
            header.Write(cFormatVersion);
            header.Write(sourcePath);
            header.Write(SHA256.HashData(sourceBytes));
        }
        using var zip = new ZLibStream(stream, CompressionLevel.Optimal, leaveOpen: true);
        // On return w is disposed before zip, and closing zip writes the last compressed bytes.
        // The caller's stream is complete only then, and stays open.
        using var w = new BinaryWriter(zip);
        w.Write(Size.Width);
        w.Write(Size.Height);
        w.Write(IsOverwriteTexture);
        writeRect(w, SceneViewport);
        w.Write(FillPictureAddresses.Count);
        foreach (var address in FillPictureAddresses)
            w.Write(address);
        writeNode(w, RootNode);
    }

    /// <summary>Reads only the header's stamp.</summary>
    public static SourceStamp ReadStamp(Stream stream)
    {
        using var r = new BinaryReader(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        return readHeader(r);
    }

    /// <summary>
    /// Reads a file written by <see cref="Write"/>. What would draw wrongly is refused, naming the node: more
    /// vertices than 16-bit indices reach, an index or outline entry beyond its geometry, a UV list of the wrong
    /// length, a setting index below −1.
    /// </summary>
    public static FaceSvgImageFile Read(Stream stream)
    {
        // BinaryReader takes no more bytes than each value needs, so after readHeader the stream
        // stands exactly at the start of the zlib data.
        using var r = new BinaryReader(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        readHeader(r);
        using var zip = new ZLibStream(stream, CompressionMode.Decompress, leaveOpen: true);
        using var body = new BinaryReader(zip);
        var size = (body.ReadInt32(), body.ReadInt32());
        bool overwrite = body.ReadBoolean();
        var viewport = readRect(body);
        var addresses = new string[body.ReadInt32()];
        for (int i = 0; i < addresses.Length; i++)
            addresses[i] = body.ReadString();
        var root = readNode(body);
        // The stream holds the picture addresses but no pictures: FillPictures stays empty until
        // Load sets it.
        var image = new FaceSvgImageFile(size, root, viewport, addresses) { IsOverwriteTexture = overwrite };
        image.Check();
        return image;
    }

    /// <summary>Refuses a tree that would draw wrongly; the message names the node by its path.</summary>
    public void Check()
    {
        // A long, so that the sum can't wrap before it is compared; 65536 vertices pass and 65537
        // are refused.
        long total = 0;
        checkNode(RootNode, RootNode.Name, ref total);
        if (total > MaxVertices)
            throw new InvalidDataException($"{total} vertices in all; 16-bit indices reach only {MaxVertices}");
    }

    /// <summary>
    /// Checks a node, then its children, adding every geometry's vertices to the shared total. The
    /// path is for messages only: an unnamed child goes by its number, so the first child of "Face"
    /// without a name becomes "Face/0". Below an unnamed root the path starts with the child.
    /// </summary>
    private static void checkNode(Node node, string path, ref long total)
    {
        foreach (int setting in node.SettingIndexes)
            if (setting < -1)
                throw new InvalidDataException($"node '{path}': fill setting {setting} is below -1");
        for (int g = 0; g < node.Geometries.Length; g++)
        {
            var geometry = node.Geometries[g];
            int n = geometry.Vertices.Length;
            string where = $"node '{path}', geometry {g}";
            if (geometry.UVs.Length != n)
                throw new InvalidDataException($"{where}: {geometry.UVs.Length} UVs for {n} vertices");
            if (geometry.Indices.Length % 3 != 0)
                throw new InvalidDataException($"{where}: {geometry.Indices.Length} indices make no whole triangles");
            // Indices count within their own geometry, so the bound is n and not the running
            // total: with 4 vertices, 3 passes and 4 is refused. A ushort can't be negative, but
            // outline entries are ints and need both ends checked.
            foreach (ushort index in geometry.Indices)
                if (index >= n)
                    throw new InvalidDataException($"{where}: index {index} is beyond its {n} vertices");
            foreach (var loop in geometry.Perimeters)
            foreach (int v in loop.Values)
                if (v < 0 || v >= n)
                    throw new InvalidDataException($"{where}: outline entry {v} names no vertex of its {n}");
            total += n;
        }
        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            string name =
                child.Name.Length > 0 ? child.Name : i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            checkNode(child, path.Length > 0 ? path + "/" + name : name, ref total);
        }
    }

    private static SourceStamp readHeader(BinaryReader r)
    {
        Span<byte> magic = stackalloc byte[4];
        // A stream shorter than four bytes is refused here too, with the same message as one that
        // starts differently.
        if (r.Read(magic) != magic.Length || !magic.SequenceEqual(Magic))
            throw new InvalidDataException("not a baked face mesh");
        // The version is compared before anything after it is read, because the layout of the rest
        // depends on it.
        ushort version = r.ReadUInt16();
        if (version != cFormatVersion)
            throw new InvalidDataException(
                $"baked in format {version}, but this build reads format {cFormatVersion}; bake it again"
            );
        string source = r.ReadString();
        byte[] hash = r.ReadBytes(cHashBytes);
        return new SourceStamp(source, hash);
    }

    private static void writeNode(BinaryWriter w, Node node)
    {
        w.Write(node.Name);
        w.Write(node.BaseColor.R);
        w.Write(node.BaseColor.G);
        w.Write(node.BaseColor.B);
        w.Write(node.BaseColor.A);
        var m = node.FillTransform;
        // The order is that of the Matrix3x2 constructor's parameters, so readNode can pass its
        // six floats straight through.
        Span<float> columns = stackalloc float[] { m.M11, m.M12, m.M21, m.M22, m.M31, m.M32 };
        w.Write(MemoryMarshal.AsBytes(columns));
        writeArray(w, node.SettingIndexes.AsSpan());
        w.Write(node.Geometries.Length);
        foreach (var geometry in node.Geometries)
        {
            writeArray(w, geometry.Vertices.AsSpan());
            writeArray(w, geometry.Indices.AsSpan());
            w.Write(geometry.Perimeters.Length);
            foreach (var loop in geometry.Perimeters)
                writeArray(w, loop.Values.AsSpan());
            writeArray(w, geometry.UVs.AsSpan());
            writeRect(w, geometry.UnclippedBounds);
        }
        w.Write(node.Children.Count);
        foreach (var child in node.Children)
            writeNode(w, child);
    }

    private static Node readNode(BinaryReader r)
    {
        // Initializers and arguments are evaluated in written order, so the name and then R, G, B
        // and A come off the stream as writeNode put them. Reordering these lines would change
        // which bytes each one gets; the same holds for the geometry below.
        var node = new Node
        {
            Name = r.ReadString(),
            BaseColor = new Color32(r.ReadByte(), r.ReadByte(), r.ReadByte(), r.ReadByte()),
        };
        Span<float> c = stackalloc float[6];
        // A decompressing stream may return fewer bytes than asked for; ReadExactly goes on until
        // the span is full, or throws EndOfStreamException if the data ends first.
        r.BaseStream.ReadExactly(MemoryMarshal.AsBytes(c));
        node.FillTransform = new Matrix3x2(c[0], c[1], c[2], c[3], c[4], c[5]);
        node.SettingIndexes = readArray<int>(r);
        node.Geometries = new NodeGeometry[r.ReadInt32()];
        for (int g = 0; g < node.Geometries.Length; g++)
        {
            var geometry = new NodeGeometry
            {
                Vertices = readArray<Vector2>(r),
                Indices = readArray<ushort>(r),
                Perimeters = new IntArray[r.ReadInt32()],
            };
            for (int p = 0; p < geometry.Perimeters.Length; p++)
                geometry.Perimeters[p] = new IntArray { Values = readArray<int>(r) };
            geometry.UVs = readArray<Vector2>(r);
            geometry.UnclippedBounds = readRect(r);
            node.Geometries[g] = geometry;
        }
        int children = r.ReadInt32();
        node.Children = new List<Node>(children);
        for (int i = 0; i < children; i++)
            node.Children.Add(readNode(r));
        return node;
    }

    /// <summary>
    /// The prefix counts elements, not bytes, and the elements follow as they lie in memory: three
    /// Vector2 take 4 + 3 × 8 = 28 bytes. The field layout of T is thus part of the format.
    /// </summary>
    private static void writeArray<T>(BinaryWriter w, ReadOnlySpan<T> values)
        where T : unmanaged
    {
        w.Write(values.Length);
        w.Write(MemoryMarshal.AsBytes(values));
    }

    private static T[] readArray<T>(BinaryReader r)
        where T : unmanaged
    {
        // The count is tested before the allocation, so a damaged length gives a clear error and
        // not a huge or negative array size. The cap is 65536 × 16 = 1,048,576 entries, whatever
        // the size of T.
        int n = r.ReadInt32();
        if (n < 0 || n > MaxVertices * 16)
            throw new InvalidDataException($"an array of {n} entries is no part of a face mesh");
        var values = new T[n];
        r.BaseStream.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }

    private static void writeRect(BinaryWriter w, Rect rect)
    {
        w.Write(rect.X);
        w.Write(rect.Y);
        w.Write(rect.Width);
        w.Write(rect.Height);
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the four floats arrive in the order writeRect
    /// wrote them.
    /// </summary>
    private static Rect readRect(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
}
