namespace Tobbin.Face.Model;

public abstract partial class FaceSvgShapeCharacterBase
{
    // The per-node bodies of the frame's loops, made once so a frame allocates no delegate.
    private void createLoopBodies()
    {
        mSpriteTransformBody = spriteTransformNode;
        mSharingNodeBody = shareNode;
        mSharingPointBody = sharePoint;
    }

    // A copy of a scene's template does not keep the template's delegates: it makes its own.
    protected override void OnInstantiated(Engine.Scene.Component original, Engine.Scene.CloneMap map)
    {
        base.OnInstantiated(original, map);
        createLoopBodies();
    }
}
