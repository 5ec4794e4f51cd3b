/*
 * Pins down the packing of console result codes, the bounds of error ranges and the idle behaviour
 * of the figure reader classes. The result tests work on plain values, while the manager test
 * creates the static TolkManager instance, runs frames over it and destroys it again. Because that
 * instance is shared state, the class sits in the serial collection, whose tests do not run in
 * parallel with one another. The handle test drives a small subclass through activation and both
 * ways of stopping.
 */
using Tobbin.ov;
using Tobbin.ov.tolk;
using Tobbin.Pad;
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

[Collection(SerialCollection.Name)]
public sealed class ConsoleGlueTests
{
    /// <summary>
    /// The module is the low nine bits and the description starts at bit 9: 0xA73 is 2675 = 5 * 512
    /// + 115, so module 115 and description 5. Zero is the success value.
    /// </summary>
    [Theory]
    [InlineData(0u, true, 0, 0)]
    [InlineData(0xA73u, false, 115, 5)]
    public void A_result_code_splits_into_module_and_description(uint value, bool success, int module, int description)
    {
        var result = new Result(value);
        Assert.Equal(success, result.IsSuccess);
        Assert.Equal(module, result.GetModule());
        Assert.Equal(description, result.GetDescription());
    }

    [Theory]
    [InlineData(115, 9, true)]
    [InlineData(115, 10, false)] // the end is outside
    [InlineData(116, 9, false)]
    public void An_error_range_includes_its_module_s_descriptions_up_to_its_end(
        int module,
        int description,
        bool inside
    ) => Assert.Equal(inside, new ErrorRange(115, 0, 10).Includes(new Result((uint)(module | (description << 9)))));

    [Fact]
    public void The_figure_reader_lists_nothing_and_its_error_ranges_include_no_result()
    {
        Assert.True(Tolk.ListDevices(out _, out int count, 4).IsSuccess);
        Assert.Equal(0, count);
        // Handle 7 came from no listing, so the id must come out as Invalid.
        Tolk.GetGripoId(out var id, new Tolk.DeviceHandle(7));
        Assert.Equal(ov.hid.GripoId.Invalid, id);
        Assert.False(Tolk.ResultNeedRetry.Includes(new Result(0)));
        // A handle prints as eight lower-case hex digits, zero-padded: 42 is 2a.
        Assert.Equal("0000002a", new Tolk.DeviceHandle(42).ToString());
    }

    [Fact]
    public void The_reader_manager_stays_idle_over_frames()
    {
        TolkManager.CreateInstance();
        var fc = new FrameContext(0);
        for (int i = 0; i < 3; i++)
            TolkManager.Instance!.Calculate(fc);
        Assert.Equal(TolkModule.EDeviceState.Inactive, TolkManager.Instance!.DeviceState);
        TolkManager.DestroyInstance();
        Assert.Null(TolkManager.Instance);
    }

    [Theory]
    [InlineData(true, TolkHandle.EState.Idle)]
    [InlineData(false, TolkHandle.EState.Deactivating)] // a handle that needs time keeps stopping
    public void A_reader_handle_stops_at_once_only_when_it_agrees(bool stopsAtOnce, TolkHandle.EState afterDeactivate)
    {
        var handle = new SlowHandle(new TolkModule(), stopsAtOnce);
        // Deactivate asks OnDeactivate first. True leads straight to Idle, false leaves the handle
        // in Deactivating until a later Deactivating call finds OnDeactivating true. In the first
        // row the handle is already Idle by then, and that call must leave it so.
        handle.Activate(new Tolk.DeviceHandle(1));
        Assert.Equal(TolkHandle.EState.Active, handle.State);
        handle.Deactivate();
        Assert.Equal(afterDeactivate, handle.State);
        handle.Done = true;
        handle.Deactivating();
        Assert.Equal(TolkHandle.EState.Idle, handle.State);
    }

    private sealed class SlowHandle : TolkHandle
    {
        private readonly bool mStopsAtOnce;

        /// <summary>
        /// The field is assigned after the base constructor has run, so a hook called from there
        /// would still read false.
        /// </summary>
        public SlowHandle(TolkModule module, bool stopsAtOnce)
            : base(module, PadID.Gripo1) => mStopsAtOnce = stopsAtOnce;

        public bool Done { get; set; }

        protected override bool OnDeactivate() => mStopsAtOnce;

        protected override bool OnDeactivating() => Done;
    }
}
