/*
 * Checks how the item manager passes its pipe operations on to real exit and enter pipes. The
 * helper swaps them into the item rig, and the tests call the manager and look at the pipes
 * themselves.
 */
using System.Numerics;
using Tobbin.Face.Items;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.Items;

/// <summary>The item manager's pipe operations over the real pipes.</summary>
public class DokanOperationsTests
{
    private static (ItemRig Rig, FaceSvgItemExitDokan Exit, FaceSvgItemDokanEnterLD Enter) pipes()
    {
        var rig = new ItemRig();
        foreach (var kind in new[] { Kind.cExitDokan, Kind.cDokanEnterLD })
            rig.Templates[kind].RemoveComponent(rig.Templates[kind].GetComponent<TestItem>()!);
        PipeRig.AddExitDokan(rig.Templates[Kind.cExitDokan]);
        PipeRig.AddDokanEnter(rig.Templates[Kind.cDokanEnterLD]);
        var manager = rig.Init();
        manager.SetScreenSize(new Vector2(1920, 1080));
        return (
            rig,
            (FaceSvgItemExitDokan)manager.GetItem(Kind.cExitDokan, 0),
            (FaceSvgItemDokanEnterLD)manager.GetItem(Kind.cDokanEnterLD, 0)
        );
    }

    [Fact]
    public void A_forced_exit_or_a_cancel_asked_of_an_idle_pipe_is_lost_but_going_out_still_reaches_it()
    {
        var (rig, exit, _) = pipes();
        var manager = rig.Manager;

        manager.SetForceOutExitDokan();
        manager.SetCancelExitDokan();
        Assert.False(exit.mIsCancel);
        // Unlike the two requests above, this one acts at once: the state is Out with no frame
        // stepped and the pipe not in use.
        manager.SetOutExitDokan();
        Assert.Equal(FaceSvgItemExitDokan.State.Out, exit.CurrentState);

        rig.CreateAt(Kind.cExitDokan, Vector2.Zero);
        // 60 frames are one second, time enough for a forced exit to show if one had been kept.
        rig.Frame(60);
        Assert.Equal(-540f, exit.GetPos().Y); // not sliding away: the forced exit was never taken
    }

    [Fact]
    public void The_launch_point_is_the_enter_pipes_mouth_not_its_foot()
    {
        var (rig, _, enter) = pipes();
        rig.CreateAt(Kind.cDokanEnterLD, Vector2.Zero);
        rig.Manager.SetDokanEnterPosType(FaceSvgItemDokanEnterLD.EnterPosType.CD);
        rig.Frame(3);

        Assert.Equal(new Vector2(0, -610), enter.GetPos());
        // The foot is at -610 and the mouth 340 further up, at -270.
        Assert.Equal(-270f, rig.Manager.GetDokanEnterLDPos().Y, 3);
    }
}
