/*
 * Checks the ShowcaseCards collection against the sample master and against itself. Copies in
 * Cards and Garage point to card rows by CardMasterId, while decks and crowns point to copies by
 * Id, so the tests build sets and dictionaries on those two keys and look up each reference. The
 * last test turns the question round and asks whether the tables offer enough variety for what the
 * collection shows.
 */
using ContentBuilder.Master;
using SampleFacts;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Tests.Cards;

/// <summary>The sample card tables hold everything the showcase collection names, and the collection is one a server could have made.</summary>
public sealed class ShowcaseCardsTests
{
    private static readonly Dictionary<string, MasterTable> Tables = MasterContent.Sample().Tables.ToDictionary(table => table.Name);

    /// <summary>
    /// Must stay below Tables: static fields are initialized in the order they are written, and
    /// Rows reads Tables.
    /// </summary>
    private static readonly Dictionary<int, object?[]> CardRows = Rows("m_card").ToDictionary(row => (int)row[0]!);

    [Fact]
    public void EveryCopyIsOfASampleCardAtALevelAndGradeItsRarityHas()
    {
        var levels = Rows("m_card_level").Select(row => ((int)row[0]!, (int)row[1]!)).ToHashSet();
        // Maps a rarity and grade to the highest level allowed there, so a grade the rarity lacks
        // has no entry.
        var caps = Rows("m_card_rarity_grade_setting").ToDictionary(row => ((CardRarity)row[0]!, (int)row[1]!), row => (int)row[2]!);
        var rarities = Rows("m_card_rarity_setting").ToDictionary(row => (CardRarity)row[0]!);

        foreach (var copy in ShowcaseCards.Cards.Concat(ShowcaseCards.Garage))
        {
            Assert.True(CardRows.TryGetValue(copy.CardMasterId, out var card), $"card {copy.CardMasterId} of copy {copy.Id}");
            var rarity = (CardRarity)card[6]!;
            Assert.True(levels.Contains((copy.CardMasterId, copy.Level)), $"level {copy.Level} of copy {copy.Id}");
            // Fails both for a grade the rarity does not have and for a level above that grade's
            // cap.
            Assert.True(caps.TryGetValue((rarity, copy.Grade), out var cap) && copy.Level <= cap, $"grade {copy.Grade} and level {copy.Level} of copy {copy.Id}");
            Assert.InRange(copy.SkillLevel, 1, (int)rarities[rarity][14]!);
            // A card without a sub skill (column 5 null) must be at sub skill level 0; the others
            // may go up to their rarity's maximum.
            Assert.InRange(copy.SubSkillLevel, 0, card[5] is null ? 0 : (int)rarities[rarity][15]!);
        }
    }

    [Fact]
    public void TheSpecialLessonHasACopyAtGradeTwoOfFourWithAFreeCopyOfItsKindToRaiseIt()
    {
        // OfType drops the empty slots, leaving the ids of copies in use by a deck.
        var decks = ShowcaseCards.Decks.SelectMany(deck => deck).OfType<int>().ToHashSet();
        var maxGrades = Rows("m_card_rarity_setting").ToDictionary(row => (CardRarity)row[0]!, row => (int)row[2]!);

        // The second copy must be another one of the same card, in no deck, and the two grades may
        // not add up to more than 4. With the held copy at 2, a copy at grade 2 just fits and one
        // at grade 3 does not.
        Assert.Contains(ShowcaseCards.Cards, held => held.Grade == 2 && maxGrades[(CardRarity)CardRows[held.CardMasterId][6]!] == 4
            && ShowcaseCards.Cards.Any(copy => copy.Id != held.Id && copy.CardMasterId == held.CardMasterId && !decks.Contains(copy.Id) && held.Grade + copy.Grade <= 4));
    }

