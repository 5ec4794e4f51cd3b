/*
 * Checks that an effect's designs are loaded for one character and end up in its pooled emitters.
 * start() puts the designs and a page template into the rig's loader, creates the page and runs
 * frames until it is available. Meanwhile EffectHostOperator, which owns the page, asks the
 * manager for the designs, waits for each load to end and only then initialises the manager. The
 * tests read the load results the operator kept, or emit through its manager.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;
using Tobbin.Face.Model;
using Tobbin.Tests.Framework;
using Tobbin.Tests.UI;
using Tobbin.UI;
using Locator = Tobbin.Face.Events.FaceAddressableObjectLocator;

namespace Tobbin.Tests.Face.Events;

/// <summary>The designs of an effect are built per character while the page that owns the manager starts.</summary>
[Collection(SerialCollection.Name)]
public sealed class EffectDesignLoadingTests : IDisposable
{
    private const string cPage = "pages/Effects.uitest";
    private const string cCommon = "designs/Puff.uitest";
    private const string cCorabel = "designs/CorabelPuff.uitest";
    /// <summary>
    /// No design is added to the loader under this address, which is what makes its load fail.
    /// </summary>
    private const string cMissing = "designs/Missing.uitest";

    private readonly UiRig mRig = new();

    public void Dispose() => mRig.Dispose();

    /// <summary>
    /// The loader must know the designs and the page before the page is created, as the operator
    /// asks for the designs while the page starts.
    /// </summary>
    private EffectHostOperator start()
    {
        mRig.Loader.Add(cCommon, design("Puff"));
        mRig.Loader.Add(cCorabel, design("CorabelPuff"));
        var effects = new Node("Effects");
        var manager = effects.AddComponent<FaceEffectManager2>();
        var smoke = effects.Add(new Node("Smoke"));
        var effect = smoke.AddComponent<FaceEffectObject>();
        effect.mEmitterType = FaceEffectObject.EmitterType.cSimpleSprite;
        effect.mEmitNumMax = 2;
        var emitterNode = smoke.Add(new Node("Emitter"));
        emitterNode.AddComponent<FaceEffectEmitter>();
        // Three kinds, of which loading for Tobbin takes up two: Common and TobbinWendal. The
        // Corabel design exists too, so its absence from the results shows the filter at work and
        // not a failed load.
        emitterNode.AddComponent<Locator>().mAddressableInfos =
        [
            entry(Locator.AddressableKind.Common, cCommon),
            entry(Locator.AddressableKind.Corabel, cCorabel),
            entry(Locator.AddressableKind.TobbinWendal, cMissing),
        ];
        effect.mEmitterObjectBase = emitterNode;
        manager.mSmokeObject = smoke;
        mRig.Loader.Add(cPage, UiRig.PageTemplate<EffectHostOperator>("Effects", null, effects));
        mRig.Frame();
        var section = mRig.Host.Create<EffectHostOperator>(cPage);
        mRig.FramesUntil(() => section.CreationState == Tobbin.Sys.Section.ECreationState.Available);
        return section.Operator!;
    }

    /// <summary>
    /// The locator sits on a child, so a test can climb from it to its parent and read which design
    /// it was copied from.
    /// </summary>
    private static Node design(string name)
    {
        var node = new Node(name);
        node.AddComponent<ImageGraphic>();
        node.Add(new Node("Mark")).AddComponent<FaceEffectLocatorComponent>();
        return node;
    }

    private static Locator.AddressableInfo entry(Locator.AddressableKind kind, string address) =>
        new() { Kind = kind, AssetReference = new AssetReference<Node>(address) };

    [Fact]
    public void Only_the_designs_that_serve_the_character_are_built_and_a_missing_one_is_reported_by_address()
    {
        var op = start();
        // Common succeeds and comes first, TobbinWendal fails, and Corabel leaves no result.
        Assert.Equal(2, op.Results.Count);
        Assert.True(op.Results[0].IsFinishInitializedAction);
        var failed = Assert.Single(op.Results, r => r.IsFailed);
        Assert.Equal(cMissing, failed.Address);
        Assert.False(failed.IsFinishInitializedAction);
    }

    [Fact]
    public void Every_emitter_of_the_pool_carries_its_own_copy_of_the_design_and_reports_its_locator()
    {
        var op = start();
        var m = op.Manager;
        var first = m.Emit(FaceEffectManager2.EffectKind.cSmoke, new Vector2(5, 0), Vector2.One, 0f);
        var second = m.Emit(FaceEffectManager2.EffectKind.cSmoke, new Vector2(-5, 0), Vector2.One, 0f);
        m.OnPostCalc(0.0625f);
        Assert.False(first.IsFailed());
        Assert.False(second.IsFailed());
        Assert.NotNull(first.GetLocator());
        Assert.NotSame(first.GetLocator(), second.GetLocator());
        Assert.Equal("Puff", first.GetLocator()!.Node.Parent!.Name);
    }
}

/// <summary>A page that builds its effect manager's designs for the first character, then the pools.</summary>
internal sealed class EffectHostOperator : PageOperator, PageOperator.IInitialize
{
    /// <summary>
    /// Empty until the coroutine has asked for the designs.
    /// </summary>
    public List<FaceEffectManager2.LoadResult> Results { get; private set; } = new();

    public FaceEffectManager2 Manager { get; private set; } = null!;

    public IEnumerator OnInitializeCoroutine()
    {
        Manager = Node.GetComponentInChildren<FaceEffectManager2>(includeInactive: true)!;
        Results = Manager.LoadAddressable(FaceSvgDefine.CharacterKind.Tobbin, Page!);
        // A failed load never counts as finished, so waiting for finished ones alone would hang
        // the page on the missing design. An empty list passes at once.
        while (!Results.TrueForAll(r => r.IsFinishInitializedAction || r.IsFailed))
            yield return null;
        // Comes after the wait because the emitters of the pool carry copies of the loaded
        // designs.
        Manager.OnInitialize();
    }
}
