/*
 * Checks that a framework copied by Node.Instantiate runs by itself, worker included. The template
 * never enters the scene, so only the copy is stepped. Clock and probe are shared by reference,
 * which lets the test drive and observe the copy through its own variables.
 */
using System;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Tests.Framework.Frame;

[Collection(SerialCollection.Name)]
public class FrameworkCopyTests
{
    /// <summary>A framework as a scene file carries it: everything it needs in plain fields, which copies keep.</summary>
    private sealed class SceneFramework : Sys.Framework
    {
        public MainSection? Top;

        /// <summary>
        /// An override reads Top from the instance it runs on, so the copy needs no delegate that
        /// is bound to the template.
        /// </summary>
        protected override InitializeArg CreateInitializeArg() =>
            new()
            {
                SequenceManagerInitializeArg = new SequenceManager.InitializeArg { CreateMainSection = () => Top! },
            };
    }

    [Fact]
    public void A_framework_copied_from_a_template_runs_its_Sub_on_a_worker_and_a_failure_there_stops_the_copy()
    {
        var clock = new ManualClock();
        var probe = new ProbeSection(new TraceLog(), subOnMainThread: false) { ThrowAt = ("Sub", 1) };
        var template = new Node("Start");
        template.AddComponent(new SceneFramework { Clock = clock, Top = probe });
        var scene = new SceneTree();
        var copy = Node.Instantiate(template, scene.Root).GetComponent<SceneFramework>()!;

        Exception? thrown = null;
        // Sub of frame 1 starts in the second step, but its exception surfaces at a later join, so
        // the loop allows four steps.
        for (int frame = 0; frame < 4 && thrown == null; frame++)
        {
            clock.GameTime += FrameworkHarness.cStep;
            clock.RealTime += FrameworkHarness.cStep;
            try
            {
                scene.Step();
            }
            catch (Exception e)
            {
                thrown = e;
            }
        }

        Assert.Same(probe.Thrown, thrown);
        Assert.NotEqual(ThreadUtil.MainThreadID, probe.SubThreadId);
        Assert.Equal(Sys.Framework.EState.ExceptionOccured, copy.State);
        Assert.Same(probe.Thrown, copy.Error);
        scene.Close();
    }
}
