using System;
using System.Collections.Generic;
using Tobbin.Engine.Assets;

namespace Tobbin.Engine.Animation;

/// <summary>One key of a curve. Tangents are slopes (value per second); an infinite tangent holds the value as a step.</summary>
public struct Keyframe
{
    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }

    /// <summary>Seconds.</summary>
    [Content]
    public float Time;

    [Content]
    public float Value;

    /// <summary>Slope arriving at the key.</summary>
    [Content]
    public float InTangent;

    /// <summary>Slope leaving the key.</summary>
    [Content]
    public float OutTangent;
}

/// <summary>What a curve does before its first key and after its last.</summary>
public enum WrapMode
{
    /// <summary>Hold the end value.</summary>
    Clamp,

    /// <summary>Start again from the first key.</summary>
    Loop,

    /// <summary>Run backwards, then forwards again.</summary>
    PingPong,
}

/// <summary>How the keys of a curve written in content join.</summary>
public enum CurveShape
{
    /// <summary>By the keys' own tangents; flat where they are left out, which eases in and out.</summary>
    Given,

    /// <summary>Straight lines from key to key.</summary>
    Linear,

    /// <summary>Each key's value holds until the next key.</summary>
    Step,
}

/// <summary>
/// A value over time: cubic Hermite segments between keys, each shaped by the out tangent of its first key and the
/// in tangent of its second. Outside the keys the wrap modes apply; by default the ends are held. In content a key
/// is <c>[time, value]</c> or <c>[time, value, in tangent, out tangent]</c>.
/// </summary>
[ContentType]
public sealed class AnimationCurve : IContentLoaded
{
    private Keyframe[] mKeys = Array.Empty<Keyframe>();
    private string? mKeyProblem; // a malformed key read from content, reported once the file is read

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys) => Keyframes = keys;

    /// <summary>The keys in time order. Reading gives a copy; writing sorts the copy it keeps.</summary>
    public Keyframe[] Keyframes
    {
        get => (Keyframe[])mKeys.Clone();
        set
        {
            var keys = (Keyframe[])value.Clone();
            Array.Sort(keys, static (a, b) => a.Time.CompareTo(b.Time));
            mKeys = keys;
        }
    }

    /// <summary>Number of keys.</summary>
    public int Length => mKeys.Length;

    /// <summary>The key at an index, without copying the array.</summary>
    public Keyframe this[int index] => mKeys[index];

    /// <summary>The keys as content writes them.</summary>
    [Content]
    private float[][] Keys
    {
        get => ToArrays(mKeys);
        set => Keyframes = FromArrays(value, out mKeyProblem);
    }

    /// <summary>How content keys without tangents join; applied once the file is read.</summary>
    [Content]
    private CurveShape Shape { get; set; }

    [Content]
    public WrapMode PreWrapMode { get; set; }

    [Content]
    public WrapMode PostWrapMode { get; set; }

    /// <summary>Time of the last key, seconds; 0 without keys.</summary>
    public float EndTime => mKeys.Length == 0 ? 0f : mKeys[^1].Time;

    /// <summary>Adds a key in time order and returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < mKeys.Length && mKeys[i].Time < key.Time)
            i++;
        if (i < mKeys.Length && mKeys[i].Time == key.Time)
            return -1;
        var keys = new List<Keyframe>(mKeys);
        keys.Insert(i, key);
        mKeys = keys.ToArray();
        return i;
    }

    /// <summary>The value at a time in seconds. A curve without keys is 0 everywhere.</summary>
    public float Evaluate(float time)
    {
        var keys = mKeys;
        if (keys.Length == 0)
            return 0f;
        if (keys.Length == 1)
            return keys[0].Value;
        float start = keys[0].Time;
        float end = keys[^1].Time;
        if (time < start)
            time = Wrap(time, start, end, PreWrapMode);
        else if (time > end)
            time = Wrap(time, start, end, PostWrapMode);
        if (time <= start)
            return keys[0].Value;
        if (time >= end)
            return keys[^1].Value;
        int hi = FindSegment(keys, time);
        return Interpolate(keys[hi - 1], keys[hi], time);
    }

    /// <summary>A straight line between two keys, held beyond them.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f)
        );
    }

    /// <summary>The same value from one time to another.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Starts and ends flat: a gentle ease between two keys.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    void IContentLoaded.OnContentLoaded()
    {
        if (mKeyProblem != null)
            throw new FormatException(mKeyProblem);
        ApplyShape(Shape);
    }

    internal void ApplyShape(CurveShape shape)
    {
        if (shape == CurveShape.Linear)
            SetLinearTangents();
        else if (shape == CurveShape.Step)
            SetStepTangents();
    }

    /// <summary>Keys from content's number lists; a list that is no key is left out and described in <paramref name="problem"/>.</summary>
    internal static Keyframe[] FromArrays(float[][] arrays, out string? problem)
    {
        problem = null;
        var keys = new List<Keyframe>(arrays.Length);
        for (int i = 0; i < arrays.Length; i++)
        {
            var a = arrays[i];
            if (a.Length == 2)
                keys.Add(new Keyframe(a[0], a[1]));
            else if (a.Length == 4)
                keys.Add(new Keyframe(a[0], a[1], a[2], a[3]));
            else
                problem ??= $"key {i + 1} has {a.Length} numbers: write [time, value] or [time, value, in, out]";
        }
        return keys.ToArray();
    }

    private static float[][] ToArrays(Keyframe[] keys)
    {
        var arrays = new float[keys.Length][];
        for (int i = 0; i < keys.Length; i++)
            arrays[i] = new[] { keys[i].Time, keys[i].Value, keys[i].InTangent, keys[i].OutTangent };
        return arrays;
    }

    /// <summary>Points every tangent straight at the neighbouring keys, so the curve runs in straight lines.</summary>
    private void SetLinearTangents()
    {
        var keys = mKeys;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i].InTangent = i > 0 ? Slope(keys[i - 1], keys[i]) : 0f;
            keys[i].OutTangent = i + 1 < keys.Length ? Slope(keys[i], keys[i + 1]) : 0f;
        }
    }

    /// <summary>Makes every segment hold its first key's value until the next key.</summary>
    private void SetStepTangents()
    {
        for (int i = 0; i < mKeys.Length; i++)
            mKeys[i].InTangent = mKeys[i].OutTangent = float.PositiveInfinity;
    }

    private static float Slope(in Keyframe a, in Keyframe b) =>
        b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;

    private static float Wrap(float time, float start, float end, WrapMode mode)
    {
        float span = end - start;
        if (mode == WrapMode.Clamp || span <= 0f)
            return time;
        float t = (time - start) / span;
        float cycles = MathF.Floor(t);
        float frac = t - cycles;
        if (mode == WrapMode.PingPong && ((long)cycles & 1) != 0)
            frac = 1f - frac;
        return start + frac * span;
    }

    /// <summary>Index of the first key later than <paramref name="time"/>; the keys around it bound the segment.</summary>
    private static int FindSegment(Keyframe[] keys, float time)
    {
        int lo = 1;
        int hi = keys.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    private static float Interpolate(in Keyframe a, in Keyframe b, float time)
    {
        float span = b.Time - a.Time;
        if (span <= 0f || float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return a.Value;
        float s = (time - a.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = 2f * s3 - 3f * s2 + 1f;
        float h10 = s3 - 2f * s2 + s;
        float h01 = -2f * s3 + 3f * s2;
        float h11 = s3 - s2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
