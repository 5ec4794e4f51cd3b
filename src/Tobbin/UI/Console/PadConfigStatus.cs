using Tobbin.Pad;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// The controller configuration the application declares: which controller ids and styles it supports and how a
/// single detachable controller is held. Nothing on this platform reads it back.
/// </summary>
public sealed class PadConfigStatus : StatusCheck<PadConfigStatus, PadConfigStatus.Config>
{
    /// <summary>The application's configuration; all zero until it sets one.</summary>
    public static Config Default { get; set; }

    public record struct Config
    {
        public Config(
            PadStyle styleFlags,
            PadKelvoHoldType kelvoHoldType,
            PadHandheldActivationMode handheldActivationMode,
            params PadID[] supportedIds
        )
        {
            StyleFlags = styleFlags;
            KelvoHoldType = kelvoHoldType;
            HandheldActivationMode = handheldActivationMode;
            SetSupportedID(supportedIds);
        }

        public Config(PadStyle styleFlags, PadKelvoHoldType kelvoHoldType, params PadID[] supportedIds)
            : this(styleFlags, kelvoHoldType, PadHandheldActivationMode.Dual, supportedIds) { }

        /// <summary>Bit n set when controller id n is supported.</summary>
        public uint SupportedIDFlag { get; private set; }

        public PadStyle StyleFlags { get; }

        public PadKelvoHoldType KelvoHoldType { get; }

        public PadHandheldActivationMode HandheldActivationMode { get; }

        public void SetSupportedID(params PadID[] ids)
        {
            SupportedIDFlag = 0;
            foreach (var id in ids)
                OnSupportedID(id);
        }

        /// <summary>Adds one id; ids are taken modulo 32.</summary>
        public void OnSupportedID(PadID id) => SupportedIDFlag |= 1u << ((int)id & 31);
    }
}
