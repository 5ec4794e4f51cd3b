using System;
using System.Collections.Generic;
using System.Text;
using Tobbin.Engine.Audio;
using Tobbin.Quorl;
using Tobbin.Sys;

namespace Tobbin.Sound;

/// <summary>
/// A section's own mix: named snapshot weights, set at once or reached over time. While the section is woken the
/// service blends them with those of other sections, the later-running one first.
/// </summary>
public sealed class SoundSnapshot : Section.Module
{
    private readonly List<string> mNames = new(); // in first use
    private readonly Dictionary<string, Data?> mData = new();
    private readonly List<(MixerSnapshot, float)> mCurrentPairs = new();
    private bool mIsActive;
    private float mCurrentTime = float.NaN; // frame time of the last update of the current weights
    private float mFromTime;
    private float mToTime;

    private sealed class Data
    {
        public Data(MixerSnapshot snapshot) => Snapshot = snapshot;

        public MixerSnapshot Snapshot { get; }

        public float Current;
        public float From;
        public float To;

        public void Reset() => Current = From = To = 0;
    }

    /// <summary>Jumps to the weights.</summary>
    public void Set(ReadOnlySpan<(string Name, float Weight)> config) => TransitTo(0, config);

    /// <summary>Moves linearly from the weights now to these over <paramref name="timeToReach"/> seconds.</summary>
    public void TransitTo(float timeToReach, ReadOnlySpan<(string Name, float Weight)> config)
    {
        if (!mIsActive)
        {
            if (Section?.RunningState != Section.ERunningState.Wake)
                return;
            activate();
        }
        timeToReach = Math.Max(timeToReach, 0);
        if (timeToReach > 0)
        {
            updateCurrent();
            mFromTime = mCurrentTime;
            foreach (var name in mNames)
                if (mData[name] is { } data)
                    data.From = data.Current;
        }
        mToTime = timeToReach + frameTime();
        foreach (var name in mNames)
            if (mData[name] is { } data)
                data.To = 0;
        float valid = 0;
        float total = 0;
        foreach (var (name, weight) in config)
        {
            var data = entryOf(name);
            float w = Math.Max(weight, 0);
            if (data is not null)
            {
                data.To = w;
                valid += w;
            }
            total += w;
        }
        // The known snapshots share what the unknown ones were asked for.
        if (valid > 0 && valid != total)
            foreach (var name in mNames)
                if (mData[name] is { } data)
                    data.To *= total / valid;
    }

    /// <summary>The weights above 0 as of this frame, in first use; the list is reused.</summary>
    public IReadOnlyList<(MixerSnapshot Snapshot, float Weight)> GetCurrent()
    {
        updateCurrent();
        mCurrentPairs.Clear();
        foreach (var name in mNames)
            if (mData[name] is { Current: > 0 } data)
                mCurrentPairs.Add((data.Snapshot, data.Current));
        return mCurrentPairs;
    }

    protected internal override void OnWake()
    {
        SoundManager.Instance!.EnterSnapshot(this);
        if (!mIsActive)
            activate();
    }

    protected internal override void OnSleep()
    {
        mIsActive = false;
        SoundManager.Instance!.ExitSnapshot(this);
    }

    public override string ToString()
    {
        var text = new StringBuilder("SoundSnapshot ");
        if (!mIsActive)
            return text.Append('-').ToString();
        bool first = true;
        foreach (var name in mNames)
        {
            if (mData[name] is not { Current: > 0 } data)
                continue;
            if (!first)
                text.Append(' ');
            text.Append(System.FormattableString.Invariant($"{name}:{data.Current:F2}"));
            first = false;
        }
        return text.ToString();
    }

    private void activate()
    {
        foreach (var data in mData.Values)
            data?.Reset();
        mFromTime = mToTime = 0;
        mIsActive = true;
    }

    private Data? entryOf(string name)
    {
        if (mData.TryGetValue(name, out var data))
            return data;
        var snapshot = SoundManager.Instance?.GetSnapshot(name);
        data = snapshot is null ? null : new Data(snapshot);
        mData[name] = data;
        mNames.Add(name);
        return data;
    }

    /// <summary>The game time weights move by; the running frame's unless a test drives it.</summary>
    internal static System.Func<float> Clock { get; set; } = static () => Framework.RunningFrame?.Time ?? 0f;

    private static float frameTime() => Clock();

    // At most once a frame time; a blend beyond 1 is scaled back to 1.
    private void updateCurrent()
    {
        float t = frameTime();
        if (t == mCurrentTime)
            return;
        float ratio = t >= mToTime ? 1f : (t - mFromTime) / (mToTime - mFromTime);
        float sum = 0;
        foreach (var data in mData.Values)
        {
            if (data is null)
                continue;
            data.Current = t >= mToTime ? data.To : Mathf.Lerp(data.From, data.To, ratio);
            sum += data.Current;
        }
        if (sum > 1)
            foreach (var data in mData.Values)
                if (data is not null)
                    data.Current /= sum;
        mCurrentTime = t;
    }
}
