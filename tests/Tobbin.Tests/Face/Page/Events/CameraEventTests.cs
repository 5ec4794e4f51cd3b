using System.Numerics;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Face.Items;
using Tobbin.Face.Model;
using Tobbin.Tests.Face.Events.FaceAnimator;
using Tobbin.Tests.Face.Events.Menu;
using Tobbin.Tests.Face.Expressions;
using Tobbin.Tests.Face.Items;
using AnimState = Tobbin.Face.Items.FaceSvgItemCamera.AnimState;
using EventType = Tobbin.Face.CharacterPage.FaceSvgPageCharacterBase.EventType;
using ItemKind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>
/// The event half of a page with the content's camera, photo view, event menu and face root, stepped as the family
/// page steps them: the scheduler and the item feedback, the menu bridge and the camera event, the menus and the
/// items, the camera's shot in the follow step, then the scenes. The shot keeps its picture as the page does.
/// </summary>
internal sealed class CameraPageRig
{
    public const float cStep = 1f / 60f;

    public readonly EventTestPage Page = new();
    public readonly ItemRig Items = new();
    public readonly FaceRootRig Face = FaceRootRig.FromContent();
    public readonly FaceSvgItemCamera Camera;
    public readonly FaceEventMenu Menu;
    public int Captures;

    public CameraPageRig()
    {
        Tobbin.Sys.ThreadUtil.Initialize(); // photos are freed on the main thread: this one
        Items.Manager.cCameraObject = fromContent("items/Camera.prefab");
        Items.Manager.cPhotoObject = fromContent("items/Photo.prefab");
        Page.mFaceSvgItemManager = Items.Init();
        Page.mEffectManager = new Node("Effects").AddComponent<FaceEffectManager2>();
        Page.mFaceSvgCharacterParam = new FaceSvgCharacterParam();
        Page.mFaceSvgAnimationManager = Face.Manager;
        Page.UseRandom(new Quorl.Random(7u));
        Page.mDeltaTime = cStep;
        Page.mFaceState = FaceSvgDefine.FaceState.cTouchEnable;
        Camera = (FaceSvgItemCamera)Items.Manager.GetItem(ItemKind.cCamera, 0);
        Items.Manager.SetCameraCaptureScreenFunc(capture);

        var screen = Items.Scene.Root.Add(new Node("Screen"));
        screen.AddComponent<RectTransform>().SizeDelta = new Vector2(1920, 1080);
        var menuNode = Node.Instantiate(TobbinContent.Load<Node>("scenes/face/FaceEventMenu.prefab"), screen);
        Menu = menuNode.GetComponent<FaceEventMenu>()!;
        Menu.OnInitialize(MenuRig.sTobbinOrder);
        Menu.OnWake();
        Page.mFaceEventMenu = Menu;
        Page.initializeEventMenuBtn();
    }

    private Node fromContent(string address)
    {
        var node = Node.Instantiate(TobbinContent.Load<Node>(address), Items.Items);
        node.SetActive(false);
        return node;
    }

    // The page's own capture stands in for the screen: the picture is kept as the page keeps its shots.
    private Tobbin.Engine.Drawing.Texture? capture()
    {
        Captures++;
        var picture = CameraRig.Picture(320, 180);
        Page.keepHighlightShot(picture);
        return picture;
    }

    public void StartCamera()
    {
        Page.startEvent(EventType.cItem, ItemKind.cCamera, false);
        Items.Manager.SetCameraMode(FaceSvgItemCamera.Mode.Auto);
    }

    public bool Is(AnimState state) =>
        Camera.mAnimator!.GetCurrentAnimatorStateInfo(0).NameHash
        == Tobbin.Engine.Animation.Animator.StringToHash(state.ToString());

    public void Frame(bool touch = false)
    {
        Menu.OnPreCalc(cStep);
        Page.updateEventState();
        Page.updateItemEffect();
        Page.updateEventMenu(false);
        Page.updateCameraEvent(false);
        Items.Manager.SetIsTouchItem(ItemKind.cCamera, 0, touch);
        Items.Manager.OnPostCalc(cStep);
        Face.Frame();
        Menu.OnPostCalc();
        Items.Manager.CheckCameraCapture();
        Items.Scene.Time.DeltaTime = cStep;
        Items.Scene.Step();
    }

    public bool RunUntil(AnimState state, float seconds)
    {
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
        for (int i = 0; i < seconds / cStep + 0.5f; i++)
            Frame();
    }

