using Tobbin.Engine.Assets;

namespace Tobbin.Face.Model;

// The face is placed in a scene written in content, under the page that runs it; its tuning reaches it from there.
[ContentType]
public sealed partial class FaceSvgShapeFace
{
    protected override void OnInstantiated(Engine.Scene.Component original, Engine.Scene.CloneMap map)
    {
        base.OnInstantiated(original, map);
        createFaceLoopBodies();
    }
}
