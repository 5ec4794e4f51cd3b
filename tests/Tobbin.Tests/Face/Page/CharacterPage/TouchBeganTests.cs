/*
 * Checks what a finger takes hold of in the step that begins a touch. Each test builds its own
 * page, sends one proxy through TouchBegan, then looks up the same id among the item touches and
 * the face touches, where null means nothing was filed. The item tests share a page on which item
 * and face overlap, so the finger has a real choice between them; the nose test uses a page
 * without items.
 */
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Tests.Face.Items;
using Tobbin.Tests.Face.Model.Shape;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage;

public class TouchBeganTests
{
    private static readonly Vector2 cOnTheFace = Vector2.Zero;

    /// <summary>A page on the real face with one item of the kind lying on the middle of the face.</summary>
    private static TouchPage pageWithItemOnTheFace(Kind kind)
    {
        var rig = new ItemRig(shown: k => k == kind);
        rig.Init();
        rig.CreateAt(kind, cOnTheFace);
        rig.Frame();
        var page = TouchPage.Build();
        page.mFaceSvgItemManager = rig.Manager;
        page.UseFace(new TobbinFaceFixture().Shape);
        // Both hits are asserted first, since a finger that missed the face or the item would make
        // the later null checks pass for the wrong reason.
        Assert.True(page.IsFaceHit(cOnTheFace));
        Assert.True(page.IsItemHit(cOnTheFace));
        return page;
    }

    private static FaceTouchProxy finger(int id) =>
        new()
        {
            ID = id,
            FingerID = 0,
            Position = cOnTheFace,
        };

    [Fact]
    public void A_finger_on_an_item_over_the_face_holds_the_item_and_not_the_face()
    {
        var page = pageWithItemOnTheFace(Kind.cApple);

        page.TouchBegan(finger(7));

        var held = page.ItemTouch(7);
        Assert.NotNull(held);
        Assert.Equal(((int)Kind.cApple, 0, 1), (held!.mTouchItemKind, held.mTouchItemIndex, held.mTouchItemOrder));
        Assert.Null(page.FaceTouch(7));
    }

    [Fact]
    public void A_cap_under_a_shown_photo_is_left_alone_and_the_finger_files_nothing()
    {
        var page = pageWithItemOnTheFace(Kind.cCap);
        page.IsCameraCaptureOverlay = true;

        page.TouchBegan(finger(7));

        // The finger must not fall through to the face underneath, although the helper has shown
        // that the face is hit there.
        Assert.Null(page.ItemTouch(7));
        Assert.Null(page.FaceTouch(7));
    }

    [Fact]
    public void A_scripted_touch_without_a_part_to_take_is_ignored()
    {
        var page = pageWithItemOnTheFace(Kind.cApple);
        var scripted = finger(7);
        // Only this flag differs from the finger that takes the apple in the first test; no forced
        // part is set on the proxy.
        scripted.IsVirtual = true;

        page.TouchBegan(scripted);

        Assert.Null(page.ItemTouch(7));
        Assert.Null(page.FaceTouch(7));
    }

    private static readonly Vector2 cNose = new(0f, -110f);

    [Fact]
    public void A_lone_finger_on_the_nose_holds_it_without_pulling_and_waits_for_its_first_move()
    {
        var page = TouchPage.Build();
        // Build leaves an empty item manager in place, so no item competes with the nose for the
        // finger.
        page.UseFace(new TobbinFaceFixture().Shape);
        page.State = Tobbin.Face.Model.FaceSvgDefine.FaceState.cTouchEnable;

        page.TouchBegan(
            new FaceTouchProxy
            {
                ID = 1,
                FingerID = 0,
                Position = cNose,
            }
        );

        var nose = page.FaceTouch(1)!;
        Assert.Equal(Tobbin.Face.Model.FaceSvgDefine.TouchMode.TobbinNose, nose.mMode);
        Assert.True(nose.mIsSuspended);
        Assert.True(nose.mIsReservedCalcNodeInfluence); // the influence is worked out at the first move
        Assert.Null(page.ItemTouch(1));
    }
}
