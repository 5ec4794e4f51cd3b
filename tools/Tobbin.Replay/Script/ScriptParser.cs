/*
 * Turns script text into a ReplayScript in a single pass over the lines, stopping at the first
 * mistake. Parse cuts a line into words, wraps them in Args and offers them to ApplySetup; what
 * that declines is either a block marker or goes to ParseCommand. Blocks are unrolled while
 * parsing, so the finished list is flat and holds no repeat command. Args does the counting,
 * conversion and range checks, and its readers index the words directly, so Count has to run
 * before them.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;

namespace Tobbin.Replay.Script;

/// <summary>
/// Reads a script: one command a line, <c>#</c> starts a comment. Setup commands come before the first frame; any
/// mistake is a <see cref="ScriptError"/> that names the line.
/// </summary>
internal static class ScriptParser
{
    /// <summary>
    /// Highest finger number, inclusive: numbering starts at 0, so twelve fingers exist.
    /// </summary>
    private const int cMaxFinger = 11;
    private const int cMaxScreenSide = 16384; // pixels
    private const int cMaxRepeat = 10000;

    public static ReplayScript Parse(string text)
    {
        var setup = new ReplaySetup();
        var commands = new List<ScriptCommand>();
        // First is the size of the command list when the block opened, which is the index its
        // first command will get.
        var repeats = new Stack<(int Line, int First, int Times)>(); // open blocks: where each began
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Lines are reported counting from 1, while the loop counts from 0.
            int line = i + 1;
            string[] words = Words(lines[i]);
            if (words.Length == 0)
                continue;
            var args = new Args(line, words);
            // ApplySetup both recognises a setup word and stores its value, so the order check can
            // only follow it. A late setup command still throws, and the half-filled setup is
            // never returned.
            if (ApplySetup(setup, args))
            {
                if (commands.Count > 0)
                    throw new ScriptError(line, $"'{words[0]}' must come before the first frame");
                continue;
            }
            if (args.Name == "repeat")
            {
                args.Count(1);
                repeats.Push((line, commands.Count, args.Times(1)));
            }
            else if (args.Name == "end")
            {
                args.Count(0);
                // The stack hands back the innermost open block, so an inner block is already
                // unrolled when the outer one is copied. With a tap followed by a wait repeated 3
                // times, all inside a repeat of 2, the inner end makes 4 commands and the outer
                // end 8.
                if (!repeats.TryPop(out var block))
                    throw new ScriptError(line, "'end' without a 'repeat'");
                Repeat(commands, block.First, block.Times);
            }
            else
                commands.Add(ParseCommand(args));
        }
        // With several blocks left open, the error names the one opened last.
        if (repeats.TryPop(out var open))
            throw new ScriptError(open.Line, "'repeat' without an 'end'");
        return new ReplayScript(setup, commands);
    }

    // The block's commands keep their lines, so a failure in any round names the line it stands on.
    private static void Repeat(List<ScriptCommand> commands, int first, int times)
    {
        // The count is taken before anything is appended, because the list grows during the
        // copying. The first round is already in the list, so the loop starts at 1: 2 commands
        // repeated 3 times gain 4 more, and a repeat of 1 or an empty block adds nothing.
        int count = commands.Count - first;
        for (int round = 1; round < times; round++)
        for (int i = 0; i < count; i++)
            commands.Add(commands[first + i]);
    }

    private static string[] Words(string line)
    {
        // The comment is cut before splitting, so a '#' ends the line even in the middle of a
        // word. Splitting on '\r' as well keeps Windows line endings out of the last word; a blank
        // or comment-only line yields no words and is skipped by Parse.
        int hash = line.IndexOf('#');
        if (hash >= 0)
            line = line[..hash];
        return line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Returns false, with the setup untouched, when the word is not a setup command. A setting
    /// given twice keeps its last value.
    /// </summary>
    private static bool ApplySetup(ReplaySetup setup, Args a)
    {
        switch (a.Name)
        {
            case "size":
                a.Count(2);
                setup.Width = a.ScreenSide(1);
                setup.Height = a.ScreenSide(2);
                return true;
            case "locale":
                a.Count(1);
                setup.Locale = a.Word(1);
                return true;
            case "seed":
                a.Count(1);
                setup.Seed = a.Long(1);
                return true;
            case "agreed":
                a.Count(0);
                setup.Agreed = true;
                return true;
            case "record":
                a.Count(0);
                setup.Record = true;
                return true;
            case "window":
                a.Count(0);
                setup.Window = true;
                return true;
            default:
                return false;
        }
    }

    private static ScriptCommand ParseCommand(Args a)
    {
        int line = a.Line;
        switch (a.Name)
        {
            case "wait":
                a.Count(1);
                return new WaitCommand(line, a.Seconds(1));
            case "until":
                a.Count(2);
                return ParseUntil(a);
            case "down":
                a.Count(3);
                return new DownCommand(line, a.Finger(1), a.Point(2));
            case "up":
                a.Count(1);
                return new UpCommand(line, a.Finger(1));
            case "move":
                a.Count(4);
                return new MoveCommand(line, a.Finger(1), a.Point(2), a.Seconds(4));
            case "tap":
                a.Count(2);
                return new TapCommand(line, a.Point(1));
            case "click":
                a.Count(1);
                return new ClickCommand(line, a.Word(1));
            case "back":
                a.Count(0);
                return new BackCommand(line);
            case "resize":
                a.Count(2);
                return new ResizeCommand(line, a.ScreenSide(1), a.ScreenSide(2));
            case "suspend":
                a.Count(1);
                return new SuspendCommand(line, a.Seconds(1));
            case "stall":
                a.Count(1);
                return new StallCommand(line, a.Seconds(1));
            case "monkey":
                a.Count(1);
                return new MonkeyCommand(line, a.Seconds(1));
            case "shot":
                a.Count(1);
                return new ShotCommand(line, a.FileName(1));
            default:
                throw new ScriptError(line, $"unknown command '{a.Name}'");
        }
    }

    private static UntilCommand ParseUntil(Args a)
    {
        string condition = a.Word(1);
        bool wantEqual = true;
        // "!=" is looked for first because it also contains '='. In "state!=idle" it is found at
        // 5, so the field is the first 5 characters and the value starts at 7; a search for '='
        // alone would give the field "state!".
        int at = condition.IndexOf("!=", StringComparison.Ordinal);
        int valueStart = at + 2;
        if (at < 0)
        {
            at = condition.IndexOf('=');
            valueStart = at + 1;
        }
        else
            wantEqual = false;
        // Refuses a condition with no operator (-1), with no field before it (0), or with nothing
        // after it.
        if (at <= 0 || valueStart >= condition.Length)
            throw new ScriptError(a.Line, $"'{condition}' is not FIELD=VALUE or FIELD!=VALUE");
        return new UntilCommand(a.Line, condition[..at], wantEqual, condition[valueStart..], a.Seconds(2));
    }

    /// <summary>The words of one line, read as the arguments of its command.</summary>
    private readonly struct Args(int line, string[] words)
    {
        public int Line => line;
        public string Name => words[0];

        /// <summary>
        /// The command name is words[0], so arguments count from 1 and the name is left out of the
        /// total.
        /// </summary>
        public void Count(int expected)
        {
            if (words.Length - 1 != expected)
                throw new ScriptError(line, $"'{Name}' takes {expected} argument(s), not {words.Length - 1}");
        }

        public string Word(int i) => words[i];

        public double Number(int i)
        {
            // The invariant culture keeps '.' as the decimal point whatever the machine's locale.
            // NaN and infinity parse as doubles, so they need the separate finite check.
            if (
                !double.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
                || !double.IsFinite(value)
            )
                throw new ScriptError(line, $"'{words[i]}' is not a number");
            return value;
        }

        public double Seconds(int i)
        {
            double s = Number(i);
            if (s < 0)
                throw new ScriptError(line, $"'{words[i]}': seconds cannot be negative");
            return s;
        }

        public long Long(int i) =>
            long.TryParse(words[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out long value)
                ? value
                : throw new ScriptError(line, $"'{words[i]}' is not a whole number");

        public int Times(int i)
        {
            long n = Long(i);
            // Checked while still a long, so the cast to int below cannot lose digits.
            if (n is < 1 or > cMaxRepeat)
                throw new ScriptError(line, $"'{words[i]}' times: a block repeats 1 to {cMaxRepeat} times");
            return (int)n;
        }

        public int Finger(int i)
        {
            long f = Long(i);
            if (f is < 0 or > cMaxFinger)
                throw new ScriptError(line, $"finger {words[i]} does not exist: fingers are 0 to {cMaxFinger}");
            return (int)f;
        }

        public int ScreenSide(int i)
        {
            long px = Long(i);
            if (px is < 1 or > cMaxScreenSide)
                throw new ScriptError(line, $"{words[i]} pixels is not a screen size (1 to {cMaxScreenSide})");
            return (int)px;
        }

        /// <summary>
        /// Takes two words, i and i + 1, which is why "down" counts 3 arguments and reads its point
        /// at 2.
        /// </summary>
        public Vector2 Point(int i) => new((float)Number(i), (float)Number(i + 1));

        /// <summary>A picture's name: letters, digits, '-', '_' and '.', so it stays inside the output folder.</summary>
        public string FileName(int i)
        {
            string name = words[i];
            foreach (char c in name)
                if (!char.IsAsciiLetterOrDigit(c) && c is not ('-' or '_' or '.'))
                    throw new ScriptError(line, $"'{name}' is not a plain file name");
            // The character check lets dots through, so this refuses names such as "." and "..",
            // while "menu.open" passes.
            if (name.StartsWith('.'))
                throw new ScriptError(line, $"'{name}' is not a plain file name");
            return name;
        }
    }
}
