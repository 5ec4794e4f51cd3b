using System.IO;
using System.Runtime.CompilerServices;
using Tobbin.Engine.Text;

namespace Tobbin.Engine.Tests.Text;

internal static class ShippedFonts
{
    /// <summary>Texts in these tests draw with the fonts the toy ships, as the toy's do, whatever the machine has.</summary>
    [ModuleInitializer]
    internal static void Use() => BundledFonts.AddFolder(Path.Combine(RepositoryContent.Root, "fonts"));
}
