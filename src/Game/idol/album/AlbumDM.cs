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

    private static IEnumerable<CardMaster.Row> ReleasedCards()
    {
        var now = Wendrel.Clock.RequireTimestamp().ToString(CultureInfo.InvariantCulture);
        return CardMaster.Select("WHERE album_no IS NOT NULL AND released_at <= " + now);
    }

    private static string Text(string id, params object?[] args) => LocaleDM.GetText(TextTag, id, args) ?? string.Empty;
}
