/*
 * Checks when the page accepts touches and when a held item is let go. The first three tests read
 * the page-wide answer, IsInputTaken, after setting the face state, the peek flags, a lock or a
 * spin. The last follows a single finger through the move step directly, without a whole input
 * frame, and counts the item touches left after each move.
 */
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Tests.Face.Items;
using static Tobbin.Face.Model.FaceSvgDefine;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

public class TouchGateTests
{
    [Theory]
    [InlineData(FaceState.cTouchEnable, true)]
    [InlineData(FaceState.cCapHand, true)]
    [InlineData(FaceState.cIdle, false)] // the page wakes refusing touches
    [InlineData(FaceState.cBouncing, false)]
    [InlineData(FaceState.cCommonScalingDownN2S, false)]
    [InlineData(FaceState.cSneeze, false)] // no sneeze that has ended
    [InlineData(FaceState.cDokanEventDemo, false)] // without the character-change pipe
    [InlineData(FaceState.cEnding, false)]
    public void Touches_are_taken_only_in_the_touchable_face_states(FaceState state, bool isTaken)
    {
        var page = TouchPage.Build();
        page.State = state;
        Assert.Equal(isTaken, page.IsInputTaken);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)] // still popping in
    [InlineData(false, false, false)] // not yet peeking
    public void The_peeking_face_takes_touches_once_it_is_in_and_still(bool isMovingIn, bool isDoneIn, bool isTaken)
    {
        var page = TouchPage.Build();
        page.State = FaceState.cPeekabooMoveInDemo;
        // The state alone does not decide here: touches are taken only with the moving flag down
        // and the done flag up.
        page.SetPeekIn(isMovingIn, isDoneIn);
        Assert.Equal(isTaken, page.IsInputTaken);
    }

    [Fact]
    public void A_continuous_tap_event_and_a_spin_lock_the_touch()
    {
        var page = TouchPage.Build();
        page.State = FaceState.cTouchEnable;
        page.LockTouch();
        Assert.False(page.IsInputTaken);

        // A fresh page is needed because the first one is already locked, which would hide whether
        // the spin refuses touches by itself.
        var spinning = TouchPage.Build();
        spinning.State = FaceState.cTouchEnable;
        spinning.IsSpinning = true;
        Assert.False(spinning.IsInputTaken);
    }

    [Fact]
    public void A_finger_on_an_item_that_stops_taking_touches_lets_go_at_its_next_move()
    {
        var rig = new ItemRig();
        var manager = rig.Init();
        rig.CreateAt(Kind.cApple, Vector2.Zero);
        rig.Frame();
        var page = TouchPage.Build();
        page.mFaceSvgItemManager = manager;
        // The hold is filed directly instead of through TouchBegan, so its id must equal the
        // proxy's 5 for the moves to find it.
        page.HoldItem(5, Kind.cApple, 0, Vector2.Zero);
        var touch = new FaceTouchProxy { ID = 5 };

        page.MoveItemFinger(touch, new Vector2(10f, 0f));
        Assert.Equal(1, page.ItemTouchCount);

        rig.Item(Kind.cApple).Touchable = false;
        // Clearing Touchable does not drop the hold by itself in this test; the move that follows
        // is what takes the count from 1 to 0.
        page.MoveItemFinger(touch, new Vector2(20f, 0f));
        Assert.Equal(0, page.ItemTouchCount);

        rig.Item(Kind.cApple).Touchable = true; // it takes touches again, but this finger has let go
        page.MoveItemFinger(touch, new Vector2(30f, 0f));
        Assert.Equal(0, page.ItemTouchCount);
    }
}
