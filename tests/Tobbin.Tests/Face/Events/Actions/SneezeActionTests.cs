using Tobbin.Face.Events;
using AudioVoiceType = Tobbin.Sound.FaceAudioManager.AudioVoiceType;
using ESituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Tests.Face.Events.Actions;

/// <summary>Nose taps building up to the big sneeze, the cancel, and the jolt of the face.</summary>
public class SneezeActionTests
{
    private const float Step = 1f / 60f;

    private readonly record struct Input(
        bool IsStartHand,
        int HandLevel,
        bool IsSetFace,
        ESituationType Face,
        bool IsCancel,
        bool IsEyeBlink,
        bool IsStartSneeze,
        bool IsActionTiming,
        AudioVoiceType Voice
    );

    private readonly record struct Motion(
        float X,
        float Y,
        bool IsBeardStop,
        bool IsAfterVoice,
        bool IsEyeBlink,
        bool IsStateEnd,
        bool IsModeEnd
    );

    /// <summary>The action as the page drives it: the clocks, the input, then the sprite, with the face state kept.</summary>
    private sealed class Rig
    {
        public readonly FaceSvgCharacterActionSneeze Sneeze = new();
        public bool IsSneezeState;
        public float Time; // seconds of sprite motion so far

        public Input Calc(
            bool tap,
            float dt = Step,
            bool isNotInked = true,
            bool canSneeze = true,
            bool pull = false,
            bool isEvent = false
        )
        {
            Sneeze.UpdateElapsedTimes(dt);
            Sneeze.CalcInput(
                out bool isStartHand,
                out int handLevel,
                out bool isSetFace,
                out ESituationType face,
                out bool isCancel,
                out bool isEyeBlink,
                out bool isStartSneeze,
                out bool isActionTiming,
                out bool isReserveVoice,
                out AudioVoiceType voice,
                dt,
                tap,
                canSneeze,
                isNotInked,
                pull,
                isEvent
            );
            Assert.Equal(isReserveVoice, voice != AudioVoiceType.cNum);
            if (isStartSneeze)
                IsSneezeState = true;
            return new Input(
                isStartHand,
                handLevel,
                isSetFace,
                face,
                isCancel,
                isEyeBlink,
                isStartSneeze,
                isActionTiming,
                voice
            );
        }

        public Motion Move(float dt = Step, bool big = false, bool touched = false, bool touchable = false)
        {
            Time += dt;
            Sneeze.UpdateSpritePosAnimation(
                out float x,
                out float y,
                out bool isBeardStop,
                out bool isAfterVoice,
                out bool isEyeBlink,
                out bool isStateEnd,
                out bool isModeEnd,
                0f,
                0f,
                big,
                dt,
                IsSneezeState,
                touched,
                touchable,
                float.MaxValue
            );
            if (isStateEnd)
                IsSneezeState = false;
            return new Motion(x, y, isBeardStop, isAfterVoice, isEyeBlink, isStateEnd, isModeEnd);
        }

        /// <summary>Frames of <paramref name="seconds"/> with no tap, the sprite moving in each.</summary>
        public void Wait(float seconds)
        {
            for (float t = 0f; t < seconds; t += Step)
            {
                Calc(false);
                Move();
            }
        }

        /// <summary>The sneeze event's big sneeze, with the motion a moment in.</summary>
        public static Rig BigSneeze(bool isEvent = false)
        {
            var rig = new Rig();
            rig.Sneeze.SetPostStartEventSneeze();
            var start = rig.Calc(false, isEvent: isEvent);
            Assert.Equal((true, AudioVoiceType.Voice_Face_Sneeze4), (start.IsStartSneeze, start.Voice));
            rig.Time = 0f;
            rig.Move(0.01f);
            return rig;
        }

        /// <summary>Moves a sneeze started at the last start on to <paramref name="t"/> seconds in one frame.</summary>
        public Motion MoveTo(float t, bool big = false) => Move(t - Time, big);
    }

    [Fact]
    public void Three_taps_bring_the_first_sneeze_then_one_tap_each_the_second_and_the_big_one()
    {
        var rig = new Rig();
        Assert.False(rig.Calc(true).IsStartSneeze);
        rig.Move();
        Assert.False(rig.Calc(true).IsStartSneeze);
        rig.Move();
        var first = rig.Calc(true);
        Assert.Equal(
            (true, AudioVoiceType.Voice_Face_Sneeze2, ESituationType.SneezeHold1),
            (first.IsStartSneeze, first.Voice, first.Face)
        );

        rig.Move(0.25f);
        var duringHop = rig.Calc(true, 0f); // half through the 0.5 s hop: the tap is lost
        Assert.Equal((false, ESituationType.SneezeHold1), (duringHop.IsStartSneeze, duringHop.Face));

        rig.Move(0.25f);
        var second = rig.Calc(true, 0f);
        Assert.Equal(
            (true, AudioVoiceType.Voice_Face_Sneeze3, ESituationType.SneezeHold2),
            (second.IsStartSneeze, second.Voice, second.Face)
        );

        rig.Move(0.5f);
        var big = rig.Calc(true, 0f);
        Assert.Equal(
            (true, AudioVoiceType.Voice_Face_Sneeze4, ESituationType.SneezeAction0),
            (big.IsStartSneeze, big.Voice, big.Face)
        );
        Assert.True(rig.Sneeze.IsSneezeMode);
    }

