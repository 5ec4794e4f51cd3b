using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Layout;
using Tobbin.Engine.Scene;
using Tobbin.Face.Items;

namespace Tobbin.Tests.Face.Items;

/// <summary>The two pipes as their templates build them, without drawings: their boxes, and the enter pipe's swing.</summary>
internal static class PipeRig
{
    public const float Step = 1f / 60f;

    /// <summary>The exit pipe on <paramref name="node"/>: a 350 x 480 box from its foot up.</summary>
    public static FaceSvgItemExitDokan AddExitDokan(Node node)
    {
        var turn = node.Add(new Node("Design")).Add(new Node("Turn"));
        var box = turn.AddComponent<BoxCollider>();
        box.Offset = new Vector2(0, 240);
        box.Size = new Vector2(350, 480);
        var pipe = node.AddComponent<FaceSvgItemExitDokan>();
        pipe.mCollider = box;
        pipe.HitTestRect = new Rect(-175, 0, 350, 480);
        return pipe;
    }

    /// <summary>The enter pipe on <paramref name="node"/>: a 300 x 340 box from its foot up, under the swing.</summary>
    public static FaceSvgItemDokanEnterLD AddDokanEnter(Node node)
    {
        var root = node.Add(new Node("RotationRoot"));
        var box = root.AddComponent<BoxCollider>();
        box.Offset = new Vector2(0, 170);
        box.Size = new Vector2(300, 340);
        var pipe = node.AddComponent<FaceSvgItemDokanEnterLD>();
        pipe.mCollider = box;
        pipe.RotationRoot = root;
        pipe.HitTestRect = new Rect(-150, 0, 300, 340);
        return pipe;
    }

    /// <summary>A pipe alone in a scene on a 1920 x 1080 screen, ready as the item manager leaves a new item.</summary>
    public static T Alone<T>(System.Func<Node, T> add)
        where T : FaceSvgItemBase
    {
        var scene = new Scene();
        var pipe = add(scene.Root.Add(new Node("Pipe")));
        pipe.Initialize();
        pipe.UpdateScreenSizeInfo(new Vector2(1920, 1080));
        pipe.Clear();
        return pipe;
    }

    /// <summary>Steps as the item manager does: the item's step, then its placement written to the scene.</summary>
    public static void Frames(FaceSvgItemBase pipe, float seconds)
    {
        for (int i = 0; i < (int)(seconds / Step + 0.5f); i++)
            Frame(pipe);
    }

    public static void Frame(FaceSvgItemBase pipe)
    {
        pipe.OnMainCalcFromItemManager(Step);
        pipe.ApplyTransform();
    }
}
