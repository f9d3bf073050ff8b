namespace Game.Tests.Popups.Records;

/// <summary>The dictionary tags the reward popups read their texts, names and titles from.</summary>
internal static class RecordTexts
{
    public static readonly string[] Tags = ["info_trigger", "login_bonus", "item", "mission", "card", "live", "story", "system", "event"];
}
