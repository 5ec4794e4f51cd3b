using System;

namespace Tobbin.Tests.Content;

public class EveryContentFileTests
{
    // In this toy a wrong name in content shows only as a face that silently stops reacting, so every file of
    // the content folder is loaded here with every reference resolved, through the same registry the program uses.
    [Fact]
    public void Every_content_file_loads_and_every_reference_resolves()
    {
        var store = ToyContent.Store();

        var errors = store.CheckEverything();

        Assert.True(errors.Count == 0, string.Join(Environment.NewLine, errors.ConvertAll(e => e.Message)));
    }
}
