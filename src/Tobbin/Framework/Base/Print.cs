namespace Tobbin.Quorl;

/// <summary>Scope of the named log tags.</summary>
public static class Print
{
    /// <summary>A named tag for one area's debug output ("Input", "Sound"); each manager owns one.</summary>
    public sealed class Filter
    {
        public Filter(string name)
        {
            Name = name;
            Prefix = "[" + name + "]";
        }

        public string Name { get; set; }

        public string Prefix { get; set; }
    }
}
