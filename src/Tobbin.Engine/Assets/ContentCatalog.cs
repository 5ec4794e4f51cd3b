using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Text.RegularExpressions;
using YamlDotNet.RepresentationModel;

namespace Tobbin.Engine.Assets;

/// <summary>
/// Where addresses lead and which assets a label holds. Every file named catalog.yaml under the content folder
/// adds to it: "addresses" maps an address, or an address prefix ending in "/", to a path in the folder; "labels"
/// lists the addresses of each label, "*" matching any name in a path's last part; "ignore" lists paths (with
/// "*" and "**") that are no assets, such as notes and sources. An address no entry maps is a path in the folder.
/// </summary>
public sealed class ContentCatalog
{
    public const string FileName = "catalog.yaml";

    private readonly Dictionary<string, string> mExact = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, string Folder)> mPrefixes = new(); // longest prefix first
    private readonly Dictionary<string, List<string>> mLabels = new(StringComparer.Ordinal);
    private readonly List<(Regex Pattern, bool NameOnly)> mIgnore = new();
    private readonly List<(string Label, string Address, string File, int Line)> mLabelSources = new();

    public ContentCatalog(string root)
    {
        Root = Path.GetFullPath(root);
        if (!Directory.Exists(Root))
            throw new DirectoryNotFoundException($"no content folder at {Root}");
        foreach (var path in Directory.EnumerateFiles(Root, FileName, SearchOption.AllDirectories))
            Read(path);
        mPrefixes.Sort(static (a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
    }

    /// <summary>The content folder, as a full path.</summary>
    public string Root { get; }

    /// <summary>
    /// The file of <paramref name="address"/>, relative to <see cref="Root"/> with forward slashes, or null when
    /// the address leads outside the folder. Whether the file exists is not checked.
    /// </summary>
    public string? Resolve(string address)
    {
        string path;
        if (mExact.TryGetValue(address, out var exact))
            path = exact;
        else
        {
            path = address;
            foreach (var (prefix, folder) in mPrefixes)
                if (address.StartsWith(prefix, StringComparison.Ordinal))
                {
                    path = folder + address[prefix.Length..];
                    break;
                }
        }
        return IsInside(path) ? path : null;
    }

    /// <summary>The full path of a file given relative to the folder.</summary>
    public string FullPath(string relative) => Path.Combine(Root, relative);

    /// <summary>Whether <paramref name="address"/> names a file that exists.</summary>
    public bool Exists(string address) => Resolve(address) is { } file && File.Exists(FullPath(file));

    /// <summary>The files under a label, in the catalogue's order, wildcards expanded in name order; null for no label.</summary>
    public IReadOnlyList<string>? FilesOf(string label)
    {
        if (!mLabels.TryGetValue(label, out var addresses))
            return null;
        var files = new List<string>();
        foreach (var address in addresses)
        {
            string? file = Resolve(address);
            if (file == null)
                continue;
            if (!file.Contains('*', StringComparison.Ordinal) && !file.Contains('?', StringComparison.Ordinal))
            {
                files.Add(file);
                continue;
            }
            var pattern = Glob(file);
            var matches = new List<string>();
            foreach (var candidate in EnumerateAssets())
                if (pattern.IsMatch(candidate))
                    matches.Add(candidate);
            matches.Sort(StringComparer.Ordinal);
            files.AddRange(matches);
        }
        return files;
    }

    public IEnumerable<string> Labels => mLabels.Keys;

    /// <summary>Every asset file of the folder, relative, in name order: all files but catalogues and ignored ones.</summary>
    public List<string> EnumerateAssets()
    {
        var files = new List<string>();
        foreach (var path in Directory.EnumerateFiles(Root, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(Root, path).Replace('\\', '/');
            if (Path.GetFileName(relative) == FileName || IsIgnored(relative))
                continue;
            files.Add(relative);
        }
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    /// <summary>The label entries that name no file: each as an error of the catalogue that lists it.</summary>
    public List<ContentException> CheckLabels()
    {
        var errors = new List<ContentException>();
        foreach (var (label, address, file, line) in mLabelSources)
        {
            if (address.Contains('*', StringComparison.Ordinal) || address.Contains('?', StringComparison.Ordinal))
                continue;
            if (!Exists(address))
                errors.Add(new ContentException(file, line, "labels: " + label, $"no file for '{address}'"));
        }
        return errors;
    }

    /// <summary>
    /// The nearest "content" folder holding a catalogue, looking in <paramref name="start"/> and each folder above
    /// it; null when there is none.
    /// </summary>
    public static string? FindFolder(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, FileName)))
                return candidate;
        }
        return null;
    }

    private bool IsIgnored(string relative)
    {
        string name = Path.GetFileName(relative);
        foreach (var (pattern, nameOnly) in mIgnore)
            if (pattern.IsMatch(nameOnly ? name : relative))
                return true;
        return false;
    }

    private static bool IsInside(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Contains('\\', StringComparison.Ordinal))
            return false;
        foreach (var part in path.Split('/'))
            if (part is ".." or "." or "")
                return false;
        return true;
    }

    private void Read(string path)
    {
        string file = Path.GetRelativePath(Root, path).Replace('\\', '/');
        var root = YamlText.Parse(File.ReadAllText(path), file);
        if (root is not YamlMappingNode map)
            throw new ContentException(file, YamlText.LineOf(root), "", "a catalogue is a mapping");
        foreach (var (keyNode, value) in map.Children)
        {
            string key = YamlText.Text(keyNode) ?? "";
            switch (key)
            {
                case "addresses":
                    ReadAddresses(file, value);
                    break;
                case "labels":
                    ReadLabels(file, value);
                    break;
                case "ignore":
                    foreach (var (pattern, _) in Words(file, key, value))
                        mIgnore.Add((Glob(pattern), !pattern.Contains('/', StringComparison.Ordinal)));
                    break;
                default:
                    throw new ContentException(
                        file,
                        YamlText.LineOf(keyNode),
                        key,
                        "unknown entry; a catalogue has addresses, labels and ignore"
                    );
            }
        }
    }

    private void ReadAddresses(string file, YamlNode node)
    {
        if (node is not YamlMappingNode map)
            throw new ContentException(file, YamlText.LineOf(node), "addresses", "expected address: path entries");
        foreach (var (keyNode, valueNode) in map.Children)
        {
            string address = YamlText.Text(keyNode) ?? "";
            string? target = YamlText.Text(valueNode);
            if (target == null || (address.EndsWith('/') && target.Length > 0 && !target.EndsWith('/')))
                throw new ContentException(
                    file,
                    YamlText.LineOf(valueNode),
                    "addresses: " + address,
                    "a path is expected; a prefix ending in / maps to a folder ending in / or to \"\""
                );
            if (mExact.ContainsKey(address) || mPrefixes.Exists(p => p.Prefix == address))
                throw new ContentException(file, YamlText.LineOf(keyNode), "addresses: " + address, "mapped twice");
            if (address.EndsWith('/'))
                mPrefixes.Add((address, target));
            else
                mExact.Add(address, target);
        }
    }

    private void ReadLabels(string file, YamlNode node)
    {
        if (node is not YamlMappingNode map)
            throw new ContentException(file, YamlText.LineOf(node), "labels", "expected label: [addresses] entries");
        foreach (var (keyNode, valueNode) in map.Children)
        {
            string label = YamlText.Text(keyNode) ?? "";
            if (!mLabels.TryGetValue(label, out var list))
                mLabels.Add(label, list = new List<string>());
            foreach (var (address, line) in Words(file, "labels: " + label, valueNode))
            {
                list.Add(address);
                mLabelSources.Add((label, address, file, line));
            }
        }
    }

    private static List<(string Word, int Line)> Words(string file, string entry, YamlNode node)
    {
        var words = new List<(string, int)>();
        if (node is YamlSequenceNode seq)
        {
            foreach (var item in seq.Children)
                words.Add(
                    (
                        YamlText.Text(item)
                            ?? throw new ContentException(file, YamlText.LineOf(item), entry, "expected a text"),
                        YamlText.LineOf(item)
                    )
                );
        }
        else if (!YamlText.IsNull(node))
            throw new ContentException(file, YamlText.LineOf(node), entry, "expected a list");
        return words;
    }

    /// <summary>"*" is any run of characters within a path part, "**" any run at all, "?" one character.</summary>
    private static Regex Glob(string pattern)
    {
        var sb = new StringBuilder("^");
        for (int i = 0; i < pattern.Length; i++)
        {
            char c = pattern[i];
            if (c == '*' && i + 1 < pattern.Length && pattern[i + 1] == '*')
            {
                sb.Append(".*");
                i++;
            }
            else if (c == '*')
                sb.Append("[^/]*");
            else if (c == '?')
                sb.Append("[^/]");
            else
                sb.Append(Regex.Escape(c.ToString()));
        }
        sb.Append('$');
        return new Regex(sb.ToString(), RegexOptions.CultureInvariant);
    }
}
