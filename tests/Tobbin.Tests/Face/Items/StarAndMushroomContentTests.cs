/*
 * Loads the star and the mushroom from their prefabs and checks that the item code and the
 * animator work together. A step of the item only asks for an animation; the state and the drawing
 * change when the animator is updated afterwards, so the tests always step in that order. Where
 * the idle movement alone is checked, the animator runs without the item.
 */
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;

namespace Tobbin.Tests.Face.Items;

/// <summary>The star's and the mushroom's drawings and animators, as the toy loads them.</summary>
public class StarAndMushroomContentTests
{
    private const float Step = 1f / 60f;

    /// <summary>
    /// Initialize comes before the animator is fetched, because the lookup goes through the item's
    /// DesignDataObject.
    /// </summary>
    private static T load<T>(string address, out Animator animator)
        where T : FaceSvgItemBase
    {
        var node = Node.Instantiate(ItemContent.Load(address), new Scene().Root);
        var item = node.GetComponent<T>()!;
        item.Initialize();
        animator = item.DesignDataObject!.GetComponent<Animator>()!;
        return item;
    }

    private static int hash(string state) => Animator.StringToHash(state);

    [Fact]
    public void The_star_spins_stops_squeezed_while_held_and_spins_again_when_let_go()
    {
        var star = load<FaceSvgItemStar>("items/Star.prefab", out var animator);
        Assert.Equal(new Vector2(360f, 360f), star.GetDefaultSizeDelta());
        Assert.Equal(4, star.mTwinkleEffectTransformList.Length);
        var body = star.DesignDataObject!.Find("Star")!;
        animator.Update(0.5f);
        Assert.Equal(hash("FaceEventStarSpinLoop00"), animator.GetCurrentAnimatorStateInfo(0).NameHash);
        // Zero decimals, so the angle is compared as whole degrees.
        Assert.Equal(-90f, body.LocalAngle, 0); // a quarter turn in half a second, clockwise

        star.SetIsTouch(true);
        star.OnMainCalcFromItemManager(Step);
        animator.Update(Step);
        Assert.Equal(hash("FaceEventStarTouch00"), animator.GetCurrentAnimatorStateInfo(0).NameHash);
        Assert.True(body.Find("lids")!.ActiveSelf); // eyes screwed shut

        star.SetIsTouch(false);
        star.OnMainCalcFromItemManager(Step);
        animator.Update(Step);
        Assert.Equal(hash("FaceEventStarSpinLoop00"), animator.GetCurrentAnimatorStateInfo(0).NameHash);
    }

    [Fact]
    public void The_mushroom_waddles_while_it_waits_and_is_gone_a_second_after_it_is_eaten()
    {
        var mushroom = load<FaceSvgItemGrowthMushroom>("items/Mushroom.prefab", out var animator);
        Assert.Equal(new Vector2(256f, 256f), mushroom.GetDefaultSizeDelta());
        var body = mushroom.DesignDataObject!.Find("Mushroom")!;
        animator.Update(0.2f);
        Assert.Equal(5f, body.LocalAngle, 1);

        // Sets the entrance up afresh, then takes three steps so that the mushroom is already on
        // its way when it is eaten.
        mushroom.Clear();
        mushroom.SetFastMoveIn();
        for (int i = 0; i < 3; i++)
            mushroom.OnMainCalcFromItemManager(Step);
        mushroom.setPrepareGot(Vector2.Zero);
        int frames = 0;
        // The limit of 120 steps is two seconds, so a mushroom that is never cleared fails the
        // range check below instead of hanging the test.
        while (!mushroom.mIsDelayItemClearOK && frames < 120)
        {
            mushroom.OnMainCalcFromItemManager(Step);
            animator.Update(Step);
            frames++;
        }
        // That is 60 to 63 steps, counted from setPrepareGot.
        Assert.InRange(frames * Step, 1f, 1.05f);
        Assert.Equal(hash("FaceEventGrowthMushroomEat00"), animator.GetCurrentAnimatorStateInfo(0).NameHash);
        // It has shrunk to nothing by the time it may be cleared, so its removal cannot be seen.
        Assert.Equal(0f, body.LocalScale.X, 2);
    }
}
