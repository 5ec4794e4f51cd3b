/*
 * Checks which fingers FaceInput lets through to the static input buffer. Begin starts it
 * listening, captured hands it one frame of touches through Manipulate, and fingerIds reads back
 * what the buffer then holds. A finger is followed from the frame in which it goes down until a
 * new Begin.
 */
using System;
using System.Numerics;
using Tobbin.Face.CharacterPage;
using Tobbin.Sys;
using Tobbin.Tests.Framework;

namespace Tobbin.Tests.Face.CharacterPage.Controller;

[Collection(SerialCollection.Name)]
public sealed class FaceInputTests : IDisposable
{
    private readonly FaceInput mInput = new(static () => 0);

    public FaceInputTests()
    {
        FaceInputBuffer.Initialize();
        mInput.Begin();
    }

    public void Dispose() => FaceInputBuffer.Finalize();

    [Fact]
    public void Only_fingers_that_went_down_while_it_listened_are_followed_and_never_consumed_ones()
    {
        var down = FaceInputBufferTests.touch(1, 10f);
        var consumed = FaceInputBufferTests.touch(2, 20f);
        consumed.Consume();
        // Its latest point is a move, so the input never sees this finger go down.
        var before = moved(FaceInputBufferTests.touch(3, 30f)); // down before the input began

        captured(down, consumed, before);
        Assert.Equal([1], fingerIds());

        captured(moved(down), before);
        Assert.Equal([1], fingerIds()); // followed after its first frame, too
    }

    [Fact]
    public void A_new_beginning_forgets_the_fingers_it_followed()
    {
        var down = FaceInputBufferTests.touch(1, 10f);
        captured(down);

        mInput.Begin();
        // The finger is still on the screen, but its down came before the second Begin, so its
        // move alone does not bring it back.
        captured(moved(down));

        Assert.Empty(fingerIds());
    }

    private void captured(params InputContext.TouchSeries[] series)
    {
        var ic = new InputContext();
        foreach (var s in series)
            ic.InsertTouchSeries(s);
        mInput.Manipulate(ic, isIgnore: false);
        // Manipulate fills snapshot 0, the index given to the input's constructor; the touches can
        // be read only once that snapshot is selected.
        FaceInputBuffer.Begin(0);
    }

    private static int[] fingerIds()
    {
        var ids = new int[FaceInputBuffer.TouchCount];
        for (int i = 0; i < ids.Length; i++)
            ids[i] = FaceInputBuffer.Touches[i].fingerId;
        return ids;
    }

    /// <summary>
    /// Continues a finger one frame later, one unit further on both axes. It keeps the ids and
    /// links to the previous series, so that it is recognised as the same finger.
    /// </summary>
    private static InputContext.TouchSeries moved(InputContext.TouchSeries previous) =>
        InputContext.TouchSeries.Create(
            previous.ID,
            previous.SystemID,
            previous.FingerID,
            [new InputContext.TouchPoint(1, 1, previous.Current.Position + Vector2.One, 1f, InputContext.EPhase.Move)],
            previous,
            isValid: true
        );
}
