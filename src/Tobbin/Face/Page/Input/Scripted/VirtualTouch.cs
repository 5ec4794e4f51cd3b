using Tobbin.Sys;

namespace Tobbin.Face.CharacterPage;

/// <summary>A scripted touch that its owner moves by hand and lifts when done.</summary>
public sealed class VirtualTouch : VirtualTouchBase
{
    private bool mIsCalcedDown;

    /// <summary>Down for one step, then moving until released; the step after the release finishes it.</summary>
    public override void Calc(float deltaTime)
    {
        if (Phase == AllTouchInput.EPhase.Down)
        {
            if (mIsCalcedDown)
                Phase = AllTouchInput.EPhase.Move;
            mIsCalcedDown = true;
            return;
        }
        if (Phase is AllTouchInput.EPhase.Up or AllTouchInput.EPhase.Cancel)
            IsRelease = true;
    }
}
