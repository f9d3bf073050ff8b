using System.Globalization;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    private const string InfoTextTag = "info_trigger";

    /// <summary>A text of the popups' dictionary, its placeholders filled in order.</summary>
    private static string InfoText(string key, params object?[] args) => LocaleDM.GetText(InfoTextTag, key, args) ?? string.Empty;

    /// <summary>A row the record cannot do without; its absence names the table and the key.</summary>
    /// <exception cref="InvalidOperationException">The row is missing.</exception>
    private static T Required<T>(T? row, string table, object key)
        where T : class =>
        row ?? throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"{table} has no row {key}"));
}
