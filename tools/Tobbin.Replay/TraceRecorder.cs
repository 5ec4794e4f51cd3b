using System;
using System.Buffers;
using System.IO;
using System.Text.Json;
using Tobbin.Engine.Platform;
using SceneTree = Tobbin.Engine.Scene.Scene;

namespace Tobbin.Replay;

/// <summary>What the replay itself knows about one frame.</summary>
internal readonly record struct FrameFacts(double Time, int Line, double StepMs, long Bytes, double? FrameMs);

/// <summary>
/// Writes trace.jsonl: one object a frame with the replay's own facts and every field of the probe, in order.
/// </summary>
internal sealed class TraceRecorder : IDisposable
{
    /// <summary>Fields the app answers, in the order the trace shows them.</summary>
    public static readonly string[] AppFields =
    [
        "pages",
        "state",
        "expression",
        "mouth",
        "sleep",
        "scale",
        "pos",
        "angle",
        "nose",
        "cap",
        "main",
        "sub",
        "menu",
        "items",
        "itemPos",
        "leaving",
        "sounds",
        "music",
        "loops",
        "loose",
        "gone",
        "finite",
    ];

    /// <summary>Fields the replay writes itself.</summary>
    public static readonly string[] OwnFields = ["t", "line", "stepMs", "bytes", "frameMs"];

    private static readonly byte[] sNewLine = "\n"u8.ToArray();

    private readonly Stream mFile;
    private readonly AppProbe mProbe;
    private readonly ArrayBufferWriter<byte> mBuffer = new();
    private readonly Utf8JsonWriter mJson;

    public TraceRecorder(string path, AppProbe probe)
    {
        // Others may read the trace while it grows, to follow a run as it goes.
        mFile = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        mProbe = probe;
        mJson = new Utf8JsonWriter(mBuffer);
    }

    /// <summary>Whether FIELD names something the trace writes.</summary>
    public bool Knows(string field) => Array.IndexOf(OwnFields, field) >= 0 || mProbe.HasField(field);

    /// <summary>The newest frame's object, for conditions; empty before the first frame.</summary>
    public ReadOnlyMemory<byte> LastFrame { get; private set; }

    public void Write(FrameFacts facts, SceneTree scene)
    {
        mBuffer.Clear();
        mJson.Reset();
        mJson.WriteStartObject();
        mJson.WriteNumber("t", Math.Round(facts.Time, 6));
        mJson.WriteNumber("line", facts.Line);
        foreach (string name in mProbe.FieldNames)
        {
            mJson.WritePropertyName(name);
            var writer = mProbe.WriterOf(name);
            if (writer == null)
                mJson.WriteNullValue();
            else
                WriteField(name, writer, facts, scene);
        }
        mJson.WriteNumber("stepMs", Math.Round(facts.StepMs, 4));
        mJson.WriteNumber("bytes", facts.Bytes);
        mJson.WritePropertyName("frameMs");
        if (facts.FrameMs is double ms)
            mJson.WriteNumberValue(Math.Round(ms, 4));
        else
            mJson.WriteNullValue();
        mJson.WriteEndObject();
        mJson.Flush();
        LastFrame = mBuffer.WrittenMemory;
        mFile.Write(mBuffer.WrittenSpan);
        mFile.Write(sNewLine);
    }

    // JSON has no NaN or infinity: the writer refuses them, and that is a find, not a broken trace.
    private void WriteField(string name, TraceFieldWriter writer, FrameFacts facts, SceneTree scene)
    {
        try
        {
            writer(mJson, scene);
        }
        catch (ArgumentException e)
        {
            throw new ReplayFailure(
                facts.Line,
                $"at {facts.Time:F2} s the trace field '{name}' is not a number: {e.Message}"
            );
        }
    }

    /// <summary>Puts every line written so far into the file.</summary>
    public void Flush() => mFile.Flush();

    public void Dispose()
    {
        mJson.Dispose();
        mFile.Dispose();
    }
}
