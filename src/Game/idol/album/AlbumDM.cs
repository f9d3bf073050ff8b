namespace Tolvane.DM;

/// <summary>The card album's data: every card kind with its album number and whether the player holds it.</summary>
public static partial class AlbumDM
{
}
