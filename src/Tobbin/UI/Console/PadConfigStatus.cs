using Tobbin.Pad;
using Tobbin.Sys;

namespace Tobbin.UI;

/// <summary>
/// The controllers the toy declares it supports. Nothing here applies a configuration to the platform: it holds
/// what the application declares.
/// </summary>
public sealed class PadConfigStatus : StatusCheck<PadConfigStatus, PadConfigStatus.Config>
{
    /// <summary>The application's configuration; all zero until it sets one.</summary>
    public static Config Default { get; set; }

    /// <summary>Supported controller ids, styles and ways of holding them.</summary>
    public struct Config
    {
        /// <summary>Bit n set when controller id n is supported.</summary>
        public uint SupportedIDFlag;
        public PadStyle StyleFlags;
        public PadKelvoHoldType KelvoHoldType;
        public PadHandheldActivationMode HandheldActivationMode;

        public Config(
            PadStyle styleFlags,
            PadKelvoHoldType holdType,
            PadHandheldActivationMode handheldActivationMode,
            params PadID[] ids
        )
        {
            StyleFlags = styleFlags;
            KelvoHoldType = holdType;
            HandheldActivationMode = handheldActivationMode;
            SetSupportedID(ids);
        }

        public Config(PadStyle styleFlags, PadKelvoHoldType holdType, params PadID[] ids)
            : this(styleFlags, holdType, PadHandheldActivationMode.Dual, ids) { }

        public void SetSupportedID(params PadID[] ids)
        {
            SupportedIDFlag = 0;
            foreach (var id in ids)
                OnSupportedID(id);
        }

        /// <summary>Adds one id; ids beyond 31 wrap round.</summary>
        public void OnSupportedID(PadID id) => SupportedIDFlag |= 1u << ((int)id & 31);
    }
}
