using System;
using System.Collections;

namespace Tobbin.Sys;

public partial class Section
{
    /// <summary>
    /// The root of the running tree. It has one holder and its transition controller, no parent and no holder of
    /// its own; it runs the top section and nothing else. Its own hooks and modules are never calculated.
    /// </summary>
    public sealed class Root : Section
    {
        private const string cName = "Root";

        private MainSection? mMain;

        private Root() { }

        /// <summary>The top section while it exists.</summary>
        public MainSection? Main => mMain;

        /// <summary>Makes a root; it is Available with its holder and controller when this returns.</summary>
        public static Root Create()
        {
            var root = new Root();
            root.InitializeCore(null, cName, root.addHolder);
            return root;
        }

        public static void Destroy(Root root) => root.Dispose();

        private IEnumerator addHolder()
        {
            AddModule(new SectionHolder());
            yield break;
        }

        /// <summary>Wakes the root, then creates and initialises the top section, waking it if it is ready at once.</summary>
        public void Start(Func<MainSection>? createMainSection, string? name)
        {
            RunningState = ERunningState.Wake;
            WakeFrame = 0;
            foreach (var module in mModules)
                module.OnWake();
            if (createMainSection != null)
            {
                mMain = createMainSection().Initialize(GetModule<SectionHolder>(), name);
                wakeMainWhenAvailable();
            }
            RunningState = ERunningState.Active;
        }

        /// <summary>Sleeps and finalises the top section, then starts the root's own finalisation.</summary>
        public void Finish()
        {
            RunningState = ERunningState.Sleep;
            if (mMain != null)
            {
                mMain.Sleep();
                mMain.Dispose();
                mMain = null;
            }
            RunningState = ERunningState.Idle;
            WakeFrame = -1;
            Dispose();
        }

        private void wakeMainWhenAvailable()
        {
            if (
                mMain != null
                && mMain.RunningState != ERunningState.Active
                && mMain.CreationState == ECreationState.Available
            )
                mMain.Wake(this, 0);
        }

        private MainSection? activeMain => mMain is { RunningState: ERunningState.Active } main ? main : null;

        public new void PreCalc(FrameContext fc)
        {
            wakeMainWhenAvailable();
            activeMain?.PreCalc(fc);
        }

        public new void MainCalc(FrameContext fc)
        {
            activeMain?.MainCalc(fc);
        }

        public new void SubCalc(FrameContext fc)
        {
            activeMain?.SubCalc(fc);
        }

        public new void PostCalc(FrameContext fc)
        {
            activeMain?.PostCalc(fc);
        }

        public new void FollowCalc(FrameContext fc)
        {
            activeMain?.FollowCalc(fc);
        }

        public new void LateCalc(FrameContext fc)
        {
            activeMain?.LateCalc(fc);
        }
    }
}
