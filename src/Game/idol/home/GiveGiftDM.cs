using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// The gift giving of the home: which idol receives the gift, whether the valentine event and its day are running, the
/// gift record, its texts and sounds, and the gift request.
/// </summary>
/// <remarks>Main thread only. Periods are half-open on the server clock; while the clock is unset no time is inside any.</remarks>
public static class GiveGiftDM
{
    private const string HomeTag = "home";
    private const string GiftTag = "gift";

    // A broken record is logged once per event and idol, not at every read of the home.
    private static readonly Engine.LoopLocal<HashSet<(int, int)>> LoggedBrokenRecords = new(Mirrane.GameScopes.Login, static () => []);

    /// <summary>The title of the gift idol selection.</summary>
    public static string ValentineGiftIdolSelectSceneTitle => Text(HomeTag, "ui_View_Home_IdolSelect_SceneTitle");

    /// <summary>The detail line under that title.</summary>
    public static string ValentineGiftIdolSelectSceneDetail => Text(HomeTag, "ui_View_Home_IdolSelect_SceneDetail");

    public static SoundCueInfo? ValentineGiftAppearSoundCueInfo => SoundDM.GetCueInfo(SoundEvent.ValentineGiftAppear);

    public static SoundCueInfo? ValentineGiftHoldSoundCueInfo => SoundDM.GetCueInfo(SoundEvent.ValentineGiftHold);

    public static SoundCueInfo? ValentineGiftDropSoundCueInfo => SoundDM.GetCueInfo(SoundEvent.ValentineGiftDrop);

    /// <summary>Starts the gift anew with the favourite idol.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in, or the user has no favourite idol.</exception>
    public static void InitGiveGiftState() => RequireState().GiveGiftState = new Wendrel.GiveGiftState(GetFavoriteIdolId());

    /// <summary>The favourite idol.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in, or the user has no favourite idol.</exception>
    public static int GetFavoriteIdolId() => HomeDM.HomeIdolId;

    /// <summary>The idol chosen to receive the gift; the favourite idol while no gift is being given.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static int GetGiftIdolId() =>
        Wendrel.State.Inst?.GiveGiftState is { } gift ? gift.GifgIdol : HomeDM.HomeIdolId;

    /// <summary>Every idol, in display order, for the gift idol selection.</summary>
    public static List<IIdol> GetAllIdol() => IdolDM.GetAllIdol();

    /// <summary>Makes <paramref name="idolId"/> the gift idol with a new gift state, unless she already is; then calls back.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void UpdateSelectedIdol(int idolId, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (idolId != GetGiftIdolId())
        {
            RequireState().GiveGiftState = new Wendrel.GiveGiftState(idolId);
        }

