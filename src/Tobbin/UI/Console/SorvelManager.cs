using System;
using System.Collections.Generic;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// The console's operating-environment manager: it keeps the notification modules attached to it. Nothing attaches
/// one on this platform.
/// </summary>
public sealed class SorvelManager : IDisposable
{
    public enum OperationMode
    {
        Invalid = 0,
        Handheld = 1,
        Console = 2,
    }

    /// <summary>The report area of the operating environment, under the report root.</summary>
    public static readonly SeqReportImpl<SeqReport>.Category ReportCategory = new("Sorvel");

    private readonly List<SorvelNotificationModule> mNotifications = new();

    private SorvelManager() { }

    public static SorvelManager? Instance { get; private set; }

    public static void CreateInstance() => Instance = new SorvelManager();

    public static void DestroyInstance()
    {
        Instance?.Dispose();
        Instance = null;
    }

    public void Initialize() { }

    public void Attach(SorvelNotificationModule module) => mNotifications.Add(module);

    public void Detach(SorvelNotificationModule module) => mNotifications.Remove(module);

    /// <summary>Detaches every notification module, the first first.</summary>
    public void Dispose()
    {
        while (mNotifications.Count > 0)
            Detach(mNotifications[0]);
    }
}

/// <summary>A section module that hears the operating environment's notifications.</summary>
public class SorvelNotificationModule : Section.Module { }

/// <summary>Hears changes of the operation mode (handheld or docked).</summary>
public sealed class SorvelOperationModeNotificationModule : SorvelNotificationModule { }
