/*
 * Measures that a frame of reactions allocates no memory while many of them are busy. The page
 * gets a big face, a pull past the limit, a finger with a touch history and a running face
 * animation. One ReactionFrame runs before the count starts, so the lookup of the animation key
 * and other first-use work stay out of it.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Model;
using Tobbin.Tests.Framework;

namespace Tobbin.Tests.Face.CharacterPage;

[Collection(SerialCollection.Name)]
public sealed class ReactionAllocationTests
{
    [Fact]
    public void A_big_face_squashed_and_shaking_through_a_face_animation_allocates_nothing_per_frame()
    {
        var curve = new ScriptableFaceAnimCurveParameter
        {
            PositionX = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(5f, 40f)),
            Length = 5f,
            FacePartsSetSettingList =
            [
                new ScriptableFaceTouchDemoParameter.FacePartsSetSetting { Key = "Smile", Frame = 0.3f },
            ],
        };
        var page = new ReactionPage
        {
            DefaultCommonScale = 1.9f,
            Param = new ScriptableFaceSvgPageParameter_Character
            {
                FaceAnimCurveParameterList =
                [
                    new ScriptableFaceSvgPageParameter_Character.FaceAnimCurveParameterSet
                    {
                        Key = "てをふる",
                        Param = curve,
                    },
                ],
            },
        };
        var touch = page.AddFaceFinger(0, new Vector2(300f, 0f), new Vector2(200f, 0f), isMoveLimitOver: true);
        touch.mNearestNode = new FaceSvgPointFace { mPosTarget = new Vector2(80f, 0f) };
        // Eight samples at one spot give the page a still finger with enough history to be judged.
        for (int i = 0; i < 8; i++)
            touch.mTouchPosArray.Add(Vector2.Zero);
        page.HoldOverLimit(true);
        page.FaceAnimCurveKey = "てをふる";
        page.ReactionFrame();

        // The counter belongs to this thread, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
            page.ReactionFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // About one second of the 5 s curve has been played, so the measured frames really had an
        // animation running.
        Assert.True(page.IsFaceAnimCurveRunning);
        Assert.Equal(0, allocated);
    }
}
