using System.Collections.Generic;

namespace Tobbin.Sys;

// Capture: an input that asks is fed before the manipulator's other inputs from the next run on, until a run after
// it lets go. Requests and releases take effect at the manipulator's next run.
public sealed partial class Manipulator
{
    private readonly List<Input> mRequestCapture = new();
    private readonly List<Input> mCaptured = new();

    public void RequestCapture(Input input)
    {
        if (!input.IsRequestReleaseCapture && IsCaptureRequested(input))
            return;
        mRequestCapture.Add(input);
    }

    /// <summary>Drops a pending request, but only of an input that is captured already; see <see cref="updateCaptured"/>.</summary>
    public void ReleaseCapture(Input input)
    {
        if (input.Manipulator != null && input.Manipulator.mCaptured.Contains(input))
            mRequestCapture.Remove(input);
    }

    public bool IsCaptured(Input input) => mCaptured.Contains(input);

    public bool IsCaptureRequested(Input input) => mRequestCapture.Contains(input) || mCaptured.Contains(input);

    /// <summary>
    /// Lets go of released inputs, then moves the requests in front of the captured ones. An input that asked and let
    /// go before this run is still moved in, is fed first once, and leaves at the following run.
    /// </summary>
    private void updateCaptured()
    {
        mCaptured.RemoveAll(static input => input.IsRequestReleaseCapture);
        if (mRequestCapture.Count == 0)
            return;
        mCaptured.InsertRange(0, mRequestCapture);
        mRequestCapture.Clear();
    }
}
