/*
 * Plays the peekaboo game with ghosts through PeekabooRig: which games have them, the theft of the
 * cap, touches on the thief, star mode and the boos. Left alone, a game goes from WispelEndPre to
 * WispelEnd, where the thief holds the cap; a touch there leads to WispelCapEnd, and mIsCancel
 * marks the end. Voice and cap requests are popped right after the step that should raise them, so
 * the order of Frame and the checks matters.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Sound;
using BooMode = Tobbin.Face.Items.FaceSvgItemPeekaboo.BooMode;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;
using State = Tobbin.Face.Items.FaceSvgItemPeekaboo.State;

namespace Tobbin.Tests.Face.Items.Peekaboo;

public class WispelGameTests
{
    private const float Step = PeekabooRig.Step;

    [Fact]
    public void A_game_without_a_request_plays_as_the_last_one_and_the_first_has_no_ghosts()
    {
        // With null the rig calls neither trigger, so the first game starts with no request made.
        var rig = new PeekabooRig(ghosts: null);
        bool[] games = new bool[4];
        // Entry i is called before game i, and null leaves the choice as it was: nothing yet gives
        // false, on gives true, kept gives true, off gives false.
        System.Action?[] before = [null, rig.Item.SetWispelTrigger, null, rig.Item.SetNoWispelTrigger];
        for (int i = 0; i < games.Length; i++)
        {
            rig.Item.Clear();
            // The request comes after Clear and before the step, as it belongs to the game that is
            // starting.
            before[i]?.Invoke();
            rig.Frame();
            games[i] = rig.Item.IsWispel;
        }
        Assert.Equal([false, true, true, false], games);
    }

    [Fact]
    public void Untouched_the_lead_ghost_ends_its_path_and_the_thief_holds_the_cap_for_five_and_a_half_seconds()
    {
        var rig = new PeekabooRig(ghosts: true);
        rig.Run(1f);
        Assert.True(rig.Item.IsWispelAiming());
        rig.RunUntil(() => rig.Item.IsRequestReleaseCap());

        // The ghosts set off 0.8 s in; the lead ghost's path lasts 12 s.
        Assert.InRange(rig.Time, 12.8f, 12.9f);
        Assert.Equal(State.WispelEndPre, rig.State);
        Assert.False(rig.Item.IsNeedCap());
        // WispelEndPre lasts a single frame, and the voice is asked for in the step that enters
        // WispelEnd.
        rig.Frame();
        Assert.Equal(State.WispelEnd, rig.State);
        Assert.Equal(FaceAudioManager.AudioVoiceType.Voice_Face_WispelTakeHat, rig.Item.PopRequestPlayVoice());
        rig.Frame();
        Assert.True(rig.Root.Find("WispelCap/Thief")!.ActiveSelf);
        Assert.False(rig.Item.IsWispelAiming());
        // Two frames of WispelEnd have already run when the count starts, so the lower bound is
        // two steps under 5.5 s.
        Assert.InRange(rig.RunUntil(() => rig.Item.mIsCancel), 5.5f - 2 * Step, 5.5f + Step);
        Assert.False(rig.Item.IsAfterWispelVanish()); // nobody took the cap back
    }

    [Theory]
    [InlineData(true, true)] // a finger on the cap takes it
    [InlineData(false, false)] // a finger on the thief makes it drop the cap
    public void A_touch_on_the_thief_bursts_it_and_gives_the_cap_back(bool onCap, bool caught)
    {
        var rig = new PeekabooRig(ghosts: true);
        rig.RunUntil(() => rig.State == State.WispelEnd);
        // Together with the frame of the first touch this stays under the half second; the second
        // run of 0.3 s goes past it.
        rig.Run(0.3f);
        var thief = rig.Root.Find("WispelCap/Thief")!;
        var cap = rig.Root.Find("WispelCap/Thief/Cap")!;
        // Worked out anew at each call because the thief moves. The second point is given in the
        // thief's own units, so it follows its scale and turn.
        Vector2 target() => onCap ? cap.Position : thief.TransformPoint(new Vector2(0f, -60f));
        Assert.True(rig.Item.HitTest(target()));
        rig.Item.SetIsTouch(true);
        rig.Frame();
        Assert.Equal(State.WispelEnd, rig.State); // too early: the first half second is ignored
        rig.Item.SetIsTouch(false);
        rig.Run(0.3f);

        Vector2 point = target(); // the thief darts about
        // SetIsTouch carries no position. The two cases differ only in the point given to HitTest,
        // so that call must come first for the step to tell cap from thief.
        Assert.True(rig.Item.HitTest(point));
        var (capAt, thiefAt) = (cap.Position, thief.Position); // where the step sees them
        rig.Item.SetIsTouch(true);
        rig.Frame();
        Assert.Equal(State.WispelCapEnd, rig.State);
        Assert.Equal(caught, rig.Item.IsRequestCatchCap());
        // A cap that was caught is not also created as a loose one; a dropped one starts where the
        // thief held it, without speed.
        Assert.Equal(!caught, rig.Item.PopRequestCreateCap(out var at, out var velocity));
        if (!caught)
            Assert.Equal((capAt, Vector2.Zero), (at, velocity));
        Assert.Equal(FaceAudioManager.AudioVoiceType.Voice_Face_Smile, rig.Item.PopRequestPlayVoice());
        // The smoke belongs where the thief was before the step, which is why its place was saved
        // above.
        Assert.Contains(
            rig.Item.GetOnetimeEffectRequestList(),
            e => e.mEffectKind == FaceEffectManager2.EffectKind.cSmoke && e.mEmitPos == thiefAt
        );
        // The thief is hidden and can no longer be hit one frame after the touch took effect.
        rig.Frame();
        Assert.True(rig.Item.IsAfterWispelVanish());
        Assert.False(thief.ActiveSelf);
        Assert.False(rig.Item.HitTest(point));
        Assert.InRange(rig.RunUntil(() => rig.Item.mIsCancel), 2f - 3 * Step, 2f + Step);
    }

    [Fact]
    public void In_star_mode_ghosts_that_come_near_the_face_burst_in_smoke_and_the_game_ends_two_seconds_later()
    {
        var rig = new PeekabooRig(ghosts: true);
        // Set before the first step, so star mode holds for the whole flight.
        rig.Item.SetStarColorParam(true, Color.White);
        float time = rig.RunUntil(() => rig.State == State.WispelEnd, limit: 8f);

        // The lead ghost starts 140 beyond the edge, 1100 out, and is within 180 + 340 of the middle after
        // about 2.7 s of its path: later than the 2 s before which no ghost bursts.
        Assert.InRange(time, 0.8f + 2.5f, 0.8f + 2.9f);
        int smokes = 0;
        // Counts smoke only, so other effects in the list do not change the result.
        foreach (var effect in rig.Item.GetOnetimeEffectRequestList())
            if (effect.mEffectKind == FaceEffectManager2.EffectKind.cSmoke)
                smokes++;
        Assert.Equal(2, smokes);
        Assert.False(rig.Item.IsRequestReleaseCap()); // the cap stays on
        // No thief appears in this ending, so there is nothing to touch.
        Assert.False(rig.Item.HitTest(Vector2.Zero));
        Assert.InRange(rig.RunUntil(() => rig.Item.mIsCancel), 2f - 2 * Step, 2f + 2 * Step);
    }

    [Fact]
    public void Each_boo_startles_the_face_more_and_the_second_makes_it_notice_the_ghosts()
    {
        var rig = new PeekabooRig(ghosts: true);
        // By 2 s the ghosts, which set off at 0.8 s, are flying and the early time in which
        // touches are ignored is over.
        rig.Run(2f);
        var faces = new SituationType[5];
        var modes = new BooMode[5];
        var surprised = new bool[5];
        for (int i = 0; i < 5; i++)
        {
            rig.Touch = true;
            rig.Frame();
            // Face, mode and surprise are read in the frame of the touch, because the face can
            // change while the boo is open, as the second one shows.
            faces[i] = rig.Face;
            modes[i] = rig.Item.CurrentBooMode;
            surprised[i] = rig.Item.IsSurprisedByWispel();
            rig.Touch = false;
            if (i == 1)
            {
                // A noticing boo stays open 2 s, and 0.8 s in the face sees them.
                rig.Run(0.85f);
                Assert.Equal(SituationType.PeekabooNoticeWispel, rig.Face);
                Assert.Equal(FaceAudioManager.AudioVoiceType.Voice_Face_WispelNotice, rig.Item.PopRequestPlayVoice());
                Assert.True(rig.Item.IsFocus());
                // 2 s less the 0.85 s already run leaves 1.15 s.
                Assert.InRange(rig.RunUntil(() => rig.State != State.Boo), 1.15f - Step, 1.15f + 2 * Step);
            }
            else
                rig.RunUntil(() => rig.State != State.Boo);
            rig.Run(0.3f);
        }
        Assert.Equal(
            [
                SituationType.PeekabooNormalBoo,
                SituationType.PeekabooNoticeWispelBoo,
                SituationType.PeekabooWispelBoo00,
                SituationType.PeekabooWispelBoo01,
                SituationType.PeekabooFinalBoo,
            ],
            faces
        );
        Assert.Equal(
            [BooMode.Normal, BooMode.Notice, BooMode.Surprise, BooMode.SurpriseMax, BooMode.SurpriseMax],
            modes
        );
        // The fifth boo keeps the mode SurpriseMax but ends the game with the final face, so it no
        // longer counts as surprised.
        Assert.Equal([false, false, true, true, false], surprised);
    }
}
