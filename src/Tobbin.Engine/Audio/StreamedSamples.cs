using System;
using System.Threading;
using NVorbis;

namespace Tobbin.Engine.Audio;

/// <summary>
/// The samples of a long clip, decoded from its Ogg file a block at a time as voices reach them. A few recent blocks
/// are kept; the streaming thread decodes the blocks voices are about to reach, and a voice that gets there first
/// decodes its block itself, so what is heard never depends on how busy the machine is.
/// </summary>
/// <remarks>
/// The decoder only ever reads forward from the start of the file, so every block holds exactly the samples a whole
/// decode gives. Going back (a loop, a restart) rewinds a decoder to the start, which is cheap; jumping far ahead
/// decodes the skipped part, some 0.4 s of work for 40 s of stereo music.
/// </remarks>
internal sealed class StreamedSamples
{
    /// <summary>
    /// Frames in a block: 0.68 s at 48 kHz, 128 KB of stereo, about 5 ms of decoding. Large, because the decoder
    /// leaves some garbage for every block, and few blocks a second keep most frames free of it.
    /// </summary>
    internal const int DefaultBlockFrames = 32768;

    // The first and last blocks, always kept: a start reads the first, and a loop that starts between samples reads
    // the last as well. Then room for a voice's block and the next it will reach, and a second voice or a fading tail
    // doing the same.
    private const int cSlotCount = 8;
    private const int cLookAhead = 1; // blocks decoded ahead of every voice
    private const int cCursorCount = 2; // decoders at once: two voices far apart each keep reading forward
    private const int cDecodeFrames = 4096; // decoded at a time, then stored as 16-bit samples
    private const long cIdleMilliseconds = 3000; // after this long unread, decoders close and blocks are let go
    private const int cSparedBlocks = 4; // blocks' worth of frames read, after which a block decoded ahead unread is spared no more

    private readonly string mPath;
    private readonly int mChannels;
    private readonly int mFrames;
    private readonly int mBlockFrames;
    private readonly int mBlockCount;

    // Guarded by mLock: the kept blocks and the blocks wanted soon.
    private readonly object mLock = new();
    private readonly short[]?[] mSlots = new short[]?[cSlotCount];
    private readonly int[] mSlotBlock = new int[cSlotCount]; // -1: empty or being filled
    private readonly long[] mSlotUsed = new long[cSlotCount];
    private readonly bool[] mSlotRead = new bool[cSlotCount]; // read since decoded: a block decoded ahead is kept
    private readonly long[] mSlotDecodedAt = new long[cSlotCount]; // mFramesPlayed when it was decoded
    private long mFramesPlayed; // frames voices have moved through, heard (copied out) or not (followed)
    private readonly int[] mWanted = new int[cSlotCount];
    private int mWantedCount;
    private long mUseClock;
    private long mLastReadTicks;
    private volatile bool mHeld; // a paused source stands in it: kept however long it is unread

    // Guarded by mDecodeLock, which is taken before mLock when both are held.
    private readonly object mDecodeLock = new();
    private readonly Cursor[] mCursors = new Cursor[cCursorCount];
    private readonly float[] mDecoded;
    private long mDecodeClock;
    private bool mFailed;

    public StreamedSamples(string path, int channels, int frames, int blockFrames = DefaultBlockFrames)
    {
        mPath = path;
        mChannels = channels;
        mFrames = frames;
        mBlockFrames = blockFrames;
        mBlockCount = (int)(((long)frames + blockFrames - 1) / blockFrames);
        mDecoded = new float[Math.Min(blockFrames, cDecodeFrames) * channels];
        Array.Fill(mSlotBlock, -1);
        for (int i = 0; i < mCursors.Length; i++)
            mCursors[i] = new Cursor();
        mLastReadTicks = Environment.TickCount64;
    }

    private sealed class Cursor
    {
        public VorbisReader? Reader;
        public long Next; // the frame the reader gives next
        public long Used; // decode count when last read, to rewind the one read longest ago
    }

    /// <summary>
    /// Decodes the first and last blocks, which are kept from then on; the clip's loader calls it on a decoding
    /// thread before marking the clip ready. False when the file could not be decoded (the error is logged, and the
    /// clip plays as silence).
    /// </summary>
    public bool Prime()
    {
        DecodeEdges();
        AudioStreamer.Register(this);
        lock (mDecodeLock)
            return !mFailed;
    }

