/*
 * Tests how a character page treats player hands held over its items, using a page that is given
 * only a controller input manager, an effect manager and the item manager of an item rig. Hands
 * are added to the controller manager's list, and Step runs the page's hand calculation once. That
 * calculation writes its findings back into the hand objects and returns the eye focus through its
 * ref arguments.
 */
using System.Numerics;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Events;
using Tobbin.Tests.Face.Items;
using Kind = Tobbin.Face.Items.FaceSvgItemManager2.ItemKind;

namespace Tobbin.Tests.Face.CharacterPage.Controller;

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class PlayerHandPageTests
{
    [Fact]
    public void A_hand_over_an_item_twinkles_leads_the_eyes_and_puffs_its_smoke()
    {
        var page = new Node("page").AddComponent<HandPage>();
        var items = new ItemRig();
        items.Init();
        items.CreateAt(Kind.cApple, Vector2.Zero);
        items.Frame();
        // Ten units from the apple's centre still counts as over it.
        var overItem = page.Hand(new Vector2(10f, 0f), twinkle: true, smoke: true);
        var idle = page.Hand(new Vector2(50f, 0f), twinkle: true, smoke: false);
        // The hand stays in the list, so the page has to go by the flag and not by the hand's
        // presence.
        idle.mIsActive = false;
        page.Use(items.Manager);

        var (isFocus, focus) = page.Step();

        Assert.True(overItem.mIsOnItem);
        Assert.False(overItem.mIsOnFace);
        Assert.False(idle.mIsOnItem); // an idle hand is over nothing
        Assert.True(isFocus);
        Assert.Equal(new Vector2(10f, 0f), focus); // the first twinkling hand leads
        Assert.Equal(3, page.Effects.ExecuteCount); // two twinkles and one puff

        // The flag is only a wish; the running twinkle is let go in the next step, which clears
        // the handle.
        overItem.mIsEnableTwinkleOmen = false;
        page.Step();
        Assert.Null(overItem.mTwinkleOmenHandle); // its twinkle stops
    }

    private sealed class HandPage : FaceSvgPageCharacterBase
    {
        public readonly FaceEffectManager2 Effects = new Node("effects").AddComponent<FaceEffectManager2>();

        public HandPage()
        {
            mControllerInputManager = new Node("controller").AddComponent<FaceControllerInputManager>();
            mEffectManager = Effects;
        }

        public void Use(Tobbin.Face.Items.FaceSvgItemManager2 items) => mFaceSvgItemManager = items;

        public PlayerHandHandleInfo Hand(Vector2 at, bool twinkle, bool smoke)
        {
            // The same object goes into the list and back to the test, which can therefore change
            // its flags between steps and read the results from it.
            var info = new PlayerHandHandleInfo
            {
                mIsActive = true,
                mPos = at,
                mIsEnableTwinkleOmen = twinkle,
                mIsEmitSmoke = smoke,
                mSmokePos = at,
            };
            mControllerInputManager!.PlayerHandHandleInfoList.Add(info);
            return info;
        }

        public (bool, Vector2) Step()
        {
            // Both start unset on each call, so the returned focus comes from this step alone.
            bool isFocus = false;
            var focus = Vector2.Zero;
            calcForPlayerHandHandle(true, ref isFocus, ref focus);
            return (isFocus, focus);
        }
    }
}
