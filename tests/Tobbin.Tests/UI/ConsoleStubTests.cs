/*
 * Checks the pad configuration's bit masks, the splitting of result codes and a figure reader that
 * finds no device. Most of it compares values computed from constructor arguments. The reader test
 * goes through the static TolkManager instance, so it must destroy that instance even when an
 * assertion fails, or it would outlive the test.
 */
using Tobbin.Pad;
using Tobbin.UI;
using Tobbin.UI.ov;

namespace Tobbin.Tests.UI;

public class ConsoleStubTests
{
    [Fact]
    public void The_default_configuration_supports_the_handheld_and_five_pads_held_upright_in_dual_mode()
    {
        var config = new PadConfigStatus.Config(
            PadStyle.GripoHandheld | PadStyle.GripoKelvoLeft | PadStyle.GripoKelvoRight,
            PadKelvoHoldType.Vertical,
            PadID.GripoHandheld,
            PadID.Gripo1,
            PadID.Gripo2,
            PadID.Gripo3,
            PadID.Gripo4,
            PadID.Gripo5
        );

        // Each id sets the bit of its own number, so six ids give six bits: 0x200 + 0x3E = 0x23E.
        Assert.Equal(0x23Eu, config.SupportedIDFlag); // bits 1 to 5 and 9
        Assert.Equal(0xFF0F0, (int)config.StyleFlags);
        Assert.Equal(PadKelvoHoldType.Vertical, config.KelvoHoldType);
        Assert.Equal(PadHandheldActivationMode.Dual, config.HandheldActivationMode);
        // Without ids the mask stays empty; the constructor adds none by itself.
        Assert.Equal(0u, new PadConfigStatus.Config(PadStyle.None, PadKelvoHoldType.Horizontal).SupportedIDFlag);
    }

    [Fact]
    public void An_id_beyond_31_wraps_round()
    {
        var config = new PadConfigStatus.Config();
        // C# takes a 32-bit shift count modulo 32, so id 33 shifts by 33 & 31 = 1 and sets the
        // same bit as id 1.
        config.OnSupportedID((PadID)33);
        Assert.Equal(0b10u, config.SupportedIDFlag);
    }

    [Theory]
    [InlineData(0u, true, 0, 0)]
    [InlineData(0xA73u, false, 0x73, 5)]
    public void A_result_splits_into_module_and_description(uint value, bool success, int module, int description)
    {
        var result = new Result(value);
        // Comparing tuples shows all three parts in one failure message.
        Assert.Equal((success, module, description), (result.IsSuccess, result.GetModule(), result.GetDescription()));
    }

    [Theory]
    [InlineData(115, 9, true)]
    [InlineData(115, 10, false)] // the end is outside
    [InlineData(116, 9, false)]
    public void An_error_range_includes_its_module_from_begin_up_to_end(int module, int description, bool included)
    {
        // The shift binds tighter than the or, so this is (description << 9) | module: 115 and 9
        // give 4608 + 115 = 4723, the last value inside the range.
        var result = new Result((uint)(description << 9 | module));
        Assert.Equal(included, new ErrorRange(115, 0, 10).Includes(result));
    }

    [Fact]
    public void The_figure_reader_stays_inactive_and_lists_no_device()
    {
        TolkManager.CreateInstance();
        try
        {
            for (int i = 0; i < 3; i++)
                TolkManager.Instance!.Calculate(new Sys.FrameContext(0));
            Assert.Equal(TolkModule.EDeviceState.Inactive, TolkManager.Instance!.DeviceState);
            var buffer = new Tobbin.UI.ov.tolk.Tolk.DeviceHandle[2];
            // A marker value: if it is still 7 after the call, ListDevices has left the buffer
            // alone as well as reporting a count of zero.
            buffer[0]._id = 7;
            Assert.True(Tobbin.UI.ov.tolk.Tolk.ListDevices(buffer, out int count, buffer.Length).IsSuccess);
            Assert.Equal((0, 7u), (count, buffer[0]._id));
            Assert.False(Tobbin.UI.ov.tolk.Tolk.ResultNfcDeviceNotFound.Includes(new Result(0)));
        }
        finally
        {
            TolkManager.DestroyInstance();
        }
        Assert.Null(TolkManager.Instance);
    }
}
