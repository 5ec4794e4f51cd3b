using Tobbin.Engine.Assets;
using Tobbin.Engine.Platform;
using Tobbin.Engine.Scene;
using Tobbin.Pad;
using Tobbin.Sys;
using Tobbin.UI;

namespace Tobbin.Game;

/// <summary>
/// The application's framework: it supplies the managers' start-up arguments from its settings and, first in every
/// Post phase, applies what the running sections ask of the platform.
/// </summary>
[ContentType]
public sealed class AppFramework : Framework
{
    private const string cMessageVariation = "Hobk";

    /// <summary>Handed to the top section unread.</summary>
    [Content]
    public MainSection.Settings? MainSectionSettings { get; set; }

    [Content]
    public ScreenManager.Settings? ScreenManagerSettings { get; set; }

    [Content]
    public UIManager.Settings? UIManagerSettings { get; set; }

    /// <summary>Switched on and off by <see cref="PostProcessLayerStatus"/>.</summary>
    [Content]
    public Component? PostProcessLayer { get; set; }

    /// <summary>The screen and clock settings; the host's window when none is set before the first frame.</summary>
    public IDeviceSettings? Device { get; set; }

    protected override bool DisableLocalPrefs => false;

    /// <summary>The settings records point into the scene: a copy of the scene gets records that point into the copy.</summary>
    protected override void OnInstantiated(Component original, CloneMap map)
    {
        base.OnInstantiated(original, map);
        if (UIManagerSettings is { } ui)
            UIManagerSettings = new UIManager.Settings { PageRoot = ui.PageRoot is { } root ? map.Map(root) : null };
        if (ScreenManagerSettings is { } screen)
        {
            var cameras = new Engine.Drawing.Camera[screen.TargetCameras.Length];
            for (int i = 0; i < cameras.Length; i++)
                cameras[i] = map.Map(screen.TargetCameras[i]);
            ScreenManagerSettings = new ScreenManager.Settings
            {
                TargetCameras = cameras,
                AspectMin = screen.AspectMin,
                AspectMax = screen.AspectMax,
            };
        }
    }

    protected override InitializeArg CreateInitializeArg() =>
        new()
        {
            SequenceManagerInitializeArg = MainSection.CreateManagerInitializeArg(MainSectionSettings),
            ScreenManagerInitializeArg = ScreenManager.CreateInitializeArg(
                ScreenManagerSettings,
                Device ??= hostDevice()
            ),
            UIManagerInitializeArg = UIManager.CreateInitializeArg(UIManagerSettings),
            MessageManagerInitializeArg = new MessageManager.InitializeArg { Variation = cMessageVariation },
        };

    /// <summary>Handheld and either half of a detachable pair, held upright; the handheld and the first five ids.</summary>
    protected override void OnInitialize() =>
        PadConfigStatus.Default = new PadConfigStatus.Config(
            PadStyle.GripoHandheld | PadStyle.GripoKelvoLeft | PadStyle.GripoKelvoRight,
            PadKelvoHoldType.Vertical,
            PadID.GripoHandheld,
            PadID.Gripo1,
            PadID.Gripo2,
            PadID.Gripo3,
            PadID.Gripo4,
            PadID.Gripo5
        );

    /// <summary>The status switches, in their fixed order, before the sections' Post pass.</summary>
    protected override void OnFramePost(FrameContext fc)
    {
        MaxDeltaTime.Apply();
        SleepTimeoutStatus.Apply();
        ScreenAutoRotate.Apply();
        SorvelScreenShotStatus.Apply();
        SorvelRecordingStatus.Apply();
        SorvelMuteRecordingStatus.Apply();
        PostProcessLayerStatus.Apply(PostProcessLayer);
    }

    private IDeviceSettings? hostDevice()
    {
        var scene = Node.Scene;
        var platform = scene?.FindSystem<HostLink>()?.Platform;
        return platform == null ? null : new HostDeviceSettings(platform.Screen, scene!.Time);
    }
}
