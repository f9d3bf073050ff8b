using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>The text category of the live flow.</summary>
    public const string LiveTextTag = "live";

    /// <summary>
    /// The remembered choice: the tutorial's live before the main-play tutorial is done, else the state's selection
    /// checked against the current lists, else the permanent list at the stored difficulty.
    /// </summary>
    /// <remarks>A remembered live the master lacks (from a notice or a mission) is forgotten, so the song select still opens.</remarks>
    public static LiveIdentifer LoadLiveIdentifer()
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The live choice is read only while a user is logged in.");
        var master = state.MasterDataState;
        if (!UserDM.IsTutorialMainPlayClear)
        {
            var tutorial = Derive(master, Constant.TutorialMainPlayLiveId, LiveCategory.Permanent);
            return new(tutorial, LiveCategory.Permanent, LiveDifficulty.Easy);
        }

        if (state.LiveSelectState is not { } selected)
        {
            return new(null, LiveCategory.Permanent, LiveSelectState.StoredDifficulty);
        }

        var (liveId, category, difficulty) = (selected.LiveId, selected.Category, selected.Difficulty);
        if (category is LiveCategory.Permanent or LiveCategory.EventRally or LiveCategory.Campaign && master.GetLiveMasterRow(liveId) is null)
        {
            TnLogger.Warn($"The remembered live {liveId} is not in the master; the choice is forgotten.");
            ClearLiveSelectState();
            return new(null, LiveCategory.Permanent, difficulty);
        }

        switch (category)
        {
            case LiveCategory.Permanent:
                return new(Derive(master, liveId, LiveCategory.Permanent), LiveCategory.Permanent, Listed(LiveCategory.Permanent, difficulty, liveId) ? difficulty : LiveDifficulty.Pro);
            case LiveCategory.EventRally:
                return new(Derive(master, liveId, LiveCategory.EventRally), LiveCategory.Campaign, Listed(LiveCategory.Campaign, difficulty, liveId) ? difficulty : LiveDifficulty.Pro);
            case LiveCategory.Campaign:
                if (difficulty == LiveDifficulty.Master && GetUserLiveList(LiveCategory.Campaign, LiveDifficulty.Master).Count == 0)
                {
                    difficulty = LiveDifficulty.Pro;
                }

                if (state.LiveCampaignList is not { Count: > 0 } campaigns)
                {
                    return new(null, LiveCategory.Permanent, difficulty);
                }

                var live = campaigns.Any(entry => entry?.LiveId == liveId) ? Derive(master, liveId, LiveCategory.Campaign) : null;
                return new(live, LiveCategory.Campaign, difficulty);
            default:
                return new(null, category, difficulty);
        }
    }

    /// <summary>Remembers the identifier's live, category and difficulty.</summary>
    /// <exception cref="ArgumentException">The identifier has no live.</exception>
    public static void SaveLiveIdentifer(LiveIdentifer identifier)
    {
        ArgumentNullException.ThrowIfNull(identifier);
        var live = identifier.Live ?? throw new ArgumentException("Only an identifier with a live is remembered.", nameof(identifier));
        SaveLiveSelectState(live.LiveId, identifier.Category, identifier.Difficulty);
    }

    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void SaveLiveSelectState(int liveId, LiveCategory category, LiveDifficulty difficulty) =>
        (Wendrel.State.Inst ?? throw new InvalidOperationException("The live selection is kept only while a user is logged in.")).LiveSelectState = new LiveSelectState(liveId, category, difficulty);

    public static void SetLiveSelectState(int liveId, LiveCategory category) => LiveDM.UpdateLiveSelectState(liveId, category);

    /// <summary>Forgets the selection; the stored difficulty stays for the next one.</summary>
    public static void ClearLiveSelectState()
    {
        if (Wendrel.State.Inst is { } state)
        {
            state.LiveSelectState = null;
        }
    }

    /// <summary>The live of the id, derived in the category without an unlock offer.</summary>
    private static UserLive Derive(Wendrel.MasterDataState master, int liveId, LiveCategory category)
    {
        var live = master.GetLiveMasterRow(liveId) ?? throw new InvalidOperationException($"The master has no live {liveId}.");
        var song = master.GetLiveInfoMasterRow(live.LiveInfoId) ?? throw new InvalidOperationException($"The master has no song {live.LiveInfoId} for live {liveId}.");
        return new UserLive(live, song, category, null);
    }

    private static bool Listed(LiveCategory category, LiveDifficulty difficulty, int liveId) =>
        GetUserLiveList(category, difficulty).Any(live => live.LiveId == liveId);
}
