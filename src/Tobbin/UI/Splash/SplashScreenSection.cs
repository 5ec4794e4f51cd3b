using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// Keeps the start scene's splash on screen while the first page gets ready, swallowing every touch meanwhile; when
/// taken out it plays the splash out, and when finalised it destroys it.
/// </summary>
public sealed class SplashScreenSection : Section, Section.IInitialize, Section.IWake
{
    public void OnInitialize()
    {
        AddModule(new InOut());
        AddModule(new Manipulator { IsConsumeAll = true });
    }

    /// <summary>Goes out with the splash's own animation.</summary>
    public sealed class InOut : Sys.InOut.Handler
    {
        private SplashScreenRoot? mSplashScreenRoot;

        protected override bool CheckDonePrepareOut() => true;

        protected override void OnOut()
        {
            mSplashScreenRoot = findSplash();
            mSplashScreenRoot?.Out();
        }

        protected override bool CheckDoneOut() => mSplashScreenRoot == null || mSplashScreenRoot.IsDone;

        protected internal override void OnFinalize()
        {
            base.OnFinalize();
            mSplashScreenRoot?.Node.Destroy();
            mSplashScreenRoot = null;
        }

        /// <summary>The first splash on screen in the framework's scene.</summary>
        private static SplashScreenRoot? findSplash() =>
            Framework.Instance?.Node.Scene?.Root.GetComponentInChildren<SplashScreenRoot>();
    }
}
