using System;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>A section module for sections that read figures; it carries the reader's device states.</summary>
public class TolkModule : Section.Module
{
    public enum EDeviceState
    {
        Active = 0,
        Inactive = 1,
        Disable = 2,
    }
}

/// <summary>The report area of the figure reader.</summary>
public sealed class TolkReport : IReportFamily
{
    public static string UserSettingsKey => "Tolk_ReportLevel";

    public static Quorl.Print.Filter PrintFilter => TolkManager.PrintFilter;

    /// <summary>Reports nothing: no reader ever runs here.</summary>
    public static void Warning(string format, params object[] args) { }
}

/// <summary>
/// The NFC figure reader. The reader is never initialised on this platform, so the manager stays idle with its
/// device inactive from creation to destruction.
/// </summary>
public sealed class TolkManager : IDisposable
{
    // Whether the reader module was initialised; nothing on this platform initialises it.
    private readonly bool mIsInitialized = false;

    private TolkManager() { }

    public static TolkManager? Instance { get; private set; }

    public static readonly Quorl.Print.Filter PrintFilter = new("Tolk");

    public TolkModule.EDeviceState DeviceState { get; private set; } = TolkModule.EDeviceState.Inactive;

    public static void CreateInstance() => Instance = new TolkManager();

    public static void DestroyInstance()
    {
        Instance?.Dispose();
        Instance = null;
    }

    /// <summary>The Pre-phase step; returns at once while no reader is initialised, which here is always.</summary>
    public void Calculate(FrameContext fc)
    {
        if (!mIsInitialized)
            return;
    }

    /// <summary>There is no device listing to cancel and no reader to finalise.</summary>
    public void Dispose() { }
}
