using Tobbin.Engine.Animation;
using Tobbin.Tests.Framework;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

/// <summary>What the page's start cannot check of the shipped demos: a face drawn at scale 0 has no inverse and
/// never comes back.</summary>
[Collection(SerialCollection.Name)]
public sealed class ShippedDemoContentTests
{
    [Fact]
    public void No_shipped_demo_shrinks_the_face_to_nothing()
    {
        using var fixture = PageFixture.Start();
        foreach (var pattern in fixture.Page.cParam.VirtualTouchCurvePatternList)
        {
            var face = pattern.Parameter!.Face;
            if (!face.IsValid)
                continue;
            foreach (var scale in new[] { face.ScaleX, face.ScaleY })
                Assert.False(
                    scale is { Length: > 0 } && touchesZero(scale, face.EndTime),
                    $"{pattern.Name}: the face's scale reaches 0"
                );
        }
    }

    private static bool touchesZero(AnimationCurve curve, float end)
    {
        for (float t = 0f; t <= end; t += 1f / 60f)
            if (curve.Evaluate(t) <= 0f)
                return true;
        return false;
    }
}
