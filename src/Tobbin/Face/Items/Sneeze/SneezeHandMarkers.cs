using System.Collections.Generic;
using Tobbin.Engine.Scene;
using Tobbin.Face.Events;

namespace Tobbin.Face.Items;

/// <summary>What the sneeze hands share: the markers on their hand pictures, where smoke puffs when they are sent
/// away.</summary>
internal static class SneezeHandMarkers
{
    /// <summary>Every marker under the item, shown or not: whether one shows is read when it is asked for.</summary>
    public static void Collect(Node item, List<FaceEffectLocatorComponent> into)
    {
        into.Clear();
        item.GetComponentsInChildren(into, includeInactive: true);
    }

    /// <summary>One point a marker that shows, at the face's size; none at all without the hands.</summary>
    public static List<FaceSvgItemBase.CustomCancelEffectInfo> CancelPoints(
        List<FaceEffectLocatorComponent> markers,
        float faceScale,
        bool withoutHandInfo
    )
    {
        var list = new List<FaceSvgItemBase.CustomCancelEffectInfo>();
        if (withoutHandInfo)
            return list;
        for (int i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (marker.IsEnable)
                list.Add(
                    new FaceSvgItemBase.CustomCancelEffectInfo
                    {
                        Position = marker.GetBasePositon(),
                        Scale = faceScale * marker.GetScale(),
                    }
                );
        }
        return list;
    }
}
