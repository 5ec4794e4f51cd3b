using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine.Assets;

namespace Tobbin.Face.Model;

public static partial class FaceSvgDefine
{
    /// <summary>
    /// One touchable part: which drawing node it is, how far it may be pulled, where it is hinged and how its hit
    /// outline is made. The face shape fills the run-time half (hinge and guards) while it builds its parts.
    /// </summary>
    public sealed class PartsParam
    {
        [Content]
        public bool cIsEnable = true;

        /// <summary>Node path of the part's drawing node.</summary>
        [Content]
        public string cPath = "";

        /// <summary>How far the part's nodes may be pulled, in point units.</summary>
        [Content]
        public float cNodeMoveMax;

        /// <summary>The part's share of the movement of its layer.</summary>
        [Content]
        public float cLayerRatio;

        [Content]
        public Vector2 cHingedPos;

        [Content]
        public CollisionSetting cCollisionSetting = new();

        public readonly Dictionary<TouchMode, FaceSvgPoint> mGuardNodeDict = new();
        public readonly Dictionary<TouchMode, List<Vector2>> mGuardDirListDict = new();

        // Run-time switches of the guards; never authored.
        public bool mIsGuardFixed = true;
        public bool mIsGuardLocal = true;
        public bool mIsGuardAsInit = true;

        /// <summary>The hinge point, set when the shape builds the part.</summary>
        public FaceSvgPoint? mHingedNode { get; set; }

        public void SetHinge(FaceSvgPoint point) => mHingedNode = point;

        /// <summary>Sets or replaces the guard point of <paramref name="mode"/>.</summary>
        public void SetGuardNode(FaceSvgPoint point, TouchMode mode) => mGuardNodeDict[mode] = point;

        /// <summary>Sets or replaces the guard directions of <paramref name="mode"/>.</summary>
        public void SetGuardDirList(List<Vector2> directions, TouchMode mode) => mGuardDirListDict[mode] = directions;

        public void SetIsGuardAsInit(bool value) => mIsGuardAsInit = value;
    }

    /// <summary>How a part's hit outline is made from a drawing node: its outline or its rectangle, grown and moved.</summary>
    public sealed class CollisionSetting
    {
        /// <summary>Node path of the node whose outline (or rectangle) is used.</summary>
        [Content]
        public string Path = "";

        [Content]
        public bool IsRect;

        /// <summary>How far each outline vertex is pushed outwards, times the face's scale.</summary>
        [Content]
        public float Expand;

        /// <summary>In rectangle mode, scale <see cref="Expand"/> with the face.</summary>
        [Content]
        public bool IsScalableExpand;

        /// <summary>How far each vertex moves away from the face's origin point, times the face's scale.</summary>
        [Content]
        public float Push;

        /// <summary>Shift of all vertices, times the face's scale.</summary>
        [Content]
        public Vector2 Offset;

        // Factors of the expansion towards negative x, positive x, negative y and positive y.
        [Content]
        public float Left = 1;

        [Content]
        public float Right = 1;

        [Content]
        public float Bottom = 1;

        [Content]
        public float Top = 1;

        /// <summary>Swaps which neighbour comes first when the expansion direction is taken (a clockwise outline).</summary>
        [Content]
        public bool IsInvNodeIndex;

        /// <summary>How many outline vertices apart the two neighbours are that give a vertex's expansion direction.</summary>
        [Content]
        public int SkipIndex = 8;
    }

    /// <summary>One built part: its node, the node its hit outline comes from, its parameters and its polygon.</summary>
    public sealed class PartsInfo
    {
        public FaceSvgNodeBase? mNodeManager;
        public FaceSvgNodeBase? mCollisionNodeManager;
        public PartsParam mPartsParam = new();
        public PolygonHitTest? mPolygonCollider;
    }

    /// <summary>One key of an eyelid animation.</summary>
    public sealed class EyelidAnimFrameInfo
    {
        /// <summary>Seconds from the start of the animation.</summary>
        [Content]
        public float cFrameSecond;

        [Content]
        public EyelidAppearance cEyelidAppearance;
    }
}
