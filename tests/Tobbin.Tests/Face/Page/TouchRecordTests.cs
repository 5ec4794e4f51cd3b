/*
 * Pins down the small records behind touch handling: the defaults of a TouchInfo, the ordered map
 * that holds them by id, what a copy shares with its source, and the filter that rejects a touch
 * close to a recent release. The tests use these types directly, without a page, and each creates
 * its own objects.
 */
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;

namespace Tobbin.Tests.Face.CharacterPage;

public class TouchRecordTests
{
    private static TouchInfo touch(int id) => new() { mID = id };

    [Fact]
    public void A_new_record_holds_no_finger_no_part_and_no_item()
    {
        var t = new TouchInfo();
        Assert.Equal((-1, -1, FaceSvgDefine.TouchMode.None, 34), (t.mID, t.mFingerId, t.mMode, t.mTouchItemKind));
        Assert.Empty(t.mTouchPosArray);
        Assert.True(t.mIsFirstMoveFrame);
    }

    [Fact]
    public void The_map_keeps_insertion_order_and_finds_the_earlier_of_two_pairs_of_an_id()
    {
        var map = new TouchInfoDictionary();
        var a = touch(5);
        var b = touch(5);
        var c = touch(7);
        map.Add(5, a);
        map.Add(7, c);
        map.Add(5, b);

        Assert.Same(a, map[5]);
        // Lookup and removal both act on the earliest pair of an id, so taking out the first 5
        // uncovers b.
        map.Remove(5);
        Assert.Same(b, map[5]);
        // Removing an id that is not in the map must neither throw nor disturb the rest, and
        // looking one up gives null.
        map.Remove(-1);
        map.Remove(9);

        var order = new List<TouchInfo>();
        foreach (var record in map.Values)
            order.Add(record);
        Assert.Equal(new[] { c, b }, order);
        Assert.Null(map[9]);
    }

    [Fact]
    public void A_copied_record_has_its_own_history_but_shares_the_near_nodes()
    {
        var source = touch(3);
        source.mTouchPosArray.Add(new Vector2(1f, 2f));
        source.mIsFocus = true;
        var copy = new TouchInfo();

        copy.CopyFrom(source);
        // Added after the copy was made: if the two shared one list, the source would now hold two
        // positions.
        copy.mTouchPosArray.Add(Vector2.Zero);

        Assert.Single(source.mTouchPosArray);
        Assert.Same(source.mNearNodes, copy.mNearNodes);
        Assert.Equal(3, copy.mID);
        Assert.False(copy.mIsFocus); // a flag of the role stays the copy's own
    }

    [Fact]
    public void A_switched_off_rumble_filter_takes_a_finger_where_one_just_lifted()
    {
        var filter = new TouchRumbleDetector();
        // The filter starts switched off, so this release must not block the touch that follows at
        // the same spot.
        filter.AddReleaseEvent(Vector2.Zero);
        Assert.True(filter.IsValid(Vector2.Zero));

        filter.mIsEnable = true;
        filter.AddReleaseEvent(Vector2.Zero);
        Assert.False(filter.IsValid(new Vector2(99f, 0f)));
        Assert.True(filter.IsValid(new Vector2(100f, 0f))); // strictly inside the radius only
        // After 0.036 s the release no longer counts, even for a touch exactly on it.
        filter.Update(0.036f);
        Assert.True(filter.IsValid(Vector2.Zero));
    }
}
