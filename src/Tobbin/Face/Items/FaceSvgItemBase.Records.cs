using System.Numerics;
using Tobbin.Face.Events;

namespace Tobbin.Face.Items;

public abstract partial class FaceSvgItemBase
{
    /// <summary>A one-shot effect an item asks for.</summary>
    public sealed class EffectEmitInfo
    {
        public FaceEffectManager2.EffectKind mEffectKind = FaceEffectManager2.EffectKind.cInvalid;
        public Vector2 mEmitPos;
        public Vector2 mScale = Vector2.One;
        public float mRotate; // degrees
    }

    /// <summary>One point where a disappearing effect is shown when the item is released (one per hand, say).</summary>
    public sealed class CustomCancelEffectInfo
    {
        public Vector2 Position;
        public float Scale = 1f;
    }
}
