/*
 * Crossfades a group of sounds by giving each a weight and writing it to the sound as its volume.
 * SwitchFade picks the current member and sets the speed, and Calculate must then be called every
 * frame to move the weights until settle ends the fade. The weights add up to 1 throughout,
 * because whatever the current member gains is taken from the others in proportion. The object
 * owns its handles: Dispose disposes them, and later calls find no list and do nothing or return
 * an empty result.
 */
using System;
using System.Collections.Generic;
using Tobbin.Quorl;
using Tobbin.Sys;

namespace Tobbin.Sound;

/// <summary>Sounds started together, one of them heard at a time, crossfading when the current one changes.</summary>
public sealed class MultiSoundHandle : IDisposable
{
    private List<Data>? mDatas;
    private int mCurrentIdx;
    private float mSwitchSpeed; // weight a second gained by the current member

    public MultiSoundHandle(IReadOnlyList<SoundHandle> handles)
    {
        if (handles.Count == 0)
            throw new ArgumentException("a multi-handle needs a sound", nameof(handles));
        mDatas = new List<Data>(handles.Count);
        foreach (var handle in handles)
            mDatas.Add(new Data(handle));
        // The weights all start at 0, so this gives the first member full weight and mutes the
        // rest.
        SwitchFade(0, 0);
    }

    public sealed class Data
    {
        public Data(SoundHandle handle) => Handle = handle;

        public SoundHandle Handle { get; }

        public float Weight { get; set; }
    }

    public IEnumerable<string> Keys
    {
        get
        {
            if (mDatas is null)
                yield break;
            foreach (var data in mDatas)
                yield return data.Handle.Key;
        }
    }

    public int CurrentIdx => mCurrentIdx;

    public bool IsValid
    {
        get
        {
            if (mDatas is null)
                return false;
            foreach (var data in mDatas)
                if (data.Handle.IsValid)
                    return true;
            return false;
        }
    }

    /// <summary>The index of the first member with that key, or -1.</summary>
    public int GetIdx(string key)
    {
        if (mDatas is null)
            return -1;
        for (int i = 0; i < mDatas.Count; i++)
            if (mDatas[i].Handle.Key == key)
                return i;
        return -1;
    }

    /// <summary>
    /// The index must be one of the list's own; a -1 from GetIdx makes the indexer throw, which is
    /// why the overload by key tests for it.
    /// </summary>
    public float GetWeight(int idx) => mDatas is null ? 0f : mDatas[idx].Weight;

    public float GetWeight(string key)
    {
        int idx = GetIdx(key);
        return idx < 0 ? 0f : GetWeight(idx);
    }

    public void Switch(int idx) => SwitchFade(idx, 0);

    /// <summary>Makes member <paramref name="idx"/> the heard one over <paramref name="duration"/> seconds of steps.</summary>
    public void SwitchFade(int idx, float duration)
    {
        if (mDatas is null)
            return;
        // Set before othersWeight, which leaves out the current member. In a switch made mid-fade
        // the old current member thus joins the others and fades from the weight it has, without a
        // jump.
        mCurrentIdx = idx;
        float w = mDatas[idx].Weight;
        float others = othersWeight();
        if (duration <= 0 || w >= 1 || others <= Mathf.Epsilon)
            settle();
        else
        {
            scaleOthers((1 - w) / others);
            // The speed is for a whole unit of weight, so a member already at 0.4 needs only 0.6
            // of the duration.
            mSwitchSpeed = 1f / duration;
        }
        applyVolumes();
    }

    /// <summary>One crossfade step.</summary>
    public void Calculate(FrameContext fc)
    {
        if (mDatas is null || mSwitchSpeed <= 0)
            return;
        float others = othersWeight();
        float w = mDatas[mCurrentIdx].Weight + mSwitchSpeed * fc.DeltaTime;
        if (w >= 1 || others <= Mathf.Epsilon)
            settle();
        else
        {
            mDatas[mCurrentIdx].Weight = w;
            // With a current weight of 0.2, others of 0.6 and 0.2 and a step of 0.2, w is 0.4 and
            // the factor 0.6 / 0.8 = 0.75, giving 0.45 and 0.15: the sum stays 1.
            scaleOthers((1 - w) / others);
        }
        applyVolumes();
    }

    public void Dispose()
    {
        if (mDatas is null)
            return;
        foreach (var data in mDatas)
            data.Handle.Dispose();
        mDatas = null;
    }

    private float othersWeight()
    {
        float sum = 0;
        for (int i = 0; i < mDatas!.Count; i++)
            if (i != mCurrentIdx)
                sum += mDatas[i].Weight;
        return sum;
    }

    private void scaleOthers(float factor)
    {
        for (int i = 0; i < mDatas!.Count; i++)
            if (i != mCurrentIdx)
                mDatas[i].Weight *= factor;
    }

    /// <summary>
    /// Writes exact ones and zeros, which drops any rounding left by the steps, and the zero speed
    /// turns Calculate into a no-op.
    /// </summary>
    private void settle()
    {
        for (int i = 0; i < mDatas!.Count; i++)
            mDatas[i].Weight = i == mCurrentIdx ? 1f : 0f;
        mSwitchSpeed = 0;
    }

    private void applyVolumes()
    {
        foreach (var data in mDatas!)
        {
            if (!data.Handle.IsValid)
                continue;
            // Overwrites any volume or mute set on the handle from elsewhere. A member at zero
            // weight is muted but not stopped, so a later switch can bring it back.
            data.Handle.Volume = data.Weight;
            data.Handle.IsMute = data.Weight <= 0;
        }
    }
}
