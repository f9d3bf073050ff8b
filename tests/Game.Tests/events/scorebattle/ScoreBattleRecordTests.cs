/*
 * Checks the values that the score battle's display records derive from the player's held state
 * and the master data. Each test logs in with arranged rows first, because the records read that
 * state, and then builds a record directly or asks ScoreBattleDM for it. Where a case needs other
 * master data, it wraps a hand-made row or reopens the sample master with one table replaced,
 * after the login and before the record is made.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wire = Wendrel.Structure;

namespace Game.Tests.Events.ScoreBattle;

/// <summary>
/// The scene's and the entry's records of a battle in progress at round 1 (live 1001 of song 1: attribute 2, idols 1
/// and 2). The starter's user cards 1 to 3 hold cards of idols 1 to 3 with attributes 1 to 3.
/// </summary>
public sealed class ScoreBattleRecordTests : ScoreBattleTest
{
    /// <summary>
    /// The streak text is empty at 0 and 1 and appears at 2. A total equal to a threshold already
    /// holds that rank: 1000 points show rank D with 2000 to go, so the next threshold is 3000. At
    /// the highest rank the distance gives way to a fixed text.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "", "次のランクまで1000pt", "event/rank_RankE")]
    [InlineData(2, 1000, "2連勝中", "次のランクまで2000pt", "event/rank_RankD")]
    [InlineData(0, 20000, "", "最高ランク到達", "event/rank_RankSs")]
    public void TheTopShowsTheStreakFromTheShownLengthAndTheRankFromItsThreshold(int streak, int points, string continuous, string toNext, string rankImage)
    {
        LogIn(Progress(round: 1, points: points, streak: streak), SetList());

        var top = ScoreBattleDM.GetScoreBattleTopInfo();

        Assert.Equal((continuous, toNext, rankImage), (top.ContinuousRecord, top.ToNextRank, top.RankImagePath));
        Assert.Equal(("ROUND 1", 1001, "0勝0敗"), (top.StageText, top.UserLive.LiveId, top.TotalRecord));
        Assert.Equal(3, top.SetListDialogInfo.CellInfoArray.Length);
        Assert.NotEmpty(top.DifficultySelectDialogInfo.DifficultyText);
    }

    /// <summary>The deck bonuses against the round's live; empty slots (0) are ignored.</summary>
    [Theory]
    [InlineData(EventScoreBattleBonusType.IdolMatch, new[] { 1, 2, 0 }, true)]
    [InlineData(EventScoreBattleBonusType.IdolMatch, new[] { 1, 2, 3 }, false)]
    [InlineData(EventScoreBattleBonusType.IdolPartialMatch, new[] { 3, 2 }, true)]
    [InlineData(EventScoreBattleBonusType.IdolPartialMatch, new[] { 3, 0 }, false)]
    [InlineData(EventScoreBattleBonusType.AttributeMatch, new[] { 2 }, true)]
    [InlineData(EventScoreBattleBonusType.AttributeMatch, new[] { 3, 0 }, false)]
    public void TheDeckBonusComparesTheDecksIdolsOrAttributesWithTheLives(EventScoreBattleBonusType type, int[] userCardIds, bool active)
    {
        LogIn(Progress(round: 1), SetList());
        var row = new EventScoreBattleMasterRow(new Wire.EventScoreBattleMasterRow { Id = Battle, BonusType = type, RegulationType = EventScoreBattleRegulationType.NonRegulation });
        // Slots count from 1, and an id of 0 becomes a slot without a card. The round's live has
        // idols 1 and 2, so a deck of 1, 2 and 3 fails the full match because of idol 3, while 3
        // and 2 pass the partial match through idol 2 alone.
        var deck = new Deck(1, "deck", [.. userCardIds.Select((id, slot) => new DeckCard(1, slot + 1, id == 0 ? null : new CardThumbnail(id), false, false))]);

        var bonus = new ScoreBattleDeckBonusInfo(row, deck);

        Assert.Equal(active, bonus.BonusActive);
        // The attribute depends on the bonus type and not on whether the bonus is active: the deck
        // of card 3 and an empty slot earns nothing, yet still reports the live's attribute 2.
        Assert.Equal(type == EventScoreBattleBonusType.AttributeMatch ? LiveAttribute.Attribute2 : null, bonus.BonusAttribute);
    }

    [Fact]
    public void AnUnknownBonusTypeOrRegulationRaisesItsError()
    {
        LogIn(Progress(round: 1), SetList());
        var deck = new Deck(1, "deck", [new DeckCard(1, 1, new CardThumbnail(2), false, false)]);
        var bonus = new EventScoreBattleMasterRow(new Wire.EventScoreBattleMasterRow { Id = Battle, BonusType = EventScoreBattleBonusType.Score });
        // C# lets an enum hold a number that has no name, which is how the unsupported branch is
        // reached. Such a value formats as its digits, hence the 9 in the expected message.
        var regulation = new EventScoreBattleMasterRow(new Wire.EventScoreBattleMasterRow { Id = Battle, RegulationType = (EventScoreBattleRegulationType)9 });

        Assert.Throws<NotImplementedException>(() => new ScoreBattleDeckBonusInfo(bonus, deck));
        Assert.Equal("Unsupported Regulation Type: 9", Assert.Throws<NotImplementedException>(() => new ScoreBattleDeckRegulationInfo(regulation, deck)).Message);
    }

    /// <summary>A computer player's name is framed, his sticker absent; a player with the own id is the player; line feeds are dropped.</summary>
    [Theory]
    [InlineData(false, "ミライ(CPU)", true, false)]
    [InlineData(true, "ミライ", false, true)]
    public void AnOpponentsCellShowsWhoPlays(bool isPlayer, string name, bool isCpu, bool isMe)
    {
        var userId = LogIn(Progress(round: 1), SetList());
        // A null UserId is what makes the opponent a computer player; the id returned by the login
        // makes him the player himself.
        var opponent = new Wire.EventScoreBattleOpponent
        {
            UserId = isPlayer ? userId : null,
            Name = "ミライ",
            Message = "よろしく\nね",
            LeaderCardId = 100002,
            LeaderCardLevel = 1,
            LeaderCardImageStep = CardImageStep.Step1,
            LeaderCardGrade = 1,
            BattleRank = EventScoreBattleRank.RankC,
            Score = 5000,
            LiveDifficulty = LiveDifficulty.Easy,
            StickerId = isPlayer ? 1020 : null,
        };

        // One opponent gives two different cells. While matching, the comment is his message and
        // the score stays 0, although the record holds 5000; in the result the comment line is
        // replaced by the score.
        var matching = new ScoreBattleUserCellInfo(opponent, isMatching: true);
        var result = new ScoreBattleUserCellInfo(opponent, isMatching: false);

        Assert.Equal((name, isCpu, isMe, "よろしくね", 0), (matching.UserName, matching.IsCpu, matching.IsMe, matching.UserComment, matching.Score));
        Assert.Equal(("スコア 5000", 5000), (result.UserComment, result.Score));
        Assert.Equal(isPlayer, matching.Sticker is not null);
        Assert.Equal($"<img src=\"{ContentBuilder.Master.EventSample.RankInlineSprites}rank_c_s\"/>", matching.UserRankText);
    }

    [Fact]
    public void TheRewardListShowsTheEventsOwnRewardsElseTheDefaultsWithTheStickerIdolsStickers()
    {
        // 1500 points lie between the threshold of 1000 and the next one at 3000, so the cell for
        // 1000 points, which is last in the list, is the one marked as the player's.
        LogIn(Progress(round: 1, points: 1500, stickerIdol: 3), SetList());

        var reward = ScoreBattleDM.GetRewardInfo();

        Assert.Equal(6, reward.CellList.Length);
        Assert.All(reward.CellList, cell => Assert.Equal(3, cell.Sticker.IdolId));
        var rankD = reward.CellList[^1];
        Assert.Equal((true, 2, "1000pt以上"), (rankD.IsYou, rankD.RewardList.Length, rankD.RequiredPointText));
        Assert.Equal(500, reward.CellList[^3].RewardList.Single().Amount);
        Assert.Equal("1500", reward.CurrentPointText);
        Assert.IsType<ScoreBattleExtraPart>(rankD.Sticker.ExtraPart);
    }

    /// <summary>The sticker choice opens on the cell of the chosen or favourite idol, even when an idol before it has no sticker.</summary>
    [Theory]
    [InlineData(3, false, 2)]
    [InlineData(3, true, 1)]
    [InlineData(null, false, 0)]
    public void TheStickerChoiceOpensOnTheIdolsCell(int? stickerIdol, bool firstIdolLacksSticker, int selected)
    {
        LogIn(Progress(round: 1, stickerIdol: stickerIdol), SetList());
        if (firstIdolLacksSticker)
        {
            var table = ContentBuilder.Master.LiveSample.Tables().Single(table => table.Name == "m_sticker_event_score_battle");
            // Dropping the row of sticker 1010 leaves 10 cells of 11 and moves idol 3 from index 2
            // to 1. An index worked out from the idol's id alone would then open on the wrong
            // cell.
            OpenSampleMasterWith(table with { Rows = [.. table.Rows.Where(row => !((int)row[0]! == 1010))] });
        }

        var dialog = new ScoreBattleStickerSelectDialogInfo(EventDM.EventScoreBattleMasterRows[^1]);

        Assert.Equal(firstIdolLacksSticker ? 10 : 11, dialog.CellInfoArray.Length);
        Assert.Equal(selected, dialog.SelectedOnOpen);
        // The expected idol falls back in this order: the chosen one, the favourite, then idol 1.
        Assert.Equal(stickerIdol ?? UserDM.FavoriteIdolId ?? 1, dialog.CellInfoArray[selected].IdolId);
    }

    [Fact]
    public void TheEntryFlowOffersTheConfirmationWithTheTicketsBeforeAndAfter()
    {
        // Without a round in progress the entry has to be paid for. The tickets are full only one
        // tick after the start, so one of the five is still missing and the dialog counts from 4
        // to 3.
        LogIn(Progress(round: null, fullAt: Start + 1));

        // Each callback reports a different string, so an outcome through the wrong branch shows
        // up by name in the failed comparison.
        var outcome = Step((done, failure) => ScoreBattleDM.CheckEntryConfirmation(info => done(info.Description), _ => done("closed"), _ => done("shortage"), () => done("skip"), failure), waits: false);

        Assert.Equal("チケットを1枚使ってバトルに参加しますか？\nチケット 4 → 3（上限5）", outcome);
    }
}
