using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// One card's crowns: the row of each crown type, who may be challenged for which crown, and the bonus a held crown
/// keeps aside while a new draw for it waits for the player's decision.
/// </summary>
internal sealed class CardCrowns
{
    public const int Unselected = 0;
    public const int Recruitment = 1;

    private const int Normal = 10;
    private const string CrownTable = CardCollection.CrownTable;

    private readonly PlayerState _player;
    private readonly MasterRules _master;
    private readonly IReadOnlyList<CrownRule> _types;

    /// <exception cref="BadRequestException">The player holds no such card, or its kind is in no master row.</exception>
    public CardCrowns(PlayerState player, MasterRules master, int userCardId, long now)
    {
        (_player, _master, UserCardId) = (player, master, userCardId);
        (Card, Kind) = new CardCollection(player, master, now).Get(userCardId);
        _types = master.CrownTypes();
    }

    public int UserCardId { get; }

    public JsonObject Card { get; }

    public CardRule Kind { get; }

    /// <summary>The card's crown rows, by crown id.</summary>
    public List<StoredRow> Rows => [.. _player.RowsOf(CrownTable).Where(row => row.Key / StarterFacts.CrownIdCoefficient == UserCardId)];

    /// <summary>The crown id of a crown type on this card.</summary>
    /// <exception cref="BadRequestException">No crown has the type, or the id lies past the 32-bit range.</exception>
    public long Id(int crownType)
    {
        var step = Type(crownType).Step;
        var id = step + ((long)UserCardId * StarterFacts.CrownIdCoefficient);
        Check.Holds(id <= int.MaxValue, $"The crown id of card {UserCardId} lies past the 32-bit range.");
        return id;
    }

    /// <summary>
    /// Refuses a crown the card may not be challenged for: a normal card, one not yet trained for it (with the easing
    /// closed, fully trained), one already waiting for a decision, or a crown past the one after its highest held.
    /// </summary>
    /// <exception cref="BadRequestException">The card may not be challenged for the crown.</exception>
    public void CheckChallengeable(int crownType, bool easing)
    {
        var rule = Type(crownType);
        var grade = CardCollection.Int(Card, "grade");
        var level = CardCollection.Int(Card, "level");
        var maxGrade = _master.Rarity(Kind.Rarity).MaxGrade;
        Check.Holds(Kind.Rarity != Normal, "A normal card wears no crowns.");
        Check.Holds(easing || (grade >= maxGrade && level >= _master.MaxLevel(Kind.Rarity, grade)), "The card is not fully trained.");
        Check.Holds(grade >= rule.ChallengeableCardGrade && level >= _master.MaxLevel(Kind.Rarity, rule.ChallengeableCardGrade), "The card has not the grade and level the crown asks.");
        var rows = Rows;
        Check.Holds(!rows.Exists(row => Status(row.Row) == Unselected), "A drawn crown of the card waits for a decision.");
        var held = rows.Where(row => Status(row.Row) == Recruitment).Select(row => (int)(row.Key % StarterFacts.CrownIdCoefficient)).DefaultIfEmpty(0).Max();
        Check.Holds(rule.Step <= held + 1, "The crown before it is not held yet.");
    }

    /// <summary>Stores the crown row with its bonus and status.</summary>
    public void Put(long crownId, int abilityId, int status) =>
        _player.Put(new StoredRow(CrownTable, crownId, new JsonObject { ["card_crown_id"] = crownId, ["crown_ability_id"] = abilityId, ["status"] = status }));

    /// <summary>The stored crown row, or null.</summary>
    public JsonObject? Find(long crownId) => _player.Find(CrownTable, crownId);

    /// <summary>Keeps a held crown's bonus aside while a new draw for it waits.</summary>
    public void KeepAside(long crownId, int abilityId) =>
        _player.Put(new StoredRow(ServerTables.HeldCrownBonus, crownId, new JsonObject { ["crown_ability_id"] = abilityId }));

    /// <summary>The bonus kept aside for the crown, or null.</summary>
    public int? Aside(long crownId) => _player.Find(ServerTables.HeldCrownBonus, crownId)?["crown_ability_id"]?.GetValue<int>();

    public void DropAside(long crownId)
    {
        if (Aside(crownId) is not null)
            _player.Remove(ServerTables.HeldCrownBonus, crownId);
    }

    public static int Status(JsonObject row) => row["status"]?.GetValue<int>() ?? -1;

    private CrownRule Type(int crownType) =>
        _types.FirstOrDefault(type => type.CrownType == crownType) ?? throw new BadRequestException($"No crown has the type {crownType}.");
}
