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
}
