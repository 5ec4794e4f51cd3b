/*
 * Checks how script text becomes setup values and a flat list of commands, each carrying the line
 * it came from, and how a mistake is thrown as a ScriptError with its line. Everything goes
 * through ScriptParser.Parse alone, with no app or replayer started. Command lists are compared
 * element by element, so the command types need value equality for these tests to hold.
 */
using System.Numerics;
using Tobbin.Replay.Script;

namespace Tobbin.Desktop.Tests.Replay;

public class ScriptParserTests
{
    [Fact]
    public void Setup_and_commands_are_read_with_their_lines()
    {
        var script = ScriptParser.Parse(
            """
            # a comment line
            size 1280 720
            locale de_DE.UTF-8
            seed 42
            agreed
            record

            wait 0.5   # trailing comment
            down 3 -100.5 20
            move 3 100 20 0.25
            until state!=Sleep 2
            up 3
            shot after-move
            stall 1.5
            """
        );

        Assert.Equal(
            (1280, 720, "de_DE.UTF-8", 42L),
            (script.Setup.Width, script.Setup.Height, script.Setup.Locale, script.Setup.Seed)
        );
        Assert.True(script.Setup.Agreed && script.Setup.Record && !script.Setup.Window);
        Assert.Equal(
            new ScriptCommand[]
            {
                new WaitCommand(8, 0.5),
                new DownCommand(9, 3, new Vector2(-100.5f, 20)),
                new MoveCommand(10, 3, new Vector2(100, 20), 0.25),
                new UntilCommand(11, "state", false, "Sleep", 2),
                new UpCommand(12, 3),
                new ShotCommand(13, "after-move"),
                new StallCommand(14, 1.5),
            },
            script.Commands
        );
    }

    [Fact]
    public void Until_tells_equal_from_not_equal()
    {
        // The third argument of UntilCommand is true for = and false for !=, and the exclamation
        // mark must not end up in the field name.
        var script = ScriptParser.Parse("until items=Star 3\nuntil menu!=Open 1");

        Assert.Equal(
            new ScriptCommand[]
            {
                new UntilCommand(1, "items", true, "Star", 3),
                new UntilCommand(2, "menu", false, "Open", 1),
            },
            script.Commands
        );
    }

    [Fact]
    public void A_repeated_block_plays_its_commands_that_many_times_nested_ones_inside_each_round()
    {
        var script = ScriptParser.Parse("repeat 2\nwait 1\nrepeat 3\nback\nend\nend\nwait 2");

        var round = new ScriptCommand[]
        {
            new WaitCommand(2, 1),
            new BackCommand(4),
            new BackCommand(4),
            new BackCommand(4),
        };
        Assert.Equal([.. round, .. round, new WaitCommand(7, 2)], script.Commands);
    }

    [Theory]
    [InlineData("jump 1", 1, "unknown command")]
    [InlineData("wait 1\nend", 2, "without a 'repeat'")]
    [InlineData("repeat 2\nrepeat 2\nwait 1\nend", 1, "without an 'end'")]
    [InlineData("repeat 0", 1, "1 to 10000")]
    [InlineData("wait", 1, "takes 1 argument")]
    [InlineData("wait 1\nwait soon", 2, "not a number")]
    [InlineData("wait -1", 1, "negative")]
    [InlineData("wait NaN", 1, "not a number")]
    [InlineData("down 12 0 0", 1, "fingers are 0 to 11")]
    [InlineData("up -1", 1, "fingers are 0 to 11")]
    [InlineData("size 0 720", 1, "not a screen size")]
    [InlineData("wait 1\nsize 800 600", 2, "before the first frame")]
    [InlineData("until state 3", 1, "FIELD=VALUE")]
    [InlineData("until =Sleep 3", 1, "FIELD=VALUE")]
    [InlineData("shot ../escape", 1, "plain file name")]
    [InlineData("shot .hidden", 1, "plain file name")]
    [InlineData("# fine\n\nmove 1 0 0", 3, "takes 4 argument")]
    public void Mistakes_name_their_line(string text, int line, string message)
    {
        var error = Assert.Throws<ScriptError>(() => ScriptParser.Parse(text));

        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
    }
}
