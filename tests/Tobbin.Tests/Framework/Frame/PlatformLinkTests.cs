/*
 * Checks that a framework in a scene run by EngineHost takes its touches and its random seed
 * counter from the host's platform. Machine plays the platform and its devices, with a fixed tick
 * count and a touch board the test presses by hand. The framework replaces the process-wide
 * Random.TickCounter while it lives, so the test also checks that disposal puts the old one back.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Scene;
using Tobbin.Sys;
using Tobbin.Tests.Framework.Input;

namespace Tobbin.Tests.Framework.Frame;

[Collection(SerialCollection.Name)]
public class PlatformLinkTests
{
    private sealed class Machine : IPlatform, IPlatformInput, IPlatformScreen, IAudioOutput
    {
        public const long cTicks = 0x1_0000_0000L + 4321; // only the low 32 bits seed
        public readonly TouchBoard Board = new();
        private readonly FrameClock mClock = new(static () => DateTime.UnixEpoch, static () => cTicks);

        public IPlatformClock Clock => mClock;
        public IPlatformScreen Screen => this;
        public IPlatformInput Input => this;
        public IAudioOutput Audio => this;
        public string PreferenceFolder => "";
        public string LocaleTag => "";

        public bool OpenUrl(string address) => false;

        /// <summary>
        /// Clock and touch board get the same time, so that touches belong to the frame being
        /// started.
        /// </summary>
        public void BeginFrame(double realTime)
        {
            mClock.BeginFrame(realTime);
            Board.BeginFrame(realTime);
        }

        public IReadOnlyList<PlatformTouch> Touches => Board.Touches;
        public bool IsBackHeld => false;
        public int Width => 1280;
        public int Height => 720;
        public float Dpi => 355;
        public Rect SafeArea => new(0, 0, Width, Height);
        public bool AllowScreenSaver { get; set; }
        public int SampleRate => 48000;
        public bool HasDevice => false;
        public int FramesWanted => 0;

        public void Write(ReadOnlySpan<float> interleavedStereo) { }

        public void SetPaused(bool paused) { }
    }

    private sealed class TouchCounter : Sys.Input
    {
        public int Seen;

        protected override void OnBegin() { }

        protected override void OnEnd() { }

        /// <summary>
        /// Adds the touches of each call, so a finger held for two frames counts twice. The test
        /// therefore asks only for more than zero.
        /// </summary>
        protected override void OnManipulate(InputContext ic, bool isIgnore) => Seen += ic.Touches.Count;
    }

    [Fact]
    public void A_framework_in_a_hosted_scene_takes_the_platforms_fingers_and_tick_counter()
    {
        // Must be read before the framework exists, or the machine's counter would be saved
        // instead.
        var systemCounter = Quorl.Random.TickCounter;
        var machine = new Machine();
        string content = Directory.CreateTempSubdirectory("tobbin-link-").FullName;
        var host = new EngineHost(machine, content);
        try
        {
            host.Scene.Root.Add(new Node("Framework")).AddComponent(new TestFramework());
            host.Step(); // the managers are made
            // Attached after the first step because the managers do not exist before it.
            var counter = new TouchCounter();
            TestSections.Wake(TestSections.Under(null)).AttachInput(counter, 0);

            machine.Board.Press(1, new Vector2(50, 50));
            host.Step();
            host.Step();
            Assert.True(counter.Seen > 0);
            // The count is 2^32 + 4321, whose low 32 bits are 4321, so a generator made without a
            // seed must match one seeded with 4321.
            Assert.Equal(new Quorl.Random(4321).GetU32(), new Quorl.Random().GetU32());
        }
        finally
        {
            // The host goes before its content folder, and also before the counter check below.
            host.Dispose();
            Directory.Delete(content, recursive: true);
        }
        Assert.Same(systemCounter, Quorl.Random.TickCounter); // the host's counter goes with its framework
    }
}
