using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json;

namespace Tobbin.Replay;

/// <summary>
/// What random play must never leave behind, read from each frame of the trace: a face point that is no number, a
/// loop nobody holds, an event, item, sound loop or absence that never ends, a menu that never comes back. A find fails the
/// replay with the toy time it began at, so a short script can start near it.
/// </summary>
internal sealed class MonkeyWatch
{
    // Seconds of toy time an event, an item, a loop or an absence may last. Some wait to be left alone (the pipe
    // people let him out after half a minute untouched), so random play gives way to them before this.
    private const double cLongest = 150;

    // Bedtime hides the menu from his first yawn until he is back from his break; a visitor may hold it back a minute.
    private const double cLongestHiddenMenu = 180;
    private const double cLooseGrace = 2; // seconds a let-go loop may take to be noticed and stopped
    private const string cNoEvent = "cNum";
    private const string cTouchable = "cTouchEnable";
    private const string cMenuShown = "Wait";
    private const string cPeeking = "cPeekabooMoveInDemo";
    private const string cAwake = "cUp";
    private const string cBedtime = "cClock";
    private const string cNoFace = "null"; // a field of the face while no face is on screen

    private readonly Span mMain = new("main slot");
    private readonly Span mSub = new("sub slot");
    private readonly Span mHiddenMenu = new("hidden menu");
    private readonly Span mGone = new("absence");
    private readonly Span mLoose = new("loose loop");
    private readonly Spans mItems = new("out of its pool");
    private readonly Spans mLoops = new("looping sound");

    /// <summary>Whether the newest frame has him away for a break, with the come-back-later text showing.</summary>
    public bool IsGone { get; private set; }

    /// <summary>Whether the newest frame has him touchable with the menu button showing.</summary>
    public bool IsAtRest { get; private set; }

    /// <summary>Whether the newest frame has him free to be touched, with or without the menu.</summary>
    public bool IsTouchable { get; private set; }

    /// <summary>Whether the newest frame has him peeking in, to be pulled in by the nose.</summary>
    public bool IsPeeking { get; private set; }

    /// <summary>Whether the newest frame shows the face at all, not only pages over the background.</summary>
    public bool HasFace { get; private set; }

    /// <summary>Whether any frame so far showed the face; before that there is no menu to wait for.</summary>
    public bool HasSeenFace { get; private set; }

    /// <summary>Whether the newest frame has him awake and not on his way to a break.</summary>
    public bool IsAwake { get; private set; }

    /// <summary>Where the newest frame draws his nose, in world units; null while there is no face.</summary>
    public Vector2? Nose { get; private set; }

    /// <summary>What the newest frame shows of his state and the menu's, for a failure that says where he is stuck.</summary>
    public string Where { get; private set; } = "";

    /// <summary>How long the oldest running event, item or loop has lasted, as of the newest frame.</summary>
    public double LongestRunningSeconds { get; private set; }

