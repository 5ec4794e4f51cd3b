/*
 * Checks when a cap dropped on the head is put back on. An item rig supplies the cap, a real
 * finger picks it up in one frame and lets it go in the next, and the time since the last cap tap
 * and the page's state decide the outcome.
 */
using System.Numerics;
using Tobbin.Tests.Face.Items;
using static Tobbin.Face.Model.FaceSvgDefine;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using Phase = Tobbin.Sys.AllTouchInput.EPhase;

namespace Tobbin.Tests.Face.CharacterPage;

public class ItemDropTests
{
    private static readonly Vector2 cOnTheCap = new(0f, 300f);

    [Theory]
    [InlineData(1.0f, FaceState.cTouchEnable, true)]
    [InlineData(0.5f, FaceState.cTouchEnable, false)] // the taps that knocked it off were just now
    [InlineData(1.0f, FaceState.cCapHand, false)] // only a face free for touches takes it back
    public void A_cap_dropped_on_the_head_is_worn_again_unless_it_was_tapped_off_just_now(
        float sinceTap,
        FaceState state,
        bool isWorn
    )
    {
        var rig = new ItemRig(shown: k => k == Kind.cCap);
        rig.Init();
        rig.CreateAt(Kind.cCap, cOnTheCap);
        rig.Frame();
        var page = TouchPage.OnFace(out var face);
        page.mFaceSvgItemManager = rig.Manager;
        var taps = page.UseCapTaps();
        taps.Tap(TouchMode.TobbinCap);
        // For 0.5 the timer starts two frames short, and the Down and Up frames bring it to 0.5 at
        // the drop.
        taps.Update(sinceTap - 2f * TouchPage.Step); // the driver counts the two frames below

        page.RealFrame(face, TouchPage.Finger(1, Phase.Down, cOnTheCap));
        Assert.Equal(1, page.ItemTouchCount);
        // Changed only once the cap is held, so the state affects the drop and not the pick-up.
        page.State = state;
        page.RealFrame(face, TouchPage.Finger(1, Phase.Up, cOnTheCap));

        Assert.Equal(0, page.ItemTouchCount);
        Assert.Equal(isWorn, rig.Item(Kind.cCap).mIsPrepareGot);
    }
}
