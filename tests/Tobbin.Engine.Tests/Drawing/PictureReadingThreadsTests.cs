using System;
using System.IO;
using System.Threading;
using SkiaSharp;
using Tobbin.Engine.Drawing;

namespace Tobbin.Engine.Tests.Drawing;

public class PictureReadingThreadsTests
{
    private const int cThreads = 8;
    private const int cSide = 48;
    private const int cStagger = 7; // each thread starts elsewhere in the list: different drawings at one moment

    // The program reads a small drawing on a thread of its own while the content loader reads its first ones: the
    // reader's first use, with all it sets up, happens on several threads at once here too.

    [Fact]
    public void Drawings_read_on_several_threads_at_once_come_out_as_read_one_at_a_time()
    {
        var files = Directory.GetFiles(
            Path.Combine(RepositoryContent.Root, "art"),
            "*.svg",
            SearchOption.AllDirectories
        );
        Array.Sort(files, StringComparer.Ordinal);
        var together = new ulong[cThreads][];
        using var start = new Barrier(cThreads);
        var threads = new Thread[cThreads];
        for (int t = 0; t < cThreads; t++)
        {
            int me = t;
            threads[t] = new Thread(() =>
            {
                start.SignalAndWait();
                together[me] = new ulong[files.Length];
                for (int i = 0; i < files.Length; i++)
                {
                    int f = (i + me * cStagger) % files.Length;
                    together[me][f] = Print(files[f]);
                }
            });
            threads[t].Start();
        }
        foreach (var thread in threads)
            thread.Join();
        for (int i = 0; i < files.Length; i++)
        {
            ulong alone = Print(files[i]);
            for (int t = 0; t < cThreads; t++)
                Assert.True(alone == together[t][i], $"{files[i]} on thread {t}");
        }
    }

    private static ulong Print(string file)
    {
        using var picture = PictureAsset.LoadSvg(file);
        using var bitmap = new SKBitmap(cSide, cSide);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            picture.DrawInto(canvas, new SKRect(0, 0, cSide, cSide));
        }
        ulong hash = 1469598103934665603UL;
        foreach (byte b in bitmap.Bytes)
            hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
