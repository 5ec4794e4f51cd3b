using System;
using System.Collections.Generic;
using Tobbin.Engine.Assets;
using Tobbin.Util;

namespace Tobbin.Sound;

/// <summary>Lottery keys and their candidates, each a cue key or again a lottery key.</summary>
[ContentType(Extension = ".slt")]
public sealed class SoundLotteryTable
{
    [Content]
    private StringKeyTable<Data> settingTable = new() { mList = new() };

    public SoundLotteryTable() { }

    public SoundLotteryTable(StringKeyTable<Data> entries) => settingTable = entries;

    public StringKeyTable<Data> SettingTable => settingTable;

    public sealed class Data
    {
        [Content]
        private string[] soundAssetKeys = Array.Empty<string>();

        [Content]
        private bool isAvoidContinueSameAsset;

        public Data() { }

        public Data(string[] keys, bool avoidRepeat = false)
        {
            soundAssetKeys = keys;
            isAvoidContinueSameAsset = avoidRepeat;
        }

        /// <summary>Candidates in authored order.</summary>
        public IReadOnlyList<string> SoundAssetKeys => soundAssetKeys;

        /// <summary>The cues reached through this list are never drawn twice in a row for one lottery key.</summary>
        public bool IsAvoidContinueSameAsset => isAvoidContinueSameAsset;
    }
}
