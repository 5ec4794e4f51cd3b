/*
 * Each case builds a rig, sets the page's event slots or callbacks by hand, presses a button
 * through the page's click methods, and then reads back what the page recorded. An accepted menu
 * press goes into a reservation first, and the event itself begins only as frames are stepped, so
 * the order of press, frames and asserts matters. The background cases need no frames, because the
 * image type changes within the call. The later cases use the camera rig, where the menu's state
 * follows the face animation, the name and the running event.
 */
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using BackgroundImageType = Tobbin.Face.Events.FaceBack.BackgroundImageType;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;
using MenuEvent = Tobbin.Face.Events.FaceEventMenu.EventType;
using MenuState = Tobbin.Face.Events.FaceEventMenu.State;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>
/// xUnit runs the classes that share this collection one after another, never in parallel with each
/// other.
/// </summary>
[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class EventMenuBridgeTests
{
    /// <summary>
    /// At 60 frames a second, 0.45 s is 27 frames, which still leaves the reservation waiting. The
    /// 6 frames of the next 0.1 s make 33 in all, or 0.55 s, past the half second.
    /// </summary>
    [Fact]
    public void A_press_reserves_its_event_which_starts_half_a_second_later()
    {
        var rig = new EventPageRig();
        Assert.True(rig.Page.onClickBtnEventBase(EventType.cItem, MenuEvent.Blubbet, ItemKind.cBlubbet, true));
        Assert.Equal(EventType.cReserveEvent, rig.Page.mCurrentEventType);
        rig.Frames(0.45f);
        Assert.Equal(EventType.cReserveEvent, rig.Page.mCurrentEventType);
        rig.Frames(0.1f);
        Assert.Equal(EventType.cItem, rig.Page.mCurrentEventType);
        Assert.Equal(ItemKind.cBlubbet, rig.Page.mCurrentItemKind);
    }

    /// <summary>
    /// Each row sets a single obstacle and leaves the other slot at cNum, the value of an empty
    /// slot, so a refusal can only come from that obstacle.
    /// </summary>
    [Theory]
    [InlineData(EventType.cHatenaBlock, EventType.cNum, FaceSvgDefine.FaceState.cTouchEnable)]
    [InlineData(EventType.cNum, EventType.cPeekaboo, FaceSvgDefine.FaceState.cTouchEnable)]
    [InlineData(EventType.cNum, EventType.cNum, FaceSvgDefine.FaceState.cBouncing)]
    [InlineData(EventType.cNum, EventType.cNum, FaceSvgDefine.FaceState.cBouncingMax)]
    public void A_press_is_refused_while_a_main_event_a_peekaboo_or_a_bounce_runs(
        EventType main,
        EventType sub,
        FaceSvgDefine.FaceState state
    )
    {
        var rig = new EventPageRig();
        rig.Page.mCurrentEventType = main;
        rig.Page.mSubEventType = sub;
        rig.Page.mFaceState = state;
        // A refused press returns false and must leave both slots and the reservation as they
        // were, so that it cannot surface later when the obstacle is gone.
        Assert.False(rig.Page.onClickBtnEventBase(EventType.cItem, MenuEvent.Kinoko, ItemKind.cMushroom, true));
        Assert.Equal(main, rig.Page.mCurrentEventType);
        Assert.Equal(sub, rig.Page.mSubEventType);
        Assert.Equal(EventType.cNum, rig.Page.mReserveEventType);
    }

    [Fact]
    public void The_exclamation_block_steps_through_the_backgrounds_from_the_first_and_round_again()
    {
        // Four presses on a list of three show the wrap. The index starts at the first entry and
        // moves on before the image is taken, so the first press gives the second image.
        var rig = new EventPageRig();
        rig.Page.SetFaceBack(new Node("Back").AddComponent<FaceBack>());
        var seen = new BackgroundImageType[4];
        for (int i = 0; i < seen.Length; i++)
        {
            rig.Page.onClickBtnEventBikkuriBlock();
            seen[i] = rig.Page.mBackgroundImageType;
        }
        // FaceBG02, FaceBG03, FaceBG01, FaceBG02
        Assert.Equal(
            [
                BackgroundImageType.Charactor,
                BackgroundImageType.Corabel,
                BackgroundImageType.Underwater,
                BackgroundImageType.Charactor,
            ],
            seen
        );
        Assert.Equal(0f, rig.Page.mElapsedTime_BackgroundImageChange);
    }

    [Fact]
    public void The_exclamation_block_takes_the_background_the_face_screen_chooses()
    {
        var rig = new EventPageRig();
        // The page has no FaceBack here, so the image can only come from the name the callback
        // returns. The index staying at 0 shows that this route does not step the page's own list.
        rig.Page.mOnClickBikkuriBlockButton = () => "FaceBG01";
        rig.Page.onClickBtnEventBikkuriBlock();
        Assert.Equal(BackgroundImageType.Underwater, rig.Page.mBackgroundImageType);
        Assert.Equal(0, rig.Page.mBackgroundImageIndexForEventMenu);
    }

    [Theory]
    [InlineData(false, false, BackgroundImageType.White)] // nothing to set: the music still starts over
    [InlineData(true, false, BackgroundImageType.Corabel)] // the face screen's own choice
    [InlineData(false, true, BackgroundImageType.Underwater)] // the first of the page's own list
    public void Calling_off_the_tired_sleep_starts_the_background_music_over(
        bool withCallback,
        bool withFaceBack,
        BackgroundImageType expected
    )
    {
        var rig = new EventPageRig();
        if (withCallback)
            rig.Page.mOnCancelTiredSleep = () => "FaceBG03";
        if (withFaceBack)
            rig.Page.SetFaceBack(new Node("Back").AddComponent<FaceBack>());
        // With its own list the page now stands on the second image, so the return to Underwater
        // and index 0 is a visible change and not just the starting state.
        rig.Page.onClickBtnEventBikkuriBlock(); // FaceBG02 where the page has its own list
        // Both music fields get values opposite to the expected ones, which lets the asserts prove
        // that the reset wrote them even in the row with no image to set.
        rig.Page.mElapsedTime_BackgroundImageChange = 5f;
        rig.Page.mIsFirstHummingByBackground = false;

        rig.Page.resetBackgroundImage();
        Assert.Equal(expected, rig.Page.mBackgroundImageType);
        Assert.Equal(0f, rig.Page.mElapsedTime_BackgroundImageChange);
        Assert.True(rig.Page.mIsFirstHummingByBackground);
        Assert.Equal(0, rig.Page.mBackgroundImageIndexForEventMenu);
    }

    [Fact]
    public void The_menu_comes_in_once_he_rests_on_screen_and_leaves_when_a_visitor_comes()
    {
        var rig = new CameraPageRig();
        rig.Run(0.5f);
        Assert.Equal(MenuState.FaceEventMenuWait02, rig.Menu.GetCurrentState()); // he is still off the screen

        rig.Face.Manager.PlayAnimation("FaceAnimationLoop00");
        rig.Run(0.5f);
        Assert.Equal(MenuState.Wait, rig.Menu.GetCurrentState());

        // startEvent fills the slot directly with no half-second reservation, so the menu has the
        // whole 0.5 s to leave.
        rig.Page.startEvent(EventType.cItem, ItemKind.cCamera, false);
        rig.Run(0.5f);
        Assert.Equal(MenuState.FaceEventMenuWait02, rig.Menu.GetCurrentState());
    }

    [Fact]
    public void The_menu_waits_until_his_name_has_gone_back_under_the_screen()
    {
        var rig = new CameraPageRig();
        rig.Face.Manager.PlayAnimation("FaceAnimationLoop00");
        rig.Face.Manager.SetTxtNameEnabled(true);
        rig.Face.Manager.SetAnimatorTrigger("NameIn");
        // Without the name, half a second on screen is enough to bring the menu in, so two seconds
        // of waiting must be the name's doing.
        rig.Run(2f);
        Assert.Equal(MenuState.FaceEventMenuWait02, rig.Menu.GetCurrentState()); // his name is showing

        // The touch lasts a single frame. The menu is still held 0.3 s after it and is in by 0.8
        // s, which brackets the time the name takes to go down.
        rig.Page.mIsTouchFaceReal = true; // a finger on his face sends the name away
        rig.Frame();
        rig.Page.mIsTouchFaceReal = false;
        rig.Run(0.3f);
        Assert.Equal(MenuState.FaceEventMenuWait02, rig.Menu.GetCurrentState()); // still on its way down
        rig.Run(0.5f);
        Assert.Equal(MenuState.Wait, rig.Menu.GetCurrentState());
    }

    [Fact]
    public void The_photo_button_opens_the_photo_view_with_the_last_photo_and_does_nothing_before_there_is_one()
    {
        var rig = new CameraPageRig();
        var view = rig.Menu.mAllBtnEventList[(int)MenuEvent.CameraView]!;
        // The handler is called directly. With no photo taken yet, the press must not even leave a
        // reservation in the main slot.
        view.OnClick!();
        Assert.Equal(EventType.cNum, rig.Page.mCurrentEventType);

        rig.StartCamera();
        Assert.True(rig.RunUntil(Tobbin.Face.Items.FaceSvgItemCamera.AnimState.FaceEventCameraCaptureWait00, 8f));
        rig.Dismiss();
        view.OnClick!();
        Assert.Equal(EventType.cReserveEvent, rig.Page.mCurrentEventType);
        Assert.Equal(ItemKind.cPhoto, rig.Page.mReserveItemKind);
        var photo = (Tobbin.Face.Items.FaceSvgItemPhoto)rig.Items.Manager.GetItem(ItemKind.cPhoto, 0);
        // No frame has run since the press, so the photo item receives its texture at the press
        // and not when the reserved event starts. Assert.Same demands the very texture the page
        // holds, not an equal copy.
        Assert.Same(rig.Page.HighlightShot!.Value, photo.mHorizontalCaptureImage!.Texture);
    }
}
