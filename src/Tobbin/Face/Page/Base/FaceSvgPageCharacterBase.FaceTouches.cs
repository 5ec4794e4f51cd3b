using Tobbin.Face.Model;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.CharacterPage;

// The fingers that hold the face, items or the bouncing face, and letting them go.
public partial class FaceSvgPageCharacterBase
{
    /// <summary>Every finger from its touch down until its touch up.</summary>
    protected readonly TouchInfoDictionary mTouchInfos = new();

    /// <summary>Fingers that hold a face point.</summary>
    protected readonly TouchInfoDictionary mTouchInfos_Face = new();

    /// <summary>Fingers that hold an item.</summary>
    protected readonly TouchInfoDictionary mTouchInfos_Item = new();

    /// <summary>Fingers on the face while it bounces.</summary>
    protected readonly TouchInfoDictionary mTouchInfos_FaceBouncing = new();

    /// <summary>Let go of every face finger once this frame's input is done.</summary>
    protected bool mIsReleaseFaceTouchInfosAfterCalcInput = false;

    /// <summary>Files a face finger; its influence is worked out at its first move, not now.</summary>
    protected void addTouchInfo_Face(TouchInfo touchInfo)
    {
        // TODO
    }

    /// <summary>Works out the new finger's influence and shares the points out again among the face fingers.</summary>
    protected void onAfterAddTouchInfo_Face(TouchInfo touchInfo)
    {
        // TODO
    }

    /// <summary>Drops a face finger and shares its points out among the others; the caller releases its node.</summary>
    protected void removeTouchInfo_Face(int touchId)
    {
        // TODO
    }

    protected void releaseFaceTouch(bool isIncludeVirtualTouch)
    {
        // TODO
    }

    protected void releaseFaceTouch(TouchMode mode, bool isIncludeVirtualTouch)
    {
        // TODO
    }

    /// <summary>Lets go of the stillest face finger, preferring ones held for 0.1 s or more.</summary>
    protected void removeStationaryTouch()
    {
        // TODO
    }

    /// <summary>Runs right after the frame's input: lets go of every finger when that was asked for.</summary>
    protected virtual void postCalcInput()
    {
        // TODO
    }
}