        callback();
    }

    /// <summary>The card the gift idol wears; 0 without her idol row.</summary>
    public static int GetSuitCardId() => UserDM.UserIdolByIdolId.GetValueOrDefault(GetGiftIdolId())?.SelectedCardId ?? 0;

    /// <summary>The gift idol's home background, not forced to the system one.</summary>
    public static BackgroundTheme GetBackgroundTheme() => new(GetGiftIdolId(), false);

    /// <summary>The effect of the gift idol's home background; empty without one.</summary>
    public static string GetBackgroundEffectPath() => HomeBackgroundDM.GetHomeBackground(new Idol(GetGiftIdolId()))?.EffectAssetPath ?? string.Empty;

    /// <summary>
    /// The gift record for the idol (the favourite without one), or null: before the main tutorial's live is cleared,
    /// without a valentine event, outside its period, or when the master or the event lacks the idol's gift (logged once).
    /// </summary>
    public static IGiveGift? GetGiveGiftInfo(int? idolId = null)
    {
        if (!UserDM.IsTutorialMainPlayClear || Wendrel.State.Inst?.ValentineGiftEvent is not { } valentine || !IsNow(valentine.StartAt, valentine.EndAt))
        {
            return null;
        }

        var idol = idolId ?? GetFavoriteIdolId();
        try
        {
            return new GiveValentineGift(valentine, idol);
        }
        catch (InvalidDataException broken)
        {
            if (LoggedBrokenRecords.Value.Add((valentine.Id, idol)))
            {
                TnLogger.Warn("No valentine gift for idol {0}: {1}", idol, broken.Message);
            }

            return null;
        }
    }

    /// <summary>The client state holds a valentine event and its valentine day runs.</summary>
    public static bool GetIsActivePresentGift() =>
        Wendrel.State.Inst?.ValentineGiftEvent is { } valentine && IsNow(valentine.ValentineDayStartAt, valentine.ValentineDayEndAt);

    /// <summary>The record is a valentine gift whose valentine day runs.</summary>
    public static bool IsGiveGiftOnValentineDay(IGiveGift? giveGiftInfo) =>
        giveGiftInfo is GiveValentineGift valentine && IsNow(valentine.ValentineDayStartAt, valentine.ValentineDayEndAt);

    /// <summary>The record is a valentine gift whose event period runs.</summary>
    public static bool IsGiveGiftAvailable(IGiveGift? giveGiftInfo) =>
        giveGiftInfo is GiveValentineGift valentine && IsNow(valentine.PeriodStartAt, valentine.PeriodEndAt);

    /// <summary>The rules to show: on the valentine day its own when given, else the event's; null for another kind of record.</summary>
    public static NoticeDM.Notice? GetGiveGiftRule(IGiveGift? giveGiftInfo) => giveGiftInfo is GiveValentineGift valentine
        ? (IsGiveGiftOnValentineDay(valentine) ? valentine.ValentineDayRule : null) ?? valentine.Rule
        : null;

    /// <summary>The player's gift item of the event for the idol, with the amount held.</summary>
    /// <exception cref="InvalidDataException">The master has no valentine row of the event and idol.</exception>
    public static IItem GetValentineGiftItem(int valentineGiftEventId, int idolId)
    {
        var row = Row(valentineGiftEventId, idolId);
        return ItemDM.ToIItem(ItemType.Collect, row.GiftCollectItemId, null, ItemDM.GetItemAmount(ItemType.Collect, row.GiftCollectItemId));
    }

    public static string GetValentineGiftAssetPath(int valentineGiftEventId, int idolId) => Row(valentineGiftEventId, idolId).GiftImageAssetPath;

    public static string GetValentineGiftReciveAssetPath(int valentineGiftEventId, int idolId) => Row(valentineGiftEventId, idolId).GiftRecieveImageAssetPath;

    public static string GetValentineBalloonText() => Text(HomeTag, "ui_View_Home_ValentineEntranceBalloonMessage");

    public static string GetValentineGiftNotAvaliableTitle() => Text(HomeTag, "ui_View_Home_GiveValentineGiftNotAvaliableErrorTitle_1");

    public static string GetValentineGiftNotAvaliableMessage() => Text(HomeTag, "ui_View_Home_GiveValentineGiftNotAvaliableErrorMessage_1");

    public static string GetValentineNoGiftMessage(string giftName) => LocaleDM.GetText(GiftTag, "ui_View_Gift_GiveValentineGift_No_Gift", giftName) ?? string.Empty;

    /// <summary>
    /// Sends the gift. On success the event's received gifts are replaced, the user model merged (which raises the gift
    /// amount's change), then <paramref name="onSuccess"/> runs. A recoverable refusal calls <paramref name="notAvailable"/>
    /// when the event is over, else <paramref name="onOtherError"/>. Other failures are the API client's.
    /// </summary>
    /// <exception cref="NotImplementedException">The record is not a valentine gift; nothing is sent.</exception>
    public static void GiveGift(int idolId, IGiveGift? giveGiftInfo, int amount, Action? onSuccess, Action? notAvailable, Action? onOtherError)
    {
        if (giveGiftInfo is not GiveValentineGift valentine)
        {
            throw new NotImplementedException("Only the valentine gift can be given.");
        }

        new Wendrel.SVAPI.GiveValentineGift().Send(new GiveValentineGiftRequest(valentine.Id, idolId, amount), response =>
        {
            if (Wendrel.State.Inst?.ValentineGiftEvent is { } running)
            {
                running.ReceivedGifts = response.ReceivedGifts;
            }

            if (response.UserModel is { } changes)
            {
                UserModelDiffDM.UpdateUserModel(changes);
            }

            onSuccess?.Invoke();
        }, refusal => (refusal.Unavailable ? notAvailable : onOtherError)?.Invoke());
    }

    private static bool IsNow(long startAt, long endAt) => Wendrel.Clock.Timestamp is { } now && startAt <= now && now < endAt;

    private static GiftEventValentineIdolMaster.Row Row(int valentineGiftEventId, int idolId) =>
        GiftEventValentineIdolMaster.Get(valentineGiftEventId, idolId) ?? throw new InvalidDataException($"m_gift_event_valentine_idol has no row of event {valentineGiftEventId} and idol {idolId}.");

    private static Wendrel.StateObject RequireState() => Wendrel.State.Inst ?? throw new InvalidOperationException("The gift belongs to a logged-in user.");

    private static string Text(string tag, string key) => LocaleDM.GetText(tag, key) ?? string.Empty;
}
