using System;
using System.Collections.Generic;
using System.IO;
using Tobbin.Engine;
using Tobbin.Engine.Platform;

namespace Tobbin.Replay;

/// <summary>
/// The machine a script plays on: a screen of the script's size, scripted fingers, clocks that follow the steps, and
/// a preference folder of its own that is thrown away afterwards, so the user's own preferences are never touched.
/// </summary>
internal sealed class ReplayPlatform : IPlatform, IPlatformInput, IPlatformScreen, IDisposable
{
    // A fixed wall clock start keeps runs alike; noon, so nothing thinks it is night.
    private static readonly DateTime sWallClockStart = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private const float cDpi = 355f;

    private readonly FrameClock mClock;
    private readonly BackKey mBack = new();
    private readonly List<string> mOpenedAddresses = new();
    private double mRealTime;
    private double mSuspendedSeconds;
    private int mPendingWidth;
    private int mPendingHeight;

    public ReplayPlatform(int width, int height, string locale, long seed, IAudioOutput audio)
    {
        mPendingWidth = Width = width;
        mPendingHeight = Height = height;
        LocaleTag = LocaleTags.FromSystemName(locale);
        Audio = audio;
        PreferenceFolder = Directory.CreateTempSubdirectory("tobbin-replay-").FullName;
        mClock = new FrameClock(
            () => sWallClockStart.AddSeconds(mRealTime + mSuspendedSeconds),
            () => seed + (long)(mRealTime * 1000),
            () => mRealTime * 1000
        );
    }

    public IPlatformClock Clock => mClock;
    public IPlatformScreen Screen => this;
    public IPlatformInput Input => this;
    public IAudioOutput Audio { get; }
    public string PreferenceFolder { get; }
    public string LocaleTag { get; }

    /// <summary>Scripted fingers, by finger number.</summary>
    public TouchBoard Fingers { get; } = new();

    /// <summary>Addresses the app asked to open; a replay opens none.</summary>
    public IReadOnlyList<string> OpenedAddresses => mOpenedAddresses;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float Dpi => cDpi;
    public Rect SafeArea => new(0, 0, Width, Height);
    public bool AllowScreenSaver { get; set; } = true;

    public IReadOnlyList<PlatformTouch> Touches => Fingers.Touches;
    public bool IsBackHeld => mBack.IsHeld;

    /// <summary>The screen size the next frame will have.</summary>
    public int NextWidth => mPendingWidth;

    public int NextHeight => mPendingHeight;

    /// <summary>The screen takes this size from the next frame on.</summary>
    public void Resize(int width, int height)
    {
        mPendingWidth = width;
        mPendingHeight = height;
    }

    /// <summary>Wall-clock seconds that pass with no frame.</summary>
    public void PassWallClock(double seconds) => mSuspendedSeconds += seconds;

    /// <summary>Presses the back key and lets go before the next frame, which still sees it held.</summary>
    public void TapBack()
    {
        mBack.Press();
        mBack.Release();
    }

    public void BeginFrame(double realTime)
    {
        mRealTime = realTime;
        mClock.BeginFrame(realTime);
        Width = mPendingWidth;
        Height = mPendingHeight;
        Fingers.BeginFrame(realTime);
        mBack.BeginFrame();
    }

    public void CancelAll() => Fingers.CancelAll();

    public bool OpenUrl(string address)
    {
        if (!WebAddress.TryNormalize(address, out string normalized))
            return false;
        mOpenedAddresses.Add(normalized);
        return true;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(PreferenceFolder, recursive: true);
        }
        catch (IOException e)
        {
            Log.Warning("Replay", $"could not remove {PreferenceFolder}: {e.Message}");
        }
    }
}
