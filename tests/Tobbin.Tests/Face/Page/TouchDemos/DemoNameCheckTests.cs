using System;
using Tobbin.Face.CharacterPage;
using Tobbin.Tests.Framework;

namespace Tobbin.Tests.Face.CharacterPage.TouchDemos;

/// <summary>
/// A demo's names for its voices, sounds, effects and finger parts are checked when the page starts: a misspelt
/// one would otherwise play nothing, or leave a finger gripping nothing, without a word.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class DemoNameCheckTests
{
    public static TheoryData<string, Action<ScriptableFaceTouchDemoParameter>> Misspelt =>
        new()
        {
            { "Ear_Lfet", d => d.TouchList[0].PartsKey = "Ear_Lfet" },
            { "Voice_Face_SelfEar", d => d.VoiceSettingList[0].Key = "Voice_Face_SelfEar" },
            { "SE_FaceBiyoyn", d => d.SESettingList = [new() { Key = "SE_FaceBiyoyn" }] },
            { "Smoke", d => d.EffectSettingList = [new() { Key = "Smoke" }] },
        };

    [Theory]
    [MemberData(nameof(Misspelt))]
    public void A_demo_with_a_name_that_names_nothing_stops_the_start_naming_the_demo_and_the_name(
        string name,
        Action<ScriptableFaceTouchDemoParameter> misspell
    )
    {
        using var fixture = PageFixture.Begin(page => misspell(ear00(page)));
        var error = Assert.ThrowsAny<Exception>(() => fixture.Frames(10));
        string message = error.ToString();
        Assert.Contains("ほうち：みみ00", message);
        Assert.Contains($"'{name}'", message);
    }

    private static ScriptableFaceTouchDemoParameter ear00(FaceSvgPageTobbin page)
    {
        foreach (var pattern in page.cParam.VirtualTouchCurvePatternList)
            if (pattern.Name == "ほうち：みみ00")
                return pattern.Parameter!;
        throw new InvalidOperationException("the ear demo is missing");
    }
}
