using System.Numerics;
using Tobbin.Face.Model;
using Tobbin.Sys;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// One finger as the page's touch handling sees it, whether real, scripted or from a controller: its finger slot,
/// an id that lasts as long as the touch, where it is on the face's world plane and its phase.
/// </summary>
public class FaceTouchProxy
{
    public const int cNoId = -1;

    /// <summary>Unique for the page's lifetime; a scripted touch has none until the proxy manager numbers it.</summary>
    public int ID { get; set; } = cNoId;

    /// <summary>The platform's touch id of a real finger; none for scripted and controller touches.</summary>
    public int RawID { get; set; } = cNoId;

    /// <summary>A second counter, by which the finger holding the eyes' focus is recognised.</summary>
    public int FocusID { get; set; }

    public bool IsVirtual { get; set; }

    public bool IsController { get; set; }

    /// <summary>The platform's finger index of a real finger; the scripted slot (0 to 11) of a scripted touch.</summary>
    public int RawFingerID { get; set; }

    /// <summary>The finger slot, 0 to 11, once the proxy manager gives one.</summary>
    public int FingerID { get; set; } = cNoId;

    /// <summary>The part a new grab takes instead of searching; none searches.</summary>
    public FaceSvgDefine.TouchMode ForceTouchParts { get; set; } = FaceSvgDefine.TouchMode.None;

    public bool IsHairbrushTouch { get; set; }

    public bool IsHatenaBlockPush { get; set; }

    /// <summary>The touch may take the eyes' focus.</summary>
    public bool IsFocus { get; set; }

    public bool IsSolid { get; set; }

    /// <summary>Letting go must not set the face bouncing.</summary>
    public bool IsDisableBouncing { get; set; }

    public Vector2 PositionInit { get; set; } // world units

    public Vector2 Position { get; set; } // world units

    /// <summary>Movement in this step: screen pixels for a real finger, world units for a scripted one.</summary>
    public Vector2 DeltaPosition { get; set; }

    public AllTouchInput.EPhase Phase { get; set; }
}
