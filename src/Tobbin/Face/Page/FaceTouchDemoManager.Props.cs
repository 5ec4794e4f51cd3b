using System.Collections.Generic;
using System.Numerics;
using Tobbin.Engine;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;

namespace Tobbin.Face.CharacterPage;

// The props a finger may take from a playing demo: where they are and which one lies under a point.
public sealed partial class FaceTouchDemoManager
{
    public enum TouchDemoItemKind
    {
        None = -1,
        Hairbrush = 0,
    }

    /// <summary>One prop a finger may take. The first three are authored; the rest follow the prop while a demo plays.</summary>
    public sealed class TouchDemoItemInfo
    {
        [Content]
        public TouchDemoItemKind TouchDemoItemKind;

        /// <summary>The prop's drawing.</summary>
        [Content]
        public Graphic? TouchDemoItem;

        /// <summary>Touch area in the drawing's own space, y up.</summary>
        [Content]
        public Rect mHitRect;

        public Vector2 mPosition; // world
        public Matrix3x2 mHitTestWorldToLocalMatrix;
        public bool mIsValid; // visible: its colour has some alpha
    }

    [Content]
    public List<TouchDemoItemInfo> mTouchDemoItemList = new();

    /// <summary>The first visible prop whose touch area holds the world point, while a demo plays.</summary>
    public TouchDemoItemInfo? GetHitTouchDemoItemInfo(Vector2 worldPosition)
    {
        if (!mIsPlaying)
            return null;
        foreach (var info in mTouchDemoItemList)
        {
            if (
                info.mIsValid && holds(info.mHitRect, Vector2.Transform(worldPosition, info.mHitTestWorldToLocalMatrix))
            )
                return info;
        }
        return null;
    }

    /// <summary>Where the visible props of a kind stand, while a demo plays; empty otherwise.</summary>
    public List<Vector2> GetDemoItemPositionList(TouchDemoItemKind kind)
    {
        var positions = new List<Vector2>();
        GetDemoItemPositionList(kind, positions);
        return positions;
    }

    /// <summary>Adds where the visible props of a kind stand to <paramref name="positions"/>, without allocating.</summary>
    public void GetDemoItemPositionList(TouchDemoItemKind kind, List<Vector2> positions)
    {
        if (!mIsPlaying)
            return;
        foreach (var info in mTouchDemoItemList)
            if (info.mIsValid && info.TouchDemoItemKind == kind)
                positions.Add(info.mPosition);
    }

    /// <summary>Whether a visible prop of the kind is out, while a demo plays.</summary>
    public bool IsExistTouchDemoItem(TouchDemoItemKind kind)
    {
        if (!mIsPlaying)
            return false;
        foreach (var info in mTouchDemoItemList)
            if (info.mIsValid && info.TouchDemoItemKind == kind)
                return true;
        return false;
    }

    private void copyPropRecords(Engine.Scene.CloneMap map)
    {
        for (int i = 0; i < mTouchDemoItemList.Count; i++)
        {
            var info = mTouchDemoItemList[i];
            mTouchDemoItemList[i] = new TouchDemoItemInfo
            {
                TouchDemoItemKind = info.TouchDemoItemKind,
                TouchDemoItem = info.TouchDemoItem is { } image ? map.Map(image) : null,
                mHitRect = info.mHitRect,
            };
        }
    }

    private void refreshProps()
    {
        foreach (var info in mTouchDemoItemList)
        {
            var image = info.TouchDemoItem;
            if (image == null || image.Node == null || image.Node.IsDestroyed)
                continue;
            var world = image.Node.WorldMatrix;
            info.mPosition = world.Translation;
            info.mIsValid = image.Color.A > 0f;
            // A prop squashed flat has no inverse; its NaN matrix then holds no point.
            Matrix3x2.Invert(world, out info.mHitTestWorldToLocalMatrix);
        }
    }

    // The lower edges belong to the area and the upper edges do not, so two areas that meet share no point.
    private static bool holds(Rect rect, Vector2 p) =>
        rect.X <= p.X && p.X < rect.X + rect.Width && rect.Y <= p.Y && p.Y < rect.Y + rect.Height;
}
