namespace Tobbin.Face.Model;

/// <summary>
/// The one hash that names expressions, expression keys and lip-sync tables: 32-bit FNV-1a over the text's UTF-16
/// code units. Keys are compared only through it; it is computed from the text every run and never stored.
/// </summary>
public static class FaceKeyHash
{
    private const uint cOffsetBasis = 2166136261;
    private const uint cPrime = 16777619;

    public static int Of(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return 0;
        uint hash = cOffsetBasis;
        foreach (char c in text)
        {
            hash ^= c;
            hash = unchecked(hash * cPrime);
        }
        return unchecked((int)hash);
    }
}
