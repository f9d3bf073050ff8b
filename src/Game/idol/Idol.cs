namespace Tolvane.DM;

/// <summary>An idol as the idol menus show it.</summary>
public sealed class Idol;
