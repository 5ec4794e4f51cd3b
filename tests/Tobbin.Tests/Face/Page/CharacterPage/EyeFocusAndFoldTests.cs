/*
 * Checks which finger the eyes follow and which finger a fold of the face drops. Face touches are
 * first registered with the page by id, then MoveFingers is given proxies with the same ids and
 * answers with the winner's FocusID, or 0 when no finger qualifies. The page keeps the focus, its
 * lock and each finger's history between calls, so the order of calls matters.
 */
using System.Numerics;
using Tobbin.Face.CharacterPage;

namespace Tobbin.Tests.Face.CharacterPage;

public class EyeFocusAndFoldTests
{
    /// <summary>
    /// ID must match the id given to AddFaceTouch, while FocusID is what comes back as the focus;
    /// they differ here so that a mix-up would show.
    /// </summary>
    private static FaceTouchProxy proxy(int id, int focusId) => new() { ID = id, FocusID = focusId };

    [Fact]
    public void Of_two_fingers_on_the_face_the_newer_one_takes_the_eyes()
    {
        var page = TouchPage.Build();
        page.AddFaceTouch(1, 0, new Vector2(-100, 0), age: 2f);
        page.AddFaceTouch(2, 1, new Vector2(100, 0), age: 0.5f);

        var (focusId, focusPoint, _) = page.MoveFingers(
            (proxy(1, 11), new Vector2(-100, 0)),
            (proxy(2, 12), new Vector2(100, 0))
        );

        Assert.Equal((12, new Vector2(100, 0)), (focusId, focusPoint));
    }

    [Fact]
    public void A_finger_that_holds_a_locked_focus_keeps_it_against_a_newer_one()
    {
        var page = TouchPage.Build();
        page.LookAtTouches();
        page.FocusId = 11;
        page.FocusLockTimer = 0.3f;
        page.AddFaceTouch(1, 0, new Vector2(-100, 0), age: 2f);
        page.AddFaceTouch(2, 1, new Vector2(100, 0), age: 0.5f);

        var (focusId, _, age) = page.MoveFingers(
            (proxy(1, 11), new Vector2(-100, 0)),
            (proxy(2, 12), new Vector2(100, 0))
        );

        Assert.Equal(11, focusId);
        // The youngest age wins, so the lock holder has 10000 taken off its own: 2 - 10000 = -9998
        // beats the newer finger's 0.5.
        Assert.Equal(2f - 10000f, age);
    }

    [Fact]
    public void A_finger_from_the_bottom_corner_steers_the_eyes_only_once_it_has_left_the_corner()
    {
        var page = TouchPage.Build();
        var corner = new Vector2(-600, -400);
        page.AddFaceTouch(1, 0, corner);
        var touch = proxy(1, 11);

        // The three calls share one touch: the middle one marks it as having left the corner, and
        // the last shows that the mark stays.
        Assert.Equal(0, page.MoveFingers((touch, corner)).FocusId);
        Assert.Equal(11, page.MoveFingers((touch, new Vector2(-600, 0))).FocusId);
        Assert.Equal(11, page.MoveFingers((touch, corner)).FocusId); // back in the corner, it still counts
    }

    [Fact]
    public void A_finger_that_may_not_take_the_eyes_is_never_the_focus()
    {
        var page = TouchPage.Build();
        page.AddFaceTouch(1, 0, Vector2.Zero, isFocus: false);
        Assert.Equal(0, page.MoveFingers((proxy(1, 11), Vector2.Zero)).FocusId);
    }

    [Fact]
    public void A_fold_drops_the_stillest_finger_but_not_one_that_just_came_down()
    {
        var page = TouchPage.Build();
        // The touches need a face shape, since the choice reads the spring speed of the node each
        // finger holds.
        page.UseFace(new Tobbin.Tests.Face.Model.Shape.TobbinFaceFixture().Shape);
        var moving = page.AddFaceTouch(1, 0, Vector2.Zero, age: 2f);
        moving.mNearestNode!.mSpringVel = new Vector2(30, 0);
        var still = page.AddFaceTouch(2, 1, Vector2.Zero, age: 2f);
        still.mNearestNode!.mSpringVel = new Vector2(1, 0);
        page.AddFaceTouch(3, 2, Vector2.Zero, age: 0.05f); // quite still, but only just down

        page.RemoveStationaryTouch();

        Assert.Equal(2, page.FaceTouchCount);
        Assert.False(page.HasFaceTouch(2));
    }
}
