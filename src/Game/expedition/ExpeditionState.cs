using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Wendrel;

/// <summary>The user's expedition data for one login: the expedition being worked on, the working decks and the return-all queues.</summary>
/// <remarks>Main thread only. Made with the client state at login and replaced by the next login.</remarks>
public sealed class ExpeditionState
{
    private readonly Dictionary<int, DeckState> _expeditionDeckCache = [];
    private readonly Queue<ExpeditionDM.ReturnExpeditionInfo> _finishReturnExpeditions = new();
    private readonly Queue<ExpeditionDM.ReturnExpeditionInfo> _reduceTimeReturnExpeditions = new();
    private readonly Queue<ExpeditionDM.ReturnExpeditionInfo> _returnedExpeditions = new();

    /// <summary>The expedition the detail, deck and result screens work on; 0 before one is chosen.</summary>
    public int CurrentExpeditionId { get; set; }

    /// <summary>The working deck of an expedition; one never cached is stored empty first.</summary>
    public DeckState GetDeckCache(int expeditionId)
    {
        if (!_expeditionDeckCache.TryGetValue(expeditionId, out var deck))
        {
            _expeditionDeckCache[expeditionId] = deck = new DeckState();
        }

        return deck;
    }

    /// <summary>Stores the first seven ids as the expedition's working deck; with the check, they leave every other working deck.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Fewer than seven ids.</exception>
    public void SetDeckCache(int expeditionId, IReadOnlyList<int> userCardIds, bool isDuplicateCheck)
    {
        _expeditionDeckCache[expeditionId] = new DeckState(userCardIds);
        if (!isDuplicateCheck)
        {
            return;
        }

        foreach (var (id, deck) in _expeditionDeckCache)
        {
            if (id != expeditionId)
            {
                deck.ClearDuplicateUserCardId(userCardIds);
            }
        }
    }

    public void SetDeckCache(int expeditionId, DeckState deckState) =>
        _expeditionDeckCache[expeditionId] = deckState ?? throw new ArgumentNullException(nameof(deckState));

    public void ClearDeckCache() => _expeditionDeckCache.Clear();

    public void PushFinishReturnExpedition(int expeditionId) =>
        _finishReturnExpeditions.Enqueue(new ExpeditionDM.ReturnExpeditionInfo(expeditionId, ExpeditionStatus.Finish, 0));

    public void PushReduceTimeReturnExpedition(int expeditionId, int consumeLivePoint) =>
        _reduceTimeReturnExpeditions.Enqueue(new ExpeditionDM.ReturnExpeditionInfo(expeditionId, ExpeditionStatus.ReduceTime, consumeLivePoint));

    /// <summary>The next finished expedition to return, now counted as returned; null when none is left.</summary>
    public ExpeditionDM.ReturnExpeditionInfo? PopFinishReturnExpedition() => Pop(_finishReturnExpeditions);

    /// <summary>The next running expedition to return for live points, now counted as returned; null when none is left.</summary>
    public ExpeditionDM.ReturnExpeditionInfo? PopReduceTimeReturnExpedition() => Pop(_reduceTimeReturnExpeditions);

    public bool HasFinishReturnExpedition() => _finishReturnExpeditions.Count > 0;

    public bool HasReduceTimeReturnExpedition() => _reduceTimeReturnExpeditions.Count > 0;

    public bool HasReturnedExpedition() => _returnedExpeditions.Count > 0;

    /// <summary>The returned expeditions in the order of return.</summary>
    public List<int> GetReturnedExpeditionIds() => [.. _returnedExpeditions.Select(info => info.ExpeditionId)];

    public void ClearReturnExpeditionInfos()
    {
        _finishReturnExpeditions.Clear();
        _reduceTimeReturnExpeditions.Clear();
        _returnedExpeditions.Clear();
    }

    private ExpeditionDM.ReturnExpeditionInfo? Pop(Queue<ExpeditionDM.ReturnExpeditionInfo> queue)
    {
        if (!queue.TryDequeue(out var info))
        {
            return null;
        }

        _returnedExpeditions.Enqueue(info);
        return info;
    }

    /// <summary>The user card of each of a deck's seven positions; 0 for an empty one.</summary>
    public sealed class DeckState
    {
        public DeckState()
        {
        }

        /// <summary>Positions 1 to 7 from elements 0 to 6.</summary>
        /// <exception cref="ArgumentOutOfRangeException">Fewer than seven ids.</exception>
        public DeckState(IReadOnlyList<int> userCardIds)
        {
            ArgumentNullException.ThrowIfNull(userCardIds);
            ArgumentOutOfRangeException.ThrowIfLessThan(userCardIds.Count, ExpeditionDM.DeckCardNum, nameof(userCardIds));
            DeckPos1UserCardId = userCardIds[0];
            DeckPos2UserCardId = userCardIds[1];
            DeckPos3UserCardId = userCardIds[2];
            DeckPos4UserCardId = userCardIds[3];
            DeckPos5UserCardId = userCardIds[4];
            DeckPos6UserCardId = userCardIds[5];
            DeckPos7UserCardId = userCardIds[6];
        }

        public int DeckPos1UserCardId { get; set; }

        public int DeckPos2UserCardId { get; set; }

        public int DeckPos3UserCardId { get; set; }

        public int DeckPos4UserCardId { get; set; }

        public int DeckPos5UserCardId { get; set; }

        public int DeckPos6UserCardId { get; set; }

        public int DeckPos7UserCardId { get; set; }

        /// <summary>The seven positions in order.</summary>
        public List<int> UserCardIds() =>
            [DeckPos1UserCardId, DeckPos2UserCardId, DeckPos3UserCardId, DeckPos4UserCardId, DeckPos5UserCardId, DeckPos6UserCardId, DeckPos7UserCardId];

        /// <summary>Empties every position whose card is among the ids.</summary>
        public void ClearDuplicateUserCardId(IEnumerable<int> userCardIds)
        {
            ArgumentNullException.ThrowIfNull(userCardIds);
            var ids = userCardIds.ToHashSet();
            DeckPos1UserCardId = Cleared(DeckPos1UserCardId, ids);
            DeckPos2UserCardId = Cleared(DeckPos2UserCardId, ids);
            DeckPos3UserCardId = Cleared(DeckPos3UserCardId, ids);
            DeckPos4UserCardId = Cleared(DeckPos4UserCardId, ids);
            DeckPos5UserCardId = Cleared(DeckPos5UserCardId, ids);
            DeckPos6UserCardId = Cleared(DeckPos6UserCardId, ids);
            DeckPos7UserCardId = Cleared(DeckPos7UserCardId, ids);
        }

        private static int Cleared(int userCardId, HashSet<int> ids) => ids.Contains(userCardId) ? 0 : userCardId;
    }
}
