using System.Collections.Generic;
using System.Diagnostics;
using Tobbin.Engine;

namespace Tobbin.Sys;

/// <summary>
/// The raw input of one logical frame: the touch series of the fingers with the points that arrived for them, the
/// on/off controls (the back key) and sensor values. Every entry has a valid and a consumed flag; readers mark what
/// they used as consumed so that readers after them skip it. Consumption lasts one frame, validity a touch's life.
/// </summary>
public sealed partial class InputContext
{
    /// <summary>Platform id reserved for a mouse pointer; a series with it is never continued into the next frame.</summary>
    public const int cMouseSystemID = -256;

    /// <summary>Reserved base of platform ids for scripted touches.</summary>
    public const int cVirtualTouchSystemIDOffset = -512;

    /// <summary>Reserved base of finger indexes for scripted touches.</summary>
    public const int cVirtualTouchFingerIDOffset = 16;

    /// <summary>Control path of the back key.</summary>
    public const string BackKeyPath = "/Keyboard/escape";

    private readonly List<TouchSeries> mTouchSerieses = new(); // ascending ID
    private readonly Dictionary<string, OnOff> mOnOffs = new();
    private readonly Dictionary<string, Item> mSensors = new();

    // Entries are handed out fresh each frame; their objects are recycled from the frame before last.
    private readonly Stack<TouchSeries> mFreeSerieses = new();
    private readonly Stack<OnOff> mFreeOnOffs = new();

    /// <summary>This frame's touch series, by ascending ID.</summary>
    public IReadOnlyList<TouchSeries> Touches => mTouchSerieses;

    public List<TouchSeries> TouchesDirect => mTouchSerieses;

    public IReadOnlyDictionary<string, OnOff> OnOffs => mOnOffs;

    /// <summary>Empties the series, the on/off entries and the sensors.</summary>
    public void Clear()
    {
        foreach (var s in mTouchSerieses)
            mFreeSerieses.Push(s);
        mTouchSerieses.Clear();
        foreach (var entry in mOnOffs)
            mFreeOnOffs.Push(entry.Value);
        mOnOffs.Clear();
        mSensors.Clear();
    }

    /// <summary>
    /// Adds the back-key entry. It exists in every frame the key is held and in the one frame after the release, so
    /// a reader sees the release once.
    /// </summary>
    public void SetupAndroidBack(FrameContext fc, bool isPressed, InputContext? prev)
    {
        OnOff? q = prev?.GetOnOff(BackKeyPath);
        if (q != null && !(q.IsValid && q.IsOn))
            q = null;
        if (isPressed || q != null)
            SetupOnOffImpl(BackKeyPath, isPressed, q);
    }

    /// <summary>Stores a sensor's current value under its path; a control the platform lacks adds nothing.</summary>
    public void SetupSensor<T>(FrameContext fc, SensorControl<T>? control)
    {
        if (control != null)
            SetupSensorImpl(control.Path, control.ReadValue());
    }

    public void SetupSensorImpl<T>(string path, T value) => mSensors[path] = Sensor<T>.Create(path, value);

    public void SetupOnOffImpl(string path, bool isOn, OnOff? prev)
    {
        var entry = mFreeOnOffs.Count > 0 ? mFreeOnOffs.Pop() : new OnOff();
        entry.Set(path, isOn, prev);
        mOnOffs[path] = entry;
    }

    public OnOff? GetOnOff(string path) => mOnOffs.TryGetValue(path, out var entry) ? entry : null;

    /// <summary>The sensor entry under <paramref name="path"/> if it holds exactly a <typeparamref name="T"/>.</summary>
    public Sensor<T>? GetSensor<T>(string path) =>
        mSensors.TryGetValue(path, out var entry) ? entry as Sensor<T> : null;

    /// <summary>Consumes every touch series, on/off entry and sensor entry.</summary>
    public void ConsumeAll()
    {
        foreach (var s in mTouchSerieses)
            s.Consume();
        foreach (var entry in mOnOffs)
            entry.Value.Consume();
        foreach (var entry in mSensors)
            entry.Value.Consume();
    }

    /// <summary>Inserts after every series with a smaller ID, before the first whose ID is not smaller.</summary>
    public void InsertTouchSeries(TouchSeries s)
    {
        int i = 0;
        while (i < mTouchSerieses.Count && mTouchSerieses[i].ID < s.ID)
            i++;
        mTouchSerieses.Insert(i, s);
    }

    /// <summary>
    /// Hook for reporting repaired platform anomalies; it writes only in builds that define INPUT_TRACE, and the
    /// message is not even built otherwise.
    /// </summary>
    [Conditional("INPUT_TRACE")]
    private static void PrintWarning(FrameContext fc, string message) => Log.Warning("Input", $"{fc} {message}");
}

/// <summary>A sensor the platform offers, read once per frame.</summary>
public abstract class SensorControl<T>
{
    public abstract string Path { get; }

    public abstract T ReadValue();
}
