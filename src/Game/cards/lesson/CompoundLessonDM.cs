using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The card lesson hub's state, kept in the client state so the hub can return to where the player was, and the reads its previews share.</summary>
/// <remarks>Main thread; the state goes with the client state.</remarks>
public static class CompoundLessonDM
{
    private const string TextCategory = "card";

    /// <summary>The tab the lesson screens show: a plain lesson until a screen or a guide sets another.</summary>
    /// <exception cref="InvalidOperationException">No client state is set.</exception>
    public static LessonType CurrentLessonType
    {
        get => Lesson.LessonType;
        set => Lesson.LessonType = value;
    }

    /// <summary>The user card id of the base card the hub holds; 0 before one is chosen.</summary>
    /// <inheritdoc cref="CurrentLessonType" path="/exception"/>
    public static int CurrentBaseUserCardId
    {
        get => Lesson.BaseUserCardId;
        set => Lesson.BaseUserCardId = value;
    }

    /// <summary>A strengthening changed a card: the base list rebuilds its cached thumbnails.</summary>
    /// <inheritdoc cref="CurrentLessonType" path="/exception"/>
    public static bool IsCardUpdate
    {
        get => Lesson.CardUpdate;
        set => Lesson.CardUpdate = value;
    }

    /// <summary>The level cap of the user card at its grade.</summary>
    /// <exception cref="KeyNotFoundException">The card, its kind or its rarity-grade row is missing.</exception>
    public static int GetMaxLevel(int userCardId)
    {
        var card = CardStatusDM.Held(UserDM.UserCardById, userCardId);
        return GetMaxLevel(CardStatusDM.Card(card.CardMasterId).Rarity, card.Grade);
    }

    /// <summary>The level cap of a rarity at a grade.</summary>
    /// <exception cref="KeyNotFoundException">The rarity-grade row is missing.</exception>
    public static int GetMaxLevel(CardRarity rarity, int grade) =>
        (CardRarityGradeSettingMaster.Get(rarity, grade) ?? throw new KeyNotFoundException($"The rarity {rarity} has no row for grade {grade} in m_card_rarity_grade_setting.")).MaxLevel;

    /// <summary>The text of the exp still needed for the next level.</summary>
    public static string GetExpNextLevel(int exp) => Text("ui_View_Card_PowerupCardSelect_5", exp);

    /// <summary>The user card's picture at its current image step.</summary>
    /// <exception cref="KeyNotFoundException">The card is not held.</exception>
    public static CardImage GetBaseCardImage(int userCardId)
    {
        var card = CardStatusDM.Held(UserDM.UserCardById, userCardId);
        return new CardImage(card.CardMasterId, card.CurrentCardImageStep);
    }

    /// <summary>The name of the user card's kind.</summary>
    /// <exception cref="KeyNotFoundException">The card or its kind is missing.</exception>
    public static string? GetCardName(int userCardId) => CardStatusDM.Card(GetCardId(userCardId)).Name;

    /// <summary>The card master id of the user card.</summary>
    /// <exception cref="KeyNotFoundException">The card is not held.</exception>
    public static int GetCardId(int userCardId) => CardStatusDM.Held(UserDM.UserCardById, userCardId).CardMasterId;

    /// <summary>A new hub screen state for the base card and the lesson kind.</summary>
    public static CompoundLessonCardSelectSceneState CreateCompoundLessonCardSelectSceneParameter(int userCardId, LessonType lessonType) => new(userCardId, lessonType);

    /// <summary>A text of the card dictionary; a missing key reads as empty.</summary>
    internal static string Text(string key, params object?[] args) => LocaleDM.GetText(TextCategory, key, args) ?? string.Empty;

    private static Wendrel.LessonState Lesson =>
        Wendrel.State.Inst?.Lesson ?? throw new InvalidOperationException("The lesson state is read before the client state is set.");

    /// <summary>What the lesson hub opens on: the base card and the lesson kind.</summary>
    public sealed record CompoundLessonCardSelectSceneState(int BaseUserCardId, LessonType TargetLessonType);
}
