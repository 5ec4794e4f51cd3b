using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Tests.Framework;
using Tobbin.Tests.UI;
using static Tobbin.Face.Model.FaceSvgDefine;
using BeardType = Tobbin.Face.Model.FaceSvgDefineTobbinWendal.BeardType;
using DemoPhase = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.VirtualTouchDemoState;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using TouchDemoItemKind = Tobbin.Face.CharacterPage.FaceTouchDemoManager.TouchDemoItemKind;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

/// <summary>
/// Tobbin's sneeze reactions and brushing demos, played on his whole page from the shipped content: each plays to
/// its end and hands its slot back with the face at rest, and a grab of the face cuts one short.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ReactionDemoPlayTests
{
    private const float cStep = 1f / 60f;

    public static TheoryData<EventType> Demos()
    {
        var demos = new TheoryData<EventType>();
        for (
            var type = EventType.cVirtualTouchDemoReactionNose00;
            type <= EventType.cVirtualTouchDemoReactionBeard06;
            type++
        )
            demos.Add(type);
        for (
            var type = EventType.cVirtualTouchDemoEventHairbrush00;
            type <= EventType.cVirtualTouchDemoEventHairbrush03;
            type++
        )
            demos.Add(type);
        return demos;
    }

    [Theory]
    [MemberData(nameof(Demos))]
    public void Each_demo_plays_to_its_end_and_frees_its_slot_with_the_face_at_rest_and_no_finger_left(EventType type)
    {
        using var fixture = ReactionDemoStage.Enter();
        var page = fixture.Page;
        bool isLaunch = type <= EventType.cVirtualTouchDemoReactionNose01;
        page.mSubEventType = type;

        bool hasPlayed = false;
        bool hasGripped = false;
        bool hasLaunched = false;
        for (int i = 0; i < 60 * 12 && page.mSubEventType == type; i++)
        {
            fixture.Frame();
            hasPlayed |= page.mTouchDemoManager.IsPlaying;
            hasGripped |= ReactionDemoStage.FaceFingers(page) > 0;
            hasLaunched |= page.mFaceState is FaceState.cBouncing or FaceState.cBouncingMax;
        }

        Assert.Equal(EventType.cNum, page.mSubEventType);
        Assert.False(page.IsVirtualTouchRunning());
        Assert.True(hasPlayed, "the demo player never played the demo's state");
        Assert.True(hasGripped, "no scripted finger took the face");
        Assert.False(ReactionDemoStage.VirtualTouches(page).IsAnyTouchExist);
        Assert.Equal(0, ReactionDemoStage.FaceFingers(page));
        Assert.False(page.mTouchDemoManager.IsExistTouchDemoItem(TouchDemoItemKind.Hairbrush));
        if (isLaunch)
            Assert.True(hasLaunched, "the released nose did not launch him");
        else
        {
            Assert.Equal(FaceState.cTouchEnable, page.mFaceState);
            Assert.True(ReactionDemoStage.isResting(page));
        }
    }

    [Fact]
    public void The_brush_rides_on_the_combing_finger_can_be_hit_there_and_hides_again()
    {
        using var fixture = ReactionDemoStage.Enter();
        var page = fixture.Page;
        var brush = fixture.Brush;
        page.mSubEventType = EventType.cVirtualTouchDemoEventHairbrush00;

        fixture.FramesFor(0.1f);
        Assert.Equal(0f, brush.Color.A, 2); // it fades in as it comes
        fixture.FramesFor(1.0f); // mid-way through the first stroke, which starts 0.25 s after the intro

        Assert.Equal(1f, brush.Color.A);
        var finger = Assert.Single(ReactionDemoStage.VirtualTouches(page).VirtualTouchList);
        // The bristles sit on the half, 25 above the finger that grips it inside. The player's clock starts in the
        // post step of the demo's first frame: the brush trails by a frame's travel.
        Assert.True(
            Vector2.Distance(finger.Position + new Vector2(0f, 25f), brush.Node!.Position) < 12f,
            "the bristles left the finger"
        );
        Assert.True(brush.Node.LocalScale.X < 0f); // the left half is combed by the left hand
        Assert.NotNull(page.mTouchDemoManager.GetHitTouchDemoItemInfo(brush.Node.Position + new Vector2(0f, 40f)));

        fixture.FramesUntil(() => page.mSubEventType == EventType.cNum, 8f);
        Assert.Equal(0f, brush.Color.A);
        Assert.False(page.mTouchDemoManager.IsExistTouchDemoItem(TouchDemoItemKind.Hairbrush));
    }

    [Theory]
    [InlineData(EventType.cVirtualTouchDemoReactionBeard00)]
    [InlineData(EventType.cVirtualTouchDemoEventHairbrush02)]
    public void Grabbing_the_face_cuts_a_demo_short_and_lifts_its_fingers(EventType type)
    {
        using var fixture = ReactionDemoStage.Enter();
        var page = fixture.Page;
        page.mSubEventType = type;
        fixture.FramesFor(1.2f);
        Assert.True(ReactionDemoStage.VirtualTouches(page).IsAnyTouchExist);

        fixture.Rig.Down(UiRig.Screen(0f, 250f)); // the forehead
        fixture.Frames(3);

        Assert.False(ReactionDemoStage.VirtualTouches(page).IsAnyTouchExist);
        Assert.Equal(DemoPhase.Outro, ReactionDemoStage.DemoState(page));
        Assert.Equal(0f, fixture.Brush.Color.A);
        fixture.Rig.Up();
        fixture.FramesUntil(() => page.mSubEventType == EventType.cNum, 2f);
    }

    [Fact]
    public void Combing_an_odd_half_puts_it_back_in_its_plain_shape()
    {
        using var fixture = ReactionDemoStage.Enter();
        var page = fixture.Page;
        page.mBeardTypeL = BeardType.cStrange00;
        page.mSubEventType = EventType.cVirtualTouchDemoEventHairbrush00;

        fixture.FramesFor(0.8f);
        Assert.NotEqual(BeardType.cNormal00, page.mBeardTypeL); // not before the bristles touch it
        fixture.FramesFor(0.3f);
        Assert.Equal(BeardType.cNormal00, page.mBeardTypeL);
    }
}
