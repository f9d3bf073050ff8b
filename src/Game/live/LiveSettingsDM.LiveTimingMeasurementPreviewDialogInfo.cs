/*
 * Looks up the texts of the preview dialog while an instance is constructed; the properties have
 * no setters, so picking up changed texts takes a new instance.
 */
namespace Tolvane.DM;

public static partial class LiveSettingsDM
{
    /// <summary>The texts of the preview of a measured tap timing.</summary>
    public sealed class LiveTimingMeasurementPreviewDialogInfo
    {
        public string? Title { get; } = Text("ui_View_Settings_LiveSettings_TimingMeasurementPreview_Title");

        /// <summary>
        /// Takes no argument, so the measured timing is not passed into this text.
        /// </summary>
        public string? Message { get; } = Text("ui_View_Settings_LiveSettings_TimingMeasurementPreview_Message");

        public string? YesButtonText { get; } = Text("ui_View_Settings_LiveSettings_TimingMeasurementPreview_YesButton");

        public string? NoButtonText { get; } = Text("ui_View_Settings_LiveSettings_TimingMeasurementPreview_NoButton");

        public string? WhiteCustomButtonText { get; } = Text("ui_View_Settings_LiveSettings_TimingMeasurementPreview_WhiteCustomButton");
    }
}
