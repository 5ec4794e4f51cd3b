using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using Tobbin.Bake.Sound.Effects;
using Tobbin.Bake.Sound.Synth;
using Tobbin.Bake.Sound.Voice;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Tobbin.Bake.Sound;

/// <summary>The effect sources: Ogg quality and the recipe of every cue by its name.</summary>
public sealed class EffectSources
{
    public double Quality { get; set; } = 3;
    public Dictionary<string, EffectRecipe> Effects { get; set; } = [];
}

/// <summary>The voice sources: the speaker, and what each cue says, whistles or hums.</summary>
public sealed class VoiceSources
{
    public double Quality { get; set; } = 3;
    public Speaker Speaker { get; set; } = new();
    public Dictionary<string, VoiceRecipe> Voices { get; set; } = [];
}

public sealed class VoiceRecipe
{
    /// <summary>Syllables, as <see cref="Syllable.Parse"/> reads them.</summary>
    public List<string>? Say { get; set; }

    /// <summary>Notes of a whistle, as <see cref="WhistleRenderer.Note.Parse"/> reads them.</summary>
    public List<string>? Whistle { get; set; }

    /// <summary>The take with the mouth pulled wide: the same timing, strained.</summary>
    public bool Stretched { get; set; }

    /// <summary>Semitones the whole voice is moved by.</summary>
    public double Transpose { get; set; }

    public double Peak { get; set; } = -3;
}

internal static class Sources
{
    public static T Read<T>(string path)
    {
        var deserializer = new DeserializerBuilder()
            .WithNamingConvention(CamelCaseNamingConvention.Instance)
            .WithTypeConverter(new ContourConverter())
            .Build();
        try
        {
            using var reader = File.OpenText(path);
            return deserializer.Deserialize<T>(new MergingParser(new Parser(reader)));
        }
        catch (YamlException e)
        {
            throw new InvalidDataException($"{path}:{e.Start.Line}: {e.InnerException?.Message ?? e.Message}", e);
        }
    }

    /// <summary>Reads a contour written as one number or as a list of [seconds, value] points.</summary>
    private sealed class ContourConverter : IYamlTypeConverter
    {
        public bool Accepts(Type type) => type == typeof(Contour);

        public object? ReadYaml(IParser parser, Type type, ObjectDeserializer rootDeserializer)
        {
            if (parser.TryConsume<Scalar>(out var scalar))
                return Contour.Constant(Number(scalar));
            parser.Consume<SequenceStart>();
            var keys = new List<(double, double)>();
            while (!parser.TryConsume<SequenceEnd>(out _))
            {
                parser.Consume<SequenceStart>();
                double time = Number(parser.Consume<Scalar>());
                double value = Number(parser.Consume<Scalar>());
                parser.Consume<SequenceEnd>();
                keys.Add((time, value));
            }
            return new Contour(keys);
        }

        public void WriteYaml(IEmitter emitter, object? value, Type type, ObjectSerializer serializer) =>
            throw new NotSupportedException();

        private static double Number(Scalar scalar) =>
            double.TryParse(scalar.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double v)
                ? v
                : throw new YamlException(scalar.Start, scalar.End, $"'{scalar.Value}' is no number");
    }
}
