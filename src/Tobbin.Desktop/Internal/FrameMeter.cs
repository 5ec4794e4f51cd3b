using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Platform;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using static SDL.SDL3;
using FaceState = Tobbin.Face.Model.FaceSvgDefine.FaceState;

namespace Tobbin.Desktop.Internal;

/// <summary>
/// Measures the window for the benchmark when <c>TOBBIN_MEASURE_TO</c> names a file; the toy never makes one
/// otherwise. It writes, one "name value" line each: seconds from the start of the process to the first frame and to
/// the face peeking in and to his being pulled in; then the whole frame's milliseconds over the five seconds from
/// three seconds after the pull-in, and the frames a second; then, at once, the same number of bare frames that only
/// clear and draw his face mesh as the last whole frame left it, so that the two are the same face at the same size
/// and place; then where his nose is, for a grab from outside; then, once he has played a minute of his own frames
/// after the pull-in, the median, 99th percentile and longest of every frame of that minute and how many took longer
/// than two 60 Hz frames; and the process's peak memory. Then it closes the window. The bare frames hold the toy
/// still: his clock does not count that time, so he carries on where he stood, and his minute is that much longer.
/// With <c>TOBBIN_MEASURE_BIG</c> set as well it measures him made big by the mushroom instead of the minute: once he
/// has landed it says when he can be touched, then (once a tap on the background has called it up) where the menu
/// button is, then the mushroom entry once the menu is open, then the mushroom and his face once the mushroom has
/// dropped in, each as it comes, for the benchmark to click and drag with the display's own mouse; once he has grown
/// and settled it writes his size, the whole and bare frames and peak memory.
/// </summary>
internal sealed class FrameMeter
{
    private const string cVariable = "TOBBIN_MEASURE_TO";
    private const string cBigVariable = "TOBBIN_MEASURE_BIG";
    private const string cMenuButton = "Menu";
    private const string cMushroomEntry = "Kinoko";
    private const double cMushroomDropSeconds = 1.6; // the mushroom falls in before it can be taken
    private const float cGrownScale = 1.5f; // well past his own size: the mushroom has taken
    private const int cGrownSettleFrames = 120;
    private const int cSettleFrames = 180; // after he is pulled in, three seconds to land and greet
    private const int cMeasuredFrames = 300;
    private const double cMinuteSeconds = 60.0;
    private const double cSlowFrameMs = 33.0; // a frame that misses two refreshes in a row shows as a stutter
    private const int cMinuteCapacity = 2 * 60 * 60; // room for a minute of frames at twice the step rate
    private const double cStepSeconds = 1.0 / 60.0;
    private const double cBytesPerMegabyte = 1024.0 * 1024.0;

    private readonly string mPath;
    private readonly bool mBig;
    private readonly SdlWindow mWindow;
    private readonly EngineHost mHost;
    private readonly DateTime mProcessStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private readonly double[] mWholeMs = new double[cMeasuredFrames];
    private readonly double[] mMinuteMs = new double[cMinuteCapacity];
    private readonly Action<SKCanvas, int, int> mBareDraw;
    private DrawContext? mBareContext;
    private MeshGraphic? mMesh;
    private Camera? mCamera;
    private Color mBackground;
    private Phase mPhase = Phase.FirstFrame;
    private int mCount;
    private int mMinuteCount;
    private long mWholeStart;
    private long mMinuteEnd;
    private long mMushroomCame;

    /// <summary>What the frame loop does after a frame the meter has seen.</summary>
    public enum Verdict
    {
        /// <summary>Play on.</summary>
        Play,

        /// <summary>Play on, but forget the time since the frame began: the meter held the window meanwhile.</summary>
        PlayAfterHold,

        /// <summary>The measurement is written: close the window.</summary>
        Close,
    }

    private enum Phase
    {
        FirstFrame,
        Peeking,
        PulledIn,
        Settling,
        Whole,
        RestOfMinute,
        MenuButton,
        MushroomEntry,
        Mushroom,
        Growing,
        Grown,
        Done,
    }

    private FrameMeter(string path, bool big, SdlWindow window, EngineHost host)
    {
        mPath = path;
        mBig = big;
        mWindow = window;
        mHost = host;
        mBareDraw = drawBare;
        File.WriteAllText(path, "");
    }

    /// <summary>The meter the environment asks for, or null.</summary>
    public static FrameMeter? FromEnvironment(SdlWindow window, EngineHost host) =>
        Environment.GetEnvironmentVariable(cVariable) is { Length: > 0 } path
            ? new FrameMeter(path, Environment.GetEnvironmentVariable(cBigVariable) is { Length: > 0 }, window, host)
            : null;

