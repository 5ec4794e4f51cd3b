/*
 * Answers the figure reader's calls with fixed values and keeps no changing state. Listing devices
 * and asking for a controller number both return a success code, so the absence of a device shows
 * only in the out values: a count of 0 and GripoId.Invalid. The error ranges, offered both as
 * fields and through getters, are copies of one empty range, so testing any result against them
 * gives false. Result and ErrorRange come from the enclosing Tobbin.UI.ov namespace.
 */
using System;
using Tobbin.UI.ov.hid;

namespace Tobbin.UI.ov.tolk;

/// <summary>The console's NFC figure reader. This platform has none: every call reports no device.</summary>
public static class Tolk
{
    // No error of this platform falls in any of these ranges.
    private static readonly ErrorRange sNone = new(0, 0, 0);

    public enum State
    {
        None = 0,
        Init = 1,
        Unexpected = 2,
    }

    /// <summary>One reader device.</summary>
    public struct DeviceHandle : IEquatable<DeviceHandle>
    {
        public uint _id;
        public sbyte _reserved0;
        public sbyte _reserved1;
        public sbyte _reserved2;
        public sbyte _reserved3;

        /// <summary>
        /// Only _id decides identity; the reserved bytes are ignored here and in the hash code,
        /// which must stay in step.
        /// </summary>
        public readonly bool Equals(DeviceHandle other) => _id == other._id;

        public override readonly bool Equals(object? obj) => obj is DeviceHandle other && Equals(other);

        public override readonly int GetHashCode() => _id.GetHashCode();

        public static bool operator ==(DeviceHandle a, DeviceHandle b) => a.Equals(b);

        public static bool operator !=(DeviceHandle a, DeviceHandle b) => !a.Equals(b);

        /// <summary>
        /// Eight lower-case hex digits, zero-padded: id 26 prints as 0000001a.
        /// </summary>
        public override readonly string ToString() =>
            _id.ToString("x8", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Static fields initialise in textual order, so sNone has to stay declared above these copies;
    /// placed below, they would copy a default ErrorRange instead of its value.
    /// </summary>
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

    /// <summary>Lists the reader devices: none here, and the buffer is left as it is.</summary>
    public static Result ListDevices(Span<DeviceHandle> deviceHandles, out int count, int bufferCount)
    {
        count = 0;
        // Success with a count of 0: a caller has to test the count before it reads the buffer,
        // since no entry was written.
        return new Result(0);
    }

    public static Result GetGripoId(out GripoId id, DeviceHandle deviceHandle)
    {
        // The handle is not looked at; each one maps to Invalid, even though the result is a
        // success.
        id = GripoId.Invalid;
        return new Result(0);
    }

    public static void Finalise() { }

    public static void DestroyAvailabilityChangeEvent() { }

    /// <summary>
    /// The getters return sNone itself, not the matching public field, so a range changed in one
    /// place must be changed in the other too.
    /// </summary>
    public static ErrorRange GetResultNfcDeviceNotFound() => sNone;

    public static ErrorRange GetResultNfcDisabled() => sNone;

    public static ErrorRange GetResultNeedRetry() => sNone;

    public static ErrorRange GetResultNeedRestart() => sNone;

    public static ErrorRange GetResultNeedRegister() => sNone;

    public static ErrorRange GetResultNeedCreate() => sNone;

    public static ErrorRange GetResultNeedRestore() => sNone;

    public static ErrorRange GetResultNeedFormat() => sNone;

    public static ErrorRange GetResultAccessIdMisMatch() => sNone;

    public static ErrorRange GetResultNotBroken() => sNone;

    public static ErrorRange GetResultAlreadyCreated() => sNone;

    public static ErrorRange GetResultNotSupported() => sNone;

    public static ErrorRange GetResultInvalidFormatVersion() => sNone;

    public static ErrorRange GetResultMaxNfcDeviceActivated() => sNone;

    public static ErrorRange GetResultConflictFunction() => sNone;

    public static ErrorRange GetResultNotUpdated() => sNone;
}
