/*
 * Streams interleaved stereo floats to disk as they arrive, so memory use does not grow with the
 * recording. The constructor writes a header with zero sizes to reserve its place, Write appends
 * samples and counts their bytes in mDataBytes, and Dispose returns to the start and writes the
 * header again with the final count. Until Dispose has run, the header says the file holds no
 * audio.
 */
using System;
using System.Buffers.Binary;
using System.IO;

namespace Tobbin.Engine.Audio;

/// <summary>
/// Writes what the mixer hears to a 32-bit float stereo WAV file; hang it on <see cref="Mixer.Tap"/>. The header's
/// sizes are filled in on <see cref="Dispose"/>.
/// </summary>
public sealed class WavRecorder : IAudioTap, IDisposable
{
    private const int HeaderBytes = 58;
    private const short FloatFormat = 3;
    private const short Channels = 2;
    private const short BytesPerSample = 4;

    private readonly Stream mStream;
    private readonly int mSampleRate;
    /// <summary>
    /// Reused by each Write; it holds one mixer block of stereo samples, and longer input passes
    /// through it in pieces.
    /// </summary>
    private readonly byte[] mBytes = new byte[2 * Mixer.BlockFrames * BytesPerSample];
    private long mDataBytes;

    public WavRecorder(string path, int sampleRate)
    {
        mStream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        mSampleRate = sampleRate;
        mStream.Write(Header(0));
    }

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        while (interleavedStereo.Length > 0)
        {
            int n = Math.Min(interleavedStereo.Length, mBytes.Length / BytesPerSample);
            for (int i = 0; i < n; i++)
                BinaryPrimitives.WriteSingleLittleEndian(mBytes.AsSpan(i * BytesPerSample), interleavedStereo[i]);
            mStream.Write(mBytes, 0, n * BytesPerSample);
            mDataBytes += n * BytesPerSample;
            interleavedStereo = interleavedStereo[n..];
        }
    }

    public void Dispose()
    {
        // The header has a fixed length, so the second one covers the first exactly and leaves the
        // samples untouched.
        mStream.Position = 0;
        mStream.Write(Header(mDataBytes));
        mStream.Dispose();
    }

    // RIFF, then a format chunk in the extended form that float samples call for, a fact chunk, and the data.
    private byte[] Header(long dataBytes)
    {
        var h = new byte[HeaderBytes];
        // Capped so that the RIFF size, data + 50, still fits in 32 bits; a longer recording keeps
        // its samples but the header states the cap.
        uint data = (uint)Math.Min(dataBytes, uint.MaxValue - HeaderBytes);
        "RIFF"u8.CopyTo(h);
        // The RIFF size leaves out its own first 8 bytes: one second at 48 kHz is 384000 data
        // bytes, so 384050 here.
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(4), data + HeaderBytes - 8);
        "WAVEfmt "u8.CopyTo(h.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(h.AsSpan(16), 18);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(20), FloatFormat);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(22), Channels);
        BinaryPrimitives.WriteInt32LittleEndian(h.AsSpan(24), mSampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h.AsSpan(28), mSampleRate * Channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(32), Channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(34), 8 * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(36), 0); // no extension bytes
        "fact"u8.CopyTo(h.AsSpan(38));
        BinaryPrimitives.WriteInt32LittleEndian(h.AsSpan(42), 4);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(46), data / (Channels * BytesPerSample));
        "data"u8.CopyTo(h.AsSpan(50));
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(54), data);
        return h;
    }
}