    [Theory]
    [InlineData(true, false)] // an inked face never counts a tap
    [InlineData(false, true)] // asleep or with the star he does not sneeze
    public void Taps_on_an_inked_or_unable_face_never_count(bool inked, bool unable)
    {
        var rig = new Rig();
        for (int i = 0; i < 5; i++)
            Assert.False(rig.Calc(true, isNotInked: !inked, canSneeze: !unable).IsStartSneeze);
        Assert.False(rig.Sneeze.IsSneezeMode);
    }

    [Fact]
    public void Taps_more_than_two_seconds_apart_start_the_count_over_without_a_handkerchief()
    {
        var rig = new Rig();
        rig.Calc(true);
        rig.Calc(true);
        var late = rig.Calc(true, 2.01f); // the first two taps have lapsed: this is the first again
        Assert.False(late.IsStartSneeze);
        Assert.False(late.IsStartHand);
        rig.Calc(true);
        Assert.True(rig.Calc(true).IsStartSneeze);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Stopping_after_a_small_sneeze_brings_the_handkerchief_for_the_level_reached(int sneezes)
    {
        var rig = new Rig();
        rig.Calc(true);
        rig.Calc(true);
        rig.Calc(true);
        for (int i = 1; i < sneezes; i++)
        {
            rig.Move(0.5f);
            Assert.True(rig.Calc(true, 0f).IsStartSneeze);
        }

        Assert.False(rig.Calc(false, 2f).IsStartHand); // exactly two seconds still waits
        var timeout = rig.Calc(false, 0.01f);
        Assert.Equal(
            (true, sneezes, ESituationType.SneezeCancel),
            (timeout.IsStartHand, timeout.HandLevel, timeout.Face)
        );
        Assert.True(rig.Sneeze.IsSneezeCancelMode);
        Assert.False(rig.Calc(true).IsStartSneeze); // the cancel takes no taps

        var holding = rig.Calc(false, 2f - Step);
        Assert.Equal((ESituationType.SneezeCancel, false), (holding.Face, holding.IsCancel));
        var end = rig.Calc(false, 0.01f);
        Assert.Equal((true, true), (end.IsCancel, end.IsEyeBlink));
        Assert.False(rig.Sneeze.IsSneezeMode || rig.Sneeze.IsSneezeCancelMode);
        Assert.True(rig.Sneeze.IsInSneezeEndInterval());
        rig.Calc(false, 1.01f);
        Assert.False(rig.Sneeze.IsInSneezeEndInterval());
    }

    [Fact]
    public void A_hard_pull_stops_a_build_up_at_once_but_not_the_big_sneeze()
    {
        var rig = new Rig();
        rig.Calc(true);
        rig.Calc(true);
        rig.Calc(true);
        var pulled = rig.Calc(false, pull: true);
        Assert.Equal((true, false), (pulled.IsCancel, pulled.IsStartHand));
        Assert.False(rig.Sneeze.IsSneezeMode);

        var big = Rig.BigSneeze();
        var pulledBig = big.Calc(false, pull: true);
        Assert.Equal((false, ESituationType.SneezeAction0), (pulledBig.IsCancel, pulledBig.Face));
        Assert.True(big.Sneeze.IsSneezeMode);
    }

    [Theory]
    // seconds into the big sneeze, in the event, face
    [InlineData(0.3f, false, ESituationType.SneezeAction0)]
    [InlineData(0.3f, true, ESituationType.SneezeAction0InEvent)]
    [InlineData(0.7f, false, ESituationType.SneezeAction1)]
    [InlineData(0.7f, true, ESituationType.SneezeAction1InEvent)]
    [InlineData(0.87f, true, ESituationType.SneezeAction2)]
    [InlineData(1.14f, false, ESituationType.SneezeAction2)]
    [InlineData(1.2f, false, ESituationType.SneezeAction3)]
    [InlineData(2.4f, false, ESituationType.SneezeReturnNormal)]
    public void The_big_sneeze_runs_through_its_faces(float t, bool isEvent, ESituationType face)
    {
        var rig = Rig.BigSneeze(isEvent);
        rig.MoveTo(t);
        Assert.Equal(face, rig.Calc(false, 0f, isEvent: isEvent).Face);
    }

    [Fact]
    public void The_sneeze_goes_off_once_as_the_face_drops()
    {
        var rig = Rig.BigSneeze();
        rig.MoveTo(0.85f);
        Assert.False(rig.Calc(false, 0f).IsActionTiming);
        rig.MoveTo(0.87f);
        Assert.True(rig.Calc(false, 0f).IsActionTiming);
        rig.Move();
        Assert.False(rig.Calc(false, 0f).IsActionTiming);
    }

    [Theory]
    // t = 0.125 s into the 0.5 s hop: ease(0.25) = 0.15625, 20 sin(0.15625 pi) = 9.4279
    [InlineData(0.125f, 9.4279f)]
    [InlineData(0.25f, 20f)]
    public void A_small_sneeze_hops_the_face_up_and_back(float t, float y)
    {
        var rig = new Rig();
        rig.Calc(true);
        rig.Calc(true);
        rig.Calc(true);
        var motion = rig.Move(t);
        Assert.Equal(0f, motion.X);
        Assert.Equal(y, motion.Y, 3);
        var end = rig.Move(0.5f - t);
        Assert.Equal((0f, true, false), (end.Y, end.IsStateEnd, end.IsModeEnd)); // he stays in the build-up
        Assert.True(rig.Sneeze.IsSneezeMode);
    }

    [Theory]
    // Seconds into the big sneeze, big face -> x, y. The shake beat is 0.475/35 s, its amplitude f = 80 (or 500)
    // shrinking to 0 over the shake.
    [InlineData(0.28f, false, 0f, 22.5f)] // wind-up halfway: 45 ease(0.5)
    [InlineData(0.7f, false, 0f, 45f)]
    [InlineData(0.885f, false, 0f, -10f)] // halfway down from 45 to -65
    [InlineData(0.930357f, false, 0f, -103.2857f)] // beat 1.5: f = 80 x 33.5/35, half way to (0, -f)
    [InlineData(0.984643f, false, 40.4571f, -65f)] // beat 5.5: f = 80 x 29.5/35, half way from (0,-f) to (1.2f, f)
    [InlineData(0.984643f, true, 252.8571f, -65f)] // the same on a big face, f = 500 x 29.5/35
    [InlineData(1.157679f, false, 26.3214f, -38.6786f)] // beat 18.25: f = 38.2857, ease(0.25) from f to -f
    [InlineData(1.8f, false, 0f, -65f)]
    [InlineData(2.635f, false, 0f, -32.5f)] // rising halfway
    [InlineData(3.5f, false, 0f, 0f)]
    public void The_big_sneeze_winds_up_drops_shakes_and_rises(float t, bool big, float x, float y)
    {
        var rig = Rig.BigSneeze();
        var motion = rig.MoveTo(t, big);
        Assert.Equal(x, motion.X, 0.005f);
        Assert.Equal(y, motion.Y, 0.005f);
        Assert.Equal(t is > 0.56f and < 0.86f, motion.IsBeardStop);
    }

    [Fact]
    public void After_the_big_sneeze_he_speaks_once_and_ends_when_the_motion_does()
    {
        var rig = Rig.BigSneeze();
        Assert.True(rig.MoveTo(2.9f).IsAfterVoice);
        Assert.False(rig.Move().IsAfterVoice);

        rig.MoveTo(4.87f);
        Assert.True(rig.Sneeze.IsSneezeMode); // the whole motion is 4.885 s, not the 2 s it starts with
        var end = rig.MoveTo(4.89f);
        Assert.Equal((true, true, true, true), (end.IsStateEnd, end.IsEyeBlink, end.IsBeardStop, end.IsModeEnd));
        Assert.False(rig.Sneeze.IsSneezeMode);
        Assert.False(rig.Calc(false).IsSetFace);
    }

    [Theory]
    // seconds in, touched, touchable, still in the sneeze state -> ends now
    [InlineData(2.3f, true, false, true, false)] // touched during the low hold: he goes on
    [InlineData(2.4f, true, false, true, true)] // touched after it
    [InlineData(1f, true, true, true, true)] // touched while the page lets him be touched
    [InlineData(1f, false, true, true, false)] // touchable but nobody touches
    [InlineData(1f, false, false, false, true)] // the face left the sneeze state
    public void The_big_sneeze_ends_early_when_touched_late_or_when_its_state_is_gone(
        float t,
        bool touched,
        bool touchable,
        bool inState,
        bool ends
    )
    {
        var rig = Rig.BigSneeze();
        rig.MoveTo(t);
        rig.IsSneezeState = inState;
        var motion = rig.Move(0f, touched: touched, touchable: touchable);
        Assert.Equal(ends, motion.IsModeEnd);
        Assert.Equal(ends, motion.IsEyeBlink);
        Assert.Equal(!ends, rig.Sneeze.IsSneezeMode);
        Assert.Equal(t >= 2.385f, rig.Sneeze.IsSneezeEnd());
    }

    [Fact]
    public void The_return_to_normal_face_shows_after_the_low_hold_even_once_touch_ended_it()
    {
        var rig = Rig.BigSneeze();
        rig.MoveTo(2.4f);
        Assert.Equal(ESituationType.SneezeReturnNormal, rig.Calc(false, 0f).Face);
        rig.Move(0f, touched: true);
        Assert.False(rig.Calc(false, 0f).IsSetFace); // ended: no face is held any more
    }
}
