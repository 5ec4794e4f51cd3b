using System.Collections.Generic;
using Tobbin.Sys;

namespace Tobbin.Sound;

public sealed partial class SoundManager
{
    /// <summary>Plays a cue. Never fails: without a cue, clip or free source the handle is silent.</summary>
    public SoundHandle Play(string key)
    {
        var handle = CreateHandle(key);
        handle.SoundSource?.Play();
        return handle;
    }

    /// <summary>Plays a cue from the moment the mixer clock reaches <paramref name="dspTime"/>.</summary>
    public SoundHandle PlayScheduled(string key, double dspTime)
    {
        var handle = CreateHandle(key);
        handle.SoundSource?.PlayScheduled(dspTime);
        return handle;
    }

    /// <summary>A silent handle carrying the key.</summary>
    public SoundHandle CreateDummyHandle(string key) => new(key, null);

    /// <summary>Plays every key and groups the sounds; the first is heard.</summary>
    public MultiSoundHandle PlayMulti(IReadOnlyList<string> keys)
    {
        var handles = new List<SoundHandle>(keys.Count);
        foreach (var key in keys)
            handles.Add(Play(key));
        return register(new MultiSoundHandle(handles));
    }

    /// <summary>As <see cref="PlayMulti"/>, every sound starting at <paramref name="dspTime"/>.</summary>
    public MultiSoundHandle PlayScheduledMulti(IReadOnlyList<string> keys, double dspTime)
    {
        var handles = new List<SoundHandle>(keys.Count);
        foreach (var key in keys)
            handles.Add(PlayScheduled(key, dspTime));
        return register(new MultiSoundHandle(handles));
    }

    public MultiSoundHandle PlayScheduledMulti(double dspTime, params string[] keys) =>
        PlayScheduledMulti((IReadOnlyList<string>)keys, dspTime);

    private MultiSoundHandle register(MultiSoundHandle multi)
    {
        lock (mMultiLock)
            mMultiSoundHandles.Add(multi);
        return multi;
    }

    /// <summary>Whether an entered table holds the key, with a clip or not.</summary>
    public bool IsValidKey(string key)
    {
        lock (mTableLock)
        {
            foreach (var (table, _) in mAssetTables)
                if (table.SettingTable.ContainsKey(key))
                    return true;
            return false;
        }
    }

    /// <summary>Enters a woken section's table: after those of lower or equal priority.</summary>
    public void EnterAssetTable(SoundAssetTable table, SoundModule? module)
    {
        lock (mTableLock)
            Util.List.InsertByOrder<(SoundAssetTable Table, SoundModule? Module)>(
                mAssetTables,
                (table, module),
                static entry => entry.Table.Priority
            );
    }

    /// <summary>Stops what still plays from the table, then takes it out.</summary>
    public void ExitAssetTable(SoundAssetTable table, SoundModule? module)
    {
        lock (mPoolLock)
            foreach (var source in mSoundSources)
                if (source.IsActive && source.Table == table)
                    source.Stop();
        lock (mTableLock)
            mAssetTables.Remove((table, module));
    }

    private SoundHandle CreateHandle(string key)
    {
        if (!tryFindCue(key, out var data, out var table) || !data.IsExistAudioClip)
            return new SoundHandle(key, null);
        lock (mPoolLock)
        {
            if (isPlaySingle(data.Setting, table))
                stopSoundsOf(key);
            var source = firstFreeSource();
            if (source is null)
                return new SoundHandle(key, null);
            // Bound before the lock opens, so that no other thread can take the same free source.
            var handle = new SoundHandle(key, source);
            source.Attach(handle, data, table, mGetOutput);
            return handle;
        }
    }

    // The highest priority answers; among equals the table entered last.
    private bool tryFindCue(string key, out SoundAssetTable.Data data, out SoundAssetTable table)
    {
        lock (mTableLock)
        {
            for (int i = mAssetTables.Count - 1; i >= 0; i--)
            {
                if (mAssetTables[i].Table.SettingTable.TryGetValue(key, out data))
                {
                    table = mAssetTables[i].Table;
                    return true;
                }
            }
        }
        data = null!;
        table = null!;
        return false;
    }

    private static bool isPlaySingle(SoundAssetSetting setting, SoundAssetTable table) =>
        setting.IsPlaySingle switch
        {
            SoundAssetSetting.ThreeState.Yes => true,
            SoundAssetSetting.ThreeState.No => false,
            _ => table.IsPlaySingle,
        };

    // On the main thread the stopped sources are free at once; from elsewhere they stay busy until the next step.
    private void stopSoundsOf(string key)
    {
        foreach (var source in mSoundSources)
            if (source.IsActive && source.CueKey == key)
                source.Stop();
    }

    private SoundSource? firstFreeSource()
    {
        foreach (var source in mSoundSources)
            if (!source.IsActive)
                return source;
        return null;
    }
}
