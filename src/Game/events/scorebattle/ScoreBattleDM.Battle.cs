using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class ScoreBattleDM
{
    /// <summary>The player's life for the next round; 0 without a progress row.</summary>
    public static int Life => Progress(Current())?.RemainingHp ?? 0;

    public static int MaxLife => MConstant.EventScoreBattleMaxHp;

    /// <summary>Gives up the battle in progress while the battles are open; the server's refusal becomes the dialog.</summary>
    public static void EventRetire(Action? onSuccess, Action<ScoreBattleErrorDialogInfo>? onFailure) => CheckClosed(
        () => new Wendrel.SVAPI.RetireEventScoreBattle().Send(
            new RetireEventScoreBattleRequest(Current().Id),
            response =>
            {
                Merge(response.UserModel);
                onSuccess?.Invoke();
            },
            failure => onFailure?.Invoke(new ScoreBattleErrorDialogInfo(failure))),
        onFailure);

    /// <summary>Whether the battle in progress has its set list and its sticker, so its scene opens directly.</summary>
    public static bool CheckSetMusicList() =>
        IsInSession() && Progress(Current()) is { BattleRound: not null, StickerIdolId: not null };

    /// <summary>Fetches the notice that holds the current event's rules.</summary>
    public static void FetchRuleNotice(Action<NoticeDM.Notice>? onSuccess) => NoticeDM.FetchNotice(Current().NoticeId, onSuccess);

    /// <summary>Keeps the live and difficulty chosen for the round.</summary>
    public static void SaveLiveIdentifier(LiveSelectDM.LiveIdentifer liveIdentifer) => EventDM.UpdateEventState(liveIdentifer);

    /// <summary>The kept live and difficulty of the round; the live is none when its master row is missing.</summary>
    public static LiveSelectDM.LiveIdentifer LoadLiveIdentifier()
    {
        var master = Wendrel.State.Inst!.MasterDataState;
        LiveSelectDM.UserLive? live = null;
        if (master.GetLiveMasterRow(EventDM.EventScoreBattleLiveId) is { } row && master.GetLiveInfoMasterRow(row.LiveInfoId) is { } info)
        {
            live = new LiveSelectDM.UserLive(row, info, LiveCategory.EventScoreBattle, null);
        }

        return new LiveSelectDM.LiveIdentifer(live, LiveCategory.EventScoreBattle, EventDM.EventScoreBattleLiveDifficulty);
    }

    /// <summary>Every deck of the player in deck order, marked for the current event's bonus and regulation.</summary>
    public static List<Deck> GetDecks()
    {
        var row = Current();
        return [.. Enumerable.Range(1, MConstant.MaxDeckNum).Select(id => DeckDM.GetDeckByUserDeckId(id, row))];
    }

    public static Deck GetRecommendDeck(LiveSelectDM.LiveIdentifer liveIdentifer) => DeckDM.GetRecommendDeck(liveIdentifer, Current());

    /// <summary>Calls <paramref name="onSuccess"/> when every card of the deck meets the current event's regulation, else <paramref name="onFailure"/>; before returning.</summary>
    /// <exception cref="NotImplementedException">"Unsupported Regulation Type: {0}" for a regulation of no deck.</exception>
    public static void CheckDeckRegulation(Deck deck, Action? onSuccess, Action<ScoreBattleErrorDialogInfo>? onFailure)
    {
        ArgumentNullException.ThrowIfNull(deck);
        if (MeetsRegulation(Current(), deck))
        {
            onSuccess?.Invoke();
            return;
        }

        // Both flags false: the player stays on the deck screen.
        onFailure?.Invoke(new ScoreBattleErrorDialogInfo(
            Text("ui_event_score_battle_deck_regulation_error_dialog_title"), Text("ui_event_score_battle_deck_regulation_error_dialog_text"), backToTitle: false, backToHome: false));
    }

    /// <summary>Whether every held card of the deck passes the event's regulation; empty slots pass.</summary>
    internal static bool MeetsRegulation(EventScoreBattleMasterRow row, Deck deck) =>
        deck.Cards.Select(slot => slot.CardThumbnail).OfType<CardThumbnail>().All(card => DeckDM.VerifyDeckCard(row, card));

    /// <summary>The live and its song of the player's current round of the event.</summary>
    /// <exception cref="KeyNotFoundException">The player has no round row, or a master row is missing.</exception>
    internal static (LiveMaster.Row Live, LiveInfoMaster.Row Info) CurrentRoundLive(EventScoreBattleMasterRow row) => LiveRows(DeckDM.BattleLive(row.Id).Id);

    /// <exception cref="KeyNotFoundException">The live or its song has no master row.</exception>
    internal static (LiveMaster.Row Live, LiveInfoMaster.Row Info) LiveRows(int liveId)
    {
        var master = Wendrel.State.Inst!.MasterDataState;
        var live = master.GetLiveMasterRow(liveId) ?? throw new KeyNotFoundException($"The live {liveId} has no master row.");
        return (live, master.GetLiveInfoMasterRow(live.LiveInfoId) ?? throw new KeyNotFoundException($"The song {live.LiveInfoId} has no master row."));
    }

    private static void Merge(UserModel? changes)
    {
        if (changes is not null)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }
    }
}
