using Tobbin.Engine.Scene;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>Whether the post-processing layer is on: only while a running section asks for it.</summary>
public sealed class PostProcessLayerStatus : StatusCheck<PostProcessLayerStatus, bool>
{
    public static void Apply(Component? layer)
    {
        if (layer == null)
            return;
        bool enabled = Total == true;
        if (layer.Enabled != enabled)
            layer.Enabled = enabled;
    }
}