    /// <summary>Called after each frame was shown, with the timestamp taken before its steps.</summary>
    public Verdict AfterFrame(long frameStart)
    {
        double ms = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        var verdict = Verdict.Play;
        if (mPhase > Phase.PulledIn && mMinuteCount < cMinuteCapacity)
            mMinuteMs[mMinuteCount++] = ms;
        switch (mPhase)
        {
            case Phase.FirstFrame:
                write("first-frame-s", secondsSinceStart());
                mPhase = Phase.Peeking;
                break;
            case Phase.Peeking:
                if (faceState() == FaceState.cPeekabooMoveInDemo)
                {
                    write("peeking-s", secondsSinceStart());
                    mPhase = Phase.PulledIn;
                }
                break;
            case Phase.PulledIn:
                if (faceState() is { } state && state != FaceState.cPeekabooMoveInDemo)
                {
                    write("pulled-in-s", secondsSinceStart());
                    mMinuteEnd = Stopwatch.GetTimestamp() + (long)(cMinuteSeconds * Stopwatch.Frequency);
                    next(Phase.Settling);
                }
                break;
            case Phase.Settling:
                if (++mCount == cSettleFrames)
                {
                    if (mBig)
                        next(Phase.MenuButton);
                    else
                        startWhole();
                }
                break;
            case Phase.MenuButton:
                if (mCount == 0 && faceState() == FaceState.cTouchEnable)
                    write("touchable", ++mCount);
                if (mCount > 0 && menuState() == FaceEventMenu.State.Wait && writeButton(cMenuButton, "menu"))
                    next(Phase.MushroomEntry);
                break;
            case Phase.MushroomEntry:
                if (menuState() == FaceEventMenu.State.FaceEventMenuWait01 && writeButton(cMushroomEntry, "entry"))
                    next(Phase.Mushroom);
                break;
            case Phase.Mushroom:
                if (mushroomPos() is not { } mushroom)
                    break;
                if (mMushroomCame == 0)
                    mMushroomCame = Stopwatch.GetTimestamp();
                if (Stopwatch.GetElapsedTime(mMushroomCame).TotalSeconds >= cMushroomDropSeconds)
                {
                    write("mushroom-x", mushroom.X);
                    write("mushroom-y", mushroom.Y);
                    var face = findPage()!.mSpritePos;
                    write("face-x", face.X);
                    write("face-y", face.Y);
                    next(Phase.Growing);
                }
                break;
            case Phase.Growing:
                if (
                    findPage() is
                    { mCurrentCommonScale: >= cGrownScale, mCurrentEventType: FaceSvgPageCharacterBase.EventType.cNum }
                )
                    next(Phase.Grown);
                break;
            case Phase.Grown:
                if (++mCount == cGrownSettleFrames)
                {
                    write("scale", findPage()!.mCurrentCommonScale);
                    startWhole();
                }
                break;
            case Phase.Whole:
                mWholeMs[mCount++] = ms;
                if (mCount == cMeasuredFrames)
                {
                    double seconds = Stopwatch.GetElapsedTime(mWholeStart).TotalSeconds;
                    writeTimes("whole", mWholeMs);
                    write("frames-per-second", cMeasuredFrames / seconds);
                    holdForBare();
                    verdict = Verdict.PlayAfterHold;
                    writeNose();
                    if (mBig)
                        finish();
                    else
                        next(Phase.RestOfMinute);
                }
                break;
            case Phase.RestOfMinute:
                if (Stopwatch.GetTimestamp() >= mMinuteEnd)
                {
                    writeMinute();
                    finish();
                }
                break;
        }
        return mPhase == Phase.Done ? Verdict.Close : verdict;
    }

    private void startWhole()
    {
        next(Phase.Whole);
        mWholeStart = Stopwatch.GetTimestamp();
    }

    // The bare frames hold him as a minimised window does: his clock and his sound stand still meanwhile, so that
    // a tune left unread for seconds is not decoded again in the first frame back, and his minute is that much longer.
    private void holdForBare()
    {
        long held = Stopwatch.GetTimestamp();
        mHost.Suspend();
        measureBare();
        mHost.Resume();
        mMinuteEnd += Stopwatch.GetTimestamp() - held;
    }

    private void finish()
    {
        write("peak-memory-mb", Process.GetCurrentProcess().PeakWorkingSet64 / cBytesPerMegabyte);
        mPhase = Phase.Done;
    }

    private FaceEventMenu.State? menuState() => findPage()?.mFaceEventMenu?.GetCurrentState();

