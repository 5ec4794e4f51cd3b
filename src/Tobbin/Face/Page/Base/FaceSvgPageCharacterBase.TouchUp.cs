using System.Numerics;

namespace Tobbin.Face.CharacterPage;

// What every lifted finger goes through, and the fling of a bouncing face that a finger let go.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Seconds since a real finger last lifted.</summary>
    protected float mElapsedTime_AfterTouchOffReal = 1000f;

    /// <summary>Drops a lifted finger from the map of all fingers, with its twinkle; a spinning finger keeps the spin.</summary>
    protected void calcOnTouchUpIsValidTouch(
        int touchId,
        bool isValidTouchNode,
        bool isValidTouchItem,
        bool isVirtualTouch
    )
    {
        // TODO
    }

    /// <summary>The last finger off the bouncing face flings it with the swipe of its last samples.</summary>
    protected void calcOnTouchUpBouncing(int touchId, Vector2 touchPos_World)
    {
        // TODO
    }
}
