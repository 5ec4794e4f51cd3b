/*
 * Checks when a section's result module accepts a completion or a cancel, and how long it keeps
 * its value. The helper running() adds the module to a section and wakes it, because only a
 * running section takes a result. Complete and Cancel answer with a bool that tells whether the
 * call changed anything.
 */
using Tobbin.Sys;
using Tobbin.Tests.Framework.Sections;

namespace Tobbin.Tests.Framework.Modules;

public class SectionResultTests
{
    private enum Choice
    {
        /// <summary>
        /// Stands first, so it is the enum's default, which Result returns while nothing has been
        /// completed.
        /// </summary>
        None,
        Agree,
        Decline,
    }

    private static (Section Section, T Result) running<T>(T result)
        where T : Section.Module
    {
        var section = new TestSection(new TraceLog(), "page");
        // Added before the wake, so that the module takes part in it.
        section.AddModule(result);
        section.WakeCore(new Section(), 0, null, null);
        return (section, result);
    }

    [Fact]
    public void The_first_completion_while_the_section_runs_wins()
    {
        var (_, result) = running(new SectionResult.Value<Choice>());

        Assert.True(result.Complete(Choice.Agree));
        Assert.False(result.Complete(Choice.Decline));

        Assert.True(result.IsCompleted);
        Assert.Equal(Choice.Agree, result.Result);
        Assert.Equal("Result Agree", result.ToString());
    }

    [Fact]
    public void An_idle_section_refuses_completion_and_cancel()
    {
        // The section is never woken here, so both calls are refused and the value stays at its
        // default.
        var result = new TestSection(new TraceLog(), "page").AddModule(new SectionResult.CancelableValue<Choice>());

        Assert.False(result.Complete(Choice.Agree));
        Assert.False(result.Cancel());
        Assert.False(result.IsCompleted);
        Assert.Equal(Choice.None, result.Result);
    }

    [Fact]
    public void A_cancel_withdraws_the_value_and_lets_a_new_completion_in()
    {
        var (_, result) = running(new SectionResult.CancelableValue<Choice>());
        Assert.False(result.Cancel()); // nothing to withdraw yet

        result.Complete(Choice.Agree);
        Assert.True(result.Cancel());
        // Cancel puts back the default value as well as the completed state, which is why the
        // Decline below is accepted.
        Assert.Equal(Choice.None, result.Result);

        Assert.True(result.Complete(Choice.Decline));
        Assert.Equal(Choice.Decline, result.Result);
    }

    [Fact]
    public void A_result_survives_sleep_and_is_cleared_by_the_next_wake()
    {
        var (section, result) = running(new SectionResult.Value<Choice>());
        result.Complete(Choice.Decline);

        // Sleep keeps the result so that others can read it after the section has closed. The wake
        // is what clears it.
        section.Sleep();
        Assert.True(result.IsCompleted);
        Assert.Equal(Choice.Decline, result.Result);

        section.WakeCore(new Section(), 0, null, null);
        Assert.False(result.IsCompleted);
        Assert.Equal(Choice.None, result.Result);
    }

    [Fact]
    public void An_empty_result_completes_once_and_names_itself_done()
    {
        var (_, result) = running(new SectionResult.Empty());
        Assert.Equal("Result", result.ToString());

        // With no value to tell results apart, only the first call counts, and the text shows
        // "(Complete)" instead of a value.
        Assert.True(result.Complete());
        Assert.False(result.Complete());
        Assert.Equal("Result (Complete)", result.ToString());
    }
}
