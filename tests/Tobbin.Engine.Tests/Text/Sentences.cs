namespace Tobbin.Engine.Tests.Text;

/// <summary>
/// One line of the toy's voice in each language whose script needs its own care. The Chinese, Japanese and Korean
/// lines are the toy's own messages, so the fonts it ships have every character of them.
/// </summary>
internal static class Sentences
{
    public static readonly (string Language, string Text)[] All =
    [
        ("en", "Pull my nose and I will sneeze!"),
        ("de", "Zieh an meiner Nase, dann muss ich niesen!"),
        ("ru", "Потяни меня за нос, и я чихну!"),
        ("ja", "利用規約に同意すると、トビンと遊べます。もう一度読んでから決めることもできます。"),
        ("zh-Hans", "同意使用条款后才能和托宾一起玩。你可以再读一遍，然后重新决定。"),
        ("zh-Hant", "同意使用條款後才能和托賓一起玩。你可以再讀一遍，然後重新決定。"),
        ("ko", "이용 약관에 동의해야 토빈과 놀 수 있어요. 다시 읽어 보고 결정할 수 있어요."),
    ];

    public static TheoryData<string, string> Data()
    {
        var data = new TheoryData<string, string>();
        foreach (var (language, text) in All)
            data.Add(language, text);
        return data;
    }
}
