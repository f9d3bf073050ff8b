namespace Tolvane.DM;

/// <summary>The supporters offered for a live: other players whose leader card lends its leader skill.</summary>
public static partial class LiveSupporterSelectDM
{
}
