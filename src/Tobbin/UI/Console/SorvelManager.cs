using System;
using System.Collections.Generic;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>A section module that hears of the console's operating-environment changes.</summary>
public class SorvelNotificationModule : Section.Module { }

/// <summary>Hears when the console switches between handheld and docked play.</summary>
public class SorvelOperationModeNotificationModule : SorvelNotificationModule { }

/// <summary>
/// The console's operating-environment notifications. On this platform nothing notifies, and no section attaches a
/// module, so the list stays empty.
/// </summary>
public sealed class SorvelManager : IDisposable
{
    public enum OperationMode
    {
        Invalid = 0,
        Handheld = 1,
        Console = 2,
    }

    private readonly List<SorvelOperationModeNotificationModule> mOperationModeModules = new();

    private SorvelManager() { }

    public static SorvelManager? Instance { get; private set; }

    /// <summary>The report area of the operating environment, directly under the report root.</summary>
    public static SeqReportImpl<SeqReport>.Category ReportCategory { get; } = new("Sorvel");

    public int NotificationModuleCount => mOperationModeModules.Count;

    public static void CreateInstance() => Instance = new SorvelManager();

    public static void DestroyInstance()
    {
        Instance?.Dispose();
        Instance = null;
    }

    public void Initialize() { }

    public void Detach(SorvelOperationModeNotificationModule module) => mOperationModeModules.Remove(module);

    public void Dispose()
    {
        while (mOperationModeModules.Count > 0)
            Detach(mOperationModeModules[0]);
    }
}
