using Engine.UI;

namespace Tolvane.View.Gacha;

/// <summary>One rarity's rate on a step-up bar or confirmation.</summary>
public sealed class GachaStepupRate : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private Label? _rateText;
#pragma warning restore CS0649

    public Label? RateText => _rateText;

    public void SetActive(bool value) => SceneObject.SetActive(value);

    public void SetRateText(string rate) => _rateText?.Text = SetAdjustDecimal(rate);

    /// <summary>
    /// A rate as the server wrote it, with the zeros that end its decimals dropped and a "%" after it: 3.000% shows
    /// as 3%, 0.750% as 0.75%, 12.345% stays 12.345%. A rate without a decimal point is shown unchanged.
    /// </summary>
    /// <remarks>Only zeros go: a rate is shown as published, never rounded or cut.</remarks>
    public static string SetAdjustDecimal(string rate)
    {
        ArgumentNullException.ThrowIfNull(rate);
        var parts = rate.TrimEnd('%').Split('.', 2);
        if (parts.Length < 2)
        {
            return rate;
        }

        var decimals = parts[1].TrimEnd('0');
        return (decimals.Length == 0 ? parts[0] : parts[0] + "." + decimals) + "%";
    }
}