    [Fact]
    public void TheCollectionHoldsTogether()
    {
        var userCards = ShowcaseCards.Cards.Select(copy => copy.Id).ToHashSet();
        var garage = ShowcaseCards.Garage.Select(copy => copy.Id).ToHashSet();
        var crownGrades = Rows("m_crown_type_setting").ToDictionary(row => (int)row[1]!, row => (int)row[3]!);
        // ToDictionary throws on a repeated key, which also catches an id used twice within one
        // list; the sets above would hide that.
        var grades = ShowcaseCards.Cards.Concat(ShowcaseCards.Garage).ToDictionary(copy => copy.Id, copy => copy.Grade);

        Assert.Empty(userCards.Intersect(garage));
        // Only the copies are made distinct, so a card listed twice in Kinds fails, as does a kind
        // without a copy or a copy without a kind.
        Assert.Equal(ShowcaseCards.Cards.Concat(ShowcaseCards.Garage).Select(copy => copy.CardMasterId).Distinct().Order(), ShowcaseCards.Kinds.Select(kind => kind.CardMasterId).Order());
        Assert.All(ShowcaseCards.Decks.SelectMany(slots => slots), slot => Assert.True(slot is null || userCards.Contains(slot.Value), $"deck slot {slot}"));
        // Distinct runs within each deck first, so a count above 1 means that one copy sits in two
        // different decks.
        Assert.Contains(ShowcaseCards.Decks.SelectMany(slots => slots.Distinct()).Where(slot => slot is not null).GroupBy(slot => slot), group => group.Count() > 1);
        Assert.All(ShowcaseCards.Crowns, crown =>
        {
            Assert.Contains(crown.CardId, crown.InGarage ? garage : userCards);
            // Looks up the copy's grade by id and compares it with the grade its crown step
            // requires; a step missing from the crown table throws.
            Assert.True(grades[crown.CardId] >= crownGrades[crown.Step], $"crown step {crown.Step} on card {crown.CardId}");
        });
        foreach (var inGarage in new[] { false, true })
        {
            // Crowns on held cards and crowns in the garage must each show the statuses 0 to 4,
            // with no others.
            Assert.Equal(Enumerable.Range(0, 5), ShowcaseCards.Crowns.Where(crown => crown.InGarage == inGarage).Select(crown => crown.Status).Distinct().Order());
        }
    }

    [Fact]
    public void TheCardTablesCoverTheSkillsStagesAndBoardsTheCollectionReaches()
    {
        var addAbilities = Rows("m_card_add_ability").Select(row => ((int)row[0]!, (int)row[1]!)).ToHashSet();
        // Pairs the card's add-ability id (column 13) with the stage reached, the same key as
        // addAbilities; kinds at stage 0 are left out.
        var kindStages = ShowcaseCards.Kinds.Where(kind => kind.AddAbilityStage > 0).Select(kind => ((int)CardRows[kind.CardMasterId][13]!, kind.AddAbilityStage)).ToList();
        var premium = Rows("m_card_premium_content_flow_setting").Select(row => (int)row[0]!).ToList();

        // Some held stages have their row, one does not, so statuses are shown with and without an add ability.
        Assert.Contains(kindStages, addAbilities.Contains);
        Assert.Contains(kindStages, stage => !addAbilities.Contains(stage));
        Assert.Contains(ShowcaseCards.PremiumBoardCardId, premium);
        // A second card of the collection needs a premium board too, besides the one named by the
        // constant.
        Assert.Contains(premium, card => card != ShowcaseCards.PremiumBoardCardId && ShowcaseCards.Kinds.Any(kind => kind.CardMasterId == card));

        // Every effect type a skill filter maps has a level-1 row.
        var levelOne = new[] { "m_card_leader_skill", "m_card_follower_skill", "m_card_sub_skill" }
            .SelectMany(table => Rows(table).Where(row => (int)row[1]! == 1).Select(row => (SkillEffectType)row[table == "m_card_leader_skill" ? 2 : 3]!)).ToHashSet();
        // Effects 21 to 23 are exempt. The effect is read from column 2 in the leader table and
        // from column 3 in the other two, so a changed column order would break this silently or
        // by a wrong cast.
        Assert.All(Enum.GetValues<SkillEffectType>().Where(effect => (int)effect is not (>= 21 and <= 23)), effect => Assert.Contains(effect, levelOne));
    }

    private static IReadOnlyList<object?[]> Rows(string table) => Tables[table].Rows;
}
