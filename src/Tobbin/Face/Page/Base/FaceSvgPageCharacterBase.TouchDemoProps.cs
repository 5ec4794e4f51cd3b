using System.Numerics;
using Tobbin.Face.Items;

namespace Tobbin.Face.CharacterPage;

// The demo's authored keys, the hairbrush prop a real finger may take, and the debug entry points.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Resolves the voice, sound and effect names of every demo once, at initialisation.</summary>
    protected void initializeVirtualTouchDemoRandom()
    {
        // TODO
    }

    /// <summary>
    /// A real finger that lands on the playing demo's hairbrush takes it as a real hairbrush item; none otherwise.
    /// </summary>
    protected FaceSvgItemManager2.TouchItemInfo? calcTouchDemoItem(
        out FaceTouchDemoManager.TouchDemoItemKind touchedDemoItem,
        FaceTouchProxy proxy,
        bool isTouchNode,
        int fingerId,
        Vector2 worldPos,
        Vector2 screenPos,
        Vector2 pointPos
    )
    {
        // TODO
        touchedDemoItem = FaceTouchDemoManager.TouchDemoItemKind.None;
        return null;
    }

    /// <summary>Starts the debug demo.</summary>
    public void SetDebugVirtualTouchDemo()
    {
        // TODO
    }

    public void SetDebugVirtualTouchDemoBouncing()
    {
        // TODO
    }

    public void SetDebugVirtualTouchDemoStyling()
    {
        // TODO
    }

    /// <summary>Forces the next pattern for the debug demo; after the last one it draws again.</summary>
    public void SwitchDebugVirtualTouchDemoIndex()
    {
        // TODO
    }

    public string? GetDebugVirtualTouchDemoKey()
    {
        // TODO
        return null;
    }
}
