using Tobbin.Face.CharacterPage;
using Tobbin.Tests.Framework;

namespace Tobbin.Tests.Face.CharacterPage;

[Collection(SerialCollection.Name)]
public sealed class ShippedFaceReactionTests
{
    // The big face sits higher and strokes shorter; a big size of 2.9 or more would leave no depth at all, and a
    // stroke would shut the eyelids at once or never move them.
    [Fact]
    public void The_shipped_big_face_can_still_be_stroked_down_by_degrees()
    {
        using var fixture = PageFixture.Start();
        var character = fixture.Page.mFaceSvgCharacterParam;
        var beard = new FaceSvgCharacterPartBeard();
        float slight = beard.CalcDownVal(true, character.mCommonScaleMax, character.mSpritePosOffsetYForScaleMax, 1f);
        Assert.InRange(slight, 0.2001f, 0.6499f);
    }
}
