using System.Collections.Generic;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Scene;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

/// <summary>
/// Sits on an effect's base emitter and lists the design drawings to build under it, per character family. The
/// effect manager makes one of each entry that serves the character on screen.
/// </summary>
[ContentType]
public sealed class FaceAddressableObjectLocator : Component
{
    public enum AddressableKind
    {
        Common = 0,
        TobbinWendal = 1,
        Corabel = 2,
        Grindle = 3,
    }

    [Content]
    public bool mIsEnable = true;

    [Content]
    public List<AddressableInfo> mAddressableInfos = new();

    public IReadOnlyList<AddressableInfo> GetAddressableInfos() => mAddressableInfos;

    public bool IsEnable() => mIsEnable;

    // An entry without a root of its own builds under this object.
    protected override void Awake()
    {
        foreach (var info in mAddressableInfos)
            info.TargetRoot ??= Node;
    }

    /// <summary>One design drawing and the characters it serves.</summary>
    public sealed class AddressableInfo
    {
        [Content]
        public AddressableKind Kind;

        [Content]
        public AssetReference<Node>? AssetReference;

        [Content]
        public Node? TargetRoot;

        public bool IsMuchCharacter(FaceSvgDefine.CharacterKind kind) =>
            Kind switch
            {
                AddressableKind.Common => true,
                AddressableKind.TobbinWendal => kind
                    is FaceSvgDefine.CharacterKind.Tobbin
                        or FaceSvgDefine.CharacterKind.Wendal
                        or FaceSvgDefine.CharacterKind.TobbinNoOutline,
                AddressableKind.Corabel => kind == FaceSvgDefine.CharacterKind.Corabel,
                AddressableKind.Grindle => kind == FaceSvgDefine.CharacterKind.Grindle,
                _ => false,
            };
    }
}
