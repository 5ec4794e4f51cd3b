/*
 * Checks the two uses of a sound module: its loaded tables are entered into the manager from
 * OnWake to OnSleep, and a cue's clip and sample range can be read from a named table. Reading
 * needs neither a manager nor a wake, so that test has no rig.
 */
using Tobbin.Sound;
using Tobbin.Tests.Framework;
using Tobbin.Util;

namespace Tobbin.Tests.Sound;

[Collection(SerialCollection.Name)]
public class SoundModuleTests
{
    /// <summary>
    /// The clip is named after the key, so a test can recognise it; min and max become the cue's
    /// sample range.
    /// </summary>
    private static SoundAssetTable table(string key, float min = 0, float max = 0)
    {
        var rows = new StringKeyTable<SoundAssetTable.Data> { mList = new() };
        rows.mList.Add(
            new()
            {
                Key = key,
                Value = new SoundAssetTable.Data(new SoundAssetSetting(SoundRig.Clip(key, 1)), null, min, max),
            }
        );
        rows.OnAfterDeserialize();
        return new SoundAssetTable(rows);
    }

    [Fact]
    public void A_woken_module_enters_its_tables_and_sleeping_stops_their_sounds_even_if_another_holds_them()
    {
        using var rig = new SoundRig();
        var shared = table("Hop");
        var first = new SoundModule();
        var second = new SoundModule();
        first.AddLoadedTable("Face", shared);
        second.AddLoadedTable("Face", shared);
        // Loading alone does not make the key known to the manager; waking does.
        Assert.False(rig.Manager.IsValidKey("Hop"));

        first.OnWake();
        second.OnWake();
        var handle = rig.Manager.Play("Hop");
        first.OnSleep();

        Assert.False(handle.IsValid);
        Assert.True(rig.Manager.IsValidKey("Hop")); // the other module still has it entered
    }

    [Fact]
    public void A_reader_gives_a_cues_clip_and_range_and_nothing_for_a_missing_key()
    {
        var module = new SoundModule();
        module.AddLoadedTable("FaceCommon", table("SE_FaceDrum_C4", -0.5f, 0.7f));

        var found = module.GetTableData("FaceCommon", "SE_FaceDrum_C4");
        var missing = module.GetTableData("FaceCommon", "SE_FaceDrum_D4");
        // A table name that was not loaded gives the same empty data as a missing key, and the cue
        // is not looked up in other tables.
        var otherTable = module.GetTableData("FaceBGM", "SE_FaceDrum_C4");

        Assert.Equal("SE_FaceDrum_C4", found.AudioClip!.Name);
        Assert.Equal((-0.5f, 0.7f), found.SampleMinMax);
        Assert.Null(missing.AudioClip);
        Assert.Equal((0f, 0f), missing.SampleMinMax);
        Assert.Null(otherTable.AudioClip);
    }
}
