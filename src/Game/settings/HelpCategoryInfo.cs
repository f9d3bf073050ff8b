using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A help page to show: its category, the name it is listed under and the dialog that shows it.</summary>
public sealed record HelpCategoryInfo(HelpCategory Category, string Name, string DialogPath);
