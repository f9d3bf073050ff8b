namespace Wendrel.Structure;

/// <summary>The user's standing in a score-battle event.</summary>
public sealed class UserEventScoreBattle : BaseUserModelElement
{
    /// <summary>The score-battle event.</summary>
    public int EventScoreBattleId { get; set; }

    /// <summary>The round being fought; null outside a battle.</summary>
    public int? BattleRound { get; set; }

    /// <summary>Idol chosen with "/eventScoreBattle/selectedStickerEventScoreBattle"; null while none is chosen.</summary>
    public int? StickerIdolId { get; set; }

    /// <summary>Battle points earned.</summary>
    public int BattlePoint { get; set; }

    /// <summary>Time at which the battle tickets are full again.</summary>
    public long BattleTicketFullAt { get; set; }

    /// <summary>Ticket count held above the regular ticket limit; when it exceeds the limit it is the count shown instead of the count that refills over time.</summary>
    public int BattleTicketBroken { get; set; }

    /// <summary>HP left in the current battle.</summary>
    public int RemainingHp { get; set; }

    /// <summary>Battles won.</summary>
    public int WinCount { get; set; }

    /// <summary>Battles lost.</summary>
    public int LoseCount { get; set; }

    /// <summary>Current run of consecutive wins.</summary>
    public int ConsecutiveWinsCount { get; set; }
}
