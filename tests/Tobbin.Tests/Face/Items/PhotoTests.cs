/*
 * Runs the photo item from its prefab together with its animator, checking which frame a picture
 * lands in and how the photo closes, by a tap or by itself. Tests take the pair from make, which
 * sets it up in a fixed order, and the timed ones advance it through frame. Within a frame the
 * item steps before the animator, so a state the animator reaches is seen by the item only in the
 * next frame.
 */
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;
using Tobbin.Tests.Face.Expressions;

namespace Tobbin.Tests.Face.Items;

public class PhotoTests
{
    private const float cStep = 1f / 60f;

    private static (FaceSvgItemPhoto Photo, Animator Animator) make()
    {
        var scene = new Scene();
        var node = Node.Instantiate(TobbinContent.Load<Node>("items/Photo.prefab"), scene.Root);
        var photo = node.GetComponent<FaceSvgItemPhoto>()!;
        photo.Initialize();
        photo.Clear();
        photo.UpdateScreenSizeInfo(new Vector2(1920, 1080));
        return (photo, photo.mAnimator!);
    }

    /// <summary>
    /// The touch flag goes in before the step that reads it. It defaults to false, so a plain call
    /// after a touched one is the release.
    /// </summary>
    private static void frame(FaceSvgItemPhoto photo, Animator animator, bool touch = false)
    {
        photo.SetIsTouch(touch);
        photo.OnMainCalcFromItemManager(cStep);
        animator.Update(cStep);
    }

    /// <summary>
    /// Compares the hash of the state playing on layer 0, so it turns false as soon as the animator
    /// leaves Wait01.
    /// </summary>
    private static bool isShown(Animator animator) =>
        animator.GetCurrentAnimatorStateInfo(0).NameHash == Animator.StringToHash("Wait01");

    [Theory]
    [InlineData(320, 180, true)]
    [InlineData(200, 200, false)] // a square photo goes upright
    [InlineData(180, 320, false)]
    public void The_photo_goes_into_the_frame_that_fits_its_shape(int width, int height, bool wide)
    {
        var (photo, _) = make();
        var texture = CameraRig.Picture(width, height);
        photo.SetTexture(texture);
        Assert.Equal(wide, photo.mHorizontalSceneObject!.ActiveSelf);
        Assert.Equal(!wide, photo.mVerticalSceneObject!.ActiveSelf);
        Assert.Same(texture, wide ? photo.mHorizontalCaptureImage!.Texture : photo.mVerticalCaptureImage!.Texture);
    }

    [Fact]
    public void A_tap_on_the_way_in_is_ignored_the_first_release_once_shown_closes_it_and_it_ends_at_rest()
    {
        var (photo, animator) = make();
        frame(photo, animator);
        frame(photo, animator, touch: true);
        Assert.False(photo.HitTest(Vector2.Zero)); // not yet shown: nothing of the screen is the photo
        frame(photo, animator); // a tap on the way in
        // At most 60 frames, one second. The loop also ends quietly when time runs out, so the
        // assertion after it is what fails.
        for (int i = 0; i < 60 && !isShown(animator); i++)
            frame(photo, animator);
        Assert.True(isShown(animator));
        frame(photo, animator); // the item reads the state in its step
        // The screen reaches 960 by 540 from its centre, so this point is 10 units inside the
        // upper left corner: once shown, a tap far from the middle counts too.
        Assert.True(photo.HitTest(new Vector2(-950, 530)));
        for (int i = 0; i < 30; i++)
            frame(photo, animator); // no finger at all: it stays
        Assert.True(isShown(animator));

        frame(photo, animator, touch: true);
        frame(photo, animator);
        frame(photo, animator);
        Assert.False(isShown(animator));
        for (int i = 0; i < 60 && !photo.mIsCancel; i++)
            frame(photo, animator);
        Assert.True(photo.mIsCancel);
    }

    [Theory]
    [InlineData(59.5f, false)]
    [InlineData(60.5f, true)]
    public void Untouched_it_closes_after_a_minute(float seconds, bool closed)
    {
        var (photo, animator) = make();
        for (int i = 0; i < 60 && !isShown(animator); i++)
            frame(photo, animator);
        // 59.5 s is about 3570 frames and 60.5 s about 3630. Half a second either side of the
        // minute keeps rounding in the summed steps from deciding the result.
        for (int i = 0; i < seconds / cStep; i++)
            frame(photo, animator);
        frame(photo, animator);
        Assert.Equal(closed, !isShown(animator));
    }
}
