using System;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// The figure reader's manager. This platform has no reader, so it is never initialised: the manager is created,
/// stepped in every Pre phase and destroyed, and stays idle with its device Inactive.
/// </summary>
public sealed class TolkManager : IDisposable
{
    /// <summary>The log tag of the figure reader.</summary>
    public static readonly Quorl.Print.Filter PrintFilter = new("Tolk");

    private readonly bool mIsInitialized = false; // no part of the toy initialises a reader

    private TolkManager() { }

    public static TolkManager? Instance { get; private set; }

    public TolkModule.EDeviceState DeviceState { get; private set; } = TolkModule.EDeviceState.Inactive;

    public static void CreateInstance() => Instance = new TolkManager();

    public static void DestroyInstance()
    {
        Instance?.Dispose();
        Instance = null;
    }

    /// <summary>The Pre-phase step: nothing while no reader is initialised.</summary>
    public void Calculate(FrameContext fc)
    {
        if (!mIsInitialized)
            return;
    }

    /// <summary>There is no device listing to cancel and no reader to finalise.</summary>
    public void Dispose() { }
}

/// <summary>The section module that figure-reading sections hold.</summary>
public class TolkModule : Section.Module
{
    public enum EDeviceState
    {
        Active = 0,
        Inactive = 1,
        Disable = 2,
    }
}

/// <summary>The figure reader's report area; its warnings go nowhere on this platform.</summary>
public sealed class TolkReport : IReportFamily
{
    public static string UserSettingsKey => "Tolk_ReportLevel";

    public static Quorl.Print.Filter PrintFilter => TolkManager.PrintFilter;

    public static void Warning(string format, params object[] args) { }
}
