/*
 * Runs the whole page through its fixture, lets 120 frames pass as warm-up, then requires that 30
 * more allocate no bytes on the test's thread.
 */
using System;
using Tobbin.Tests.Framework;

namespace Tobbin.Tests.Face.CharacterPage;

[Collection(SerialCollection.Name)]
public sealed class PageAllocationTests
{
    [Fact]
    public void The_whole_page_frame_of_a_peeking_face_allocates_nothing()
    {
        using var fixture = PageFixture.Start();
        fixture.Show();
        fixture.Frames(120); // the entrance has begun and every pool is warm
        long before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Frames(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
