/*
 * Runs a FaceSvgPage without the full application and records the order of its frame phases. The
 * page helper builds the node tree, attaches a section, supplies a mesh and a drawing, and drives
 * the set-up coroutine to its end. Frame then calls the five phases by hand, and the overridden
 * processes note in Calls whether the shape was being edited at that moment. A shape has to be
 * chosen before set-up, because that is when it is handed to the base class.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Tests.Face.Model;

public class FaceSvgPageTests
{
    private sealed class EmptyShape : FaceSvgShapeBase
    {
        public EmptyShape() => InitializeBase(null!, Array.Empty<FaceSvgNodeBase>()); // no nodes: the image is never read
    }

    /// <summary>
    /// Stands in for a real face page: it adds only recording, so the calls and editing states seen
    /// come from the base class.
    /// </summary>
    private sealed class RecordingPage : FaceSvgPage
    {
        public readonly List<string> Calls = new();
        public EmptyShape? Shape;
        public PageSectionBase? OwnSection; // the page holds its section only weakly

        public override System.Collections.IEnumerator OnInitializeCoroutine()
        {
            // The base steps are passed on one at a time, so whoever drives this coroutine also
            // drives the base set-up.
            for (var pre = OnInitializeCoroutineBasePre(Shape); pre.MoveNext(); )
                yield return pre.Current;
        }

        /// <summary>
        /// Read at the moment of each call, so the suffix shows the state in that phase. Without a
        /// shape it is empty and the entries are bare phase names.
        /// </summary>
        private string editing =>
            Shape == null ? ""
            : Shape.IsEditing ? " editing"
            : " closed";

        protected override void PreProcess() => Calls.Add("pre" + editing);

        protected override void MainProcess() => Calls.Add("main" + editing);

        protected override void PostProcess() => Calls.Add("post" + editing);

        /// <summary>
        /// The order matters: the edit opens after PreProcess and must be closed again by the end
        /// of the last phase, or the next frame would start inside it.
        /// </summary>
        public void Frame()
        {
            OnPreCalc();
            OnMainCalc();
            OnSubCalc();
            OnPostCalc();
            OnFollowCalc();
        }
    }

    private static RecordingPage page(bool withShape)
    {
        var root = new Node("Page");
        var recording = root.AddComponent<RecordingPage>();
        var pageComponent = root.AddComponent<Page>();
        recording.OwnSection = new PageSection<RecordingPage>();
        // Page, section, mesh and drawing are all in place before the coroutine starts, since
        // set-up works with them.
        recording.Page = pageComponent;
        pageComponent.AttachSection(recording.OwnSection);
        recording.cMesh = root.Add(new Node("Face")).AddComponent<MeshGraphic>();
        recording.FaceSvgImageFile = FaceMeshFixture.Drawing();
        if (withShape)
            recording.Shape = new EmptyShape();
        var init = recording.OnInitializeCoroutine();
        // Drains the coroutine without waiting between steps, so the page comes back fully set up.
        while (init.MoveNext()) { }
        return recording;
    }

    [Fact]
    public void Set_up_sees_every_touch_stays_on_the_main_thread_and_lifts_the_frame_time()
    {
        var p = page(withShape: false);
        var section = p.Section!;

        // Single also fails if a second input was registered, not just if the page's own is
        // missing.
        Assert.Same(p.Input, Assert.Single(section.GetModule<Manipulator>()!.Inputs));
        Assert.NotNull(section.GetModule<SectionHolder>());
        Assert.Equal(MaxDeltaTime.Mode.Infinity, section.GetModule<MaxDeltaTime.Outer>()!.Value);
        Assert.Equal(FrameSubStatus.Mode.MainThread, section.GetModule<FrameSubStatus.Outer>()!.Value);
        Assert.NotNull(p.FaceSvgImage);
        Assert.Equal(new Vector2(-100, 100), p.cMesh!.Node.LocalPosition); // the image's centre on the page's origin
    }

    [Fact]
    public void A_frame_is_one_edit_with_the_logic_inside_it_once()
    {
        var p = page(withShape: true);
        // Queued before the first frame, so it should run there, between main and post while the
        // edit is open. Its absence from the second frame shows that it runs only once.
        p.CallAtPostCalc(() => p.Calls.Add("queued" + (p.Shape!.IsEditing ? " editing" : " closed")));

        p.Frame();
        p.Frame();

        Assert.Equal(
            new[]
            {
                "pre closed",
                "main editing",
                "queued editing",
                "post editing",
                "pre closed",
                "main editing",
                "post editing",
            },
            p.Calls
        );
        Assert.False(p.Shape!.IsEditing);
    }

    [Fact]
    public void A_page_without_a_shape_runs_every_phase()
    {
        var p = page(withShape: false);

        // With no shape there is nothing to open or close, yet each of the three processes must
        // still be called once.
        p.Frame();

        Assert.Equal(new[] { "pre", "main", "post" }, p.Calls);
    }

    [Fact]
    public void The_mix_colour_reaches_the_face_material()
    {
        var p = page(withShape: false);

        // The call has to set both the colour and the flag that turns mixing on; either one alone
        // would fail the checks below.
        p.UpdateMixColorParam(new Tobbin.Engine.Color(1, 0, 0), 1);

        Assert.Equal(new Tobbin.Engine.Color(1, 0, 0), p.cMesh!.Material.MixColor);
        Assert.True(p.cMesh.Material.IsMix);
    }
}
