using System.Numerics;
using Tobbin.Face.Events;
using Xunit;
using NameState = Tobbin.Face.Events.FaceSvgAnimationManager2.NameState;
using State = Tobbin.Face.Events.FaceSvgAnimationManager2.State;

namespace Tobbin.Tests.Face.Events.FaceAnimator;

/// <summary>The face root's controller, driven through the commands the page sends and in the order it sends them.</summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class FaceRootAnimationTests
{
    private static readonly Vector2 sRest = Vector2.Zero;

    [Theory]
    [InlineData(0, State.FaceAnimationPeekabooWait00, State.FaceAnimationPeekabooOut00)]
    [InlineData(1, State.FaceAnimationPeekabooWait01, State.FaceAnimationPeekabooOut01)]
    [InlineData(2, State.FaceAnimationPeekabooWait02, State.FaceAnimationPeekabooOut02)]
    [InlineData(3, State.FaceAnimationPeekabooWait03, State.FaceAnimationPeekabooOut03)]
    [InlineData(4, State.FaceAnimationPeekabooWaitBig00, State.FaceAnimationPeekabooOutBig00)]
    [InlineData(5, State.FaceAnimationPeekabooWaitSmall00, State.FaceAnimationPeekabooOutSmall00)]
    [InlineData(6, State.FaceAnimationPeekabooWaitVertical00, State.FaceAnimationPeekabooOut00)]
    public void He_peeks_from_the_side_sent_after_the_trigger_and_pops_in_when_touched(int side, State peek, State hide)
    {
        var rig = FaceRootRig.FromContent();
        Assert.Equal(State.FaceAnimationWait00, rig.State);

        // The page fires the trigger first and sends the side after it, in one post step.
        rig.Frame(m =>
        {
            m.SetAnimatorTrigger("InEvent00");
            m.SetAnimatorInt("PeekabooIn", side);
        });
        Assert.True(rig.RunUntil(peek, 1.5f), $"never peeked: {rig.State}");
        Assert.True(rig.Frame() == peek, "the peek holds");

        var leaving = rig.Frame(m => m.SetAnimatorTrigger("Touch"));
        Assert.NotEqual(peek, leaving); // at once, or the trigger would be left for the next entrance
        Assert.True(rig.RunUntil(State.FaceAnimationLoop00, 2f), $"never came in: {rig.State}");
        rig.Frame(); // the post step samples the pose the last step left
        Assert.True(
            Vector2.Distance(sRest, rig.Manager.GetAnimationPos()) < 1f,
            $"not at rest: {rig.Manager.GetAnimationPos()}"
        );

        // Every side can also hide again, and the hide ends off screen in the wait.
        var again = FaceRootRig.FromContent();
        again.Frame(m =>
        {
            m.SetAnimatorTrigger("InEvent00");
            m.SetAnimatorInt("PeekabooIn", side);
        });
        Assert.True(again.RunUntil(peek, 1.5f));
        Assert.Equal(hide, again.Frame(m => m.SetAnimatorTrigger("Out")));
        Assert.True(again.RunUntil(State.FaceAnimationWait00, 2f));
    }

    [Theory]
    [InlineData(0, State.FaceAnimationOut00)]
    [InlineData(3, State.FaceAnimationOut02)]
    [InlineData(4, State.FaceAnimationOutLarge00)]
    [InlineData(7, State.FaceAnimationOut00)] // a kind with no exit of its own takes the plain one
    public void The_out_demo_leaves_by_its_kind_and_ends_off_screen(int outMove, State exit)
    {
        var rig = InTheMiddle();

        rig.Frame(m =>
        {
            m.SetAnimatorInt("OutMove", outMove);
            m.PlayAnimation("FaceAnimationOutEventWait00");
        });

        Assert.Equal(exit, rig.Frame());
        Assert.True(rig.RunUntil(State.FaceAnimationWait00, 3f), $"stuck in {rig.State}");
        Assert.True(rig.Manager.GetAnimationPos().Length() > 1500f, "the face is off screen");
    }

    [Fact]
    public void The_idle_loop_stops_and_comes_back_in_the_post_step_that_asks()
    {
        var rig = InTheMiddle();

        Assert.Equal(State.FaceAnimationWait01, rig.Frame(m => m.SetAnimatorTrigger("Stop")));
        Assert.Equal(State.FaceAnimationWait01, rig.Frame());
        Assert.Equal(State.FaceAnimationLoop00, rig.Frame(m => m.SetAnimatorTrigger("Back")));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    [InlineData(1, true)]
    public void Out_of_a_pipe_or_a_bubble_he_lands_in_the_loop(int slot, bool dance)
    {
        var pipe = FaceRootRig.FromContent();
        pipe.Frame(m =>
        {
            m.SetAnimatorInt("DokanInMotion", slot);
            m.SetAnimatorBool("Dance", dance);
            m.SetAnimatorTrigger("DokanIn");
        });
        if (dance)
            Assert.True(pipe.RunUntil(State.FaceAnimationLoop01, 2f), $"no dance: {pipe.State}");
        Assert.True(pipe.RunUntil(State.FaceAnimationLoop00, 4f), $"stuck in {pipe.State}");

        var bubble = FaceRootRig.FromContent();
        bubble.Frame(m =>
        {
            m.PlayAnimation("FaceAnimationWait00");
            m.SetAnimatorTrigger("BubbleEventIn");
        });
        Assert.True(bubble.RunUntil(State.FaceAnimationLoop00, 2f), $"stuck in {bubble.State}");
    }

    [Theory]
    [InlineData(false, NameState.FaceAnimationTobbinNameIn00, NameState.FaceAnimationTobbinNameBottomOut00)]
    [InlineData(true, NameState.FaceAnimationTobbinNameInSmall00, NameState.FaceAnimationTobbinNameOutSmall00)]
    public void His_name_comes_up_as_he_pops_in_and_goes_when_asked(bool small, NameState shown, NameState leaving)
    {
        var rig = FaceRootRig.FromContent();
        rig.Frame(m => m.SetAnimatorTrigger("InEvent00"));
        Assert.True(rig.RunUntil(State.FaceAnimationPeekabooWait00, 1.5f));
        Assert.Equal(NameState.Wait, rig.Manager.GetCurrentNameState());
        Assert.False(rig.Manager.IsTxtNameVisible());

        // As on the first entrance: the trigger, then the size.
        rig.Frame(m =>
        {
            m.SetAnimatorTrigger("Touch");
            m.SetAnimatorBool("Small", small);
        });
        Assert.True(rig.RunUntil(State.FaceAnimationLoop00, 2f));
        Assert.Equal(shown, rig.Manager.GetCurrentNameState());
        rig.Frame();
        Assert.True(rig.Manager.IsTxtNameVisible());

        rig.Frame(m => m.SetAnimatorTrigger("NameOut"));
        Assert.Equal(leaving, rig.Manager.GetCurrentNameState());
        for (int i = 0; i < 60 && rig.Manager.GetCurrentNameState() != NameState.Wait; i++)
            rig.Frame();
        Assert.Equal(NameState.Wait, rig.Manager.GetCurrentNameState());
        rig.Frame();
        Assert.False(rig.Manager.IsTxtNameVisible());
    }

    [Fact]
    public void Steering_the_idle_face_allocates_nothing_a_frame()
    {
        var rig = InTheMiddle();
        var m = rig.Manager;
        void Frame(int i)
        {
            m.OnPreCalc();
            m.SetAnimatorTrigger(i % 2 == 0 ? "Stop" : "Back");
            m.SetAnimatorSpeed(0.5f, 1f);
            m.postCalc(FaceRootRig.cStep);
        }
        for (int i = 0; i < 4; i++)
            Frame(i);

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
            Frame(i);

        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Peeked in from the bottom and popped in, resting in the idle loop.</summary>
    private static FaceRootRig InTheMiddle()
    {
        var rig = FaceRootRig.FromContent();
        rig.Frame(m => m.SetAnimatorTrigger("InEvent00"));
        Assert.True(rig.RunUntil(State.FaceAnimationPeekabooWait00, 1.5f));
        rig.Frame(m => m.SetAnimatorTrigger("Touch"));
        Assert.True(rig.RunUntil(State.FaceAnimationLoop00, 2f));
        return rig;
    }
}

/// <summary>Where a peek leaves the face: enough of it in sight to grab, and room on screen to pull it out.</summary>
public class PeekPoseTests
{
    // The face drawing's reach from its centre at size 1, in world units (the face art).
    private const float cFaceUp = 463f;
    private const float cFaceSide = 555f;
    private const float cScreenHalfHeight = 540f;
    private const float cScreenHalfWidth = 960f; // 16:9
    private const float cFingerMargin = 100f;

    [Theory]
    // side, face size, pull needed (page: 250 up or down, 350 from a side, 1.6 times for a big or small face)
    [InlineData(0, 1f, 250f)]
    [InlineData(1, 1f, 350f)]
    [InlineData(2, 1f, 250f)]
    [InlineData(3, 1f, 350f)]
    [InlineData(4, 1.9f, 400f)]
    [InlineData(5, 0.3f, 400f)]
    public void A_peek_shows_a_part_to_grab_with_room_for_the_pull(int side, float size, float pull)
    {
        var rig = FaceRootRig.FromContent();
        rig.Frame(m =>
        {
            m.SetAnimatorTrigger("InEvent00");
            m.SetAnimatorInt("PeekabooIn", side);
        });
        for (int i = 0; i < 90; i++)
            rig.Frame();
        var at = rig.Manager.GetAnimationPos();

        // How far the face's near edge reaches into the screen past the edge it hides behind.
        bool sideways = side is 1 or 3;
        float centre = sideways ? System.MathF.Abs(at.X) : System.MathF.Abs(at.Y);
        float reach = (sideways ? cFaceSide : cFaceUp) * size;
        float edge = sideways ? cScreenHalfWidth : cScreenHalfHeight;
        float shown = edge - (centre - reach);

        Assert.InRange(shown / (2f * reach), 0.25f, 0.6f); // a peek: a part in sight, most of him hidden
        // A finger that grabs the middle of what shows ends the pull on screen, clear of the far edge.
        Assert.True(shown / 2f + pull < 2f * edge - cFingerMargin, "no room to pull him out");
    }
}
