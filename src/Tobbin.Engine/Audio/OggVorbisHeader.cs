using System;
using System.Buffers.Binary;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Tobbin.Engine.Audio;

/// <summary>
/// What a clip must know of an Ogg Vorbis file before its samples: channels, rate, length and comments. They come from
/// the identification and comment headers and from the granule position of the stream's last page, found by walking
/// the page headers. Opening the decoder itself also builds the file's code books, which costs many times more and
/// waits for the decoding thread.
/// </summary>
internal sealed class OggVorbisHeader
{
    private const int cPageHeaderSize = 27;
    private const int cSegmentCountAt = 26;
    private const int cGranuleAt = 6;
    private const int cSerialAt = 14;
    private const int cLacingEnd = 255; // a segment shorter than this ends its packet
    private const byte cIdentificationType = 1;
    private const byte cCommentType = 3;
    private const int cIdentificationSize = 30;
    private const int cChannelsAt = 11;
    private const int cRateAt = 12;
    private const int cCommonHeaderSize = 7; // the packet type and "vorbis"
    private static readonly byte[] sCapture = "OggS"u8.ToArray();
    private static readonly byte[] sVorbis = "vorbis"u8.ToArray();

    private OggVorbisHeader(int channels, int sampleRate, long totalSamples, List<string> comments)
    {
        Channels = channels;
        SampleRate = sampleRate;
        TotalSamples = totalSamples;
        Comments = comments;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public long TotalSamples { get; }

    /// <summary>The user comments, "NAME=value" each, in file order.</summary>
    public IReadOnlyList<string> Comments { get; }

    /// <summary>Reads the headers; throws <see cref="InvalidDataException"/> when the file is no Ogg Vorbis stream.</summary>
    public static OggVorbisHeader Read(Stream stream)
    {
        var pages = new PageWalk(stream);
        byte[] identification = pages.NextPacket() ?? throw new InvalidDataException("no Ogg Vorbis stream");
        if (!isHeader(identification, cIdentificationType) || identification.Length < cIdentificationSize)
            throw new InvalidDataException("no Vorbis identification header");
        int channels = identification[cChannelsAt];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(identification.AsSpan(cRateAt));
        byte[] comment = pages.NextPacket() ?? throw new InvalidDataException("no Vorbis comment header");
        if (!isHeader(comment, cCommentType))
            throw new InvalidDataException("no Vorbis comment header");
        var comments = readComments(comment);
        return new OggVorbisHeader(channels, rate, pages.LastGranule(), comments);
    }

    /// <summary>The values of the comments named <paramref name="name"/> (in any case), in file order.</summary>
    public List<string> ValuesOf(string name)
    {
        var values = new List<string>();
        foreach (string comment in Comments)
        {
            int equals = comment.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0 && comment.AsSpan(0, equals).Equals(name, StringComparison.OrdinalIgnoreCase))
                values.Add(comment[(equals + 1)..]);
        }
        return values;
    }

    private static bool isHeader(byte[] packet, byte type) =>
        packet.Length >= cCommonHeaderSize
        && packet[0] == type
        && packet.AsSpan(1, sVorbis.Length).SequenceEqual(sVorbis);

    // Vendor string, then a count of comments, each a length and UTF-8 text, all lengths 32-bit little-endian.
    private static List<string> readComments(byte[] packet)
    {
        var rest = packet.AsSpan(cCommonHeaderSize);
        rest = rest[(int)Math.Min(takeLength(ref rest), (uint)rest.Length)..];
        uint count = takeLength(ref rest);
        var comments = new List<string>();
        for (uint i = 0; i < count; i++)
        {
            uint length = takeLength(ref rest);
            if (length > rest.Length)
                throw new InvalidDataException("a Vorbis comment runs past its header");
            comments.Add(Encoding.UTF8.GetString(rest[..(int)length]));
            rest = rest[(int)length..];
        }
        return comments;
    }

    private static uint takeLength(ref Span<byte> rest)
    {
        if (rest.Length < sizeof(uint))
            throw new InvalidDataException("a Vorbis comment header is cut short");
        uint value = BinaryPrimitives.ReadUInt32LittleEndian(rest);
        rest = rest[sizeof(uint)..];
        return value;
    }

    /// <summary>The pages of the file's first stream in order; packets from their segments.</summary>
    private sealed class PageWalk(Stream stream)
    {
        private readonly byte[] mHeader = new byte[cPageHeaderSize];
        private readonly byte[] mLacing = new byte[cLacingEnd];
        private readonly Queue<byte[]> mPackets = new();
        private readonly List<byte> mPartial = new();
        private int? mSerial;
        private long mGranule = -1;

        public byte[]? NextPacket()
        {
            while (mPackets.Count == 0)
                if (!readPage(keepData: true))
                    return null;
            return mPackets.Dequeue();
        }

        /// <summary>The granule position of the stream's last page that has one: its length in samples.</summary>
        public long LastGranule()
        {
            while (readPage(keepData: false)) { }
            if (mGranule < 0)
                throw new InvalidDataException("the Ogg stream gives no length");
            return mGranule;
        }

        private bool readPage(bool keepData)
        {
            while (true)
            {
                if (stream.ReadAtLeast(mHeader, cPageHeaderSize, throwOnEndOfStream: false) < cPageHeaderSize)
                    return false;
                if (!mHeader.AsSpan(0, sCapture.Length).SequenceEqual(sCapture))
                    throw new InvalidDataException("not an Ogg stream");
                int segments = mHeader[cSegmentCountAt];
                if (stream.ReadAtLeast(mLacing.AsSpan(0, segments), segments, throwOnEndOfStream: false) < segments)
                    return false;
                int size = 0;
                for (int i = 0; i < segments; i++)
                    size += mLacing[i];
                int serial = BinaryPrimitives.ReadInt32LittleEndian(mHeader.AsSpan(cSerialAt));
                mSerial ??= serial;
                if (serial != mSerial)
                {
                    stream.Seek(size, SeekOrigin.Current);
                    continue;
                }
                long granule = BinaryPrimitives.ReadInt64LittleEndian(mHeader.AsSpan(cGranuleAt));
                if (granule >= 0)
                    mGranule = granule;
                if (!keepData)
                {
                    stream.Seek(size, SeekOrigin.Current);
                    return true;
                }
                var data = new byte[size];
                if (stream.ReadAtLeast(data, size, throwOnEndOfStream: false) < size)
                    return false;
                splitPackets(data, segments);
                return true;
            }
        }

        private void splitPackets(byte[] data, int segments)
        {
            int at = 0;
            for (int i = 0; i < segments; i++)
            {
                int length = mLacing[i];
                for (int b = 0; b < length; b++)
                    mPartial.Add(data[at + b]);
                at += length;
                if (length < cLacingEnd)
                {
                    mPackets.Enqueue(mPartial.ToArray());
                    mPartial.Clear();
                }
            }
        }
    }
}
