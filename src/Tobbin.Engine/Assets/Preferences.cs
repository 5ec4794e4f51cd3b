using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.RepresentationModel;

namespace Tobbin.Engine.Assets;

/// <summary>
/// The user's settings: whole numbers, numbers and texts by key, kept in one file in a folder of the platform's
/// choosing, or in memory only when the platform has no folder to give (an empty folder name). Changes stay in
/// memory until <see cref="Save"/>. The file is read as a person may have written it: tagged values as saved, plain
/// ones as their natural type; a value that cannot be read is skipped with a warning. A file that cannot be read at
/// all (not a mapping, nested too deep, too large) is moved aside as <c>preferences.yaml.damaged</c> and the settings
/// start empty; one that cannot even be opened is left in place and never saved over. Reading is bounded in time and
/// memory whatever the file holds. Saving writes a temporary file beside the real one and renames it over, so a crash
/// mid-save, or another copy of the program saving at once, leaves a whole file. Failing to read or save costs a warning, never the program. Main thread only.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.yaml";
    private const string cIntTag = "!int";
    private const string cFloatTag = "!float";
    private const string cStringTag = "!string";
    private const string cYamlIntTag = "tag:yaml.org,2002:int";
    private const string cYamlFloatTag = "tag:yaml.org,2002:float";
    private const string cYamlStringTag = "tag:yaml.org,2002:str";
    private const int cMaxFileBytes = 1 << 20; // a real file holds a few lines
    private const int cMaxDepth = 32;
    private const string cDamagedSuffix = ".damaged";
    private const int cMaxDamagedCopies = 10;

    private readonly Dictionary<string, object> mValues = new(StringComparer.Ordinal);
    private readonly string mFolder;
    private bool mKeepsDamagedFile; // a file that could not be read nor moved aside: saving would destroy it

    /// <summary>Opens the settings in <paramref name="folder"/> and reads what is stored there; an empty folder keeps them in memory.</summary>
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
        if (mFolder.Length == 0)
            return false; // in memory only: the platform said so when it found no folder
        if (mKeepsDamagedFile)
        {
            Log.Warning("Preferences", $"not saving over the unreadable {FilePath}");
            return false;
        }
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
        if (mFolder.Length == 0 || !File.Exists(FilePath))
            return;
        string text;
        try
        {
            if (!TryReadBounded(out text))
            {
                SetAside($"it is larger than {cMaxFileBytes} bytes");
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is, for a later start to read: saving over it would lose what it holds.
            mKeepsDamagedFile = true;
            Log.Warning("Preferences", $"cannot read {FilePath}, starting empty and not saving over it: {e.Message}");
            return;
        }
        string? problem = Parse(text);
        if (problem != null)
        {
            mValues.Clear();
            SetAside(problem);
        }
    }

    // The whole file, unless it is larger than a preference file could be: then false, without reading it all.
    private bool TryReadBounded(out string text)
    {
        text = "";
        using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[cMaxFileBytes + 1];
        int length = 0;
        for (int read; length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0; )
            length += read;
        if (length > cMaxFileBytes)
            return false;
        using var reader = new StreamReader(new MemoryStream(buffer, 0, length), Encoding.UTF8);
        text = reader.ReadToEnd();
        return true;
    }

    // A file that cannot be read at all moves aside, so that the next save does not write over the only copy of it.
    private void SetAside(string problem)
    {
        for (int n = 0; n < cMaxDamagedCopies; n++)
        {
            string aside = FilePath + cDamagedSuffix + (n == 0 ? "" : $".{n}");
            if (File.Exists(aside))
                continue;
            try
            {
                File.Move(FilePath, aside);
                Log.Warning("Preferences", $"{FilePath} is unreadable ({problem}); kept as {aside}, starting empty");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning(
                    "Preferences",
                    $"{FilePath} is unreadable ({problem}) and cannot be moved aside ({e.Message})"
                );
                break;
            }
        }
        mKeepsDamagedFile = true;
        Log.Warning("Preferences", $"starting empty; {FilePath} is left as it is and will not be saved over");
    }

    // Reads one mapping of keys to plain or tagged values, event by event so that no nesting can reach the stack.
    // Returns why the file cannot be read at all, or null; a single value that cannot be read is skipped.
    private string? Parse(string text)
    {
        var parser = new Parser(new StringReader(text));
        try
        {
            parser.Consume<StreamStart>();
            if (parser.Accept<StreamEnd>(out _))
                return null; // no document: an empty file holds no settings
            parser.Consume<DocumentStart>();
            if (!parser.TryConsume<MappingStart>(out _))
                return "it is not one mapping";
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                var keyEvent = parser.Consume<ParsingEvent>();
                string? key = keyEvent is Scalar k ? k.Value : null;
                if (keyEvent is not Scalar && !SkipNode(parser, keyEvent))
                    return $"it is nested deeper than {cMaxDepth}";
                var valueEvent = parser.Consume<ParsingEvent>();
                object? value = valueEvent is Scalar v ? ValueOf(v) : null;
                if (valueEvent is not Scalar && !SkipNode(parser, valueEvent))
                    return $"it is nested deeper than {cMaxDepth}";
                if (key == null)
                    Log.Warning("Preferences", $"{FilePath}: line {keyEvent.Start.Line} has no plain key; skipped");
                else if (value == null)
                    Log.Warning("Preferences", $"{FilePath}: '{key}' has no readable value; skipped");
                else
                    mValues[key] = value;
            }
            parser.Consume<DocumentEnd>();
            if (!parser.Accept<StreamEnd>(out _))
                return "it holds more than one document";
            return null;
        }
        // On malformed input the reader throws more than its own exception (a wrong state, the end of the stream):
        // whatever the file makes it throw, it only makes the file unreadable.
        catch (Exception e)
        {
            return e.Message;
        }
    }

    // Steps over a collection whose start was just read; false when it nests too deep to be a setting.
    private static bool SkipNode(IParser parser, ParsingEvent start)
    {
        if (start is not (MappingStart or SequenceStart))
            return true; // an alias
        for (int depth = 1; depth > 0; )
        {
            var e = parser.Consume<ParsingEvent>();
            if (e is (MappingStart or SequenceStart) && ++depth > cMaxDepth)
                return false;
            if (e is MappingEnd or SequenceEnd)
                depth--;
        }
        return true;
    }

    // The tagged form this class writes, the standard tags, and plain values as their natural type: a whole number,
    // a finite number, else text. A quoted value, or one tagged with a bare "!", is text; an empty plain one is no
    // value.
    private static object? ValueOf(Scalar scalar)
    {
        string raw = scalar.Value;
        string tag = scalar.Tag.IsEmpty || scalar.Tag.IsNonSpecific ? "" : scalar.Tag.Value;
        if (raw.Length == 0 && scalar.Style == ScalarStyle.Plain)
            return null; // no value at all, or a line cut after its tag
        return tag switch
        {
            cIntTag or cYamlIntTag => ParseInt(raw),
            cFloatTag or cYamlFloatTag => ParseFloat(raw),
            cStringTag or cYamlStringTag or "!" => raw,
            "" when scalar.Style != ScalarStyle.Plain => raw,
            "" => ParseInt(raw) ?? ParseFloat(raw) ?? (object)raw,
            _ => null,
        };
    }

    private static object? ParseInt(string raw) =>
        int.TryParse(raw, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : null;

    private static object? ParseFloat(string raw) =>
        float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)
            ? f
            : null;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