    /// <summary>
    /// Copies <paramref name="count"/> frames, channels interleaved, starting at frame <paramref name="first"/>.
    /// With <paramref name="loop"/> frames past either end come from the other end; without it they are silence.
    /// The blocks after the last frame read are decoded ahead on the streaming thread.
    /// </summary>
    public void Read(long first, int count, bool loop, Span<short> into)
    {
        Volatile.Write(ref mLastReadTicks, Environment.TickCount64);
        int lastBlock = -1;
        int done = 0;
        while (done < count)
        {
            long at = first + done;
            if (loop)
                at = ((at % mFrames) + mFrames) % mFrames;
            else if (at < 0 || at >= mFrames)
            {
                // Silence up to the start, or to the end of what was asked.
                int gap = at < 0 ? (int)Math.Min(-at, count - done) : count - done;
                into.Slice(done * mChannels, gap * mChannels).Clear();
                done += gap;
                continue;
            }
            int block = (int)(at / mBlockFrames);
            int offset = (int)(at - (long)block * mBlockFrames);
            int run = (int)Math.Min(Math.Min(mBlockFrames - offset, count - done), mFrames - at);
            var to = into.Slice(done * mChannels, run * mChannels);
            while (!TryCopy(block, offset, to))
                Decode(block);
            done += run;
            lastBlock = block;
        }
        if (lastBlock >= 0)
            WantAfter(lastBlock, loop);
    }

    /// <summary>
    /// For a voice that moves on unheard by <paramref name="frames"/> from <paramref name="frame"/>: keeps the blocks
    /// ahead of it ready for when it is heard again.
    /// </summary>
    public void Follow(double frame, int frames, bool loop)
    {
        Volatile.Write(ref mLastReadTicks, Environment.TickCount64);
        lock (mLock)
            mFramesPlayed += frames;
        if (frame < 0 || (!loop && frame >= mFrames))
            return;
        int block = (int)((long)frame % mFrames / mBlockFrames);
        WantAfter(block - 1, loop); // the block it is in, then the ones it reaches next
        WantAfter(block, loop);
    }

    /// <summary>
    /// While held, the clip keeps its blocks and decoders however long nobody reads it (a paused source); the idle
    /// time counts again from its release.
    /// </summary>
    public void Hold(bool held)
    {
        Volatile.Write(ref mLastReadTicks, Environment.TickCount64);
        mHeld = held;
    }

    /// <summary>Frames run through the decoders so far, the ones skipped to reach a block included.</summary>
    internal long FramesDecoded { get; private set; }

    /// <summary>Whether blocks are waiting for the streaming thread.</summary>
    internal bool IsCatchingUp
    {
        get
        {
            lock (mLock)
                return mWantedCount > 0;
        }
    }

    /// <summary>The streaming thread's work: decodes what voices will reach soon, or closes down when unread.</summary>
    internal void Serve(long nowTicks)
    {
        while (true)
        {
            // Taken and decoded under one lock, so a voice that reaches a block the thread has taken waits for it
            // rather than decoding it a second time.
            lock (mDecodeLock)
            {
                if (!TakeWanted(out int block))
                    break;
                Decode(block);
            }
        }
        if (!mHeld && nowTicks - Volatile.Read(ref mLastReadTicks) > cIdleMilliseconds)
            Rest();
    }

    private bool TryCopy(int block, int offset, Span<short> into)
    {
        lock (mLock)
        {
            int slot = SlotOf(block);
            if (slot < 0)
                return false;
            mSlotUsed[slot] = ++mUseClock;
            mSlotRead[slot] = true;
            mSlots[slot].AsSpan(offset * mChannels, into.Length).CopyTo(into);
            mFramesPlayed += into.Length / mChannels;
            return true;
        }
    }

    private void WantAfter(int block, bool loop)
    {
        bool added = false;
        lock (mLock)
        {
            for (int i = 1; i <= cLookAhead; i++)
            {
                int next = block + i;
                if (next >= mBlockCount)
                {
                    if (!loop)
                        break;
                    next -= mBlockCount;
                }
                if (SlotOf(next) >= 0 || Array.IndexOf(mWanted, next, 0, mWantedCount) >= 0)
                    continue;
                if (mWantedCount == mWanted.Length)
                    break; // the thread is far behind; the voice decodes for itself when it gets there
                mWanted[mWantedCount++] = next;
                added = true;
            }
        }
        if (added)
            AudioStreamer.Wake();
    }

    private bool TakeWanted(out int block)
    {
        lock (mLock)
        {
            block = -1;
            if (mWantedCount == 0)
                return false;
            block = mWanted[0];
            mWantedCount--;
            Array.Copy(mWanted, 1, mWanted, 0, mWantedCount);
            return true;
        }
    }

    private int SlotOf(int block)
    {
        for (int i = 0; i < cSlotCount; i++)
            if (mSlotBlock[i] == block)
                return i;
        return -1;
    }

