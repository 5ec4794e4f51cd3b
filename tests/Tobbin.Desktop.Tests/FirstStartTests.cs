using System;
using System.IO;
using System.Text;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;
using Tobbin.Replay;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Desktop.Tests;

[Collection(AppCollection.Name)]
public sealed class FirstStartTests : IDisposable
{
    private static readonly string sContent = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly ReplayPlatform mPlatform = new(1920, 1080, "en-US", 1, new SilentAudioOutput());
    private readonly Engine.Platform.EngineHost mHost;

    public FirstStartTests() => mHost = AppStart.CreateHost(mPlatform, sContent, AssetLoading.NextPump);

    public void Dispose()
    {
        mHost.Dispose();
        mPlatform.Dispose();
    }

    [Fact]
    public void Debug_tree()
    {
        using var app = AppStart.Build(mHost);
        for (int i = 0; i < 240; i++)
            mHost.Step();
        var sb = new StringBuilder();
        foreach (var s in SequenceManager.Instance!.RootSection!.Traverse())
            sb.AppendLine($"{s} {s.CreationState} {s.RunningState}");
        sb.AppendLine("error: " + app.Framework?.Error);
        foreach (var s in SequenceManager.Instance!.RootSection!.Traverse())
            if (s is PageSectionBase { Page: { } page })
            {
                var anim = page.InOutAnim;
                sb.AppendLine($"page {page.Node.Name} parent {page.Node.Parent?.Name} active {page.Node.ActiveInHierarchy} self {page.Node.ActiveSelf} parentActive {page.Node.Parent?.ActiveInHierarchy} root {page.Node.Parent?.Parent?.Name} canvasSelf {page.Node.Parent?.ActiveSelf} startActive {page.Node.Parent?.Parent?.ActiveInHierarchy} anim {anim?.IsInitialized} main {anim?.IsInState(0, "Main")} idle {anim?.IsInState(0, "Idle")}");
                var card = page.Node.Find("Card");
                sb.AppendLine($"card alpha {card?.GetComponent<Tobbin.Engine.Drawing.CanvasGroup>()?.Alpha} scale {card?.LocalScale} pos {card?.Position}");
                var rect = page.Node.GetComponent<Tobbin.Engine.Layout.RectTransform>();
                sb.AppendLine($"rect {rect?.Rect} parent rect {page.Node.Parent?.GetComponent<Tobbin.Engine.Layout.RectTransform>()?.Rect}");
            }
        Assert.Fail(sb.ToString());
    }
}
