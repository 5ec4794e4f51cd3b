/*
 * Holds the eyelid timetables as loaded content, checks them and passes them to a face.
 * onDeserialize throws InvalidDataException on a blink table or one of four phase tables that
 * breaks the rules, and ApplyTo then assigns the whole set to the face and has it set up its
 * sleepy animation.
 */
using System.IO;
using Tobbin.Engine.Assets;
using Tobbin.Util;
using static Tobbin.Face.Model.FaceSvgDefine;

namespace Tobbin.Face.Model;

/// <summary>
/// The first character's eyelid timetables, each key a time in seconds from the start of its phase and a lid
/// appearance. A blink closes on one table and opens on the other, and each must end where its phase ends, or the
/// blink never finishes; a sleep phase lasts until its table's last key.
/// </summary>
[ContentType("EyelidAnimTables")]
public sealed class EyelidAnimTables : DataAssetBase<EyelidAnimTables>
{
    /// <summary>
    /// Must start at time 0 and end on cOpen.
    /// </summary>
    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoOpening = [];

    /// <summary>
    /// Must start at time 0 and end on cClose.
    /// </summary>
    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoClosing = [];

    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepy = [];

    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyShort = [];

    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyMiddle = [];

    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyLong = [];

    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyIdle = [];

    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyIdleLong = [];

    /// <summary>
    /// Needs at least one key, with times strictly rising.
    /// </summary>
    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyYawn = [];

    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyYawnToClose = [];

    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyContinuousYawn = [];

    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoSleepyClose = [];

    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoTiredSleepy = [];

    [Content]
    public EyelidAnimFrameInfo[] cEyelidAnimInfoTiredIntoSleep = [];

    /// <summary>
    /// Only the tables named here are checked, so a new table needs its own call to be covered.
    /// </summary>
    protected override void onDeserialize()
    {
        refuseBlink(nameof(cEyelidAnimInfoClosing), cEyelidAnimInfoClosing, EyelidAppearance.cClose);
        refuseBlink(nameof(cEyelidAnimInfoOpening), cEyelidAnimInfoOpening, EyelidAppearance.cOpen);
        refusePhase(nameof(cEyelidAnimInfoTiredSleepy), cEyelidAnimInfoTiredSleepy);
        refusePhase(nameof(cEyelidAnimInfoTiredIntoSleep), cEyelidAnimInfoTiredIntoSleep);
        refusePhase(nameof(cEyelidAnimInfoSleepyYawn), cEyelidAnimInfoSleepyYawn);
        refusePhase(nameof(cEyelidAnimInfoSleepyContinuousYawn), cEyelidAnimInfoSleepyContinuousYawn);
    }

    private static void refuseBlink(string name, EyelidAnimFrameInfo[] table, EyelidAppearance end)
    {
        // Goes first because it refuses an empty table; the reads of table[0] and table[^1] below
        // rely on at least one key.
        refusePhase(name, table);
        if (table[0].cFrameSecond != 0f)
            throw new InvalidDataException($"{name} must start at time 0");
        // The last key decides: a closing table that reaches cClose and then moves to another
        // appearance is refused.
        if (table[^1].cEyelidAppearance != end)
            throw new InvalidDataException($"{name} must end on {end}, or the blink never ends");
    }

    private static void refusePhase(string name, EyelidAnimFrameInfo[] table)
    {
        if (table.Length == 0)
            throw new InvalidDataException($"{name} has no keys");
        // Starts at 1, so a table with a single key passes. Times 0, 0.1, 0.1 fail at key 2, since
        // equal times are refused too.
        for (int i = 1; i < table.Length; i++)
            if (!(table[i].cFrameSecond > table[i - 1].cFrameSecond))
                throw new InvalidDataException($"{name}: key {i} is not later than the key before it");
    }

    /// <summary>Hands the tables to the face.</summary>
    public void ApplyTo(FaceSvgShapeFace face)
    {
        // Each table needs its own line here; one added to the class without it would load but not
        // reach the face.
        face.cEyelidAnimInfoOpening = cEyelidAnimInfoOpening;
        face.cEyelidAnimInfoClosing = cEyelidAnimInfoClosing;
        face.cEyelidAnimInfoSleepy = cEyelidAnimInfoSleepy;
        face.cEyelidAnimInfoSleepyShort = cEyelidAnimInfoSleepyShort;
        face.cEyelidAnimInfoSleepyMiddle = cEyelidAnimInfoSleepyMiddle;
        face.cEyelidAnimInfoSleepyLong = cEyelidAnimInfoSleepyLong;
        face.cEyelidAnimInfoSleepyIdle = cEyelidAnimInfoSleepyIdle;
        face.cEyelidAnimInfoSleepyIdleLong = cEyelidAnimInfoSleepyIdleLong;
        face.cEyelidAnimInfoSleepyYawn = cEyelidAnimInfoSleepyYawn;
        face.cEyelidAnimInfoSleepyYawnToClose = cEyelidAnimInfoSleepyYawnToClose;
        face.cEyelidAnimInfoSleepyContinuousYawn = cEyelidAnimInfoSleepyContinuousYawn;
        face.cEyelidAnimInfoSleepyClose = cEyelidAnimInfoSleepyClose;
        face.cEyelidAnimInfoTiredSleepy = cEyelidAnimInfoTiredSleepy;
        face.cEyelidAnimInfoTiredIntoSleep = cEyelidAnimInfoTiredIntoSleep;
        // Comes last, so that whatever it reads from the face's timetables is the set just
        // assigned and not the previous one.
        face.SetupSleepyAnimInfo(false);
    }
}
