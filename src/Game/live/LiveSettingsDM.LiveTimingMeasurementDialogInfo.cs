/*
 * Looks up the texts of the tap-timing measurement once, while an instance is constructed, and
 * keeps them unchanged.
 */
namespace Tolvane.DM;

public static partial class LiveSettingsDM
{
    /// <summary>The texts of the tap-timing measurement.</summary>
    public sealed class LiveTimingMeasurementDialogInfo
    {
        public string? Title { get; } = Text("ui_View_Settings_LiveSettings_TimingMeasurement_Title");

        public string? Message { get; } = Text("ui_View_Settings_LiveSettings_TimingMeasurement_Message");

        public string? NoButtonText { get; } = Text("ui_View_Settings_LiveSettings_TimingMeasurement_NoButton");

        /// <summary>
        /// Fetched without arguments, so no measured value is in it yet.
        /// </summary>
        public string? ResultLabelFormat { get; } = Text("ui_View_Settings_LiveSettings_TimingMeasurement_Result");
    }
}
