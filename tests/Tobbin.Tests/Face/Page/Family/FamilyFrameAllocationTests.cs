/*
 * Measures that the page's sleep, ear, focus, moustache, eyebrow and thumb-up steps allocate
 * nothing once they are warm.
 */
using System;
using System.Numerics;
using Tobbin.Tests.Face.Model.Shape;
using static Tobbin.Face.Items.FaceSvgItemManager2;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Tests.Face.CharacterPage;

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class FamilyFrameAllocationTests
{
    /// <summary>
    /// One second of unmeasured frames, which keeps one-time work such as first-use allocations out
    /// of the sum.
    /// </summary>
    private const int cWarmFrames = 60;
    private const int cMeasuredFrames = 1500; // 25 s: the first swelling and three breaths, the big, the snore, the quiet

    [Fact]
    public void The_family_steps_of_a_frame_allocate_nothing_while_he_sleeps_and_while_he_is_pulled()
    {
        var face = new TobbinFaceFixture();
        // The page gets the fixture's shape in place of the recording one, and voice recording is
        // off, so the helpers' own lists do not grow into the result.
        var page = new FamilyPage(face.Shape)
        {
            mSleepState = SleepState.cSleeping,
            mElapsedTime_SleepState = 0f,
            mPullLevelMiddleDistance = 250f,
            IsRecordingVoices = false,
        };
        page.AddFaceTouch(1, TouchMode.TobbinEar_Left);
        page.AddFaceTouch(2, TouchMode.TobbinEar_Right);
        page.RunItemEvent(ItemKind.cThumbUp);
        long allocated = 0;
        for (int f = 0; f < cWarmFrames + cMeasuredFrames; f++)
        {
            // The pull swings between 50 and 350 over about 188 frames, so the measured time
            // covers weak and strong pulls.
            float stretch = 200f + 150f * MathF.Sin(f / 30f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            page.updateSleep(false, false, false);
            page.calcEarAndTongueConnection(true, true, stretch);
            page.checkFocus(1, true, false, false, false, false, out _, new Vector2(stretch, 0f), Vector2.Zero, out _);
            // Held for 45 frames, then free for 45, so both the hold and the release are measured
            // many times.
            page.updateBeardType(f % 90 < 45, false, false, false);
            page.updateEyebrowType(false, false);
            page.updateThumbUp();
            if (f >= cWarmFrames)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }
}
