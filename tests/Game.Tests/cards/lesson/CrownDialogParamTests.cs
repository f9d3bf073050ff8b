using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Storage;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Cards.Lesson;

/// <summary>
/// The crown flow's dialog records over the sample: card 11 is a fully trained rare of attribute 3, whose Silver
/// and Gold cost nothing and whose Premier costs three of piece 11; bonuses 1 to 3 raise abilities 1 to 3 by 100,
/// bonus 4 ability 1 by 300; the crown set items 1, 2 and 3 give bonuses 1, 2 and 4 to Silver, Gold and Premier.
/// </summary>
public sealed class CrownDialogParamTests : SampleMasterServerTest
{
    private const int Card = 11;
    private const int Pieces = 7;

    public CrownDialogParamTests() => OpenDictionary(CardSample.DictionaryTag);

    /// <summary>Held bonuses by crown step, the step the screen shows, the new bonus, then what it leaves against the values with crowns.</summary>
    public static TheoryData<int[], int?, int, int[]> ConfirmCases => new()
    {
        // A first challenge only adds the new bonus to its slot.
        { [], null, 2, [0, 100, 0] },
        { [1], 1, 4, [300, 0, 0] },
        // A challenge again replaces the held bonus in its slot by the new one.
        { [3], 0, 1, [100, 0, -100] },
        { [1, 2, 3], 2, 2, [0, 100, -100] },
        // Both in one slot: that slot changes by the difference, the other two keep their values.
        { [1], 0, 4, [200, 0, 0] },
        { [4], 0, 1, [-200, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(ConfirmCases))]
    public void TheCrownConfirmShowsTheAbilitiesTheNewBonusLeaves(int[] held, int? step, int newAbilityId, int[] change)
    {
        var preview = Preview(held, step);
        var bonus = new CrownAbility(CrownAbilityMaster.Get(newAbilityId)!);

        var param = CrownChallengeDM.GetCrownConfirmDialogParam(preview, bonus);

        Assert.Equal(Changed(preview, change), (param.Ability1Value, param.Ability2Value, param.Ability3Value));
        Assert.Equal((preview.ChallengeCrownType!.Value, bonus.AbilityType), (param.NewCrownType, param.NewAbilityType));
        var ability = CardAbilityTypeSettingMaster.Get(bonus.AbilityType)!.Name + bonus.AbilityText;
        Assert.Equal($"{ability}の{preview.ChallengeCrownName}を{preview.CardItemName}につけますか？", param.Message);
        var caution = preview.IsChallengeAgain ? $"今の{preview.ChallengeCrownName}のボーナスはなくなります" : $"{preview.ChallengeCrownName}のボーナスが決まります";
        Assert.Equal(("クラウン決定", caution, "決定する", "やめる"), (param.Title, param.Caution, param.YesButtonText, param.NoButtonText));
    }

    /// <summary>Held bonuses, the step, the crown set item, then what it leaves against the values with crowns.</summary>
    public static TheoryData<int[], int?, int, int[]> ItemConfirmCases => new()
    {
        { [], null, 1, [100, 0, 0] },
        { [3], 0, 1, [100, 0, -100] },
        { [1], 0, 1, [0, 0, 0] },
        { [1, 2, 3], 2, 3, [300, 0, -100] },
    };

    [Theory]
    [MemberData(nameof(ItemConfirmCases))]
    public void TheCrownItemConfirmShowsTheItemsBonusAndWhatIsLeftOfIt(int[] held, int? step, int crownItemId, int[] change)
    {
        var preview = Preview(held, step, crownItems: (crownItemId, 4));

        var param = CrownChallengeDM.GetCrownItemConsumeConfirmDialogParam(preview, crownItemId);

        Assert.Equal(Changed(preview, change), (param.Ability1Value, param.Ability2Value, param.Ability3Value));
        var row = CrownItemMaster.Get(crownItemId)!;
        Assert.Equal((preview.ChallengeCrownType!.Value, CrownAbilityMaster.Get(row.CrownAbilityId)!.AbilityType), (param.NewCrownType, param.NewAbilityType));
        Assert.Equal($"{preview.CardItemName}にクラウンアイテムを使いますか？", param.Message);
        Assert.Equal($"{row.Name} 4 → 3", param.AmountText);
        Assert.Equal(("クラウンアイテム使用確認", "使う", "やめる"), (param.Title, param.YesButtonText, param.NoButtonText));
    }

    [Fact]
    public void AnUnknownCrownItemIsRefused()
    {
        var preview = Preview([], null);

        Assert.Throws<KeyNotFoundException>(() => CrownChallengeDM.GetCrownItemConsumeConfirmDialogParam(preview, 99));
    }

    [Fact]
    public void TheChallengeConfirmListsEachRequiredItemOnItsLine()
    {
        var preview = Preview([1, 2], 2);
        var item = Assert.Single(preview.RequiredItemArray);

        var param = CrownChallengeDM.GetChallengeConfirmDialogParam(preview);

        Assert.Equal($"{preview.CardItemName}で{preview.ChallengeCrownName}にチャレンジしますか？\n{item.InlineImageTag}{item.Name}×3（所持{Pieces}）", param.Message);
        Assert.Equal(("クラウンチャレンジ確認", "チャレンジする", "やめる"), (param.Title, param.YesButtonText, param.NoButtonText));
    }

    /// <summary>Held bonuses and the step of a challenge without required items.</summary>
    [Theory]
    [InlineData(new int[0], null)]
    [InlineData(new[] { 1 }, 0)]
    public void WithoutRequiredItemsTheMessageEndsWithAnEmptyLine(int[] held, int? step)
    {
        var preview = Preview(held, step);
        Assert.Empty(preview.RequiredItemArray);

        Assert.EndsWith("？\n", CrownChallengeDM.GetChallengeConfirmDialogParam(preview).Message);
        if (preview.IsChallengeAgain)
        {
            Assert.Equal("今のボーナスはなくなります\n", CrownChallengeDM.GetChallengeAgainConfirmDialogParam(preview).FooterText);
        }
    }

    [Fact]
    public void TheChallengeAgainConfirmPutsTheHeldBonusAtStake()
    {
        var preview = Preview([1, 2, 3], 2);
        var item = Assert.Single(preview.RequiredItemArray);

        var param = CrownChallengeDM.GetChallengeAgainConfirmDialogParam(preview);

        Assert.Equal((CrownType.Premier, CardAbilityType.Ability3, 100), (param.NewCrownType, param.AbilityType, param.AbilityValue));
        Assert.Equal($"{preview.CardItemName}の{preview.ChallengeCrownName}にもう一度チャレンジしますか？", param.HeaderText);
        Assert.Equal($"今のボーナスはなくなります\n{item.InlineImageTag}{item.Name}×3（所持{Pieces}）", param.FooterText);
        Assert.Equal(("クラウンチャレンジ確認", "チャレンジする", "やめる"), (param.Title, param.YesButtonText, param.NoButtonText));
    }

    /// <summary>Held bonuses, the step, then the crown set item that may not be picked.</summary>
    [Theory]
    // Outside a challenge again every item may be picked.
    [InlineData(new int[0], null, null)]
    [InlineData(new[] { 1 }, 1, null)]
    // Again: the first item whose bonus lies in the held bonus's ability; none when no item's does.
    [InlineData(new[] { 1 }, 0, 1)]
    [InlineData(new[] { 4 }, 0, 1)]
    [InlineData(new[] { 3 }, 0, null)]
    [InlineData(new[] { 1, 2, 2 }, 2, null)]
    [InlineData(new[] { 1, 2, 4 }, 2, 3)]
    public void TheCrownItemSelectBarsTheItemOfTheHeldBonussAbility(int[] held, int? step, int? unselectable)
    {
        var preview = Preview(held, step);

        var param = CrownChallengeDM.GetCrownItemSelectDialogParam(preview);

        Assert.Equal(unselectable, param.UnSelectableItemId);
        Assert.Same(preview.CrownItemArray, param.CrownItemArray);
        Assert.Equal(("クラウンアイテム選択", "使うクラウンアイテムを選んでください", "閉じる"), (param.Title, param.Message, param.NoButtonText));
    }

    [Fact]
    public void ARechallengeOfNoneOfTheThreeCrownsIsADataError()
    {
        Preview([], null);
        var preview = new CrownChallengeDM.CrownChallengePreview { IsChallengeAgain = true, ChallengeCrownType = (CrownType)40 };
        var bonus = new CrownAbility(CrownAbilityMaster.Get(1)!);

        Assert.Throws<ArgumentException>(() => CrownChallengeDM.GetChallengeAgainConfirmDialogParam(preview));
        Assert.Throws<ArgumentException>(() => CrownChallengeDM.GetCrownConfirmDialogParam(preview, bonus));
        Assert.Throws<ArgumentException>(() => CrownChallengeDM.GetCrownItemConsumeConfirmDialogParam(preview, 1));
        Assert.Throws<NotImplementedException>(() => CrownChallengeDM.GetCrownItemSelectDialogParam(preview));
    }

    [Fact]
    public void AChallengeAgainOfACrownNotHeldIsRefused()
    {
        var preview = new CrownChallengeDM.CrownChallengePreview { IsChallengeAgain = true, ChallengeCrownType = CrownType.Gold };

        Assert.Throws<ArgumentException>(() => CrownChallengeDM.GetChallengeAgainConfirmDialogParam(preview));
    }

    [Fact]
    public void TheFixedDialogsCarryTheirTexts()
    {
        var preview = Preview([1], 1);

        var reset = CrownChallengeDM.GetResetConfirmDialogParam(preview);
        var consume = CrownChallengeDM.GetConsumeItemSelectDialogParam(preview);
        var shortage = CrownChallengeDM.GetShortageItemDialogParam();

        Assert.Equal(("クラウンリセット確認", $"{preview.CardItemName}のクラウンをすべて外しますか？", "リセットする", "やめる"), (reset.Title, reset.Message, reset.YesButtonText, reset.NoButtonText));
        Assert.Equal(("使うアイテムの選択", "チャレンジに使うアイテムを選んでください", "閉じる"), (consume.Title, consume.Message, consume.NoButtonText));
        Assert.Equal(("アイテム不足", "チャレンジに必要なアイテムが足りません", "OK"), (shortage.Title, shortage.Message, shortage.YesButtonText));
    }

    /// <summary>The crown screen's preview of card 11 holding the bonuses by step (first bonus at step 1), with the pieces and crown set items held.</summary>
    private CrownChallengeDM.CrownChallengePreview Preview(int[] held, int? step, (int Id, int Amount)? crownItems = null)
    {
        List<StoredRow> rows =
        [
            LessonFixture.Card(Card, 100003, grade: 3, level: 20, exp: LessonFixture.LevelExp(20)),
            LessonFixture.Item("user_content_unlock_item_by_id", "content_unlock_item_id", 11, Pieces),
            .. held.Select((ability, k) => Crown(k + 1, ability)),
        ];
        if (crownItems is { } items)
        {
            rows.Add(LessonFixture.Item("user_crown_item_by_id", "crown_item_id", items.Id, items.Amount));
        }

        LogInAs([], [.. rows]);
        return CrownChallengeDM.GetPreview(Card, step);
    }

    private static StoredRow Crown(int step, int abilityId)
    {
        var id = (Card * 100) + step;
        return new("user_card_crown_by_id", id, new JsonObject { ["card_crown_id"] = id, ["crown_ability_id"] = abilityId, ["status"] = (int)CrownChallengeStatus.Recruitment });
    }

    private static (int, int, int) Changed(CrownChallengeDM.CrownChallengePreview preview, int[] change) =>
        (preview.Ability1ValueWithCrown + change[0], preview.Ability2ValueWithCrown + change[1], preview.Ability3ValueWithCrown + change[2]);
}