    /// <summary>Reads one frame; throws <see cref="ReplayFailure"/> on a find.</summary>
    public void Check(ReadOnlyMemory<byte> frame, int line)
    {
        using var doc = JsonDocument.Parse(frame);
        var root = doc.RootElement;
        double t = root.GetProperty("t").GetDouble();
        string state = Text(root, "state");
        string menu = Text(root, "menu");
        Where = $"{state}, menu {menu}";
        IsTouchable = state == cTouchable;
        IsAtRest = IsTouchable && menu == cMenuShown;
        IsGone = root.GetProperty("gone").ValueKind == JsonValueKind.True;
        IsPeeking = state == cPeeking;
        HasFace = root.GetProperty("state").ValueKind == JsonValueKind.String;
        HasSeenFace |= HasFace;
        string slotMain = Text(root, "main");
        string slotSub = Text(root, "sub");
        IsAwake = HasFace && Text(root, "sleep") == cAwake && slotMain != cBedtime;
        Nose = ReadPoint(root.GetProperty("nose"));

        if (root.GetProperty("finite").ValueKind == JsonValueKind.False)
            throw new ReplayFailure(line, $"at {t:F2} s a point of the face mesh is not a number");
        LongestRunningSeconds = 0;
        mMain.Follow(IsEvent(slotMain) ? slotMain : null, t, cLongest, line);
        mSub.Follow(IsEvent(slotSub) ? slotSub : null, t, cLongest, line);
        mHiddenMenu.Follow(IsMenuShowing(menu) || !HasSeenFace ? null : "not shown", t, cLongestHiddenMenu, line);
        mGone.Follow(IsGone ? "away" : null, t, cLongest, line);
        mLoose.Follow(FirstText(root, "loose"), t, cLooseGrace, line);
        // An item is out of its pool while it is active and while it finishes its exit.
        mItems.Follow([root.GetProperty("items"), root.GetProperty("leaving")], t, cLongest, line);
        mLoops.Follow([root.GetProperty("loops")], t, cLongest, line);
        foreach (var span in (ReadOnlySpan<Span>)[mMain, mSub])
            LongestRunningSeconds = Math.Max(LongestRunningSeconds, span.Age(t));
        LongestRunningSeconds = Math.Max(LongestRunningSeconds, Math.Max(mItems.Age(t), mLoops.Age(t)));
    }

    private static bool IsEvent(string slot) => slot is not (cNoEvent or cNoFace);

    // Any state with the menu or its button on screen; leaving, hidden or off is not.
    private static bool IsMenuShowing(string menu) =>
        menu
            is not (
                "FaceEventMenuWait02"
                or "FaceEventMenuOut00"
                or "FaceEventMenuOut01"
                or "FaceEventMenuDisableOut00"
                or cNoEvent
                or cNoFace
            );

    private static Vector2? ReadPoint(JsonElement value) =>
        value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2
            ? new Vector2(value[0].GetSingle(), value[1].GetSingle())
            : null;

    private static string Text(JsonElement root, string field)
    {
        var value = root.GetProperty(field);
        return value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
    }

    private static string? FirstText(JsonElement root, string field)
    {
        var value = root.GetProperty(field);
        if (value.ValueKind != JsonValueKind.Array)
            return null;
        foreach (var item in value.EnumerateArray())
            return item.GetString();
        return null;
    }

    /// <summary>How long each name of some lists has stood in one of them without a break.</summary>
    private sealed class Spans(string what)
    {
        private readonly Dictionary<string, Span> mSpans = new();
        private readonly HashSet<string> mNow = new();

        public void Follow(ReadOnlySpan<JsonElement> lists, double t, double longest, int line)
        {
            mNow.Clear();
            foreach (var list in lists)
                if (list.ValueKind == JsonValueKind.Array)
                    foreach (var item in list.EnumerateArray())
                        mNow.Add(item.GetString() ?? "?");
            foreach (string name in mNow)
                if (!mSpans.ContainsKey(name))
                    mSpans[name] = new Span($"{name} {what}");
            foreach (var (name, span) in mSpans)
                span.Follow(mNow.Contains(name) ? name : null, t, longest, line);
        }

        /// <summary>Seconds the oldest name still standing has stood.</summary>
        public double Age(double now)
        {
            double age = 0;
            foreach (var span in mSpans.Values)
                age = Math.Max(age, span.Age(now));
            return age;
        }
    }

    /// <summary>How long one value has held without a break.</summary>
    private sealed class Span(string what)
    {
        private string? mValue;
        private double mSince;

        /// <summary>Seconds the current value has held; 0 while there is none.</summary>
        public double Age(double now) => mValue != null ? now - mSince : 0;

        /// <summary>Follows the value of this frame, null when there is none; fails once one has held too long.</summary>
        public void Follow(string? value, double t, double longest, int line)
        {
            if (value != mValue)
            {
                mValue = value;
                mSince = t;
            }
            if (mValue != null && t - mSince > longest)
                throw new ReplayFailure(
                    line,
                    $"{what}: {mValue} since {mSince:F2} s, over {longest:F0} s of toy time without an end"
                );
        }
    }
}
