using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>What the user has reached with one card kind, over all its copies.</summary>
public sealed class UserCardUnique : BaseUserModelElement
{
    /// <summary>Card master id; the map key.</summary>
    public int CardMasterId { get; set; }

    /// <summary>Highest card image unlocked; Step2 means the second image (another shot) is unlocked.</summary>
    public CardImageStep UnlockedCardImageStep { get; set; }

    /// <summary>Number of lives the card kind took part in.</summary>
    public int LiveParticipationCount { get; set; }

    /// <summary>The card's suit is owned.</summary>
    public bool HasSuit { get; set; }

    /// <summary>Number of copies acquired; above 1 the card counts as duplicated.</summary>
    public int AcquiredCount { get; set; }

    /// <summary>Stage of the card's added ability (with the card's added-ability id it selects the added-ability master row).</summary>
    public int AddAbilityStage { get; set; }

    /// <summary>Stage reached on the card's content board ("/content/unlock").</summary>
    public int ContentFlowStage { get; set; }

    /// <summary>Stage of the card's voice conditions.</summary>
    public int VoiceConditionStage { get; set; }

    /// <summary>Number of the newest side-story episode of the card unlocked; episodes with a higher number are locked.</summary>
    public int StorySideNo { get; set; }

    /// <summary>Time the card's suit was last taken off; null when never.</summary>
    public long? LastTookOffSuitAt { get; set; }

    /// <summary>The same for the suit of the other colour.</summary>
    public long? AnotherColorLastTookOffSuitAt { get; set; }

    /// <summary>Time the first copy was acquired.</summary>
    public long FirstAcquiredAt { get; set; }

    /// <summary>Number of grade-ups made with the card kind.</summary>
    public int GradeupCount { get; set; }

    /// <summary>Number of copies exchanged for medals ("/medal/exchangeCardToMedal").</summary>
    public int ExchangeToMedalCount { get; set; }

    /// <summary>Number of times a copy reached the maximum level; above 0 the card shows as having reached it.</summary>
    public int MaxLevelCount { get; set; }

    /// <summary>Highest grade any copy reached; it gates the groups of the additional content board and the premium board.</summary>
    public int MaxReachedGrade { get; set; }

    /// <summary>Stage reached on the additional content board ("/content/unlockAdditional").</summary>
    public int AdditionalContentFlowStage { get; set; }

    /// <summary>Stage up to which the additional content board is opened ("/content/openAdditional").</summary>
    public int AdditionalContentOpenStage { get; set; }

    /// <summary>Level of the card's leader skill (with the card's leader-skill id it selects the leader-skill master row).</summary>
    public int LeaderSkillLevel { get; set; }

    /// <summary>The card's comment is unlocked.</summary>
    public bool HasComment { get; set; }

    /// <summary>The card's sub-skill is unlocked.</summary>
    public bool HasSubSkill { get; set; }

    /// <summary>The card's sign is unlocked.</summary>
    public bool HasSign { get; set; }

    /// <summary>The suit of the other colour is owned.</summary>
    public bool HasAnotherColor { get; set; }
}