    /// <summary>Touches the photo and lets go; the scene plays out and the item is got.</summary>
    public void Dismiss()
    {
        Frame(touch: true);
        Frame();
        for (int i = 0; i < 180 && Page.isExecuting(EventType.cItem, ItemKind.cCamera); i++)
            Frame();
        Assert.False(Page.isExecuting(EventType.cItem, ItemKind.cCamera));
    }
}

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class CameraEventTests
{
    [Fact]
    public void The_face_holds_still_from_the_shot_until_the_print_is_gone_and_a_peekaboo_beside_it_is_called_off()
    {
        var rig = new CameraPageRig();
        rig.StartCamera();
        rig.Page.startEvent(EventType.cPeekaboo, ItemKind.cNum, false); // a sub event keeps the camera
        Assert.True(rig.Page.isExecuting(EventType.cItem, ItemKind.cCamera));
        Assert.True(rig.RunUntil(AnimState.FaceEventCameraCountDown00, 2f));
        rig.Run(3.5f);
        Assert.Equal(FaceSvgDefine.FaceState.cTouchEnable, rig.Page.mFaceState);
        Assert.Equal(EventType.cPeekaboo, rig.Page.mSubEventType);

        Assert.True(rig.RunUntil(AnimState.FaceEventCameraShooting00, 1f));
        rig.Frame(); // the camera sees the shot begin
        rig.Frame(); // and the page sees the camera
        Assert.Equal(FaceSvgDefine.FaceState.cItemDemo, rig.Page.mFaceState);
        Assert.Equal(EventType.cNum, rig.Page.mSubEventType);
        Assert.Equal(1, rig.Captures);

        Assert.True(rig.RunUntil(AnimState.FaceEventCameraCaptureWait00, 1f));
        rig.Run(2f);
        Assert.Equal(FaceSvgDefine.FaceState.cItemDemo, rig.Page.mFaceState);
        rig.Dismiss();
        Assert.Equal(FaceSvgDefine.FaceState.cTouchEnable, rig.Page.mFaceState);
        Assert.True(rig.Page.mIsEnableEventMenuCameraEventIn); // the menu comes back with its camera look
        Assert.Equal(1, rig.Captures);
    }

    [Theory]
    [InlineData(AnimState.FaceEventCameraCountDown00)]
    [InlineData(AnimState.FaceEventCameraCaptureWait00)]
    public void A_frame_of_the_camera_scene_allocates_nothing(AnimState state)
    {
        var rig = new CameraPageRig();
        rig.Face.Manager.PlayAnimation("FaceAnimationLoop00");
        rig.StartCamera();
        Assert.True(rig.RunUntil(state, 8f));
        rig.Frame(); // first calls warm up
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
            rig.Frame();
        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(10.9f, true)]
    [InlineData(11.1f, false)]
    public void The_camera_tune_plays_11_s_from_the_count(float seconds, bool playing)
    {
        var rig = new CameraPageRig();
        rig.StartCamera();
        Assert.True(rig.RunUntil(AnimState.FaceEventCameraCountDown00, 2f));
        rig.Frame(); // the camera raises its trigger as it sees the count begin
        rig.Frame(); // and the page takes it
        Assert.True(rig.Page.mIsCameraEventBGM);
        Assert.True(rig.Page.mIsCameraEventBGMPrepare);
        rig.Run(seconds - 1f / 60f); // the photo waits untouched meanwhile
        Assert.Equal(playing, rig.Page.mIsCameraEventBGM);
        Assert.Equal(!playing, rig.Page.mIsCameraEventBGMDone);
    }

    [Fact]
    public void An_earlier_photo_is_freed_only_once_the_menu_button_shows_the_new_one()
    {
        var rig = new CameraPageRig();
        rig.StartCamera();
        Assert.True(rig.RunUntil(AnimState.FaceEventCameraCaptureWait00, 8f));
        var first = rig.Page.HighlightShot!;
        var firstPhoto = first.Value;
        rig.Run(0.2f);
        Assert.True(rig.Menu.IsCameraViewBtnActive());
        Assert.Same(firstPhoto, rig.Menu.mCameraHorizontalImage!.Texture);
        rig.Dismiss();

        rig.StartCamera();
        Assert.True(rig.RunUntil(AnimState.FaceEventCameraShooting00, 8f));
        int shownAfterShot = 0;
        for (int i = 0; i < 4; i++)
        {
            // From the shot until the button has the new photo, the old one is still shown and must live.
            rig.Frame();
            if (rig.Menu.mCameraHorizontalImage!.Texture != firstPhoto)
                continue;
            shownAfterShot += rig.Captures == 2 ? 1 : 0;
            Assert.NotNull(first.Value);
        }
        Assert.True(shownAfterShot > 0);
        Assert.Equal(2, rig.Captures);
        Assert.Same(rig.Page.HighlightShot!.Value, rig.Menu.mCameraHorizontalImage!.Texture);
        rig.Frame();
        Assert.Null(first.Value); // freed once nothing shows it
    }
}
