/*
 * Tests the camera scene, from its entry over the count and the shot to the photo, and the ways to
 * call it off. CameraRig builds the item from its prefab and gives it a capture function that
 * counts its calls and returns a plain picture. Tests run frames until the animator reaches a
 * named state, then set touch or flick inputs and read the item's flags. A state reached in one
 * frame is first seen by the item in the next, which is why a further Frame() often follows
 * RunUntil().
 */
using System.Numerics;
using SkiaSharp;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Tests.Face.Expressions;
using Mode = Tobbin.Face.Items.FaceSvgItemCamera.Mode;
using SE = Tobbin.Sound.FaceAudioManager.AudioSEType;

namespace Tobbin.Tests.Face.Items;

/// <summary>The content's camera scene, stepped as the item manager steps it: the item, then its animator.</summary>
internal sealed class CameraRig
{
    public const float cStep = 1f / 60f;

    public readonly FaceSvgItemCamera Camera;
    public readonly Animator Animator;
    public int Captures;

    /// <summary>
    /// Initialize and Clear come first, so that screen size, mode and capture function are set on
    /// an item already reset. The capture function does not run here but whenever the item takes a
    /// shot.
    /// </summary>
    public CameraRig(Mode mode = Mode.Auto)
    {
        var scene = new Scene();
        var node = Node.Instantiate(TobbinContent.Load<Node>("items/Camera.prefab"), scene.Root);
        Camera = node.GetComponent<FaceSvgItemCamera>()!;
        Camera.Initialize();
        Camera.Clear();
        Camera.UpdateScreenSizeInfo(new Vector2(1920, 1080));
        Camera.SetMode(mode);
        Camera.SetCaptureScreenFunc(() =>
        {
            Captures++;
            return Picture(320, 180);
        });
        Animator = Camera.mAnimator!;
    }

    /// <summary>A plain picture of that many pixels.</summary>
    public static Texture Picture(int width, int height)
    {
        // The picture goes through PNG bytes because the texture is made from encoded data; bitmap
        // and data are released on return.
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Teal);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Texture.FromPng(data.ToArray(), "test picture");
    }

    /// <summary>
    /// The enum members' names double as the animator's state names and are compared by hash, so
    /// renaming one without the other makes this false.
    /// </summary>
    public bool Is(FaceSvgItemCamera.AnimState state) =>
        Animator.GetCurrentAnimatorStateInfo(0).NameHash == Animator.StringToHash(state.ToString());

    public void Frame()
    {
        // A capture asked for in the item step is taken by CheckCapture in the same frame, before
        // the animator moves on.
        Camera.OnMainCalcFromItemManager(cStep);
        Camera.CheckCapture(); // the page's follow step
        Animator.Update(cStep);
    }

    /// <summary>Runs frames until the scene is in the state; false when it is not within the time given.</summary>
    public bool RunUntil(FaceSvgItemCamera.AnimState state, float seconds)
    {
        // Steps before it looks, so at least one frame passes even if the scene is already in the
        // state. It stops in the very frame the state is reached.
        for (int i = 0; i < seconds / cStep; i++)
        {
            Frame();
            if (Is(state))
                return true;
        }
        return false;
    }

    public void Run(float seconds)
    {
        // The half guards against a quotient falling just short, and the count comes out one above
        // it: 2.5 s is 150 steps, and i < 150.5 runs 151.
        for (int i = 0; i < seconds / cStep + 0.5f; i++)
            Frame();
    }

    public bool RequestedSound(SE sound)
    {
        var list = Camera.GetCommonSERequestList();
        for (int i = 0; i < list.Count; i++)
            if (list[i] == sound)
                return true;
        return false;
    }
}

public class CameraTests
{
    private static readonly FaceSvgItemCamera.AnimState CountDown = FaceSvgItemCamera
        .AnimState
        .FaceEventCameraCountDown00;
    private static readonly FaceSvgItemCamera.AnimState Shooting = FaceSvgItemCamera
        .AnimState
        .FaceEventCameraShooting00;
    private static readonly FaceSvgItemCamera.AnimState Photo = FaceSvgItemCamera
        .AnimState
        .FaceEventCameraCaptureWait00;
    private static readonly FaceSvgItemCamera.AnimState End = FaceSvgItemCamera.AnimState.FaceEventCameraEnd00;

    [Fact]
    public void From_the_menu_he_counts_shoots_once_as_the_shot_begins_and_shows_the_photo_until_a_release()
    {
        var rig = new CameraRig();
        Assert.True(rig.RunUntil(CountDown, 2f));
        Assert.True(rig.Camera.PopBGMPrepareTrigger()); // on the way in
        rig.Frame();
        Assert.True(rig.Camera.PopBGMTrigger()); // the tune starts with the count
        Assert.False(rig.Camera.IsCaptureOverlay());

        // The music's shutter clicks 4 s into the count: the shot begins there.
        Assert.False(rig.RunUntil(Shooting, 3.9f));
        // Together with the line above this brackets the start of the shot between about 3.9 and
        // 4.1 s into the count.
        Assert.True(rig.RunUntil(Shooting, 0.2f));
        rig.Frame();
        Assert.Equal(1, rig.Captures);
        Assert.True(rig.Camera.IsExistTexture());
        Assert.True(rig.Camera.IsCaptureOverlay());

        Assert.True(rig.RunUntil(Photo, 1f));
        for (int i = 0; i < 30; i++) // the page reports the touch in every frame, a finger or none
        {
            // No finger for ten frames, then one held for twenty: neither the absence of a touch
            // nor the press itself ends the photo, only the release after the loop.
            rig.Camera.SetIsTouch(i >= 10);
            rig.Frame();
        }
        Assert.True(rig.Is(Photo));
        rig.Camera.SetIsTouch(false);
        rig.Frame();
        rig.Frame();
        Assert.True(rig.Is(End));
        Assert.True(rig.Camera.IsCaptureOverlay());
        Assert.Equal(1, rig.Captures);

        // The end holds: the item closes the scene once it has played.
        for (int i = 0; i < 200 && !rig.Camera.mIsGotCompleted; i++)
            rig.Frame();
        Assert.True(rig.Camera.mIsGotCompleted);
        Assert.True(rig.Is(End));
    }

