/*
 * Checks the leader, follower and sub skill tables and the two special-voice tables against the
 * sample's cards and rarity settings. Skills are keyed by id and level, voices by card id alone.
 * The tests open the database, take skill ids and level caps from the card and rarity rows, and
 * compare what Get and Select return for them.
 */
using ContentBuilder.Master;
using Tolvane.DM;
using Tolvane.DM.Dbapi;


namespace Game.Tests.Master;

/// <summary>The skill and special-voice tables with the queries of the skill filters, the card detail and the draw animation.</summary>
public sealed class CardSkillTablesTests : SampleTableTest<CardContent>
{
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_card_leader_skill"] = new(key => CardLeaderSkillMaster.Get((int)key[0]!, (int)key[1]!), (tail, args) => CardLeaderSkillMaster.Select(tail, args)),
        ["m_card_follower_skill"] = new(key => CardFollowerSkillMaster.Get((int)key[0]!, (int)key[1]!), (tail, args) => CardFollowerSkillMaster.Select(tail, args)),
        ["m_card_sub_skill"] = new(key => CardSubSkillMaster.Get((int)key[0]!, (int)key[1]!), (tail, args) => CardSubSkillMaster.Select(tail, args)),
        ["m_card_special_voice"] = new(key => CardSpecialVoiceMaster.Get((int)key[0]!), (tail, args) => CardSpecialVoiceMaster.Select(tail, args)),
        ["m_card_unplayable_special_voice"] = new(key => CardUnplayableSpecialVoiceMaster.Get((int)key[0]!), (tail, args) => CardUnplayableSpecialVoiceMaster.Select(tail, args)),
    };

    [Fact]
    public void TheFiltersFirstLevelsGroupEveryEffectUnderItsKind()
    {
        Open();

        // Grouping the level 1 rows by effect type and keeping the keys leaves each effect type
        // once per table, however many skills share it.
        var leader = CardLeaderSkillMaster.Select("WHERE skill_level = 1").GroupBy(skill => skill.EffectType).Select(group => group.Key).ToList();
        var follower = CardFollowerSkillMaster.Select("WHERE skill_level = 1").GroupBy(skill => skill.EffectType).Select(group => group.Key).ToList();
        var sub = CardSubSkillMaster.Select("WHERE skill_level = 1").GroupBy(skill => skill.EffectType).Select(group => group.Key).ToList();

        Assert.Equal((24, 6, 10), (leader.Count, follower.Count, sub.Count));
        // Enum.GetValues is sorted, so the joined keys are sorted too. Equality holds only if each
        // effect type occurs in exactly one of the three tables: 24 + 6 + 10 = 40. A new enum
        // member needs a level 1 row in one table and a changed count above.
        Assert.Equal(Enum.GetValues<SkillEffectType>(), leader.Concat(follower).Concat(sub).Order());
        Assert.Contains(SkillEffectType.CutInBonus, follower);
        Assert.Contains(SkillEffectType.Group2Ability3Bonus, leader);
        Assert.Contains(SkillEffectType.HpLowBonus, sub);
    }

    [Fact]
    public void ASkillIsReadWholeUpToItsRaritysCap()
    {
        Open();
        var cap = CardRaritySettingMaster.Get(CardRarity.UltraRare)!;
        var card = CardMaster.Get(100001)!;

        // The tail has no ORDER BY, so the comparison below also expects the rows to come back in
        // level order.
        var follower = CardFollowerSkillMaster.Select("WHERE id=?", card.FollowerSkillId!.Value).ToList();
        var sub = CardSubSkillMaster.Select("WHERE id = ?", card.SubSkillId!.Value).ToList();

        // Range takes a start and a count, so this is each level from 1 to the cap without a gap.
        Assert.Equal(Enumerable.Range(1, cap.MaxSkillLevel), follower.Select(level => level.SkillLevel));
        Assert.Equal(Enumerable.Range(1, cap.MaxSubSkillLevel), sub.Select(level => level.SkillLevel));
        // One level past the cap has no row, which shows that the cap and the table end together.
        Assert.Null(CardFollowerSkillMaster.Get(card.FollowerSkillId.Value, cap.MaxSkillLevel + 1));
        // The last row is the highest level, because the check above has fixed the order.
        Assert.Equal((SkillEffectType.CutInBonus, 25, 2000, "ライブ中にスコアが上がります"), (follower[^1].EffectType, follower[^1].EffectValue, follower[^1].Exp, follower[^1].Description));
        Assert.Equal((SkillEffectType.Attribute1Bonus, 30), (CardLeaderSkillMaster.Get(card.LeaderSkillId!.Value, 3)!.EffectType, CardLeaderSkillMaster.Get(card.LeaderSkillId.Value, 3)!.EffectValue));
    }

    [Fact]
    public void EveryUltraRareCardHasItsSpecialVoiceAndOnlyTheUnplayableOneIsNotReplayed()
    {
        Open();
        // The cue expected for each card joins the idol's name, found at IdolId - 1 because ids
        // start at 1 and the list at 0, with 8 and the card id: 100001 ends in _8100001.
        var ultraRare = CardMaster.Select("WHERE rarity = ?", CardRarity.UltraRare).Select(card => card.Id).ToList();

        // Each is a voice of the card's own idol, which the voice player routes by the cue's second part.
        Assert.All(ultraRare, id => Assert.Equal(($"vox_{SoundDM.GetIdolNameList()[CardMaster.Get(id)!.IdolId - 1]}_8{id}", "ずっと一緒にいてね！"), (CardSpecialVoiceMaster.Get(id)!.SpecialVoiceCue, CardSpecialVoiceMaster.Get(id)!.SpecialVoiceText)));
        // Comparing the whole table with the ultra rare ids proves both directions: none of those
        // cards lacks a voice, and no other card has one.
        Assert.Equal(ultraRare, CardSpecialVoiceMaster.Select(string.Empty).Select(voice => voice.Id));
        Assert.Null(CardSpecialVoiceMaster.Get(100002));
        Assert.Equal([CardSample.UnplayableVoiceCardId], ultraRare.Where(id => CardUnplayableSpecialVoiceMaster.Get(id) is not null));
    }
}
