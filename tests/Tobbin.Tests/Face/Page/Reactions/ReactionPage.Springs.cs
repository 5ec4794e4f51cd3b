namespace Tobbin.Tests.Face.CharacterPage;

/// <summary>The spring switches the page is given, recorded by name.</summary>
internal sealed partial class ReactionPage
{
    public void UpdateShapeSpring()
    {
        Switches.Clear();
        updateShapeSpring();
    }

    public override void SetEnableBouncing() => Switches.Add("Bouncing");

    public override void SetEnableBigPull() => Switches.Add("BigPull");

    public override void SetEnableSmallPull() => Switches.Add("SmallPull");

    public override void SetEnableOverDumping() => Switches.Add("OverDumping");

    public override void SetSpringTightEnable() => Switches.Add("Tight");

    public override void SetSpringSleepEnable() => Switches.Add("Sleep");

    // The page has no shape: the switches that turn things off only need to be answered.
    public override void SetDisableBouncing() { }

    public override void SetBouncingWallOffset(float offset) { }

    public override void SetDisableBigPull() { }

    public override void SetDisableSmallPull() { }

    public override void SetDisableOverDumping() { }

    public override void SetSpringTightDisable() { }

    public override void SetSpringSleepDisable() { }
}
