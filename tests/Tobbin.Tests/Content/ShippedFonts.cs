using System.IO;
using System.Runtime.CompilerServices;
using Tobbin.Engine.Text;

namespace Tobbin.Tests.Content;

internal static class ShippedFonts
{
    /// <summary>Texts in these tests draw with the fonts the toy ships, as the toy's do, whatever the machine has.</summary>
    [ModuleInitializer]
    internal static void Use() => BundledFonts.AddFolder(Path.Combine(ToyContent.Root, Desktop.AppStart.FontFolder));
}
