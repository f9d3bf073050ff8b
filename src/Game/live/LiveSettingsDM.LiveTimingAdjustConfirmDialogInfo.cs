/*
 * Looks up the texts of the confirm dialog while an instance is constructed: each property's
 * initializer runs once, so the instance keeps those texts for its lifetime.
 */
namespace Tolvane.DM;

public static partial class LiveSettingsDM
{
    /// <summary>The texts of the question whether to measure the tap timing.</summary>
    public sealed class LiveTimingAdjustConfirmDialogInfo
    {
        public string? Title { get; } = Text("ui_View_Settings_LiveSettings_TimingAdjustmentConfirm_Title");

        /// <summary>
        /// The maximum count of the measurement is read at construction too and handed over as an
        /// argument for the text.
        /// </summary>
        public string? Message { get; } = Text("ui_View_Settings_LiveSettings_TimingAdjustmentConfirm_Message", GetTaimingMeasurementMaxCount());

        public string? YesButtonText { get; } = Text("ui_View_Settings_LiveSettings_TimingAdjustmentConfirm_YesButton");

        public string? NoButtonText { get; } = Text("ui_View_Settings_LiveSettings_TimingAdjustmentConfirm_NoButton");

        public string? WhiteCustomButtonText { get; } = Text("ui_View_Settings_LiveSettings_TimingAdjustmentConfirm_WhiteCustomButton");
    }
}
