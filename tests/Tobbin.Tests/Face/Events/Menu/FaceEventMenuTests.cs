/*
 * Checks the event menu's states, button activity, layout and hit areas through MenuRig, which
 * loads the prefab and plays the part of the character page. A rig frame runs the page's part, the
 * post step, the scene step and the next pre step, and the state is read after that, so a request
 * made in one frame can be asserted when Frame returns. The menu starts hidden in
 * FaceEventMenuWait02, rests closed in Wait and rests open in FaceEventMenuWait01. Most tests
 * therefore call BringIn first, then ClickMenuButton, and wait for a state with RunUntil, which
 * gives up after the time it is given.
 */
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Drawing;
using State = Tobbin.Face.Events.FaceEventMenu.State;
using Type = Tobbin.Face.Events.FaceEventMenu.EventType;

namespace Tobbin.Tests.Face.Events.Menu;

// One of its tests counts the frame's allocations, which only holds with no neighbour running.
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class FaceEventMenuTests
{
    /// <summary>
    /// The order array is also the slot order: the button at index k must hang under slot k. Hiding
    /// slot 7 leaves slot 8 on, so a missing photo does not cut off the buttons after it.
    /// </summary>
    [Fact]
    public void Tobbins_buttons_fill_the_row_in_his_order_and_the_photo_slot_waits_for_a_photo()
    {
        var rig = new MenuRig();
        for (int k = 0; k < MenuRig.sTobbinOrder.Length; k++)
            Assert.Same(rig.Slot(k), rig.Button(MenuRig.sTobbinOrder[k]).Node.Parent);
        Assert.False(rig.Slot(7).ActiveSelf); // CameraView
        Assert.True(rig.Slot(8).ActiveSelf);
        Assert.False(rig.Menu.IsCameraViewBtnActive());
    }

    /// <summary>
    /// Three entries use slots 0 to 2; slot 3 is the first spare one and slot 9 the last. A button
    /// whose type is missing from the order must not be visible anywhere in the hierarchy.
    /// </summary>
    [Fact]
    public void A_character_without_a_pipe_shows_no_pipe_button_and_no_spare_slot()
    {
        Type[] order = [Type.Kinoko, Type.Star, Type.Inkfin];
        var rig = new MenuRig(order);
        Assert.False(rig.Button(Type.Dokan).Node.ActiveInHierarchy);
        Assert.True(rig.Slot(2).ActiveSelf);
        Assert.False(rig.Slot(3).ActiveSelf);
        Assert.False(rig.Slot(9).ActiveSelf);
    }

    /// <summary>
    /// A second without a trigger proves that the menu does not come in by itself. Once it is in,
    /// the menu button is usable while the row buttons still are not.
    /// </summary>
    [Fact]
    public void The_menu_stays_hidden_until_it_is_called_in_and_then_rests_closed_and_usable()
    {
        var rig = new MenuRig();
        rig.Run(1f);
        Assert.Equal(State.FaceEventMenuWait02, rig.State);
        Assert.False(rig.Menu.mBtnEventMenu!.IsActive);

        rig.Frame(m => m.SetAnimatorTrigger("In"));
        Assert.Equal(State.Wait, rig.State); // in the very next pre step: the page stops sending "In"
        Assert.True(rig.Menu.mBtnEventMenu.IsActive);
        Assert.False(rig.Button(Type.Star).IsActive);
    }

    [Fact]
    public void The_closed_row_is_scaled_to_the_safe_width_counting_the_photo_slot_before_there_is_one()
    {
        // Nine shown slots of 72 with 8 between and 6 at each end make 724; the hidden photo slot adds 72 + 8.
        var rig = new MenuRig();
        rig.BringIn();
        // 1920 / 920 is about 2.087. The hidden photo slot counts while the row is closed, so the
        // open row without it may be scaled larger, to 1920 / 840, about 2.286.
        Assert.Equal(1920f / (804f + 116f), rig.MenuScale, 4);
    }

    [Fact]
    public void Opening_brings_the_buttons_alive_as_they_appear_and_a_touch_on_the_face_closes_it()
    {
        var rig = new MenuRig();
        bool opened = false;
        rig.Menu.SetOpenMenuEvent(() => opened = true);
        rig.BringIn();
        rig.ClickMenuButton();
        Assert.True(rig.RunUntil(State.FaceEventMenuScaleUp00, 2 * MenuRig.cStep)); // seen in the pre step, played after
        Assert.True(opened);

        // The loop looks for at least one frame in which the first button is active and the last
        // is not yet, which rules out a row that is switched on all at once.
        bool firstBeforeLast = false;
        while (rig.State == State.FaceEventMenuScaleUp00)
        {
            rig.Frame();
            firstBeforeLast |= rig.Button(Type.Kinoko).IsActive && !rig.Button(Type.BikkuriBlock).IsActive;
        }
        Assert.True(firstBeforeLast);
        Assert.Equal(State.FaceEventMenuWait01, rig.State);
        Assert.True(rig.Button(Type.BikkuriBlock).IsActive);
        Assert.True(rig.Menu.IsOpen());
        // Open, the row's own width counts: 724 without the photo slot.
        Assert.Equal(1920f / (724f + 116f), rig.MenuScale, 3);

        rig.Menu.OnTouchGame();
        Assert.True(rig.RunUntil(State.Wait, 1f));
        Assert.False(rig.Button(Type.Kinoko).IsActive);
        Assert.True(rig.Menu.mBtnEventMenu!.IsActive);
    }

    /// <summary>
    /// The click is invoked directly on OnClick, past the IsActive check in ClickMenuButton, so the
    /// menu itself has to ignore it. The extra half second after Wait gives a remembered click time
    /// to show.
    /// </summary>
    [Fact]
    public void A_click_on_the_menu_button_while_it_closes_does_not_open_it_again()
    {
        var rig = new MenuRig();
        rig.BringIn();
        rig.ClickMenuButton();
        Assert.True(rig.RunUntil(State.FaceEventMenuWait01, 1f));
        rig.Menu.OnTouchGame();
        Assert.True(rig.RunUntil(State.FaceEventMenuScaleDown00, 2 * MenuRig.cStep));

        rig.Menu.mBtnEventMenu!.OnClick?.Invoke(); // even a click that reaches it
        Assert.True(rig.RunUntil(State.Wait, 1f));
        rig.Run(0.5f);
        Assert.Equal(State.Wait, rig.State);
        Assert.False(rig.Menu.IsMenuOpen());
    }

    /// <summary>
    /// Follows a row click in three stages: the callback, the page's SetStartEventByBtnClick, and
    /// the event itself. All the buttons checked stop taking clicks, but the Disable flag goes to
    /// the others and not to the clicked one. The menu is still open 0.2 s after the event flag is
    /// raised and is hidden within a further second.
    /// </summary>
    [Fact]
    public void A_clicked_button_stays_lit_the_others_grey_out_and_the_menu_leaves_once_its_event_runs()
    {
        var rig = new MenuRig();
        rig.BringIn();
        rig.ClickMenuButton();
        Assert.True(rig.RunUntil(State.FaceEventMenuWait01, 1f));
        bool clicked = false;
        rig.Menu.SetOnClickBtnEvent(Type.Star, () => clicked = true);
        Assert.True(rig.ClickButton(Type.Star));
        Assert.True(clicked);

        rig.Frame(m => m.SetStartEventByBtnClick(Type.Star));
        Assert.False(rig.Button(Type.Kinoko).IsActive);
        Assert.False(rig.Button(Type.Star).IsActive);
        var disable = Animator.StringToHash("Disable");
        Assert.True(rig.Button(Type.Kinoko).GetComponent<Animator>()!.GetBool(disable));
        Assert.False(rig.Button(Type.Star).GetComponent<Animator>()!.GetBool(disable));

        rig.IsInEvent = true; // the reserved event starts half a second later
        rig.Run(0.2f);
        Assert.Equal(State.FaceEventMenuWait01, rig.State);
        Assert.True(rig.RunUntil(State.FaceEventMenuWait02, 1f));
    }

    /// <summary>
    /// Without a click the closed menu must start to leave within two frames of the event flag. The
    /// last part brings it in again and lets it rest for more than a second, long enough for a
    /// leftover request to leave to take effect.
    /// </summary>
    [Fact]
    public void An_event_of_its_own_sends_the_resting_menu_out_once_and_it_comes_back_when_called()
    {
        var rig = new MenuRig();
        rig.BringIn();
        rig.IsInEvent = true; // drawn by the lottery: no click for a long time
        Assert.True(rig.RunUntil(State.FaceEventMenuOut00, 2 * MenuRig.cStep));
        Assert.False(rig.Menu.mBtnEventMenu!.IsActive);
        Assert.True(rig.RunUntil(State.FaceEventMenuWait02, 1f));

        rig.IsInEvent = false;
        rig.BringIn();
        rig.Run(1f);
        Assert.Equal(State.Wait, rig.State); // no "Out" left over to throw it out again
    }

    [Fact]
    public void A_menu_called_in_as_the_event_ends_stays_in()
    {
        var rig = new MenuRig();
        rig.IsInEvent = true; // the photo is dismissed while the menu is away
        rig.Run(0.5f);
        rig.IsInEvent = false;
        // Frame passes the cleared event flag to the menu before it runs this callback, so the
        // menu learns that the event is over and is called in within one page step.
        rig.Frame(m => m.SetAnimatorTrigger("CameraEventIn")); // the page calls it in in the same frame
        rig.Run(1f);
        Assert.Equal(State.Wait, rig.State);
        Assert.True(rig.Menu.mBtnEventMenu!.IsActive);
    }

    /// <summary>
    /// OnWake switches the menu button off even though the menu is already resting, so one frame in
    /// Wait has to switch it on again without a new trigger.
    /// </summary>
    [Fact]
    public void After_a_sleep_the_menu_button_comes_back_as_soon_as_the_menu_rests()
    {
        var rig = new MenuRig();
        rig.BringIn();
        rig.Menu.OnWake();
        Assert.False(rig.Menu.mBtnEventMenu!.IsActive);
        rig.Frame();
        Assert.True(rig.Menu.mBtnEventMenu.IsActive);
    }

    [Fact]
    public void The_menus_own_steps_allocate_nothing_while_it_opens_rests_and_is_sent_out()
    {
        var rig = new MenuRig();
        rig.BringIn();
        rig.Frame(m => m.SetAnimatorTrigger("Out")); // the first run of a path may allocate; the measured one may not
        rig.BringIn();
        long allocated = 0;
        // Adds up what a step allocates on this thread. The delegate passed in is created before
        // the first reading, so the lambdas in the loop do not count against the menu.
        void measured(System.Action step)
        {
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            step();
            allocated += System.GC.GetAllocatedBytesForCurrentThread() - before;
        }
        rig.ClickMenuButton();
        // 90 steps are 1.5 s at 60 a second. The scene's own step has to run for the animators to
        // move on, but it stays outside the measurement.
        for (int i = 0; i < 90; i++)
        {
            measured(() => rig.Menu.OnPreCalc(MenuRig.cStep));
            measured(() => rig.Menu.SetAnimatorTrigger("Out"));
            measured(rig.Menu.OnPostCalc);
            rig.Scene.Time.DeltaTime = MenuRig.cStep;
            rig.Scene.Step();
        }
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// u and v are fractions of the button's size counted from its centre, so 0.5 lies exactly on
    /// an edge. At 0.49 the touch counts; at 0.5 or -0.5 it does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.49f, 0f, true)]
    [InlineData(0.5f, 0f, false)] // on the edge is outside
    [InlineData(0f, -0.5f, false)]
    [InlineData(0.6f, 0.6f, false)]
    public void The_menu_button_takes_touches_strictly_inside_its_rectangle(float u, float v, bool hit)
    {
        var rig = new MenuRig();
        rig.BringIn();
        Vector2 size = rig.Menu.GetBtnSize();
        Vector2 point = rig.Menu.GetBtnPos() + new Vector2(u * size.X, v * size.Y);
        Assert.Equal(hit, rig.Menu.CheckMenuButtonHit(point));
    }

    [Fact]
    public void The_menu_button_sits_in_the_bottom_left_corner_of_the_screen()
    {
        var rig = new MenuRig();
        rig.BringIn();
        // 88 of the menu's own units at 1920 / 920 a unit, 12 in from the corner.
        float s = 1920f / 920f;
        // The centre lies 12 + 88 / 2 = 56 units in from the corner, and the corner is (-960,
        // -540) because the origin is the middle of the screen. With s about 2.087 the button is
        // about 183.7 wide and its centre is near (-843.1, -423.1).
        Assert.Equal(88f * s, rig.Menu.GetBtnSize().X, 2);
        Assert.Equal(new Vector2(-960f + 56f * s, -540f + 56f * s).X, rig.Menu.GetBtnPos().X, 1);
        Assert.Equal(new Vector2(-960f + 56f * s, -540f + 56f * s).Y, rig.Menu.GetBtnPos().Y, 1);
    }

    /// <summary>
    /// The rig's screen stays 1920 x 1080; only the menu is told to turn. Its length then has to
    /// fit the height: 1080 / 920 is about 1.174. The row shares the menu button's x to within 20
    /// and climbs from it.
    /// </summary>
    [Fact]
    public void On_an_upright_screen_the_row_runs_up_the_left_edge_and_is_scaled_to_its_height()
    {
        var rig = new MenuRig();
        rig.BringIn();
        rig.Frame(m => m.SetMenuRotate(true));
        rig.Run(0.2f);
        Assert.Equal(1080f / (804f + 116f), rig.MenuScale, 4);
        var chest = rig.Menu.GetBtnPos();
        var first = rig.Button(Type.Kinoko).Node.Position;
        var last = rig.Button(Type.BikkuriBlock).Node.Position;
        Assert.InRange(first.X, chest.X - 20f, chest.X + 20f);
        Assert.True(first.Y > chest.Y && last.Y > first.Y);
        Assert.Equal(0f, rig.Button(Type.Kinoko).Node.FindChild("Icon")!.WorldAngle, 1); // the icons stay upright
    }

    [Fact]
    public void While_open_the_row_buttons_are_hit_and_while_closed_they_are_not()
    {
        var rig = new MenuRig();
        rig.BringIn();
        rig.Frame();
        var star = rig.Button(Type.Star).Node.Position;
        Assert.False(rig.Menu.CheckMenuButtonHit(star));
        rig.ClickMenuButton();
        Assert.True(rig.RunUntil(State.FaceEventMenuWait01, 1f));
        rig.Frame();
        star = rig.Button(Type.Star).Node.Position; // the open row is scaled anew
        // Half of 158 is 79, so 78 hits and 80 misses. Slots are 72 + 8 = 80 units apart, about
        // 183 on screen at 1920 / 840, so the next button only begins about 104 away and cannot
        // take the second touch.
        Assert.True(rig.Menu.CheckMenuButtonHit(star + new Vector2(78f, 99f)));
        Assert.False(rig.Menu.CheckMenuButtonHit(star + new Vector2(80f, 0f))); // past half of 158, short of the next
    }

    [Fact]
    public void The_block_takes_the_colours_of_exactly_its_background_and_keeps_them_for_an_unknown_one()
    {
        var rig = new MenuRig();
        var frame = rig.Menu.mBlockImageArray[1]!;
        rig.Menu.SetBlockImageColor("FaceBG01");
        Assert.Equal(Color.Parse("#35A79C"), frame.Color);
        // Neither this name, with its small first letter, nor the next one may change anything:
        // the colour set for FaceBG01 has to survive both.
        rig.Menu.SetBlockImageColor("faceBG02");
        rig.Menu.SetBlockImageColor("FaceBG03");
        Assert.Equal(Color.Parse("#35A79C"), frame.Color);
    }

    /// <summary>
    /// Activating the button and giving it a photo are separate calls; the slot is checked after a
    /// frame. The wide frame needs a width greater than the height, and exactly one of the two
    /// frames is on. The image shows the very texture passed in, so the photo must live until the
    /// assertions are done.
    /// </summary>
    [Theory]
    [InlineData(320, 180, true)]
    [InlineData(180, 320, false)]
    [InlineData(200, 200, false)] // a square photo takes the upright frame
    public void The_photo_button_shows_the_last_photo_in_the_frame_that_fits_its_shape(int w, int h, bool wide)
    {
        var rig = new MenuRig();
        rig.Menu.SetCameraViewBtnActive();
        using var photo = blank(w, h);
        rig.Menu.UpdateCameraViewBtnImage(photo);
        rig.Frame();
        Assert.True(rig.Menu.IsCameraViewBtnActive());
        Assert.True(rig.Slot(7).ActiveSelf);
        Assert.Equal(wide, rig.Menu.mCameraHorizontalObject!.ActiveSelf);
        Assert.Equal(!wide, rig.Menu.mCameraVerticalObject!.ActiveSelf);
        var shown = wide ? rig.Menu.mCameraHorizontalImage! : rig.Menu.mCameraVerticalImage!;
        Assert.Same(photo, shown.Texture);
    }

    /// <summary>
    /// Goes through PNG because Texture.FromPng reads encoded bytes. ToArray copies them into a
    /// managed array, so the Skia objects can be disposed on return.
    /// </summary>
    private static Texture blank(int width, int height)
    {
        using var bitmap = new SkiaSharp.SKBitmap(width, height);
        using var image = SkiaSharp.SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return Texture.FromPng(png.ToArray(), "photo");
    }
}
