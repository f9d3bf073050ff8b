namespace Tolvane.DM;

public static partial class SettingsDM
{
    /// <summary>A help entry: its category, the name it is listed and titled under and the dialog of its own (may be empty).</summary>
    public sealed record HelpCategory(Dbapi.HelpCategory Category, string Name, string DialogPath);

    /// <summary>A help page's title and body text.</summary>
    public sealed record HelpDetail(string Title, string Detail);
}
