using System.Collections.Generic;
using Tobbin.Sys;

namespace Tobbin.Sound;

/// <summary>
/// Plays a key drawn from lottery tables, or the key itself when no table lists it: the one way the face asks for
/// sound. Main thread only.
/// </summary>
public sealed class SoundLotteryModule : Section.Module
{
    private readonly List<AssetHandle> mAssetHandles = new();
    private readonly List<SoundLotteryTable?> mLotteryTables = new();
    private readonly Quorl.Random mRandom = new();
    private readonly Dictionary<string, string> mLog = new(); // requested key -> cue drawn last

    // Reused by every draw.
    private readonly List<string> mVisited = new();
    private readonly List<(string Key, bool Avoid)> mCandidates = new();

    public void LoadLotteryTable(string address)
    {
        int slot = mLotteryTables.Count;
        mLotteryTables.Add(null);
        var handle = new AssetHandle();
        mAssetHandles.Add(handle);
        handle.LoadAssetAsync<SoundLotteryTable>(address, table => mLotteryTables[slot] = table);
    }

    /// <summary>A table made in code, as if it had loaded.</summary>
    internal void AddLoadedTable(SoundLotteryTable table) => mLotteryTables.Add(table);

    protected internal override bool CheckDoneInitialize()
    {
        foreach (var handle in mAssetHandles)
            if (!handle.IsDone)
                return false;
        return true;
    }

    protected internal override void OnFinalize()
    {
        mLotteryTables.Clear();
        foreach (var handle in mAssetHandles)
            handle.Dispose();
        mAssetHandles.Clear();
    }

    /// <summary>A fresh random sequence, and no memory of the last draws.</summary>
    protected internal override void OnWake()
    {
        mRandom.Init();
        mLog.Clear();
    }

    /// <summary>Draws a cue for the key and plays it. Never fails; the handle may be silent.</summary>
    public SoundHandle Play(string key)
    {
        var manager = SoundManager.Instance;
        if (manager is null)
            return new SoundHandle(key, null);
        mVisited.Clear();
        mCandidates.Clear();
        expand(manager, key, false);
        if (mCandidates.Count == 0)
            return manager.CreateDummyHandle(key);
        if (mCandidates.Count > 1 && mLog.TryGetValue(key, out var last))
            for (int i = mCandidates.Count - 1; i >= 0; i--)
                if (mCandidates[i].Avoid && mCandidates[i].Key == last)
                    mCandidates.RemoveAt(i);
        string drawn = mCandidates[mRandom.GetS32Range(0, mCandidates.Count)].Key;
        mLog[key] = drawn;
        return manager.Play(drawn);
    }

    // Depth first; a key visited once in this draw yields nothing again, so repeats and cycles end.
    private void expand(SoundManager manager, string key, bool avoid)
    {
        if (mVisited.Contains(key))
            return;
        mVisited.Add(key);
        var entry = findEntry(key);
        if (entry is not null)
        {
            foreach (var candidate in entry.SoundAssetKeys)
                expand(manager, candidate, entry.IsAvoidContinueSameAsset);
        }
        else if (manager.IsValidKey(key))
            mCandidates.Add((key, avoid));
    }

    private SoundLotteryTable.Data? findEntry(string key)
    {
        foreach (var table in mLotteryTables)
            if (table is not null && table.SettingTable.TryGetValue(key, out var data) && data.SoundAssetKeys.Count > 0)
                return data;
        return null;
    }
}
