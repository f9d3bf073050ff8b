namespace Tolvane.View.LivePerformance;

/// <summary>The tapper of the automatic player; it taps as every tapper does.</summary>
public class AutoNPC : NPC
{
    public AutoNPC(Player player)
        : base(player)
    {
    }
}
