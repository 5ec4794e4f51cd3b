/*
 * Measures that the input path allocates nothing once warm, with two real fingers and one scripted
 * touch. A local function plays one frame: it moves the clock, feeds the same touches to the
 * tracker and the proxy manager, then steps the scripted touches and merges them into the proxies.
 * The first 400 frames fill the buffers, and the next 100 are measured on this thread alone.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Sys;
using Phase = Tobbin.Sys.AllTouchInput.EPhase;
using TouchMode = Tobbin.Face.Model.FaceSvgDefine.TouchMode;

namespace Tobbin.Tests.Face.CharacterPage;

[Collection(Tobbin.Tests.Framework.SerialCollection.Name)]
public class FaceInputAllocationTests
{
    private const float cStep = 1f / 60f;

    [Fact]
    public void Two_circling_fingers_and_a_scripted_one_cost_no_allocation_a_frame()
    {
        float now = 0f;
        var camera = new Node("Camera").AddComponent<Camera>();
        var tracker = new FaceSvgInput(() => now);
        tracker.SetInputValue2Inch(0.01f);
        var proxies = new TouchProxyManager();
        var scripted = new VirtualTouchManager(() => now);
        var noController = new List<FaceTouchProxy>();
        // The first point's 100 s is the time to the second, so the touch outlives the 500 frames,
        // which last about 8.3 s.
        var rail = new VirtualTouchRail.CreateArg(
            VirtualTouchRail.Mode.Sin,
            TouchMode.TobbinNose,
            [new VirtualTouchCP(Vector2.Zero, 100f, true), new VirtualTouchCP(new Vector2(300, 0), 1f, true)]
        );
        scripted.BeginRailTouch(rail, true, false);
        var touches = new AllTouchInput.Touch[2];

        // Called directly and reusing one array, it adds no allocation of its own to the
        // measurement.
        void frame(int n)
        {
            now = n * cStep;
            for (int f = 0; f < touches.Length; f++)
            {
                float a = n * 0.1f + f;
                var p = new Vector2(960, 540) + 200f * new Vector2(MathF.Cos(a), MathF.Sin(a));
                var phase = n == 0 ? Phase.Down : Phase.Move;
                touches[f] = new AllTouchInput.Touch(f, f, now, now, p, p, new Vector2(20, 0), 1f, phase);
            }
            tracker.UpdateInput(touches, camera);
            proxies.UpdateInput(touches, camera);
            tracker.Calc();
            scripted.Calc(cStep, 0.01f);
            proxies.Calc(scripted.VirtualTouchList, noController);
        }

        int n = 0;
        for (; n < 400; n++) // past three seconds of samples: the histories stop growing
            frame(n);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (; n < 500; n++)
            frame(n);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two fingers and the scripted touch are still present, so the measured frames did the
        // full work.
        Assert.Equal(3, proxies.TouchList.Count);
    }
}
