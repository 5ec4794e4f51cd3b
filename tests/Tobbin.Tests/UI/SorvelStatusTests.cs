/*
 * Checks how a section's wishes for screenshots and recording sound turn into the static Current
 * values. A wish is set on a module of the section, counts only while that section is awake, and
 * reaches Current when the status's Apply is called, so each change of state here is followed by
 * Apply before anything is asserted.
 */
using Tobbin.Sys;
using Tobbin.Tests.Framework;
using Tobbin.Tests.Framework.Sections;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

[Collection(SerialCollection.Name)]
public class SorvelStatusTests
{
    [Fact]
    public void A_wish_is_applied_while_its_section_runs_and_the_default_returns_when_it_sleeps()
    {
        using var rig = new SectionRig();
        var log = new TraceLog();
        SorvelScreenShotStatus.Apply();
        SorvelMuteRecordingStatus.Apply();
        Assert.Equal(SorvelScreenShotStatus.Mode.Enable, SorvelScreenShotStatus.Current); // no wish: the default

        var section = new TestSection(log, "camera");
        section.AddModule(new SorvelScreenShotStatus.Outer()).Set(SorvelScreenShotStatus.Mode.Disable);
        section.AddModule(new SorvelMuteRecordingStatus.Outer()).Set(SorvelMuteRecordingStatus.Mode.Mute);
        section.Wake(rig.Root, 0);
        SorvelScreenShotStatus.Apply();
        // No module wishes anything for recording, so it stays at its default while the other two
        // change.
        SorvelRecordingStatus.Apply();
        SorvelMuteRecordingStatus.Apply();
        Assert.Equal(SorvelScreenShotStatus.Mode.Disable, SorvelScreenShotStatus.Current);
        Assert.Equal(SorvelRecordingStatus.Mode.Enable, SorvelRecordingStatus.Current);
        Assert.Equal(SorvelMuteRecordingStatus.Mode.Mute, SorvelMuteRecordingStatus.Current);

        // The wishes are not withdrawn; sleep alone must stop them from counting.
        section.Sleep();
        SorvelScreenShotStatus.Apply();
        SorvelMuteRecordingStatus.Apply();
        Assert.Equal(SorvelScreenShotStatus.Mode.Enable, SorvelScreenShotStatus.Current);
        Assert.Equal(SorvelMuteRecordingStatus.Mode.Unmute, SorvelMuteRecordingStatus.Current);
    }
}
