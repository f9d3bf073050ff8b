namespace Tolvane.DM;

/// <summary>The story screens' texts of the "story" dictionary; a missing text shows empty.</summary>
internal static class StoryText
{
    public static string Get(string id) => LocaleDM.GetText("story", id) ?? string.Empty;

    public static string Get(string id, params object?[] args) => LocaleDM.GetText("story", id, args) ?? string.Empty;
}
