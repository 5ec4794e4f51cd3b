/*
 * Plays the peekaboo game without ghosts through PeekabooRig and checks the hand poses, the
 * requested faces and how long each ending takes. Inputs are flags on the item that keep their
 * value until a test changes them, so a flag is set first and the next Frame acts on it. A game
 * moves between Wait and Boo until BooEnd, and is over when mIsCancel is set. Time ranges allow a
 * few steps of slack because changes are seen only at whole frames.
 */
using System.Collections.Generic;
using Tobbin.Engine.Drawing;
using Tobbin.Face.Items;
using PeekState = Tobbin.Face.Items.FaceSvgItemPeekaboo.PeekState;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using State = Tobbin.Face.Items.FaceSvgItemPeekaboo.State;

namespace Tobbin.Tests.Face.Items.Peekaboo;

public class PeekabooGameTests
{
    private const float Step = PeekabooRig.Step;

    [Fact]
    public void Untouched_the_hands_peek_after_each_three_seconds_of_hiding_and_open_for_good_at_twelve()
    {
        var rig = new PeekabooRig();
        var peeks = new List<(float time, PeekState pose, SituationType face)>();
        // The pose of the frame before, so that a peek is recorded once, on the frame it starts,
        // and not on every frame it lasts.
        var last = rig.Hands;
        while (rig.State != State.BooEnd)
        {
            rig.Frame();
            // The range test relies on the four peek poses being neighbours in the enum.
            if (rig.Hands != last && rig.Hands is >= PeekState.Peek00 and <= PeekState.Peek03)
                peeks.Add((rig.Time, rig.Hands, rig.Face));
            last = rig.Hands;
            Assert.True(rig.Time < 20f);
        }
        // Time and hands are kept before RunUntil, which plays the ending and moves both on.
        float finalBoo = rig.Time;
        var finalHands = rig.Hands;
        float end = rig.RunUntil(() => rig.Item.mIsCancel);

        // 3 s hidden, a 1.73 s peek, 3 s hidden again; a third peek would come after 12 s.
        Assert.Equal(2, peeks.Count);
        Assert.InRange(peeks[0].time, 3f, 3f + 2 * Step);
        // 3 + 1.73 + 3 = 7.73 s. The next peek would be due at 12.46 s, after the game has opened
        // for good.
        Assert.InRange(peeks[1].time, 7.73f, 7.73f + 3 * Step);
        Assert.NotEqual(peeks[0].pose, peeks[1].pose); // one pose of each per bag
        // Face and pose differ by a fixed offset, so the peek entries of both enums must stay in
        // the same order.
        foreach (var peek in peeks)
            Assert.Equal((SituationType)(179 + (int)peek.pose), peek.face);
        Assert.InRange(finalBoo, 12f, 12f + 2 * Step);
        Assert.Equal(PeekState.BooEnd, finalHands);
        Assert.InRange(end, 2.4f, 2.4f + 2 * Step);
    }

    [Fact]
    public void The_first_touch_is_ignored_early_the_next_four_boo_and_the_fifth_ends_the_game()
    {
        var rig = new PeekabooRig();
        var faces = new List<SituationType>();
        rig.Run(0.5f);
        rig.Tap(); // within the first 1.2 s
        Assert.Equal(State.Wait, rig.State);
        // 73 frames have passed by now, about 1.217 s, so the touches below fall after the ignored
        // time.
        rig.Run(0.6f);
        for (int i = 0; i < 5; i++)
        {
            rig.Run(0.2f);
            rig.Touch = true;
            rig.Frame();
            // Read in the very frame of the touch, while the boo is open.
            faces.Add(rig.Face);
            rig.Touch = false;
            // Waits for the hands to close so that the next touch is a new boo. After the fifth
            // the state is already BooEnd and this returns at once.
            rig.RunUntil(() => rig.State != State.Boo);
        }
        Assert.Equal(
            [
                SituationType.PeekabooFirstBoo,
                SituationType.PeekabooNormalBoo,
                SituationType.PeekabooNormalBoo,
                SituationType.PeekabooNormalBoo,
                SituationType.PeekabooFinalBoo,
            ],
            faces
        );
        Assert.Equal((State.BooEnd, PeekState.BooEnd), (rig.State, rig.Hands));
        Assert.False(rig.Item.IsProhibitTouchParts()); // the face may be touched again
    }

    [Fact]
    public void A_boo_stays_open_while_the_finger_stays_and_closes_after_it_lifts()
    {
        var rig = new PeekabooRig();
        rig.Run(1.5f);
        rig.Touch = true;
        rig.Run(2f);
        Assert.Equal(State.Boo, rig.State);
        var open = rig.Root.Find("Hands/EmpHand01")!.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, open.Alpha); // the open pair fully shown
        rig.Touch = false;
        rig.Frame();
        Assert.Equal((State.Wait, PeekState.Wait), (rig.State, rig.Hands));
        // State and pose change in one frame, but the hand pairs take longer to swap, so their
        // alpha is read half a second later.
        rig.Run(0.5f);
        Assert.Equal(0f, open.Alpha); // closed over the face again
        Assert.Equal(1f, rig.Root.Find("Hands/EmpHand00")!.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// The name picks the input in the switch below; one without a case of its own is played as the
    /// shrinking face.
    /// </summary>
    public static TheoryData<string, PeekState> Endings =>
        new()
        {
            { "flick in a boo", PeekState.BooSwipeEnd },
            { "pull while hidden", PeekState.PullFaceEnd },
            { "big face shrunk back", PeekState.PullFaceEnd },
        };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Pulling_flicking_or_a_face_back_to_its_size_sweeps_the_hands_away_for_a_second_and_a_half(
        string how,
        PeekState ending
    )
    {
        // Only the shrinking case starts big, so that setting the scale to 1 is a real change.
        var rig = new PeekabooRig(faceScale: how == "big face shrunk back" ? 1.9f : 1f);
        rig.Run(1.5f);
        switch (how)
        {
            case "flick in a boo":
                rig.Touch = true;
                // The boo has to be open before the flick arrives, hence a frame between touch and
                // flick.
                rig.Frame();
                rig.Item.mIsFlickAny = true;
                break;
            case "pull while hidden":
                rig.Item.mIsPullFace = true;
                break;
            default:
                rig.Item.SetFaceScale(1f);
                break;
        }
        rig.Frame();
        Assert.Equal((State.BooEnd, ending), (rig.State, rig.Hands));
        Assert.Equal(SituationType.PeekabooFinalBoo, rig.Face);
        // Shorter than the 2.4 s ending of a game that is left to open by itself.
        Assert.InRange(rig.RunUntil(() => rig.Item.mIsCancel), 1.5f, 1.5f + 2 * Step);
    }

    [Fact]
    public void A_big_face_gets_the_big_hands_at_the_middle_and_a_normal_one_the_hands_at_its_own_scale()
    {
        var big = new PeekabooRig(faceScale: 1.9f);
        big.Frame();
        Assert.False(big.Root.FindChild("Hands")!.ActiveSelf);
        // The big hands stay at 1.8 although the face is at 1.9; the normal hands below take the
        // face's own scale.
        Assert.Equal(new System.Numerics.Vector2(1.8f, 1.8f), big.Root.FindChild("HandsBig")!.LocalScale);

        var normal = new PeekabooRig(faceScale: 0.8f);
        normal.Frame();
        Assert.False(normal.Root.FindChild("HandsBig")!.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(0.8f, 0.8f), normal.Root.FindChild("Hands")!.LocalScale);
    }
}
