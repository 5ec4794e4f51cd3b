using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Tobbin.Engine.Assets;

/// <summary>
/// The user's settings: whole numbers, numbers and texts by key, kept in one file in a folder of the platform's
/// choosing. Changes stay in memory until <see cref="Save"/>. A missing, cut-off or unreadable file reads as
/// empty; saving writes a temporary file beside the real one and renames it over, so a crash mid-save, or another
/// copy of the program saving at once, leaves a whole file. Failing to save costs a warning, never the program.
/// Main thread only.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.yaml";
    private const string cIntTag = "!int";
    private const string cFloatTag = "!float";
    private const string cStringTag = "!string";
    private const string cDocumentEnd = "..."; // written last: a file without it was cut short

    private readonly Dictionary<string, object> mValues = new(StringComparer.Ordinal);
    private readonly string mFolder;

    /// <summary>Opens the settings in <paramref name="folder"/> and reads what is stored there.</summary>
    public Preferences(string folder)
    {
        mFolder = folder;
        FilePath = Path.Combine(folder, FileName);
        Read();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        mValues.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        mValues.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        mValues.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => mValues[key] = value;

    public void SetFloat(string key, float value) => mValues[key] = value;

    public void SetString(string key, string value) => mValues[key] = value;

    public bool HasKey(string key) => mValues.ContainsKey(key);

    public void DeleteKey(string key) => mValues.Remove(key);

    public void DeleteAll() => mValues.Clear();

    /// <summary>Writes every value to the file. Returns false, with a warning, when the folder cannot be written.</summary>
    public bool Save()
    {
        // A name of its own: another copy of the program saving at the same moment must not write into this one.
        string temporary = $"{FilePath}.{Path.GetRandomFileName()}.tmp";
        try
        {
            Directory.CreateDirectory(mFolder);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var writer = new StreamWriter(stream, leaveOpen: true))
                    Write(writer);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Preferences", $"cannot save to {FilePath}: {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    private void Write(TextWriter writer)
    {
        var emitter = new Emitter(writer);
        emitter.Emit(new StreamStart());
        emitter.Emit(new DocumentStart());
        emitter.Emit(new MappingStart());
        var keys = new List<string>(mValues.Keys);
        keys.Sort(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            emitter.Emit(new Scalar(key));
            var (tag, text) = mValues[key] switch
            {
                int i => (cIntTag, i.ToString(CultureInfo.InvariantCulture)),
                float f => (cFloatTag, f.ToString("R", CultureInfo.InvariantCulture)),
                var s => (cStringTag, (string)s),
            };
            emitter.Emit(new Scalar(AnchorName.Empty, new TagName(tag), text, ScalarStyle.DoubleQuoted, false, false));
        }
        emitter.Emit(new MappingEnd());
        emitter.Emit(new DocumentEnd(isImplicit: false));
        emitter.Emit(new StreamEnd());
    }

    private void Read()
    {
        string text;
        try
        {
            if (!File.Exists(FilePath))
                return;
            text = File.ReadAllText(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Preferences", $"cannot read {FilePath}, starting empty: {e.Message}");
            return;
        }
        if (!TryParse(text, out var problem))
        {
            mValues.Clear();
            Log.Warning("Preferences", $"{FilePath} is unreadable ({problem}); starting empty");
        }
    }

    private bool TryParse(string text, out string problem)
    {
        problem = "";
        if (!text.TrimEnd().EndsWith(cDocumentEnd, StringComparison.Ordinal))
        {
            problem = "it ends early";
            return false;
        }
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            problem = e.Message;
            return false;
        }
        if (stream.Documents.Count != 1 || stream.Documents[0].RootNode is not YamlMappingNode map)
        {
            problem = "it is not one mapping";
            return false;
        }
        foreach (var (keyNode, valueNode) in map.Children)
        {
            if (
                keyNode is not YamlScalarNode { Value: { } key }
                || valueNode is not YamlScalarNode { Value: { } raw } value
            )
            {
                problem = $"line {keyNode.Start.Line} is no key and value";
                return false;
            }
            object? parsed = value.Tag.Value switch
            {
                cIntTag => int.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : null,
                cFloatTag => float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
                    ? f
                    : null,
                cStringTag => raw,
                _ => null,
            };
            if (parsed == null)
            {
                problem = $"'{key}' has no readable value";
                return false;
            }
            mValues[key] = parsed;
        }
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
