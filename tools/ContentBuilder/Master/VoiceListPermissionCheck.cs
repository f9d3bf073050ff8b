using System.Globalization;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>
/// Refuses voice-list rows the voice list could not build: a permission row that names neither a love-level stage nor
/// a partner with a friendship level, and a conversation button without a permission row naming its partner.
/// </summary>
public static class VoiceListPermissionCheck
{
    // m_voice_list_permission: voice_list_button_id, love_level_stage, to_idol_id, friendship_level, ...
    private const int StageColumn = 1;
    private const int PartnerColumn = 2;
    private const int FriendshipColumn = 3;

    // m_voice_list_button: id, ..., idol_voice_list_category at 4.
    private const int CategoryColumn = 4;

    /// <exception cref="InvalidOperationException">A row is of neither form, or a conversation has no partner.</exception>
    public static void Check(IReadOnlyList<MasterTable> tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        var permissions = tables.Where(table => table.Name == "m_voice_list_permission").SelectMany(table => table.Rows).ToDictionary(row => Id(row[0]));
        foreach (var (button, row) in permissions)
        {
            if (row[StageColumn] is null && (row[PartnerColumn] is null || row[FriendshipColumn] is null))
            {
                throw new InvalidOperationException($"The voice-list permission of button {button} names neither a love-level stage nor a partner with a friendship level.");
            }
        }

        var conversations = tables.Where(table => table.Name == "m_voice_list_button").SelectMany(table => table.Rows)
            .Where(row => Id(row[CategoryColumn]) == (int)IdolVoiceListCategory.Combination)
            .Select(row => Id(row[0]));
        foreach (var button in conversations)
        {
            if (permissions.GetValueOrDefault(button) is not { } row || row[PartnerColumn] is null)
            {
                throw new InvalidOperationException($"The voice-list conversation button {button} has no permission row naming its partner.");
            }
        }
    }

    private static int Id(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);
}
