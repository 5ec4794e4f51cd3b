using System;

namespace Tobbin.Engine.Assets;

/// <summary>
/// A content file that cannot be used as written. The message names the file (relative to the content folder),
/// the line when known, and the entry: the node path, component and member that are wrong.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, int line, string entry, string problem, Exception? inner = null)
        : base(Describe(file, line, entry, problem), inner)
    {
        File = file;
        Line = line;
        Entry = entry;
        Problem = problem;
    }

    /// <summary>The file, relative to the content folder, with forward slashes.</summary>
    public string File { get; }

    /// <summary>1-based; 0 when the problem has no place in the text.</summary>
    public int Line { get; }

    /// <summary>What is wrong where: "Face/Nose: Image.Colour".</summary>
    public string Entry { get; }

    public string Problem { get; }

    private static string Describe(string file, int line, string entry, string problem)
    {
        string place = line > 0 ? $"{file}:{line}" : file;
        return entry.Length == 0 ? $"{place}: {problem}" : $"{place}: {entry}: {problem}";
    }
}
