using System;
using System.Collections.Generic;
using Tobbin.Engine.Platform;

namespace Tobbin.Tests.UI;

/// <summary>The platform's fingers as a test sets them.</summary>
internal sealed class ScriptedTouches : IPlatformInput
{
    public IReadOnlyList<PlatformTouch> Touches { get; set; } = Array.Empty<PlatformTouch>();

    public bool IsBackHeld { get; set; }

    public void CancelAll() { }
}
