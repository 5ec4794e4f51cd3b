using System;
using Tobbin.Bake.Sound;

namespace Tobbin.Bake;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length == 0)
            return 0;
        switch (args[0])
        {
            case "sound":
                return SoundBake.Run(args[1..]);
            default:
                Console.Error.WriteLine($"unknown verb '{args[0]}'; known: sound");
                return 2;
        }
    }
}
