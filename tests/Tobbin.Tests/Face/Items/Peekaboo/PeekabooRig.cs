using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Animation;
using Tobbin.Engine.Scene;
using Tobbin.Face.CharacterPage;
using Tobbin.Face.Items;
using Tobbin.Tests.Face.Expressions;
using SituationType = Tobbin.Face.Model.FaceSvgFacialExpressionParam.ESituationType;

namespace Tobbin.Tests.Face.Items.Peekaboo;

/// <summary>
/// The peekaboo item as the content draws it, with Tobbin's faces and the common ghost paths, stepped as the item
/// manager and the animators step it. The input flags are the ones the page broadcasts.
/// </summary>
internal sealed class PeekabooRig
{
    public const float Step = 1f / 60f;

    public readonly Scene Scene = new();
    public readonly Node Root;
    public readonly FaceSvgItemPeekaboo Item;
    public float Time;
    private readonly List<Animator> mAnimators = new();

    public PeekabooRig(
        float faceScale = 1f,
        bool? ghosts = false,
        FaceSvgItemPeekaboo.Wispel.SettingArray[]? paths = null,
        float worldWidth = 1920f
    )
    {
        Root = Node.Instantiate(TobbinContent.Load<Node>("items/Peekaboo.prefab"), Scene.Root);
        Root.SetActive(true);
        Item = Root.GetComponent<FaceSvgItemPeekaboo>()!;
        Item.Initialize();
        Item.UpdateScreenSizeInfo(new Vector2(worldWidth, 1080f));
        Item.SetCharacterSetting(FaceSvgItemBase.ECharacterType.Tobbin);
        Item.SetWispelSetting(paths ?? CommonPaths);
        var faces = TobbinContent.Page.mFacialExpressionParam.mPeekaboo.mParam;
        faces.Initialize();
        Item.SetFaceParam(faces);
        Item.SetFaceScale(faceScale);
        if (ghosts == true)
            Item.SetWispelTrigger();
        else if (ghosts == false)
            Item.SetNoWispelTrigger();
    }

    public static FaceSvgItemPeekaboo.Wispel.SettingArray[] CommonPaths =>
        TobbinContent.Load<ScriptableFaceSvgPageParameter_Common>("face/Common.asset").Item!.PeekabooWispel;

    public bool Touch
    {
        set => Item.mIsTouchAny = value;
    }

    /// <summary>One frame: the item's step, its placement, then every animator under it.</summary>
    public void Frame()
    {
        Item.OnMainCalcFromItemManager(Step);
        Item.ApplyTransform();
        mAnimators.Clear();
        Root.GetComponentsInChildren(mAnimators, includeInactive: false);
        foreach (var animator in mAnimators)
            animator.Update(Step);
        Time += Step;
    }

    public void Run(float seconds)
    {
        for (int i = 0; i < (int)(seconds / Step + 0.5f); i++)
            Frame();
    }

    /// <summary>Runs until the condition holds, at most <paramref name="limit"/> seconds; the time it took.</summary>
    public float RunUntil(System.Func<bool> condition, float limit = 30f)
    {
        float start = Time;
        while (!condition())
        {
            Assert.True(Time - start < limit, $"not reached within {limit} s");
            Frame();
        }
        return Time - start;
    }

    /// <summary>A finger down anywhere for <paramref name="seconds"/>, then lifted for a frame.</summary>
    public void Tap(float seconds = 0.1f)
    {
        Touch = true;
        Run(seconds);
        Touch = false;
        Frame();
    }

    public SituationType Face => Item.TryGetRequestFacePattern(out var face) ? face : SituationType.Invalid;

    public FaceSvgItemPeekaboo.State State => Item.CurrentState;

    public FaceSvgItemPeekaboo.PeekState Hands => Item.CurrentPeekState;
}
