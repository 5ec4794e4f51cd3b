using System.Collections.Generic;
using System.IO;
using Tobbin.Engine.Audio;
using Tobbin.Sys;

namespace Tobbin.Sound;

/// <summary>
/// How a section owns sound tables: loaded while it initialises, entered while it is woken (leaving stops what
/// still plays from them), unloaded when it finalises.
/// </summary>
public sealed class SoundModule : Section.Module
{
    private readonly List<AssetHandle> mAssetHandles = new();
    private readonly List<SoundAssetTable?> mAssetTables = new();
    private readonly List<string> mTableNames = new();

    /// <summary>Asks for a table; the section's initialisation waits for every table asked for.</summary>
    public void LoadAssetTable(string address)
    {
        int slot = mAssetTables.Count;
        mAssetTables.Add(null);
        mTableNames.Add(Path.GetFileNameWithoutExtension(address));
        var handle = new AssetHandle();
        mAssetHandles.Add(handle);
        handle.LoadAssetAsync<SoundAssetTable>(
            address,
            table =>
            {
                mAssetTables[slot] = table;
                table?.Initialize();
            }
        );
    }

    /// <summary>A table made in code, as if it had loaded.</summary>
    internal void AddLoadedTable(string name, SoundAssetTable table)
    {
        table.Initialize();
        mAssetTables.Add(table);
        mTableNames.Add(name);
    }

    public bool IsLoading => !CheckDoneInitialize();

    protected internal override bool CheckDoneInitialize()
    {
        foreach (var handle in mAssetHandles)
            if (!handle.IsDone)
                return false;
        return true;
    }

    protected internal override void OnWake()
    {
        foreach (var table in mAssetTables)
            if (table is not null)
                SoundManager.Instance!.EnterAssetTable(table, this);
    }

    protected internal override void OnSleep()
    {
        foreach (var table in mAssetTables)
            if (table is not null)
                SoundManager.Instance!.ExitAssetTable(table, this);
    }

    protected internal override void OnFinalize()
    {
        foreach (var table in mAssetTables)
            table?.UnLoad();
        mAssetTables.Clear();
        mTableNames.Clear();
        foreach (var handle in mAssetHandles)
            handle.Dispose();
        mAssetHandles.Clear();
    }

    /// <summary>The cue <paramref name="key"/> of the first loaded table named <paramref name="tableName"/>.</summary>
    public TableDataReader GetTableData(string tableName, string key)
    {
        for (int i = 0; i < mAssetTables.Count; i++)
        {
            if (mAssetTables[i] is not { } table || mTableNames[i] != tableName)
                continue;
            return new TableDataReader(table.SettingTable.TryGetValue(key, out var data) ? data : null);
        }
        return new TableDataReader(null);
    }

    /// <summary>A read-only view of one cue, or of none.</summary>
    public readonly struct TableDataReader
    {
        private readonly SoundAssetTable.Data? mData;

        public TableDataReader(SoundAssetTable.Data? data) => mData = data;

        public AudioClip? AudioClip => mData?.Setting.AudioClip;

        public (float Min, float Max) SampleMinMax => mData?.SampleMinMax ?? (0f, 0f);
    }
}
