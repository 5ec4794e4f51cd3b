/*
 * Loads controllers, clips, a prefab and curves from text held in a ContentFolder and checks what
 * they do once running, or how loading refuses them. The page test joins the three text constants:
 * the prefab names the controller by path, the controller names one clip by path and holds the
 * other inline. Its scene steps by fixed times, so layout and animation can be checked against
 * exact numbers. The remaining tests cover load errors, copies of a live animator, and curves read
 * from a data file.
 */
using System;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Engine.Tests.Assets;
using static Tobbin.Engine.Tests.Animation.AnimatorTestKit;

namespace Tobbin.Engine.Tests.Animation;

public class AnimationContentTests
{
    /// <summary>
    /// The way in is a path to another content file while the way out is written in place, so one
    /// load covers both forms.
    /// </summary>
    private const string cPageController = """
        InOut:
          In: [animators/Rise.clip]
          Out:
            - Curves:
                - { Property: Anchored.y, Shape: Linear, Keys: [[0, 0], [0.25, -1080]] }
        """;

    /// <summary>
    /// The middle key lies on the straight line: 540 units in 0.125 s is a slope of 4320, the
    /// tangents it gives. The second curve drives a component on the child List, not on the
    /// animator's own node.
    /// </summary>
    private const string cRiseClip = """
        Curves:
          - { Property: Anchored.y, Shape: Linear, Keys: [[0, -1080], [0.125, -540, 4320, 4320], [0.25, 0]] }
          - { Path: List, Component: CanvasGroup, Property: Alpha, Keys: [[0, 0], [0.25, 1]] }
        """;

    /// <summary>
    /// List stretches over the page's width less 200, so 1920 gives 1720, and FitToContent takes
    /// its height from the rows, the spacing and the top padding.
    /// </summary>
    private const string cPagePrefab = """
        components:
          - !RectTransform { SizeDelta: [1920, 1080] }
          - !Animator { Controller: animators/Page.controller }
        children:
          - name: List
            components:
              - !RectTransform { AnchorMin: [0, 1], AnchorMax: [1, 1], Pivot: [0.5, 1], SizeDelta: [-200, 0] }
              - !CanvasGroup {}
              - !ColumnLayout { Spacing: 10, Padding: { Top: 20 }, ChildAlignment: Top, ControlChildWidth: true }
              - !FitToContent { Vertical: Preferred }
            children:
              - name: Row
                components: [!RectTransform { SizeDelta: [0, 60] }]
              - name: Row2
                components: [!RectTransform { SizeDelta: [0, 60] }]
        """;

    [Fact]
    public void A_page_loaded_from_content_lays_out_and_slides_in()
    {
        using var folder = new ContentFolder(
            ("animators/Page.controller", cPageController),
            ("animators/Rise.clip", cRiseClip),
            ("scenes/Page.prefab", cPagePrefab)
        );
        var template = folder.Load<Node>("scenes/Page.prefab");
        var scene = new Tobbin.Engine.Scene.Scene();

        var page = Node.Instantiate(template, scene.Root);
        var animator = page.GetComponent<Animator>()!;
        var rect = page.GetComponent<RectTransform>()!;
        var list = page.FindChild("List")!;
        animator.SetBool("Main", true);
        Step(scene, 0); // takes the way in; the page starts a screen below
        Step(scene, 0.125f);

        // The controller's text holds no name, so this one has to come from its path.
        Assert.Equal("Page", animator.Controller!.Name);
        Assert.True(animator.GetCurrentAnimatorStateInfo(animator.GetLayerIndex("InOut")).IsName("In"));
        // Half of the 0.25 s clip has run, so the page is half-way up from -1080 and the list is
        // half faded in.
        Assert.Equal(-540, rect.AnchoredPosition.Y, 3);
        Assert.Equal(0.5f, list.GetComponent<Tobbin.Engine.Drawing.CanvasGroup>()!.Alpha, 4);
        Assert.Equal(new Vector2(1720, 150), list.GetComponent<RectTransform>()!.Size); // 20 + 60 + 10 + 60
        Assert.Equal(new Vector2(0, 540), list.LocalPosition); // pinned to the top of the page
        Step(scene, 0.125f);
        // The second 0.125 s reaches the clip's end, which moves the state on to Main with the
        // page resting on the last key, 0.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Main"));
        Assert.Equal(0, page.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Each text has one mistake in state A of layer Base, so all the cases share the same location
    /// in the message: a missing target state, an undeclared parameter, an unknown property, and a
    /// key of three numbers.
    /// </summary>
    [Theory]
    [InlineData(
        "Layers: [{ Name: Base, States: [{ Name: A, Transitions: [{ To: B, When: [Go] }] }] }]",
        "'B', which is no state"
    )]
    [InlineData(
        "Layers: [{ Name: Base, States: [{ Name: A, Transitions: [{ To: A, When: [Go] }] }] }]",
        "'Go', no parameter"
    )]
    [InlineData(
        "Layers: [{ Name: Base, States: [{ Name: A, Clip: { Curves: [{ Property: Spin, Keys: [[0, 1]] }] } }] }]",
        "'Spin' is no property"
    )]
    [InlineData(
        "Layers: [{ Name: Base, States: [{ Name: A, Clip: { Curves: [{ Property: Angle, Keys: [[0, 1, 2]] }] } }] }]",
        "key 1 has 3 numbers"
    )]
    public void A_controller_with_a_wrong_name_fails_to_load_naming_the_file_and_the_entry(string text, string problem)
    {
        using var folder = new ContentFolder(("animators/Bad.controller", text));

        var e = Assert.Throws<ContentException>(() => folder.Load<AnimatorController>("animators/Bad.controller"));

        Assert.Contains("animators/Bad.controller", e.Message);
        Assert.Contains("layer 'Base', state 'A'", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void A_copy_of_a_running_animator_runs_on_its_own()
    {
        var (scene, node, original) = Run(
            Controller(State("Idle", null, To("Walk", "Go")), State("Walk", Slide("Walk", 1)))
                .WithParameter("Go", AnimatorParameterType.Bool)
        );

        // The copy is made from a node already in the scene and joins the same scene, so one Step
        // runs both animators. Only the copy has Go set, so any shared state would show in the
        // original.
        var copy = Node.Instantiate(node, scene.Root).GetComponent<Animator>()!;
        copy.SetBool("Go", true);
        Step(scene);

        Assert.True(copy.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        Assert.True(original.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(original.GetBool("Go"));
    }

    /// <summary>
    /// Both cases read the same two keys at 2.5 s. The looped line climbs 2 a second, so 0.5 s into
    /// its run it gives 1.
    /// </summary>
    [Theory]
    [InlineData("Keys: [[0, 0], [2, 4]]\nShape: Linear\nPostWrapMode: Loop", 1f)] // 0.5 s into the second run
    [InlineData("Keys: [[0, 0], [2, 4]]", 4f)] // flat tangents, and the end is held
    public void A_curve_in_a_data_file_reads_its_keys_shape_and_wrap_modes(string text, float atTwoAndAHalf)
    {
        // The tag on the first line tells the loader which type the file holds, as the ending
        // .asset does not.
        using var folder = new ContentFolder(("parameters/Wobble.asset", "--- !AnimationCurve\n" + text));

        var curve = folder.Load<AnimationCurve>("parameters/Wobble.asset");

        Assert.Equal(2, curve.Length);
        Assert.Equal(atTwoAndAHalf, curve.Evaluate(2.5f), 4);
    }
}
