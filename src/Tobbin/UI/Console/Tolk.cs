/*
 * Answers the reader calls with fixed results, so callers can keep their usual path without a
 * device. ListDevices reports a count of zero and GetGripoId an invalid id, both with Result(0),
 * while the availability poll stays false and the teardown calls do nothing. The public ranges all
 * take their value from sNone, and each getter returns the field of its own name. No call changes
 * any state, so they may come in any order.
 */
using System;
using System.Globalization;

namespace Tobbin.ov.tolk;

/// <summary>
/// The console's figure reader. This platform has none: no device is ever listed, and every error range is empty.
/// </summary>
public static class Tolk
{
    /// <summary>A reader device.</summary>
    public readonly struct DeviceHandle : IEquatable<DeviceHandle>
    {
        private readonly uint _id;
#pragma warning disable CS0169, IDE0051 // reserved bytes of the console's layout
        /// <summary>
        /// Four bytes after the four of _id bring the fields to 8 bytes, so removing one changes
        /// the layout. They take no part in equality, hash or text.
        /// </summary>
        private readonly sbyte _reserved0;
        private readonly sbyte _reserved1;
        private readonly sbyte _reserved2;
        private readonly sbyte _reserved3;
#pragma warning restore CS0169, IDE0051

        /// <summary>
        /// Chaining to this() zeroes the reserved bytes, as only _id is assigned here.
        /// </summary>
        public DeviceHandle(uint id)
            : this() => _id = id;

        /// <summary>
        /// The id alone decides, so a default handle equals one made with id 0.
        /// </summary>
        public bool Equals(DeviceHandle other) => _id == other._id;

        public override bool Equals(object? obj) => obj is DeviceHandle other && Equals(other);

        public override int GetHashCode() => _id.GetHashCode();

        public static bool operator ==(DeviceHandle a, DeviceHandle b) => a.Equals(b);

        public static bool operator !=(DeviceHandle a, DeviceHandle b) => !a.Equals(b);

        /// <summary>
        /// Eight lowercase hex digits padded with zeros: id 255 gives 000000ff.
        /// </summary>
        public override string ToString() => _id.ToString("x8", CultureInfo.InvariantCulture);
    }

    public enum State
    {
        None = 0,
        Init = 1,
        Unexpected = 2,
    }

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay above the
    /// ranges that read it; placed below, they would take the type's default value instead.
    /// </summary>
    private static readonly ErrorRange sNone = new(0, 0, 0); // includes no result

    public static readonly ErrorRange ResultNfcDeviceNotFound = sNone;
    public static readonly ErrorRange ResultNfcDisabled = sNone;
    public static readonly ErrorRange ResultNeedRetry = sNone;
    public static readonly ErrorRange ResultNeedRestart = sNone;
    public static readonly ErrorRange ResultNeedRegister = sNone;
    public static readonly ErrorRange ResultNeedCreate = sNone;
    public static readonly ErrorRange ResultNeedRestore = sNone;
    public static readonly ErrorRange ResultNeedFormat = sNone;
    public static readonly ErrorRange ResultAccessIdMisMatch = sNone;
    public static readonly ErrorRange ResultNotBroken = sNone;
    public static readonly ErrorRange ResultAlreadyCreated = sNone;
    public static readonly ErrorRange ResultNotSupported = sNone;
    public static readonly ErrorRange ResultInvalidFormatVersion = sNone;
    public static readonly ErrorRange ResultMaxNfcDeviceActivated = sNone;
    public static readonly ErrorRange ResultConflictFunction = sNone;
    public static readonly ErrorRange ResultNotUpdated = sNone;

    public static bool IsAvailabilityChanged() => false;

    /// <summary>Lists no device.</summary>
    public static Result ListDevices(out DeviceHandle[] handles, out int count, int bufferCount)
    {
        // A negative bufferCount is taken as 0, so the array is never null: 4 gives four default
        // handles, -1 an empty array. Those handles stand for no device; count, not the array's
        // length, tells how many were found.
        handles = new DeviceHandle[Math.Max(0, bufferCount)];
        count = 0;
        return new Result(0);
    }

    public static Result GetGripoId(out hid.GripoId id, DeviceHandle handle)
    {
        // The handle is not looked at. The result is the same as that of ListDevices, so only the
        // Invalid id tells the caller that there is nothing.
        id = hid.GripoId.Invalid;
        return new Result(0);
    }

    public static void Finalise() { }

    public static void DestroyAvailabilityChangeEvent() { }

    public static ErrorRange GetResultNfcDeviceNotFound() => ResultNfcDeviceNotFound;

    public static ErrorRange GetResultNfcDisabled() => ResultNfcDisabled;

    public static ErrorRange GetResultNeedRetry() => ResultNeedRetry;

    public static ErrorRange GetResultNeedRestart() => ResultNeedRestart;

    public static ErrorRange GetResultNeedRegister() => ResultNeedRegister;

    public static ErrorRange GetResultNeedCreate() => ResultNeedCreate;

    public static ErrorRange GetResultNeedRestore() => ResultNeedRestore;

    public static ErrorRange GetResultNeedFormat() => ResultNeedFormat;

    public static ErrorRange GetResultAccessIdMisMatch() => ResultAccessIdMisMatch;

    public static ErrorRange GetResultNotBroken() => ResultNotBroken;

    public static ErrorRange GetResultAlreadyCreated() => ResultAlreadyCreated;

    public static ErrorRange GetResultNotSupported() => ResultNotSupported;

    public static ErrorRange GetResultInvalidFormatVersion() => ResultInvalidFormatVersion;

    public static ErrorRange GetResultMaxNfcDeviceActivated() => ResultMaxNfcDeviceActivated;

    public static ErrorRange GetResultConflictFunction() => ResultConflictFunction;

    public static ErrorRange GetResultNotUpdated() => ResultNotUpdated;
}
