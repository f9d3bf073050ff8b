using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The card album's data: every released card kind with its album number and whether the player holds it.</summary>
/// <remarks>Needs the server clock: the album is reached only after the login.</remarks>
public static partial class AlbumDM
{
    /// <summary>The tag of the album's texts.</summary>
    public const string TextTag = "album";

    /// <summary>The effect played when the detail switches a card's picture.</summary>
    public const string GetCardChangeEffectPath = "Effects/Card/Prefabs/08210200";

    /// <summary>The album's cards for a filter and sort query, in display order: of a card group only its first owned member, or its first.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static List<CardMaster.Row> GetCardMasters(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var ignored = new HashSet<int>();
        foreach (var group in CardGroupContentMaster.Select(string.Empty).GroupBy(member => member.GroupId))
        {
            var members = group.Select(member => member.CardId).ToList();
            var shown = members.FirstOrDefault(UserDM.UserCardUniqueByCardId.ContainsKey, members[0]);
            ignored.UnionWith(members.Where(id => id != shown));
        }

        var rows = ReleasedCards().Where(card => !ignored.Contains(card.Id));
        return [.. AlbumFilterSorterDM.FilterAndSortCardMaster(rows, query)];
    }

    /// <summary>The number of album entries released so far: the distinct album numbers, whatever the groups and filters.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static int GetAllCardCount() => ReleasedCards().Select(card => card.AlbumNo).Distinct().Count();

    /// <summary>One cell per row, same order, with the pictures of image step 1 read in one query.</summary>
    public static List<AlbumCardThumbnail> GetAlbumCardThumbnailList(IEnumerable<CardMaster.Row> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var images = new Dictionary<int, CardImageMaster.Row>();
        foreach (var image in CardImageMaster.Select("WHERE step=?", (int)CardImageStep.Step1))
        {
            images.TryAdd(image.CardId, image);
        }

        return [.. rows.Select(card =>
        {
            var image = images.GetValueOrDefault(card.Id);
            return new AlbumCardThumbnail(card.Id, card.Rarity, card.LiveAttribute, AlbumNoText(card.AlbumNo ?? 0), image?.ThumbnailSmallAssetPath, image?.ThumbnailSmallBackgroundAssetPath, UserDM.UserCardUniqueByCardId.ContainsKey(card.Id));
        })];
    }

    /// <summary>One detail entry per row whose card the player owns, same order.</summary>
    public static List<AlbumCard> GetAlbumCardList(IEnumerable<CardMaster.Row> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        return [.. rows.Where(card => UserDM.UserCardUniqueByCardId.ContainsKey(card.Id)).Select(CreateAlbumCard)];
    }

    /// <summary>The detail entry of a cell's card.</summary>
    /// <exception cref="KeyNotFoundException">The player does not own the card, or it has no row.</exception>
    public static AlbumCard GetAlbumCardById(AlbumCardThumbnail thumbnail)
    {
        ArgumentNullException.ThrowIfNull(thumbnail);
        return CreateAlbumCard(CardMaster.Get(thumbnail.CardMasterId) ?? throw new KeyNotFoundException($"The card {thumbnail.CardMasterId} has no row in m_card."));
    }

    /// <summary>The album number as shown on a cell and over the detail.</summary>
    public static string AlbumNoText(int albumNo) => Text("album_album_no", albumNo);

    /// <summary>The owned count over the released entries.</summary>
    public static string GetOwnedCountText(int owned, int total) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, total);

    /// <summary>The album scene's title.</summary>
    public static string GetSceneTitle() => Text("ui_View_Album_EntryPoint_1");

    /// <summary>The album scene's title detail line.</summary>
    public static string GetSceneDescription() => Text("ui_View_Album_EntryPoint_2");

    /// <summary>The player's usual background, behind the album.</summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme() => new();

    /// <summary>The system background of the card's idol, behind the detail.</summary>
    public static BackgroundTheme GetSystemBackgroundAssetTheme(int cardMasterId) =>
        new(CardMaster.Get(cardMasterId)?.IdolId ?? throw new KeyNotFoundException($"The card {cardMasterId} has no row in m_card."), true);

    /// <summary>The detail's title.</summary>
    public static string GetDetailTitle() => Text("ui_View_Album_AlbumDetailDialogItem_1");

    /// <summary>The detail's title detail line.</summary>
    public static string GetDetailDescription() => Text("ui_View_Album_AlbumDetailDialogItem_2");

    private static IEnumerable<CardMaster.Row> ReleasedCards()
    {
        var now = Wendrel.Clock.RequireTimestamp().ToString(CultureInfo.InvariantCulture);
        return CardMaster.Select("WHERE album_no IS NOT NULL AND released_at <= " + now);
    }

    // The player's record of the card is required: an entry is built only for an owned card.
    private static AlbumCard CreateAlbumCard(CardMaster.Row card)
    {
        var unique = UserDM.UserCardUniqueByCardId.GetValueOrDefault(card.Id) ?? throw new KeyNotFoundException($"The player does not own the card {card.Id}.");
        var top = CardLevelMaster.Select("WHERE card_id = ? ORDER BY level", card.Id).LastOrDefault() ?? throw new KeyNotFoundException($"The card {card.Id} has no row in m_card_level.");
        var anotherShot = unique.UnlockedCardImageStep == CardImageStep.Step2;
        var albumNo = card.AlbumNo ?? 0;
        return new AlbumCard
        {
            CardMasterId = card.Id,
            AlbumNo = albumNo,
            AlbumNoText = AlbumNoText(albumNo),
            Name = ItemDM.GetCardItemNameWithoutRarity(IdolMaster.Get(card.IdolId)?.Name ?? string.Empty, card.Name ?? string.Empty),
            Rarity = CardRaritySettingMaster.Get(card.Rarity)?.RarityText ?? string.Empty,
            Attribute = card.LiveAttribute,
            AttributeName = LiveAttributeSettingMaster.Get(card.LiveAttribute)?.AttributeName ?? string.Empty,
            Ability1 = top.Ability1,
            Ability2 = top.Ability2,
            Ability3 = top.Ability3,
            DefaultImage = new CardImage(card.Id, CardImageStep.Step1),
            UnlockImage = anotherShot ? new CardImage(card.Id, CardImageStep.Step2) : null,
            ShowAnotherShot = anotherShot,
            SkillDetail = card.FollowerSkillId is { } follower ? CardFollowerSkillMaster.Get(follower, 1)?.Description ?? string.Empty : string.Empty,
            LeaderSkillDetail = card.LeaderSkillId is { } leader ? CardLeaderSkillMaster.Get(leader, unique.LeaderSkillLevel)?.Description ?? string.Empty : Text("ui_View_Album_CardInfo_1"),
            SubSkillDetail = SubSkillDetail(card, unique),
            LiveCount = unique.LiveParticipationCount,
            Amount = unique.AcquiredCount,
            MaxLevel = top.Level,
            FirstAcquiredDate = Text("album_first_acquired_date", WendrelDM.TimeDM.ToLocalTime(unique.FirstAcquiredAt)),
        };
    }

    private static string SubSkillDetail(CardMaster.Row card, Wendrel.Structure.UserCardUnique unique)
    {
        if (!ContentDM.IsAdditionalContentBoardUnlocked())
        {
            return Text("ui_View_Album_CardInfo_4");
        }

        if (card.SubSkillId is not { } skill)
        {
            return Text("ui_View_Album_CardInfo_3");
        }

        return unique.HasSubSkill ? CardSubSkillMaster.Get(skill, 1)?.Description ?? string.Empty : Text("ui_View_Album_CardInfo_2");
    }

    private static string Text(string id, params object?[] args) => LocaleDM.GetText(TextTag, id, args) ?? string.Empty;
}
