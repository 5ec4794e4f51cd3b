using System;
using System.Collections.Generic;
using Tobbin.Sys;

namespace Tobbin.Face.CharacterPage;

/// <summary>
/// The face section's input that fills the <see cref="FaceInputBuffer"/> once per frame: it hands over the
/// fingers that went down while it listened, and keeps following them until they lift.
/// </summary>
public sealed class FaceInput : Input
{
    private readonly List<int> mTouchIDs = new(); // taken at the previous capture
    private readonly List<InputContext.TouchSeries> mTaken = new();
    private readonly Func<int> mBufferIndex;

    /// <param name="bufferIndex">The buffer index of the running frame context; the framework's by default.</param>
    public FaceInput(Func<int>? bufferIndex = null) =>
        mBufferIndex = bufferIndex ?? (static () => Framework.RunningFrame?.BufferIndex ?? 0);

    protected override void OnBegin() => mTouchIDs.Clear();

    protected override void OnEnd() { }

    protected override void OnManipulate(InputContext ic, bool isIgnore)
    {
        mTaken.Clear();
        var touches = ic.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var series = touches[i];
            if (series.IsValid && !series.IsConsumed && (series.IsDown || mTouchIDs.Contains(series.ID)))
                mTaken.Add(series);
        }
        FaceInputBuffer.AfterDraw(mBufferIndex(), ic, mTaken, isIgnore);
        mTouchIDs.Clear();
        for (int i = 0; i < mTaken.Count; i++)
            mTouchIDs.Add(mTaken[i].ID);
        mTaken.Clear();
    }
}