    [Fact]
    public void The_photo_button_is_told_once_about_a_new_photo_and_the_photo_outlives_the_item()
    {
        var rig = new CameraRig();
        Assert.True(rig.RunUntil(Shooting, 6f));
        rig.Frame(); // the shot is taken after this step
        Assert.False(rig.Camera.NeedUpdateCameraViewBtnTexture());
        // The need for an update shows one frame after the shot and lasts a single frame, so
        // whoever asks has to ask every frame.
        rig.Frame();
        Assert.True(rig.Camera.NeedUpdateCameraViewBtnTexture());
        rig.Frame();
        Assert.False(rig.Camera.NeedUpdateCameraViewBtnTexture());

        var photo = rig.Camera.GetCapturedTexture();
        // Clear resets the item but keeps the very same texture object.
        rig.Camera.Clear();
        Assert.Same(photo, rig.Camera.GetCapturedTexture());
        // A change of character alone asks for the button to be redrawn, though the photo is the
        // old one.
        rig.Camera.SetCharacterSetting(FaceSvgItemBase.ECharacterType.Wendal);
        Assert.True(rig.Camera.NeedUpdateCameraViewBtnTextureByCharaChange());
    }

    /// <summary>
    /// The count lasts 4 s: a flick at 2.5 s leaves 1.5 s and works, one at 3.2 s leaves 0.8 s and
    /// is ignored.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(3.2f, false)] // under a second of the count left: too late to send him away
    public void A_downward_flick_in_the_count_sends_him_off_only_while_more_than_a_second_is_left(
        float into,
        bool swiped
    )
    {
        var rig = new CameraRig();
        Assert.True(rig.RunUntil(CountDown, 2f));
        rig.Run(into);
        // The flick is up for one frame only, like a gesture that is reported once.
        rig.Camera.mIsFlickDown = true;
        rig.Frame();
        rig.Camera.mIsFlickDown = false;
        Assert.Equal(swiped, rig.RequestedSound(SE.Voice_Face_PilloCameraCancel));

        // Two seconds at most, enough for the ignored flick's count to run out and the shot to be
        // taken, so its row ends with one capture.
        for (int i = 0; i < 120 && !rig.Camera.mIsCancel; i++)
            rig.Frame();
        Assert.Equal(swiped, rig.Camera.mIsCancel);
        Assert.Equal(swiped ? 0 : 1, rig.Captures);
    }

    [Fact]
    public void A_poke_makes_him_answer_at_most_every_0_6_s_and_never_once_he_was_sent_away()
    {
        var rig = new CameraRig();
        Assert.True(rig.RunUntil(CountDown, 2f));
        int pokes = 0;
        for (int i = 0; i < 60; i++) // a new press every 0.1 s for a second
        {
            // Three frames down and three up give a new press at frames 0, 6, 12 and so on; only
            // those at 0 and 36 are answered.
            rig.Camera.SetIsTouch(i % 6 < 3);
            // Stepped by hand instead of through Frame(), because the trigger has to be read after
            // the item sets it and before the animator uses it up.
            rig.Camera.OnMainCalcFromItemManager(CameraRig.cStep);
            if (rig.Animator.GetBool("PilloTouch"))
                pokes++;
            rig.Animator.Update(CameraRig.cStep);
        }
        Assert.Equal(2, pokes); // at 0 s and at 0.6 s

        rig.Camera.mIsFlickDown = true;
        rig.Frame();
        // Longer than the 0.6 s pause between answers, so the missing answer below is due to his
        // being sent away and not to the pause.
        rig.Run(0.7f);
        rig.Camera.SetIsTouch(false);
        rig.Frame();
        rig.Camera.SetIsTouch(true);
        rig.Camera.OnMainCalcFromItemManager(CameraRig.cStep);
        Assert.False(rig.Animator.GetBool("PilloTouch"));
    }

    [Fact]
    public void While_the_photo_is_shown_a_touch_anywhere_hits_the_camera()
    {
        var rig = new CameraRig();
        rig.Frame();
        // The point is near a corner of the 1920 x 1080 screen, away from the middle, and does not
        // count while he is still coming in.
        Assert.False(rig.Camera.HitTest(new Vector2(-900, 500)));
        Assert.True(rig.RunUntil(Photo, 7f));
        rig.Frame();
        Assert.True(rig.Camera.HitTest(new Vector2(-900, 500)));
    }

    [Fact]
    public void From_the_lottery_he_waits_for_the_shutter_and_gives_up_when_nobody_presses_it()
    {
        var rig = new CameraRig(Mode.Manual);
        Assert.True(rig.RunUntil(FaceSvgItemCamera.AnimState.FaceEventCameraWait02, 3f));
        // Still waiting after nearly eight seconds; the loop below then allows up to three more
        // for him to give up.
        rig.Run(7.9f);
        Assert.False(rig.Camera.mIsCancel);
        for (int i = 0; i < 180 && !rig.Camera.mIsCancel; i++)
            rig.Frame();
        Assert.True(rig.Camera.mIsCancel);
        Assert.Equal(0, rig.Captures);
    }
}
