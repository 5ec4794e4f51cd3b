using System.Collections.Generic;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

/// <summary>An operator that writes its hooks to a log shared by its template's copies.</summary>
internal class ProbeOperator : PageOperator, PageOperator.IInitialize, PageOperator.IWake
{
    public HookLog Log { get; set; } = new();

    public void OnInitialize() => Log.Add("op Initialize");

    public void OnPreWake() => Log.Add("op PreWake");

    public void OnPostWake() => Log.Add($"op PostWake shown={Section?.IsPageActive}");

    protected internal override void OnPreSleep() => Log.Add($"op PreSleep shown={Section?.IsPageActive}");

    protected internal override void OnPostSleep() => Log.Add("op PostSleep");

    protected internal override void OnIn() => Log.Add("op In");

    protected internal override void OnMain() => Log.Add("op Main");

    protected internal override void OnOut() => Log.Add("op Out");
}

/// <summary>A control that writes its hooks to a log.</summary>
internal sealed class ProbeControl : Control, Control.IInOut
{
    public HookLog Log { get; set; } = new();

    public string Tag { get; set; } = "";

    protected override void OnInitialize() => Log.Add($"{Tag} Initialize");

    protected internal override void OnPreWake() => Log.Add($"{Tag} PreWake");

    protected internal override void OnPostWake() => Log.Add($"{Tag} PostWake");

    protected internal override void OnPreSleep() => Log.Add($"{Tag} PreSleep");

    protected internal override void OnPostSleep() => Log.Add($"{Tag} PostSleep");

    void Control.IInOut.OnIn() => Log.Add($"{Tag} In");
}

/// <summary>
/// Lines written by probes. A class of its own: a template copy gets new lists, but shares a plain object with its
/// template.
/// </summary>
internal sealed class HookLog
{
    private readonly List<string> mLines = new();

    public void Add(string line) => mLines.Add(line);

    public bool Contains(string line) => mLines.Contains(line);

    public int Count(string line) => mLines.FindAll(l => l == line).Count;

    public string[] Take()
    {
        var lines = mLines.ToArray();
        mLines.Clear();
        return lines;
    }
}
