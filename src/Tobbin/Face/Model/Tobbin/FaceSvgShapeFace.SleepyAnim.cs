/*
 * Builds the three eyelid timetables that carry a face into sleep: sleepy, yawn and into sleep.
 * SetupSleepyAnimInfo fills each SleepyAnimInfo in the order clear, add, build, picking tables
 * from the public arrays. The build step joins the added tables into one array of keys on a single
 * running clock. The last key of that array gives the animation's length, so lengths and keys are
 * current only after a build, and a changed table shows only after the next setup.
 */
using System;
using System.Collections.Generic;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

// The eyelid timetables of falling asleep, each assembled from the scene's frame tables.
public sealed partial class FaceSvgShapeFace
{
    public EyelidAnimFrameInfo[] cEyelidAnimInfoOpening = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoClosing = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepy = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyShort = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyMiddle = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyLong = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyIdle = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyIdleLong = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyYawn = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyYawnToClose = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyContinuousYawn = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyClose = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoTiredSleepy = Array.Empty<EyelidAnimFrameInfo>();
    public EyelidAnimFrameInfo[] cEyelidAnimInfoTiredIntoSleep = Array.Empty<EyelidAnimFrameInfo>();

    /// <summary>
    /// The three objects are reused for every sleep; a setup replaces their contents.
    /// </summary>
    private readonly SleepyAnimInfo mSleepyAnimInfo = new();
    private readonly SleepyAnimInfo mYawnAnimInfo = new();
    private readonly SleepyAnimInfo mIntoSleepAnimInfo = new();

    /// <summary>Rebuilds the sleepy, yawn and into-sleep timetables; a continuous sleep yawns on.</summary>
    public void SetupSleepyAnimInfo(bool isContinuousSleep)
    {
        mSleepyAnimInfo.ClearAnimInfo();
        mSleepyAnimInfo.AddAnimInfo(cEyelidAnimInfoTiredSleepy);
        mIntoSleepAnimInfo.ClearAnimInfo();
        mIntoSleepAnimInfo.AddAnimInfo(cEyelidAnimInfoTiredIntoSleep);
        mYawnAnimInfo.ClearAnimInfo();
        // Only the yawn depends on the argument; the sleepy and into-sleep tables are the same for
        // both kinds of sleep.
        mYawnAnimInfo.AddAnimInfo(isContinuousSleep ? cEyelidAnimInfoSleepyContinuousYawn : cEyelidAnimInfoSleepyYawn);
        mSleepyAnimInfo.BuildMixAnimInfo();
        mYawnAnimInfo.BuildMixAnimInfo();
        mIntoSleepAnimInfo.BuildMixAnimInfo();
    }

    /// <summary>One eyelid animation: several frame tables played one after the other.</summary>
    public sealed class SleepyAnimInfo
    {
        /// <summary>
        /// Holds references to the added tables in playing order; their keys are copied only when
        /// the mix is built.
        /// </summary>
        public readonly List<EyelidAnimFrameInfo[]> mSleepyEyelidAnimInfoList = new();
        public EyelidAnimFrameInfo[] mSleepyEyelidMixAnimInfo = Array.Empty<EyelidAnimFrameInfo>();

        /// <summary>
        /// Empties the list but leaves the last built mix in place, so readers keep the old
        /// timetable until the next build.
        /// </summary>
        public void ClearAnimInfo() => mSleepyEyelidAnimInfoList.Clear();

        public void AddAnimInfo(EyelidAnimFrameInfo[] table) => mSleepyEyelidAnimInfoList.Add(table);

        /// <summary>Joins the tables: each later one starts where the keys written so far end.</summary>
        public void BuildMixAnimInfo()
        {
            int count = 0;
            foreach (var table in mSleepyEyelidAnimInfoList)
                count += table.Length;
            var mixed = new EyelidAnimFrameInfo[count];
            int written = 0;
            // Tables time their keys from their own start, so shift carries the end of what is
            // already written. With tables ending at 2 and 3 seconds, a key at 0.5 in the second
            // lands at 2.5 and the whole ends at 5.
            float shift = 0f;
            foreach (var table in mSleepyEyelidAnimInfoList)
            {
                foreach (var key in table)
                    mixed[written++] = new EyelidAnimFrameInfo
                    {
                        cEyelidAppearance = key.cEyelidAppearance,
                        cFrameSecond = shift + key.cFrameSecond,
                    };
                // Takes the last key's time as the end, which needs each table in ascending time
                // order. An empty table leaves shift as it was, and the guard covers empty tables
                // at the front.
                if (written > 0)
                    shift = mixed[written - 1].cFrameSecond;
            }
            mSleepyEyelidMixAnimInfo = mixed;
        }

        public EyelidAnimFrameInfo[] GetSleepyEyelidMixAnimInfo() => mSleepyEyelidMixAnimInfo;

        /// <summary>Seconds: the time of the last key, 0 for none.</summary>
        public float GetSleepyAnimTimeSum() =>
            mSleepyEyelidMixAnimInfo.Length == 0 ? 0f : mSleepyEyelidMixAnimInfo[^1].cFrameSecond;
    }
}