    /// <summary>Decodes one block into the slot used longest ago, unless it is already kept.</summary>
    private void Decode(int block)
    {
        lock (mDecodeLock)
        {
            int slot;
            lock (mLock)
            {
                if (SlotOf(block) >= 0)
                    return;
                slot = Victim();
                mSlotBlock[slot] = -1; // nobody reads it while it fills
                mSlots[slot] ??= new short[mBlockFrames * mChannels];
            }
            var into = mSlots[slot]!;
            long start = (long)block * mBlockFrames;
            int frames = (int)Math.Min(mBlockFrames, mFrames - start);
            int got = mFailed ? 0 : DecodeInto(start, frames, into);
            into.AsSpan(got * mChannels).Clear(); // past the end, or past what a short stream holds: silence
            lock (mLock)
            {
                mSlotBlock[slot] = block;
                mSlotUsed[slot] = ++mUseClock;
                mSlotRead[slot] = false;
                mSlotDecodedAt[slot] = mFramesPlayed;
            }
        }
    }

    // An empty slot, else the block used longest ago, sparing a block decoded ahead until it has been read; never an
    // edge. A block decoded ahead that no voice came to read while voices moved on by a few blocks (one decoded for a
    // voice that went on unheard) is spared no more: kept for ever, such blocks would fill the slots, and a voice
    // crossing into its next block would find the one it leaves gone, decoded again from the file's start.
    private int Victim()
    {
        int oldest = -1;
        for (int i = 0; i < cSlotCount; i++)
        {
            int block = mSlotBlock[i];
            if (block < 0)
                return i;
            if (IsEdge(block))
                continue;
            if (
                oldest < 0
                || (!IsSpared(i) && IsSpared(oldest))
                || (IsSpared(i) == IsSpared(oldest) && mSlotUsed[i] < mSlotUsed[oldest])
            )
                oldest = i;
        }
        return oldest;
    }

    private bool IsSpared(int slot) =>
        !mSlotRead[slot] && mFramesPlayed - mSlotDecodedAt[slot] < (long)cSparedBlocks * mBlockFrames;

    private bool IsEdge(int block) => block == 0 || block == mBlockCount - 1;

    private void DecodeEdges()
    {
        if (mBlockCount == 0)
            return;
        Decode(0);
        Decode(mBlockCount - 1);
    }

    /// <summary>Decodes <paramref name="frames"/> frames from <paramref name="start"/> on; how many the file held.</summary>
    private int DecodeInto(long start, int frames, short[] into)
    {
        try
        {
            var cursor = CursorFor(start);
            var reader = cursor.Reader ??= new VorbisReader(mPath);
            if (cursor.Next > start)
            {
                reader.SamplePosition = 0; // rewinding to the start is exact; other seeks are not always
                cursor.Next = 0;
            }
            while (cursor.Next < start)
            {
                int skipped = ReadFrames(reader, (int)Math.Min(mDecoded.Length / mChannels, start - cursor.Next));
                if (skipped == 0)
                    return 0;
                cursor.Next += skipped;
                FramesDecoded += skipped;
            }
            int got = 0;
            while (got < frames)
            {
                int read = ReadFrames(reader, Math.Min(mDecoded.Length / mChannels, frames - got));
                if (read == 0)
                    break;
                AudioClip.Store(mDecoded.AsSpan(0, read * mChannels), into.AsSpan(got * mChannels));
                got += read;
            }
            cursor.Next += got;
            FramesDecoded += got;
            return got;
        }
        catch (Exception e)
        {
            mFailed = true;
            Log.Error("Audio", $"{mPath}: decoding failed, the sound stays silent from here ({e.Message})");
            return 0;
        }
    }

    private int ReadFrames(VorbisReader reader, int frames) =>
        reader.ReadSamples(mDecoded.AsSpan(0, frames * mChannels)) / mChannels;

    // The decoder that reaches the start soonest: one already there, else the nearest behind it, else a closed one,
    // else the one read longest ago, rewound.
    private Cursor CursorFor(long start)
    {
        Cursor? best = null;
        foreach (var c in mCursors)
            if (c.Reader is not null && c.Next <= start && (best is null || c.Next > best.Next))
                best = c;
        if (best is null)
            foreach (var c in mCursors)
                if (c.Reader is null)
                {
                    best = c;
                    c.Next = 0;
                    break;
                }
        if (best is null)
        {
            best = mCursors[0];
            foreach (var c in mCursors)
                if (c.Used < best.Used)
                    best = c;
        }
        best.Used = ++mDecodeClock;
        return best;
    }

    /// <summary>Lets go of every block but the edges, and closes the decoders.</summary>
    private void Rest()
    {
        lock (mDecodeLock)
        {
            lock (mLock)
                for (int i = 0; i < cSlotCount; i++)
                    if (mSlotBlock[i] < 0 || !IsEdge(mSlotBlock[i]))
                    {
                        mSlotBlock[i] = -1;
                        mSlots[i] = null;
                    }
            foreach (var c in mCursors)
            {
                c.Reader?.Dispose();
                c.Reader = null;
            }
        }
    }
}
