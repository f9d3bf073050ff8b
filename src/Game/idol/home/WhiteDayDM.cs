using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The White Day return-gift event as the home answer left it in the client state.</summary>
/// <remarks>Main thread only.</remarks>
public static partial class WhiteDayDM
{
    private const string HomeTag = "home";

    public static string WhitedayNotAvaliableErrorTitle => HomeText("ui_View_Home_WhitedayNotAvaliableErrorTitle");

    public static string WhitedayNotAvaliableErrorMessage => HomeText("ui_View_Home_WhitedayNotAvaliableErrorMessage");

    public static string WhitedayReplayDialogTitle => HomeText("ui_View_Home_WhitedayReplayDialogTitle");

    public static string WhitedayNotReplayMovieMessage => HomeText("ui_View_Home_WhitedayNotReplayMovieMessage");

    public static string WhitedayOtherErrorTitle => Wendrel.AssetMasterData.GetDownloadErrorTitle();

    public static string WhitedayOtherErrorMessage => Wendrel.AssetMasterData.GetDownloadErrorMessage();

    /// <summary>The line of a replay cell, naming the idol.</summary>
    public static string WhitedayIdolMessage(string idolFullName) => HomeText("ui_View_Home_WhitedayIdolMessage", idolFullName);

    /// <summary>The line of the reward, naming the gift.</summary>
    public static string WhitedayIdolPresentMessage(string giftName) => HomeText("ui_View_Home_WhitedayIdolPresentMessage", giftName);

    /// <summary>
    /// Whether the event runs: the state holds one, the server clock is known and it lies in [start, end). Outside, the
    /// event is dropped from the state, so every later check refuses too.
    /// </summary>
    public static bool CheckWhiteday()
    {
        var state = Wendrel.State.Inst;
        if (state?.WhitedayGiftEvent is { } whiteday && Wendrel.Clock.Timestamp is { } now && whiteday.StartAt <= now && now < whiteday.EndAt)
        {
            return true;
        }

        if (state is not null)
        {
            state.WhitedayGiftEvent = null;
        }

        return false;
    }

    /// <summary>The event's performances for the home entrance; none before the main tutorial's live is cleared or outside the event.</summary>
    public static WhiteDayInfo? GetWhitedayInfo() => UserDM.IsTutorialMainPlayClear && CheckWhiteday() ? new WhiteDayInfo(Event()) : null;

    /// <summary>The event's id.</summary>
    /// <exception cref="InvalidOperationException">The state holds no White Day event.</exception>
    public static int GetWhiteDayId() => Event().Id;

    /// <summary>The announcement's movie and its sound.</summary>
    /// <exception cref="InvalidOperationException">The state holds no White Day announcement.</exception>
    public static WhiteDayMovie GetWhiteDayMovie() =>
        new(Wendrel.State.Inst?.WhitedayGiftEventAnnouncement ?? throw new InvalidOperationException("The client state holds no White Day announcement."));

    /// <summary>Whether the idol's gift still waits, so her next performance is her first.</summary>
    public static bool IsFirstWhitedayPerformance(int idolId) => Waiting().Contains(idolId);

    public static bool IsExistFirstWhitedayPerformanceIdol() => Waiting().Count > 0;

    public static int GetFirstWhitedayPerformanceIdolCount() => Waiting().Count;

    /// <summary>The idol's return gift of the event as an item, without a grade.</summary>
    /// <exception cref="InvalidOperationException">The master has no gift of the event and idol.</exception>
    public static IItem GetWhitedayGiftItem(int eventId, int idolId)
    {
        var gift = GiftEventWhitedayIdolMaster.Get(eventId, idolId)
            ?? throw new InvalidOperationException($"m_gift_event_whiteday_idol has no row ({eventId}, {idolId})");
        return ItemDM.ToIItem(gift.ItemType, gift.ItemId, null, gift.ItemAmount);
    }

    /// <summary>
    /// One idol's performance: the suit of the card she is shown in (her selected card, else her earliest), alternate
    /// colour first, her White Day line, her waiting line, her event background (the common one when the event names
    /// none) and her gift.
    /// </summary>
    /// <exception cref="InvalidOperationException">The player has no row of the idol, or the master no gift of hers.</exception>
    /// <exception cref="InvalidDataException">The master has no White Day line of hers.</exception>
    internal static WhiteDayInfo.IdolData CreateIdolData(Wendrel.Structure.WhitedayGiftEvent whiteday, int idolId)
    {
        var card = UserDM.UserIdolByIdolId.ContainsKey(idolId) ? IdolDM.GetIdolShownCardId(idolId)
            : throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"user_idol has no row {idolId}"));
        var background = whiteday.BackgroundIdolSet?.FirstOrDefault(set => set?.IdolId == idolId)?.BackgroundAssetPath;
        return new WhiteDayInfo.IdolData(
            idolId,
            WendrelDM.Live2DDM.GetSuit(card, true),
            WendrelDM.Live2DDM.GetWhitedayVoiceMotion(idolId),
            WendrelDM.Live2DDM.GetWaitingVoiceMotion(WendrelDM.Live2DDM.Mode.Home, card),
            string.IsNullOrEmpty(background) ? new BackgroundTheme(true) : new BackgroundTheme(background),
            GetWhitedayGiftItem(whiteday.Id, idolId));
    }

    private static Wendrel.Structure.WhitedayGiftEvent Event() =>
        Wendrel.State.Inst?.WhitedayGiftEvent ?? throw new InvalidOperationException("The client state holds no White Day event.");

    /// <summary>The idols whose gift waits; a list the server left out reads as empty.</summary>
    private static List<int> Waiting() => Wendrel.State.Inst?.WhitedayGiftEvent?.GiftReturnIdolIdList ?? [];

    private static string HomeText(string key, params object?[] args) => LocaleDM.GetText(HomeTag, key, args) ?? string.Empty;
}
