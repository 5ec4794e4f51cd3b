using Tobbin.Engine.Assets;
using Tobbin.Util;

namespace Tobbin.Face.CharacterPage;

/// <summary>The face parts that a controller's hand may reach for by itself.</summary>
[ContentType("FaceAutoPartsTouchParams")]
public sealed class FaceAutoPartsTouchParams : DataAssetBase<FaceAutoPartsTouchParams>
{
    [Content]
    public AutoPartsTouchParam[] PartsTouchParams = [];
}

/// <summary>One part target: which touch mode and layer it takes, and on which sides.</summary>
public sealed class AutoPartsTouchParam
{
    [Content]
    public FaceControllerInputManager.PartsTouchInfoID mId = FaceControllerInputManager.PartsTouchInfoID.cInvalid;

    [Content]
    public string mTargetTouchModeKey = "";

    [Content]
    public string mTargetLayerPath = "";

    [Content]
    public bool mIsEnableRight = true;

    [Content]
    public bool mIsEnableLeft = true;

    [Content]
    public bool mIsFollowPartsNode;
}
