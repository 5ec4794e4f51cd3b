namespace Tobbin.Engine.Text;

/// <summary>
/// Where a line may end. Latin, Cyrillic and Korean break after spaces, after a hyphen inside a word and after the
/// slashes of a web address; Japanese and Chinese, which have no spaces, break between any two characters, except
/// that a line never starts with closing punctuation, a small kana or a prolonged-sound mark, and never ends with
/// an opening bracket.
/// </summary>
internal static class LineBreakRules
{
    private const int NoBreakSpace = 0x00A0;
    private const int NarrowNoBreakSpace = 0x202F;
    private const int ZeroWidthSpace = 0x200B;

    // Characters that must not begin a line.
    private const string cNoBreakBefore =
        ")]}>!?,.:;%»›"
        + "、。，．・：；？！ー～〜‐゠–—…‥ゝゞヽヾ々〻"
        + "）」』】〕〉》〙〗｝］｠〟’”％"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ"
        + "ｧｨｩｪｫｬｭｮｯｰ｡､｣";

    // Characters that must not end a line.
    private const string cNoBreakAfter = "([{<«‹" + "（「『【〔〈《〘〖｛［｟〝‘“";

    /// <summary>Whether a line may end between <paramref name="before"/> and <paramref name="after"/>.</summary>
    /// <param name="beforeThat">The character before <paramref name="before"/>, or 0 at the start of the text.</param>
    public static bool CanBreakBetween(int beforeThat, int before, int after)
    {
        if (IsSpace(after) || IsNoBreakBefore(after))
            return false;
        if (IsSpace(before) || before == ZeroWidthSpace)
            return true;
        if (before == NoBreakSpace || before == NarrowNoBreakSpace)
            return false;
        if (IsNoBreakAfter(before))
            return false;
        if (IsHyphen(before))
            return IsWordCharacter(beforeThat) && IsWordCharacter(after);
        if (before == '/')
            return System.Text.Rune.IsLetter(new System.Text.Rune(after));
        return IsBreakAnywhere(before) || IsBreakAnywhere(after);
    }

    /// <summary>Blank characters that separate words and hang past the end of a line.</summary>
    public static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000 || (c >= 0x2000 && c <= 0x200A);

    private static bool IsNoBreakBefore(int c) => c <= 0xFFFF && cNoBreakBefore.Contains((char)c);

    private static bool IsNoBreakAfter(int c) => c <= 0xFFFF && cNoBreakAfter.Contains((char)c);

    private static bool IsHyphen(int c) => c is '-' or 0x2010;

    private static bool IsWordCharacter(int c) =>
        c > 0 && c <= 0x10FFFF && System.Text.Rune.IsLetterOrDigit(new System.Text.Rune(c));

    /// <summary>Han, kana, CJK punctuation and full-width forms: scripts written without spaces.</summary>
    private static bool IsBreakAnywhere(int c) =>
        c switch
        {
            >= 0x2E80 and <= 0x2FFF => true, // radicals, ideographic description
            >= 0x3000 and <= 0x303F => true, // CJK symbols and punctuation
            >= 0x3040 and <= 0x30FF => true, // hiragana, katakana
            >= 0x3100 and <= 0x312F => true, // bopomofo
            >= 0x31C0 and <= 0x31FF => true, // strokes, katakana extension
            >= 0x3400 and <= 0x4DBF => true, // Han extension A
            >= 0x4E00 and <= 0x9FFF => true, // Han
            >= 0xF900 and <= 0xFAFF => true, // compatibility ideographs
            >= 0xFF00 and <= 0xFFEF => true, // full-width and half-width forms
            >= 0x20000 and <= 0x3FFFF => true, // Han extensions B and later
            _ => false,
        };

    /// <summary>Kana: a text that has it is Japanese.</summary>
    public static bool IsKana(int c) =>
        c is (>= 0x3040 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    /// <summary>Hangul syllables and letters: a text that has them is Korean.</summary>
    public static bool IsHangul(int c) =>
        c is (>= 0xAC00 and <= 0xD7AF) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F);
}
