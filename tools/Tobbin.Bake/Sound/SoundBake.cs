/*
 * Bakes in three stages: both source files are read into one list of jobs, the jobs run in
 * parallel, and a table of measurements is printed. Each job renders its samples, puts them
 * through Finish, has OggFile encode them and lets Reading measure the decoded result. Workers
 * share only the job list, the parsed sources and the concurrent dictionary of readings, so a job
 * must not change what it captured. Random seeds come from cue names, which keeps a render
 * independent of the order in which jobs run.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Tobbin.Bake.Sound.Effects;
using Tobbin.Bake.Sound.Voice;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Audio;

namespace Tobbin.Bake.Sound;

/// <summary>
/// The "sound" verb: renders every effect and voice from its text source into an Ogg file beside it, reads each
/// file back and refuses any that clips, clicks, carries an offset or is silent.
/// </summary>
internal static class SoundBake
{
    public const int cRate = 44100;

    public const string EffectsFolder = "sound/effects";
    public const string VoiceFolder = "sound/voice";
    public const string EffectsSource = "effects.sound.yaml";
    public const string VoiceSource = "voices.sound.yaml";

    /// <summary>
    /// Make is called by the parallel loop and not when the job is listed, so a cue left out by the
    /// name filter is never rendered.
    /// </summary>
    private sealed record Job(
        string Name,
        string Folder,
        bool Loop,
        double Quality,
        Func<(float[], IReadOnlyList<AudioMarker>)> Make
    );

    /// <summary>
    /// The optional first argument is a case-sensitive part of a cue name: "pop" bakes each cue
    /// whose name contains it. Returns 0 when no baked sound is faulty and 1 otherwise.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        string only = args.Count > 0 ? args[0] : "";
        string content =
            ContentCatalog.FindFolder(Directory.GetCurrentDirectory())
            ?? throw new InvalidOperationException("run this inside the project: no content folder found");
        var jobs = new List<Job>();
        AddEffects(jobs, Path.Combine(content, EffectsFolder));
        AddVoices(jobs, Path.Combine(content, VoiceFolder));

        var readings = new ConcurrentDictionary<string, (Job Job, Reading Reading, int Markers)>();
        // A job that throws surfaces here as an AggregateException, before stale files are deleted
        // or anything is reported.
        Parallel.ForEach(
            jobs,
            job =>
            {
                if (only.Length > 0 && !job.Name.Contains(only, StringComparison.Ordinal))
                    return;
                var (samples, markers) = job.Make();
                string path = Path.Combine(job.Folder, job.Name + ".ogg");
                OggFile.Write(path, samples, cRate, job.Quality, markers);
                readings[job.Name] = (job, Reading.Of(path, job.Loop), markers.Count);
            }
        );
        // Only a full bake deletes. The job list holds the cues of both sources even in a filtered
        // run, so the filter itself never makes a file look stale.
        if (only.Length == 0)
            RemoveStale(jobs);
        return Report(jobs, readings);
    }

    private static void AddEffects(List<Job> jobs, string folder)
    {
        var sources = Sources.Read<EffectSources>(Path.Combine(folder, EffectsSource));
        foreach (var (name, recipe) in sources.Effects)
        {
            jobs.Add(
                new Job(
                    name,
                    folder,
                    recipe.Loop,
                    sources.Quality,
                    () =>
                    {
                        // For a loop, length is the loop's size in samples and mix has to run past
                        // it, since Finish.Loop folds that tail over the start and throws without
                        // one. A one-shot keeps the whole mix.
                        var (mix, length) = new EffectRenderer(cRate, Seed(name)).Render(recipe);
                        var samples = recipe.Loop
                            ? Finish.Loop(mix, length, cRate, recipe.Peak)
                            : Finish.OneShot(mix, cRate, recipe.Peak);
                        return (samples, Array.Empty<AudioMarker>());
                    }
                )
            );
        }
    }

    /// <summary>
    /// A recipe with a whistle uses it even if it also has syllables, and then the speaker,
    /// transposition and stretch play no part. One with neither throws when its job runs, not while
    /// the list is built.
    /// </summary>
    private static void AddVoices(List<Job> jobs, string folder)
    {
        var sources = Sources.Read<VoiceSources>(Path.Combine(folder, VoiceSource));
        foreach (var (name, recipe) in sources.Voices)
        {
            jobs.Add(
                new Job(
                    name,
                    folder,
                    false,
                    sources.Quality,
                    () =>
                    {
                        (double[] mix, List<AudioMarker> markers) = recipe.Whistle is { } notes
                            ? WhistleRenderer.Render(notes.ConvertAll(WhistleRenderer.Note.Parse), cRate, Seed(name))
                            : new VoiceRenderer(
                                cRate,
                                Transposed(sources.Speaker, recipe.Transpose),
                                recipe.Stretched,
                                Seed(name)
                            ).Render(
                                (
                                    recipe.Say
                                    ?? throw new InvalidDataException($"{name}: a voice says or whistles something")
                                ).ConvertAll(Syllable.Parse)
                            );
                        // The finish puts a little silence first: the mouth keeps time with it.
                        var shifted = markers.ConvertAll(m => m with { Time = m.Time + (float)Finish.cLead });
                        return (Finish.OneShot(mix, cRate, recipe.Peak), shifted);
                    }
                )
            );
        }
    }

    /// <summary>
    /// Builds a new Speaker because the one in the sources is shared by jobs running in parallel.
    /// Only the pitch moves, by a factor of two per 12 semitones: 220 becomes 440 at +12 and 110 at
    /// -12.
    /// </summary>
    private static Speaker Transposed(Speaker speaker, double semitones) =>
        new()
        {
            Pitch = speaker.Pitch * Math.Pow(2, semitones / 12),
            Formants = speaker.Formants,
            Breath = speaker.Breath,
            Tilt = speaker.Tilt,
        };

    /// <summary>Deletes Ogg files in the baked folders that no source names any more.</summary>
    private static void RemoveStale(List<Job> jobs)
    {
        var names = new HashSet<string>();
        var folders = new HashSet<string>();
        foreach (var job in jobs)
        {
            // Joined the same way as the output path, and EnumerateFiles puts the same folder in
            // front of each name, so plain string comparison matches them.
            names.Add(Path.Combine(job.Folder, job.Name + ".ogg"));
            folders.Add(job.Folder);
        }
        foreach (string folder in folders)
        foreach (string file in Directory.EnumerateFiles(folder, "*.ogg"))
            if (!names.Contains(file))
            {
                Console.WriteLine("removed " + Path.GetFileName(file));
                File.Delete(file);
            }
    }

    /// <summary>
    /// Walks the jobs rather than the readings, so rows keep source order whichever job finished
    /// first. Faults go to the error stream and leave the table clean when output is redirected; a
    /// faulty file stays on disk.
    /// </summary>
    private static int Report(
        List<Job> jobs,
        ConcurrentDictionary<string, (Job Job, Reading Reading, int Markers)> readings
    )
    {
        int faults = 0;
        long bytes = 0;
        Console.WriteLine("| cue | s | peak dBFS | RMS dBFS | offset | ends dBFS | markers | KB |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- | --- |");
        foreach (var job in jobs)
        {
            // Cues skipped by the name filter have no reading.
            if (!readings.TryGetValue(job.Name, out var entry))
                continue;
            var r = entry.Reading;
            long size = new FileInfo(Path.Combine(job.Folder, job.Name + ".ogg")).Length;
            bytes += size;
            // The seam is relative to the largest step inside the file: -6 means a jump about half
            // that step, and above 0 is a fault.
            string ends = job.Loop ? $"loop {r.SeamDb:F1}" : $"{r.EdgeDb:F0}";
            Console.WriteLine(
                $"| {job.Name} | {r.Length:F3} | {r.PeakDb:F1} | {r.RmsDb:F1} | {r.Offset:F5} | {ends} | {entry.Markers} | {size / 1024.0:F1} |"
            );
            if (r.Fault(job.Loop) is { } fault)
            {
                Console.Error.WriteLine($"{job.Name} {fault}");
                faults++;
            }
        }
        Console.WriteLine($"{readings.Count} sounds, {bytes / 1048576.0:F2} MB, {faults} faulty");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>
    /// Gives a name the same seed in every process, which string.GetHashCode does not. Overflow
    /// wraps and the mask keeps the result from being negative; "a" gives 17 * 31 + 97 = 624.
    /// Another formula would hand each renderer a different seed.
    /// </summary>
    private static int Seed(string name)
    {
        int hash = 17;
        foreach (char c in name)
            hash = hash * 31 + c;
        return hash & 0x7FFFFFFF;
    }
}
