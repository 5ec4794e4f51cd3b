namespace Tobbin.Engine.Tests.Text;

/// <summary>One line of the toy's voice in each language whose script needs its own care.</summary>
internal static class Sentences
{
    public static readonly (string Language, string Text)[] All =
    [
        ("en", "Pull my nose and I will sneeze!"),
        ("de", "Zieh an meiner Nase, dann muss ich niesen!"),
        ("ru", "Потяни меня за нос, и я чихну!"),
        ("ja", "鼻を引っぱると、くしゃみが出ちゃうよ！"),
        ("zh-Hans", "拉一拉我的鼻子，我就会打喷嚏！"),
        ("zh-Hant", "拉一拉我的鼻子，我就會打噴嚏！"),
        ("ko", "내 코를 당기면 재채기가 나와요!"),
    ];

    public static TheoryData<string, string> Data()
    {
        var data = new TheoryData<string, string>();
        foreach (var (language, text) in All)
            data.Add(language, text);
        return data;
    }
}