    // Where a pressable node is, in world units, under the given name, once it can be pressed.
    private bool writeButton(string node, string name)
    {
        if (ButtonFinder.Find(mHost.Scene, node) is not { } centre)
            return false;
        write(name + "-x", centre.X);
        write(name + "-y", centre.Y);
        return true;
    }

    private Vector2? mushroomPos()
    {
        var items = findPage()?.mFaceSvgItemManager;
        if (items == null)
            return null;
        foreach (var item in items.GetActiveItemList())
            if (item.mItemKind == FaceSvgItemManager2.ItemKind.cMushroom)
                return items.GetItem(item.mItemKind, item.mItemIndex).GetPos();
        return null;
    }

    private void next(Phase phase)
    {
        mPhase = phase;
        mCount = 0;
    }

    private double secondsSinceStart() => (DateTime.UtcNow - mProcessStart).TotalSeconds;

    private FaceState? faceState() => findPage()?.mFaceState;

    private FaceSvgPageCharacterBase? findPage() => FaceTraceFields.FindPage(mHost.Scene);

    // Where his nose is drawn, in world units, so that the benchmark can grab it with the display's own mouse.
    private void writeNose()
    {
        if (findPage()?.NoseWorldPos is not { } nose)
            return;
        write("nose-x", nose.X);
        write("nose-y", nose.Y);
    }

    private void writeMinute()
    {
        var frames = new ArraySegment<double>(mMinuteMs, 0, mMinuteCount).ToArray();
        writeTimes("minute", frames);
        write("minute-longest-ms", frames.Max());
        write("minute-over-33ms", frames.Count(ms => ms > cSlowFrameMs));
    }

    // The bare frames: as many as the whole ones, at the same pace, each only a clear and the face mesh as it stands.
    private void measureBare()
    {
        if (!findMesh())
        {
            write("bare-missing", 1);
            return;
        }
        var times = new double[cMeasuredFrames];
        long next = Stopwatch.GetTimestamp();
        for (int i = 0; i < cMeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            mWindow.Present(mBareDraw);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            next += (long)(cStepSeconds * Stopwatch.Frequency);
            double wait = (next - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency;
            if (wait > 0)
                SDL_DelayNS((ulong)(wait * 1e9));
        }
        writeTimes("bare", times);
    }

    // The largest mesh on the face page is his face; the camera that draws its layer places it.
    private bool findMesh()
    {
        var page = findPage();
        if (page == null)
            return false;
        foreach (var mesh in page.Node.GetComponentsInChildren<MeshGraphic>())
            if (mesh.IsActiveAndEnabled && (mMesh == null || mesh.VertexCount > mMesh.VertexCount))
                mMesh = mesh;
        if (mMesh == null)
            return false;
        foreach (var camera in mHost.Scene.Root.GetComponentsInChildren<Camera>())
            if (camera.IsActiveAndEnabled && camera.CullingMask.Contains(mMesh.Node.Layer))
            {
                mCamera = camera;
                mBackground = camera.BackgroundColor;
                return true;
            }
        return false;
    }

    private void drawBare(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(
            new SKColor(channel(mBackground.R), channel(mBackground.G), channel(mBackground.B), channel(mBackground.A))
        );
        var m = mMesh!.Node.WorldMatrix * worldToScreen(mCamera!) * new Matrix3x2(1, 0, 0, -1, 0, height);
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        if (mBareContext?.Canvas != canvas)
            mBareContext = new DrawContext(canvas);
        mMesh.Draw(mBareContext);
        canvas.ResetMatrix();
    }

    // The camera's affine world-to-pixels map (y up), read off where it sends the origin and the two unit steps.
    private static Matrix3x2 worldToScreen(Camera camera)
    {
        var origin = camera.WorldToScreen(Vector2.Zero);
        var x = camera.WorldToScreen(Vector2.UnitX) - origin;
        var y = camera.WorldToScreen(Vector2.UnitY) - origin;
        return new Matrix3x2(x.X, x.Y, y.X, y.Y, origin.X, origin.Y);
    }

    private static byte channel(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private void writeTimes(string name, IReadOnlyCollection<double> ms)
    {
        var sorted = new List<double>(ms);
        sorted.Sort();
        write(name + "-median-ms", sorted[sorted.Count / 2]);
        write(name + "-p99-ms", sorted[(int)Math.Ceiling(0.99 * sorted.Count) - 1]);
    }

    private void write(string name, double value) =>
        File.AppendAllText(mPath, $"{name} {value.ToString("R", CultureInfo.InvariantCulture)}\n");
}
