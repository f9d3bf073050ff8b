using System.Globalization;
using Engine.UI;

namespace Tolvane.View.Settings;

/// <summary>One row of the measurement: the tap's label and, once measured, its offset.</summary>
public sealed class LiveTimingMeasurementResultContent : ViewBase
{
    /// <summary>Offsets show a plus before a positive value, a minus before a negative one, and zero as 0.</summary>
    public const string OffsetFormat = "+#;-#;0";

    public Label? LabelText { get; set; }

    public Label? ResultText { get; set; }

    /// <summary>An offset in timing steps as shown to the player.</summary>
    public static string FormatOffset(int value) => value.ToString(OffsetFormat, CultureInfo.InvariantCulture);

    /// <summary>Sets the label and empties the result.</summary>
    public void Setup(string? label)
    {
        LabelText?.Text = label ?? string.Empty;
        ResultText?.Text = string.Empty;
    }

    public void SetResult(int resultValue) => ResultText?.Text = FormatOffset(resultValue);
}
