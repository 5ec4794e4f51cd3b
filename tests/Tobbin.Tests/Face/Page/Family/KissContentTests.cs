using Tobbin.Tests.Face.Expressions;

namespace Tobbin.Tests.Face.CharacterPage;

public class KissContentTests
{
    [Fact]
    public void The_kiss_face_animation_is_found_by_its_key_lasts_past_the_heart_and_names_real_expressions()
    {
        var page = TobbinContent.Page;
        Tobbin.Face.CharacterPage.ScriptableFaceAnimCurveParameter? kiss = null;
        foreach (var curve in page.FaceAnimCurveParameterList)
        {
            if (curve.Key == "なげキッス")
                kiss = curve.Param;
        }

        Assert.NotNull(kiss);
        Assert.True(kiss.Length > 1f); // the heart flies at one second
        page.CheckExpressions(TobbinContent.Bank); // throws on a name that is no expression
    }
}
