using System;
using System.Collections.Generic;
using Tobbin.Engine.Platform;

namespace Tobbin.Sys;

/// <summary>No fingers and no keys: the input of a framework whose host hands in none.</summary>
internal sealed class NoPlatformInput : IPlatformInput
{
    public static NoPlatformInput Instance { get; } = new();

    public IReadOnlyList<PlatformTouch> Touches => Array.Empty<PlatformTouch>();

    public bool IsBackHeld => false;

    public void CancelAll() { }
}
