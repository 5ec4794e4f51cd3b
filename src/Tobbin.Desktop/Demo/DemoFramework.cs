using System;
using Tobbin.Engine.Assets;
using Tobbin.Engine.Drawing;
using Tobbin.Sys;

namespace Tobbin.Desktop.Demo;

/// <summary>
/// The framework of the start scene while the toy's own top section does not exist yet: its top section is the
/// demo's, a buoy that changes colour when pressed.
/// </summary>
[ContentType]
internal sealed class DemoFramework : Sys.Framework
{
    /// <summary>What a press recolours.</summary>
    [Content]
    public PressTint? Buoy { get; set; }

    /// <summary>The camera that turns touches into world positions.</summary>
    [Content]
    public Camera? Camera { get; set; }

    protected override InitializeArg CreateInitializeArg()
    {
        var buoy = Buoy ?? throw new InvalidOperationException("the demo framework has no buoy to press");
        var camera = Camera ?? throw new InvalidOperationException("the demo framework has no camera");
        return new InitializeArg
        {
            SequenceManagerInitializeArg = new SequenceManager.InitializeArg
            {
                CreateMainSection = () => new DemoSection(buoy, camera),
            },
        };
    }
}
