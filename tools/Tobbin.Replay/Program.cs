namespace Tobbin.Replay;

internal static class Program
{
    private static int Main() => 0;
}
