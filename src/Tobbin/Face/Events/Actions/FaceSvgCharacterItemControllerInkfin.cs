using System.Numerics;
using Tobbin.Face.Items;
using Tobbin.Face.Model;

namespace Tobbin.Face.Events;

/// <summary>Leads the big squid's small squids and hits the squid that the bouncing face runs into.</summary>
// TODO: the squid's flock and hits come with the squid event.
public sealed class FaceSvgCharacterItemControllerInkfin
{
    private bool mUseInkfinMini;

    /// <summary>The squid event starts; with small squids they come along.</summary>
    public void StartEvent(FaceSvgItemManager2 itemManager, bool useInkfinMini)
    {
        // TODO: the small squids.
        mUseInkfinMini = useInkfinMini;
    }

    public void Update(FaceSvgItemManager2 itemManager, FaceSvgItemManager2.ActiveItemInfo item, float deltaTime)
    {
        // TODO
        if (!mUseInkfinMini)
            return;
    }

    public void CheckHit(
        FaceSvgItemManager2 itemManager,
        Vector2 facePos,
        PolygonHitTest mainCollider,
        PolygonHitTest? additionalCollider
    )
    {
        // TODO
    }
}

/// <summary>Calls every small squid off once the big squid has gone.</summary>
public sealed class FaceSvgCharacterItemControllerInkfinMini
{
    public void Update(FaceSvgItemManager2 itemManager)
    {
        // TODO
    }
}
