/*
 * Tests combing with the hairbrush prefab on CombingPage, a page that replaces the character's own
 * choices with fixed numbers, so it can be worked out where a grip holds and where it breaks.
 * xUnit builds a new instance for each test, and the constructor leaves it with a placed brush and
 * a started hairbrush event. Tests then move the brush with hold and pass time with frames, which
 * runs the page's event step before the items' step. No input step runs here, so
 * gripReachesTheFace enters the grip's touch among the face's fingers by hand.
 */
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Expressions;
using Tobbin.Tests.Face.Items;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;
using VoiceType = Tobbin.Sound.FaceAudioManager.AudioVoiceType;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>A page whose character combs one part wherever the brush is, with the family's offsets and limits.</summary>
internal sealed class CombingPage : FaceSvgPageCharacterBase
{
    public TouchMode CombedPart = TouchMode.TobbinBeard_Left;
    public int SmileVoices;

    /// <summary>
    /// Sets by hand the fields that the combing code reads. The fixed seed makes random draws
    /// repeat, and mDeltaTime makes every call of a page step count as 1/60 s, on which the frame
    /// counts in the tests rest.
    /// </summary>
    public CombingPage(FaceSvgItemManager2 items)
    {
        mFaceSvgItemManager = items;
        mEffectManager = new Node("Effects").AddComponent<FaceEffectManager2>();
        mFaceSvgCharacterParam = new FaceSvgCharacterParam();
        mLocalRandom = new Quorl.Random(7u);
        mVirtualTouchManager = new VirtualTouchManager(() => 0f);
        mShapeBase = TobbinContent.Face();
        mDeltaTime = 1f / 60f;
        mFaceState = FaceSvgDefine.FaceState.cTouchEnable;
    }

    public TouchInfoDictionary FaceTouches => mTouchInfos_Face;

    public int TwinkleCount => mHairbrushEffectHandleList.Count;

    protected internal override TouchMode calcHairbrushTouchMode(ItemKind itemKind, int itemIndex) => CombedPart;

    /// <summary>
    /// The grip's touch sits this far from the bristles: with the bristles at the origin it is at
    /// (-40, 55).
    /// </summary>
    protected internal override Vector2 getHairbrushTouchOffset(TouchMode touchMode) => new(-40f, 55f);

    /// <summary>
    /// For a left part outward is towards negative x, so -400 is a pull outward and 140 a push
    /// inward.
    /// </summary>
    protected internal override bool isHairbrushLeftMode(TouchMode touchMode) =>
        touchMode == TouchMode.TobbinBeard_Left;

    /// <summary>
    /// Shorter than one step of 1/60 s, so a single frame beyond the outer threshold is enough to
    /// break the grip.
    /// </summary>
    protected internal override float getHairbrushPullOuterTimeMax() => 0.01f;

    protected internal override float getHairbrushPullOuterThresholdForTime(TouchMode touchMode) => 500f;

    protected override float getHairbrushPushInnerThreshold() => 150f;

    /// <summary>
    /// Six steps of 1/60 s.
    /// </summary>
    protected internal override float getHairbrushEffectKeepTime() => 0.1f;

    /// <summary>
    /// Counts the smile and does not call the base method, so no voice is reserved during the
    /// tests.
    /// </summary>
    protected override void reserveVoicePlaying(VoiceType type, float delay)
    {
        if (type == VoiceType.Voice_Face_BrushingSmile)
            SmileVoices++;
    }
}

/// <summary>Combing with the toy's own hairbrush: the grip, its limits, the twinkles and calling the brush off.</summary>
public class HairbrushEventTests
{
    private readonly ItemRig mItems = new();
    private readonly CombingPage mPage;
    private readonly FaceSvgItemHairbrush mBrush;

