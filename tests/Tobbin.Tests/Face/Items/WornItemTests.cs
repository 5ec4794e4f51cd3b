/*
 * Checks how the cap, the glasses and the earring move and change when stepped by hand, without a
 * manager or an animator. Each test gets its item from worn, puts it in a state through its
 * setters, runs a number of steps of a sixtieth of a second and reads back position, scale and
 * flags. Time limits are tested with step counts just short of the limit and just past it, so that
 * rounding in the summed time does not decide a result.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using CrownType = Tobbin.Face.Model.FaceSvgDefine.CrownType;

namespace Tobbin.Tests.Face.Items;

/// <summary>The worn things while they are off the face: the loose cap, the loose glasses and an earring.</summary>
public class WornItemTests
{
    private const float Step = 1f / 60f;

    // A worn item alone in a scene, 100 x 100, on a 1920 x 1080 screen, sized for a face of the given scale.
    private static T worn<T>(float faceScale = 1f)
        where T : FaceSvgItemBase, new()
    {
        var node = new Scene().Root.Add(new Node("Worn"));
        var design = node.Add(new Node("Design"));
        design.AddComponent<RectTransform>().SizeDelta = new Vector2(100f, 100f);
        var item = node.AddComponent<T>();
        item.DesignDataObject = design;
        item.Initialize();
        item.UpdateScreenSizeInfo(new Vector2(1920f, 1080f));
        // Both calls get the same scale, so an item starts out at the size of the face; the
        // put-back test relies on that. The cast throws for an item type that is not scaled with
        // the face.
        item.SetFaceScale(faceScale);
        ((IScaledWithFace)item).SetScaleForFace(faceScale);
        return item;
    }

    private static void frames(FaceSvgItemBase item, int count)
    {
        for (int i = 0; i < count; i++)
            item.OnMainCalcFromItemManager(Step);
    }

    [Fact]
    public void A_cap_falls_up_to_its_top_speed_and_a_held_one_does_not()
    {
        var cap = worn<FaceSvgItemCap>();
        cap.SetPos(new Vector2(0f, 300f));
        frames(cap, 2); // 0.5 a frame faster each frame: moved 0.5, then 1
        Assert.Equal(298.5f, cap.GetPos().Y, 3);
        Assert.True(cap.IsFalling());
        // At 0.5 a frame the speed reaches 20 after 40 frames. These 60 go well past that, so the
        // value read is the limit and not a moment on the way.
        frames(cap, 60);
        Assert.Equal(-20f, cap.mSpeedVector.Y, 3); // the top speed

        cap.SetIsTouch(true);
        var held = cap.GetPos();
        frames(cap, 5);
        Assert.Equal(held, cap.GetPos());
        Assert.False(cap.IsFalling());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // returning forbidden: it stays away, whatever the time
    public void A_cap_off_the_screen_for_two_seconds_drops_in_again_from_the_top_ten_seconds_later(
        bool isReturnEnabled,
        bool isBack
    )
    {
        var cap = worn<FaceSvgItemCap>();
        cap.SetIsEnableReturnCap(isReturnEnabled);
        cap.SetPos(new Vector2(300f, -2000f));
        // The cap starts far below the screen's lower edge at -540, so its time away runs from the
        // first step. 119 steps are 1.98 s and 121 are 2.02 s; counted from there, 598 are 9.97 s
        // and 602 are 10.03 s.
        frames(cap, 119); // almost 2 s off the screen
        Assert.False(cap.IsCapOutOfScreen());
        frames(cap, 2);
        Assert.True(cap.IsCapOutOfScreen());
        frames(cap, 598); // under 10 s away
        Assert.True(cap.IsCapOutOfScreen());
        frames(cap, 4);
        Assert.Equal(!isBack, cap.IsCapOutOfScreen());
    }

    [Fact]
    public void Corabels_crown_comes_back_from_away_in_its_other_look_each_time()
    {
        var cap = worn<FaceSvgItemCap>();
        var plain = cap.Node.Add(new Node("Crown"));
        var red = cap.Node.Add(new Node("Tiara"));
        plain.AddComponent<RectTransform>().SizeDelta = new Vector2(100f, 100f);
        red.AddComponent<RectTransform>().SizeDelta = new Vector2(100f, 100f);
        // The order in the list decides the look: entry 0 is the plain crown, entry 1 the red one.
        // Setting the character already shows the first and hides the second.
        cap.mCorabelDesignDataObjectList = [plain, red];
        cap.SetCharacterSetting(FaceSvgItemBase.ECharacterType.Corabel);
        Assert.True(plain.ActiveSelf);
        Assert.False(red.ActiveSelf);

        // Two rounds are needed to show that the look alternates: the first turns plain into red,
        // the second turns it back. The item's design node changes along with the look.
        foreach (
            var (look, shown, hidden) in new[] { (CrownType.TiarraRed, red, plain), (CrownType.Default, plain, red) }
        )
        {
            cap.SetOutOfScreen();
            cap.ReturnFromOutOfScreen();
            frames(cap, 1);
            Assert.Equal(look, cap.GetCorabelCrownType());
            Assert.True(shown.ActiveSelf);
            Assert.False(hidden.ActiveSelf);
            Assert.Same(shown, cap.DesignDataObject);
        }
    }

    [Fact]
    public void An_away_cap_told_to_return_drops_in_from_the_top_middle_at_the_top_speed_at_the_next_step()
    {
        var cap = worn<FaceSvgItemCap>();
        cap.SetOutOfScreen();
        frames(cap, 1);
        // Only plans the return; the next step carries it out. That step puts the cap at 1080 / 2
        // + 100 / 2 = 590 and sets its speed, but does not yet move it by that speed.
        cap.ReturnFromOutOfScreen();
        frames(cap, 1);
        Assert.False(cap.IsCapOutOfScreen());
        Assert.Equal(new Vector2(0f, 540f + 50f), cap.GetPos()); // half its height above the screen's top
        Assert.Equal(new Vector2(0f, -20f), cap.mSpeedVector);
    }

    [Fact]
    public void A_cap_put_back_flies_to_its_place_above_the_cap_layer_with_a_swell_and_one_at_face_size_is_on_at_once()
    {
        var cap = worn<FaceSvgItemCap>(faceScale: 2f);
        // The cap's own scale is set to 1 while the face's stays 2, so there is a size to grow
        // through. Half-way the scale is 0.5 + 1 plus a swell of 0.5, which makes 2. The goal is
        // (0, 100 + 240), taken from the cap layer and not from the zero given to setPrepareGot.
        cap.SetCapScaleRaw(1f);
        cap.SetPos(new Vector2(400f, 0f));
        cap.SetCapLayerPos(new Vector2(0f, 100f));
        cap.setPrepareGot(Vector2.Zero);
        frames(cap, 15); // a quarter of a second: half-way by the ease, the swell at its largest
        Assert.Equal(200f, cap.GetPos().X, 2); // towards (0, 100 + 120 x 2)
        Assert.Equal(170f, cap.GetPos().Y, 2);
        Assert.Equal(0.5f * 1f + 0.5f * 2f + 0.5f, cap.GetScale().X, 4);
        Assert.False(cap.mIsGotCompleted);
        frames(cap, 16);
        Assert.True(cap.mIsGotCompleted);
        Assert.Equal(new Vector2(0f, 340f), cap.GetPos());

        // This cap still has the face's scale of 2, so there is no flight: it is done as soon as
        // it is asked, before any step.
        var atFaceSize = worn<FaceSvgItemCap>(faceScale: 2f);
        atFaceSize.setPrepareGot(Vector2.Zero);
        Assert.True(atFaceSize.mIsGotCompleted);
    }

    [Fact]
    public void A_cap_ignores_fingers_while_its_touch_block_runs()
    {
        var cap = worn<FaceSvgItemCap>();
        cap.SetDisableTouch(0.5f);
        // Half a second is 30 steps: after 29 the block still holds, after 31 it is over.
        frames(cap, 29);
        Assert.False(cap.CanTouch());
        frames(cap, 2);
        Assert.True(cap.CanTouch());
    }

    [Fact]
    public void Released_glasses_hang_for_their_lock_time_then_fall_spinning_and_a_grab_stops_the_spin()
    {
        var glasses = worn<FaceSvgItemEyeglasses>();
        glasses.SetPos(new Vector2(0f, 200f));
        glasses.SetPosLock(0.5f);
        glasses.SetThrowAngle(30f, 2f);
        // The lock lasts 30 steps, so 29 leave the glasses hanging. After 32 they have dropped
        // below 200 and turned on from the 30 degrees they were given.
        frames(glasses, 29);
        Assert.Equal(new Vector2(0f, 200f), glasses.GetPos());
        Assert.False(glasses.IsFalling());
        frames(glasses, 3);
        Assert.True(glasses.GetPos().Y < 200f);
        Assert.True(glasses.IsFalling());
        Assert.True(glasses.GetAngleZ() > 30f);

        // The grab sets the angle back to 0 and also drops the spin. That is why the angle stays
        // the same through five steps after the release.
        glasses.SetIsTouch(true);
        frames(glasses, 1);
        Assert.Equal(0f, glasses.GetAngleZ());
        glasses.SetIsTouch(false);
        float angle = glasses.GetAngleZ();
        frames(glasses, 5);
        Assert.Equal(angle, glasses.GetAngleZ()); // no spin left
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // marked away and told to return, as the cap is: the glasses keep no such plan
    public void Glasses_thrown_off_the_screen_are_gone_after_two_seconds_and_never_drop_in_again(bool isToldAway)
    {
        var glasses = worn<FaceSvgItemEyeglasses>();
        glasses.SetPos(new Vector2(0f, -2000f));
        if (isToldAway)
        {
            glasses.SetOutOfScreen();
            glasses.ReturnFromOutOfScreen();
        }
        // In both rows the glasses are still below -2000 just before two seconds, so the return
        // order has not lifted them to the top as it does a cap. Past two seconds they cancel
        // themselves.
        frames(glasses, 119);
        Assert.True(glasses.GetPos().Y < -2000f); // still falling
        Assert.False(glasses.mIsCancel);
        frames(glasses, 2);
        Assert.True(glasses.mIsCancel);
    }

    [Fact]
    public void Mirrored_glasses_keep_their_size_with_only_x_turned_over()
    {
        var glasses = worn<FaceSvgItemEyeglasses>(faceScale: 1.5f);
        glasses.SetIsFlip(true);
        Assert.Equal(new Vector2(-1.5f, 1.5f), glasses.GetScale());
        glasses.SetIsFlip(false);
        Assert.Equal(new Vector2(1.5f, 1.5f), glasses.GetScale());
    }

    /// <summary>
    /// The sizes fit two sine pieces that meet at 0.8. Up to there it is 1.5 sin(pi / 2 x rate /
    /// 0.8), which gives 1.06 at 0.4 and 1.5 at 0.8. After it the wave falls from 1 + 0.5 towards
    /// 1, and at 0.9 it is half-way through that quarter turn.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1.5f)] // the overshoot at 80 % of the pop
    [InlineData(0.4f, 1.0606602f)] // 1.5 sin(pi / 4)
    [InlineData(0.9f, 1.3535534f)] // 1 + 0.5 sin(3 pi / 4): settling
    public void An_earring_pops_back_past_the_face_size_and_settles(float rate, float size) =>
        Assert.Equal(size, FaceSvgItemEarring.respawnSize(rate), 4);

    [Fact]
    public void A_popped_earring_sits_on_its_ear_at_face_size_after_a_quarter_second()
    {
        var earring = worn<FaceSvgItemEarring>(faceScale: 2f);
        earring.SetEarringRespawnPositions(new Vector2(-300f, -100f), new Vector2(300f, -100f));
        // The ear positions are given first, left then right, so the pop to the right ends at
        // (300, -100). A quarter second is 15 steps, with 14 and 16 on either side of it.
        earring.BeginRespawn(isLeft: false);
        frames(earring, 14);
        Assert.False(earring.mIsGotCompleted);
        frames(earring, 2);
        Assert.True(earring.mIsGotCompleted);
        Assert.Equal(new Vector2(300f, -100f), earring.GetPos());
        Assert.Equal(2f, earring.GetScale().X, 4);
    }

    [Fact]
    public void An_earring_may_pop_back_fast_once_away_and_else_only_after_ten_seconds_away()
    {
        var earring = worn<FaceSvgItemEarring>();
        earring.SetOutOfScreen();
        Assert.True(earring.IsEnableRespawn(isFast: true));
        Assert.False(earring.IsEnableRespawn(isFast: false));
        // 601 steps are just over ten seconds, enough for the slow way back. Forbidding the return
        // afterwards closes the fast way too.
        frames(earring, 601);
        Assert.True(earring.IsEnableRespawn(isFast: false));
        earring.SetIsEnableReturnEarring(false);
        Assert.False(earring.IsEnableRespawn(isFast: true));
    }
}
