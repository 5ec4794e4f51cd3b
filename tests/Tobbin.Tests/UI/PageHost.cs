using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Tests.UI;

/// <summary>The top section of the rig: a holder for page sections and switches among them.</summary>
internal sealed class PageHost : MainSection
{
    public SectionHolder Pages { get; private set; } = null!;

    public override void OnInitialize()
    {
        Pages = AddModule(new SectionHolder());
        // Tests switch pages between frames; a Sub phase on a worker would walk the tree meanwhile.
        AddModule(new FrameSubStatus.Outer()).Set(FrameSubStatus.Mode.MainThread);
    }

    public PageSection<T> Create<T>(string address, string? name = null)
        where T : PageOperator, PageOperator.IInitialize => Pages.CreatePage<T>(address, name);

    /// <summary>Switches the shown pages to exactly these; none takes every page out.</summary>
    public InOut.Progress Show(params Section.IWaker[] wakers) =>
        InOutController!.Switch(InOut.ESwitchType.SleepToWake, wakers);
}
