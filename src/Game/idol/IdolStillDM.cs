/*
 * Joins the still, side story and card tables with the user's read episodes to make the gallery's
 * records. GetAllStillList decides which stills are visible, owned and last of their card, and
 * CreateStill turns each into a record, filling pictures and overlays only for owned ones.
 * GetFilterStillList then works on such a list without reading any table. The records are
 * snapshots, so an episode read later shows only after the list is built again.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// The still gallery: the stills of the side stories of an idol's released cards in this world, owned once their
/// episode is read; the last still of a card carries the sign and comment the player earned on it.
/// </summary>
/// <remarks>Holds no state. Master-data faults (a still without its side story, card or idol) raise <see cref="InvalidDataException"/>.</remarks>
public static partial class IdolStillDM
{
    /// <summary>What a still's package key starts with; a key only ever names a package of the asset database.</summary>
    public const string PackagePrefix = "still:";

    /// <summary>
    /// Overlay columns hold values multiplied by this rate. As a float it keeps the fraction: 2500
    /// becomes 0.25 and 15000 becomes 1.5.
    /// </summary>
    private const float FixRate = 10000f;

    public static string? HintTitle => LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_IdolStill_3");

    /// <summary>Every still of the idol, or of all idols for 0, in the table's order.</summary>
    /// <exception cref="InvalidOperationException">The server clock is not synchronised.</exception>
    public static List<Still> GetAllStillList(int idolId)
    {
        // The time goes into the query as text, so the invariant culture keeps its digits and sign
        // independent of the device's language.
        var now = Wendrel.Clock.RequireTimestamp().ToString(CultureInfo.InvariantCulture);
        // One row for a world outside the list is enough to exclude a card, even if another of its
        // rows names a listed world.
        var limited = CardLimitedReleaseMaster.Select($"WHERE world NOT IN ({WorldDM.GetWorldValueListStr()})").Select(row => row.CardId).ToHashSet();
        var sides = StorySideMaster.Select(string.Empty).Where(side => !limited.Contains(side.CardId)).ToList();
        var released = CardMaster.Select($"WHERE released_at <= {now}").ToDictionary(card => card.Id);
        // Keyed by side story id, this map is the visibility gate: a still whose side story is
        // missing here is left out of the gallery entirely, not shown as locked.
        var cards = sides.Where(side => released.ContainsKey(side.CardId)).ToDictionary(side => side.Id, side => released[side.CardId]);
        var rows = (idolId == 0 ? StillImageMaster.Select(string.Empty) : StillImageMaster.Select("WHERE idol_id = ?", idolId)).ToList();
        var withStill = rows.Select(row => row.StorySideId).ToHashSet();
        return [.. rows.Where(row => cards.ContainsKey(row.StorySideId)).Select(row =>
        {
            // The lookup always succeeds, because the keys of the card map were taken from this
            // same list.
            var side = sides.First(side => side.Id == row.StorySideId);
            var read = UserDM.UserStorySideById.GetValueOrDefault(row.StorySideId);
            // Later episodes without a still do not count. With episodes 1 to 3 and stills only
            // for 1 and 2, episode 2 is the last one and carries the overlays.
            var last = !sides.Any(other => other.CardId == side.CardId && other.EpisodeNo > side.EpisodeNo && withStill.Contains(other.Id));
            var card = cards[row.StorySideId];
            // Ownership is the mere presence of the user's row for the side story.
            return CreateStill(row, read is not null, read?.ReadAt ?? 0, card.IdolId, card.Rarity, last);
        })];
    }

    /// <summary>A copy filtered by the query's first card condition and sorted, owned stills always first.</summary>
    /// <exception cref="InvalidCastException">The card filter holds a condition of another kind.</exception>
    public static List<Still> GetFilterStillList(List<Still> list, FilterSorterQuery? query)
    {
        ArgumentNullException.ThrowIfNull(list);
        IEnumerable<Still> kept = list;
        if (query?.Filters.GetValueOrDefault(FilterCondType.Card) is { Count: > 0 } conditions)
        {
            // Signed keeps stills that can carry a sign or comment, whether or not the player has
            // earned it; an unlisted condition filters nothing.
            kept = ((CardFilterCondition)conditions[0]).Condition switch
            {
                CardFilterCond.Acquired => kept.Where(still => still.Owned),
                CardFilterCond.Signed => kept.Where(still => still.Signable || still.Commentable),
                _ => kept,
            };
        }

        // Without a query, or with a sorter other than rarity, the order is by acquisition time,
        // ascending unless the query asks for descending.
        var byRarity = query?.Sorter is SorterInfoCondition { Condition: SortCond.Rarity };
        var descending = query?.Order == SortOrder.Desc;
        // True sorts after false, so descending puts owned stills first; the later keys only order
        // stills within the two groups.
        var owned = kept.OrderByDescending(still => still.Owned);
        var sorted = (byRarity, descending) switch
        {
            (true, true) => owned.ThenByDescending(still => still.Rarity),
            (true, false) => owned.ThenBy(still => still.Rarity),
            (false, true) => owned.ThenByDescending(still => still.AcquiredAt),
            (false, false) => owned.ThenBy(still => still.AcquiredAt),
        };
        // Ties go by ascending card id in either direction. This also orders the locked stills
        // when sorting by time, since they all have 0 there. The list is new, but its Still
        // objects are the caller's own.
        return [.. sorted.ThenBy(still => still.CardMasterId)];
    }

    public static SoundCueInfo? GetStillSceneVoice(int idolId) => IdolVoiceDM.ChooseSoundCueInfo(VoiceScene.StillScene, idolId);

    /// <summary>
    /// While this is false, CreateStill marks no still as signable or commentable and leaves signs,
    /// comments and toggle texts empty.
    /// </summary>
    public static bool IsAutographContentUnlocked() => ContentDM.IsAdditionalContentBoardUnlocked();

    public static string? GetStillNumber(int number) => LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_StillThumbnail_1", number);

    public static SoundCueInfo GetStillSelectCue() => SoundCueInfo.WendrelCreate("se_0631");

    /// <summary>0 on a 16:9 screen, 1 on a 4:3 one.</summary>
    public static float CalculateFreeAspectRatio(float width, float height) => AspectDM.CalculateFreeAspectRatio(width, height);

    /// <summary>
    /// Reads the side story, card and idol again by id and throws on the first gap, naming the row
    /// that points nowhere.
    /// </summary>
    private static Still CreateStill(StillImageMaster.Row row, bool owned, long acquiredAt, int idolId, CardRarity rarity, bool last)
    {
        var side = StorySideMaster.Select("WHERE id = ?", row.StorySideId).FirstOrDefault() ?? throw new InvalidDataException($"The still {row.Id} names the side story {row.StorySideId}, which is not in m_story_side.");
        var card = CardMaster.Get(side.CardId) ?? throw new InvalidDataException($"The side story {side.Id} names the card {side.CardId}, which is not in m_card.");
        var idol = IdolMaster.Get(card.IdolId) ?? throw new InvalidDataException($"The card {card.Id} names the idol {card.IdolId}, who is not in m_idol.");
        // Either overlay row may be absent; that only makes the still not signable or not
        // commentable.
        var sign = CardSignImageMaster.Get(card.Id, CardImageStep.Step2);
        var comment = CardCommentImageMaster.Get(card.Id, CardImageStep.Step2);
        var unlocked = IsAutographContentUnlocked() && last;
        var still = new Still
        {
            CardMasterId = card.Id,
            Number = row.Number,
            Owned = owned,
            AcquiredAt = owned ? acquiredAt : 0,
            IdolId = idolId,
            Rarity = rarity,
            Signable = unlocked && sign is not null,
            Commentable = unlocked && comment is not null,
        };
        // A locked still leaves here with a hint naming the card and episode, so its paths,
        // overlays and toggle texts keep their empty defaults.
        if (!owned)
        {
            still.Hint = LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_IdolStill_4", ItemDM.GetCardItemNameWithoutRarity(idol.Name ?? string.Empty, card.Name ?? string.Empty), side.EpisodeNo) ?? string.Empty;
            return still;
        }

        still.ImagePath = row.StillAssetPath;
        still.ThumbnailPath = row.ThumbnailAssetPath;
        // Without a user row for the card both overlays stay null, and the switch below then
        // yields empty toggle texts.
        if (unlocked && UserDM.UserCardUniqueByCardId.GetValueOrDefault(card.Id) is { } unique)
        {
            // An overlay needs both its master row and the user's flag, so Signable can be true
            // while Sign is null.
            still.Sign = sign is not null && unique.HasSign ? Autograph(sign) : null;
            still.Comment = comment is not null && unique.HasComment ? Autograph(comment) : null;
        }

        (still.ToggleOnText, still.ToggleOffText) = (still.Sign, still.Comment) switch
        {
            (not null, not null) => (Text("ui_View_Idol_IdolStill_5"), Text("ui_View_Idol_IdolStill_6")),
            (not null, null) => (Text("ui_View_Idol_IdolStill_7"), Text("ui_View_Idol_IdolStill_8")),
            (null, not null) => (Text("ui_View_Idol_IdolStill_9"), Text("ui_View_Idol_IdolStill_10")),
            _ => (string.Empty, string.Empty),
        };
        return still;
    }

    /// <summary>
    /// Serves sign and comment rows alike; a missing picture path becomes an empty string.
    /// </summary>
    private static IdolAutograph Autograph(CardOverlayImage row) => new(
        row.StillImageAssetPath ?? string.Empty,
        row.StillImageOffsetXToFixRate / FixRate,
        row.StillImageOffsetYToFixRate / FixRate,
        row.StillImageScaleToFixRate / FixRate,
        row.StillImageDegreeToFixRate / FixRate);

    private static string Text(string key) => LocaleDM.GetText(IdolTopDM.TextTag, key) ?? string.Empty;
}
