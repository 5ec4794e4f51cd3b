using System;
using System.Threading;

namespace Tobbin.Engine.Audio;

/// <summary>
/// The thread that decodes streamed clips ahead of the voices that play them, and closes the decoders of clips
/// nobody has read for a while. Clips are held weakly: one nobody uses any more is simply forgotten.
/// </summary>
internal static class AudioStreamer
{
    private const int cRestCheckMilliseconds = 1000;

    private static readonly object sLock = new();
    private static readonly AutoResetEvent sWake = new(false);
    private static WeakReference<StreamedSamples>[] sStreams = new WeakReference<StreamedSamples>[16];
    private static int sCount;
    private static Thread? sThread;

    public static void Register(StreamedSamples stream)
    {
        lock (sLock)
        {
            if (sCount == sStreams.Length)
                Array.Resize(ref sStreams, 2 * sCount);
            sStreams[sCount++] = new WeakReference<StreamedSamples>(stream);
            if (sThread is null)
            {
                // Above the whole-clip decoders: a block the music is about to reach matters more than a late effect.
                sThread = new Thread(work) { IsBackground = true, Name = "Audio streamer" };
                sThread.Start();
            }
        }
    }

    /// <summary>Some clip wants blocks decoded.</summary>
    public static void Wake() => sWake.Set();

    private static void work()
    {
        while (true)
        {
            sWake.WaitOne(cRestCheckMilliseconds);
            long now = Environment.TickCount64;
            for (int i = 0; ; i++)
            {
                StreamedSamples? stream;
                lock (sLock)
                {
                    if (i >= sCount)
                        break;
                    if (!sStreams[i].TryGetTarget(out stream))
                    {
                        sStreams[i] = sStreams[--sCount]; // forgotten: the last takes its place, looked at next
                        sStreams[sCount] = null!;
                        i--;
                        continue;
                    }
                }
                stream.Serve(now);
            }
        }
    }
}