    public HairbrushEventTests()
    {
        var brush = Node.Instantiate(TobbinContent.Load<Node>("items/Hairbrush.prefab"), mItems.Items);
        brush.SetActive(false);
        // The template has to be in place before Init, and the brush can be created only after it.
        mItems.Manager.cHairbrushObject = brush;
        mItems.Init();
        mPage = new CombingPage(mItems.Manager);
        // The bristles lie at (-80, 80) from the brush's own position, so a brush at (80, -80) has
        // them at the origin.
        Assert.True(mItems.Manager.CreateItem(ItemKind.cHairbrush, new Vector2(80f, -80f), false));
        mItems.Frame(); // placed: its bristles at the origin
        mBrush = (FaceSvgItemHairbrush)mItems.Manager.GetItem(ItemKind.cHairbrush, 0);
        mPage.startEvent(EventType.cHairBrush, ItemKind.cNum, false);
    }

    /// <summary>
    /// Takes the bristles' offset away to find the brush's position: bristles at (-400, 0) put the
    /// brush at (-320, -80).
    /// </summary>
    private void hold(Vector2 bristles)
    {
        mBrush.SetIsTouch(true);
        mBrush.SetPos(bristles - new Vector2(-80f, 80f));
    }

    private void frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The page looks at the brush before the brush's own step, so it sees the state the
            // brush had at the end of the frame before.
            mPage.updateHairbrushEvent(0);
            mItems.Frame();
        }
    }

    // The face finger that the grip became, on a moustache point resting at the origin.
    private void gripReachesTheFace()
    {
        // A grip must already exist. The same ID on the handle's touch and in the face's table is
        // what ties the two together.
        var touch = mPage.mHairbrushVirtualTouchHandle!.Touch;
        touch.ID = 42;
        mPage.FaceTouches.Add(
            42,
            new TouchInfo
            {
                mID = 42,
                mNearestNode = new FaceSvgPointFace { mPosInit = Vector2.Zero },
            }
        );
    }

    [Fact]
    public void A_held_brush_grips_the_part_it_combs_with_a_touch_at_the_bristles_and_lets_go_with_the_finger()
    {
        hold(Vector2.Zero);
        frames(1);
        var handle = mPage.mHairbrushVirtualTouchHandle;
        Assert.NotNull(handle);
        Assert.True(handle.Touch.IsHairbrushTouch);
        Assert.Equal(new Vector2(-40f, 55f), handle.GetPos());
        Assert.Equal(TouchMode.TobbinBeard_Left, mPage.mHairbrushTouchMode);

        mBrush.SetIsTouch(false);
        frames(1);
        Assert.Null(mPage.mHairbrushVirtualTouchHandle);
        Assert.Equal(FaceSvgItemHairbrush.State.Wait, mBrush.CurrentState); // let go last step, falling now

        // Held again at once: no grip for half a second.
        hold(Vector2.Zero);
        // 29 steps are 0.483 s, just short of the half second; the two further steps make it 0.517
        // s and the grip returns.
        frames(29);
        Assert.Null(mPage.mHairbrushVirtualTouchHandle);
        frames(2);
        Assert.NotNull(mPage.mHairbrushVirtualTouchHandle);
    }

    [Theory]
    [InlineData(-400f, 10, true)] // combing outward, not far enough to let go
    [InlineData(-510f, 1, false)] // past 500 outward for more than 0.01 s: it lets go
    [InlineData(140f, 10, true)]
    [InlineData(160f, 1, false)] // pushed inward past 150: it lets go at once
    public void The_grip_follows_the_bristles_until_they_pull_too_far_out_or_push_in(
        float bristlesX,
        int count,
        bool isHeld
    )
    {
        hold(Vector2.Zero);
        frames(1);
        // Gives the pull a resting point at the origin to be measured from, so bristlesX is itself
        // the distance pulled or pushed.
        gripReachesTheFace();
        hold(new Vector2(bristlesX, 0f));
        frames(count);

        Assert.Equal(isHeld, mPage.mHairbrushVirtualTouchHandle != null);
        // The last released part stays None while the grip holds, and names the combed part once
        // it has been let go.
        Assert.Equal(isHeld ? TouchMode.None : TouchMode.TobbinBeard_Left, mPage.mLastReleaseHairbrushTouchMode);
        Assert.Equal(1, mPage.SmileVoices); // he smiles as he is combed, once for the stroke
    }

    [Fact]
    public void A_lost_grip_is_let_go_and_a_real_finger_on_the_part_takes_it_over()
    {
        hold(Vector2.Zero);
        frames(1);
        gripReachesTheFace();
        // Lets the page see finger 42 on the face once, so that its removal afterwards is the loss
        // of a grip that had taken hold.
        frames(1);
        mPage.FaceTouches.Remove(42); // the part slipped out
        frames(1);
        Assert.Null(mPage.mHairbrushVirtualTouchHandle);

        // 31 steps, just over the half second in which no new grip is made.
        frames(31);
        Assert.NotNull(mPage.mHairbrushVirtualTouchHandle);
        mPage.calcHairbrushOnNewTouch(new TouchInfo { mMode = TouchMode.TobbinBeard_Right }); // another part
        Assert.NotNull(mPage.mHairbrushVirtualTouchHandle);
        mPage.calcHairbrushOnNewTouch(new TouchInfo { mMode = TouchMode.TobbinBeard_Left });
        Assert.Null(mPage.mHairbrushVirtualTouchHandle);
        // Still the full half second, since no frame has run since the finger took over.
        Assert.Equal(0.5f, mPage.mAfterHairbrushReleaseTimer);
    }

    [Fact]
    public void Small_strokes_keep_one_twinkle_alive_and_a_long_one_starts_another()
    {
        hold(Vector2.Zero);
        frames(1); // gripping: the twinkles follow
        // Ten strokes of 10 each, ending at x = -100; each is short enough to carry the same
        // twinkle along.
        for (int i = 1; i <= 10; i++)
        {
            hold(new Vector2(-10f * i, 0f));
            frames(1);
        }
        Assert.Equal(1, mPage.TwinkleCount);

        // A single jump of 150, from -100 to -250, is too far for the first twinkle to follow.
        hold(new Vector2(-100f - 150f, 0f));
        frames(1);
        Assert.Equal(2, mPage.TwinkleCount);
        // With the frame of the jump this makes six steps, the 0.1 s a twinkle is kept.
        frames(5); // the first, left behind, fades 0.1 s after the brush last passed it
        Assert.Equal(1, mPage.TwinkleCount);
    }

    [Fact]
    public void Calling_the_hairbrush_event_off_puffs_the_brush_away_and_forgets_its_grip()
    {
        hold(Vector2.Zero);
        frames(1);
        Assert.NotNull(mPage.mHairbrushVirtualTouchHandle);

        mPage.cancelCurrentEvent(true, false);

        Assert.True(mItems.Manager.GetCancelHairbrush(0));
        Assert.Null(mPage.mHairbrushVirtualTouchHandle);
        Assert.Equal(0, mPage.TwinkleCount);
        // The cancel flag is set at once, but the brush leaves the index list only in the items'
        // next step.
        mItems.Frame();
        Assert.Empty(mItems.Manager.GetHairbrushIndexList());
    }

    [Fact]
    public void A_sneeze_knocks_the_brush_out_of_the_fingers_and_keeps_it_out_of_reach()
    {
        hold(Vector2.Zero);
        frames(1);

        // No frame runs after these two calls, so the lost grip, the release and the refusal of
        // touches must all take effect immediately.
        mPage.setDisableHoldHairbrush();
        mPage.setDisableTouchHairbrush(3f);

        Assert.Null(mPage.mHairbrushVirtualTouchHandle);
        Assert.Equal(FaceSvgItemHairbrush.State.Release, mBrush.CurrentState);
        Assert.False(mBrush.CanTouch());
    }

    [Fact]
    public void The_styling_clock_stands_still_without_a_strange_moustache()
    {
        // One second of page time, in which a running clock would have left zero.
        for (int i = 0; i < 60; i++)
            mPage.updateStyling();
        Assert.Equal(0f, mPage.mStylingTimer);
        Assert.False(mPage.isOverStylingTime());
    }
}
