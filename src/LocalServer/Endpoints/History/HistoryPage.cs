/*
 * Answers one page of a player's history from the store. Answer reads history entries and
 * AnswerCoins reads currency movements, but both take the same path: Page checks the number,
 * Window reads the master's bounds, Slice turns a stored count into a range, and Result wraps the
 * lines. The count and the read must use the same filter, or the page count would not match the
 * lines.
 */
using LocalServer.Protocol;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.History;

/// <summary>
/// One page of a history: the type's lines within its display days and maximum, newest first, a page of the
/// master's size. A page past the end holds no lines and still tells the real page count, at least one.
/// </summary>
internal sealed class HistoryPage(MasterRules master)
{
    public EndpointResult Answer(EndpointRequest request, int historyType, Func<HistoryEntry, JsonObject> item)
    {
        var page = Page(request);
        var player = request.Player();
        var (since, perPage, max) = Window(historyType, request.Now);
        var (count, skip, take) = Slice(request.Store.CountHistories(player.UserId, historyType, since), page, perPage, max);
        // A page past the end skips the query and answers an empty list.
        var entries = take > 0 ? request.Store.Histories(player.UserId, historyType, since, skip, take) : [];
        return Result(entries.Select(item), page, count, perPage);
    }

    /// <summary>A page of the coins gained or spent, read from the currency ledger.</summary>
    public EndpointResult AnswerCoins(EndpointRequest request, int historyType, bool gained)
    {
        var page = Page(request);
        var player = request.Player();
        var (since, perPage, max) = Window(historyType, request.Now);
        var (count, skip, take) = Slice(request.Store.CountMovementsSince(player.UserId, CurrencyLedger.SnsCoin, gained, since), page, perPage, max);
        var movements = take > 0 ? request.Store.MovementsSince(player.UserId, CurrencyLedger.SnsCoin, gained, since, skip, take) : [];
        return Result(
            movements.Select(movement => new JsonObject { ["detail"] = HistoryLedger.MovementDetail(movement), ["created_at"] = movement.MovedAt }),
            page,
            count,
            perPage);
    }

    private static int Page(EndpointRequest request) => request.RequireIntIn("page", 0, int.MaxValue);

    /// <summary>
    /// Pages count from 0. With 250 stored, a maximum of 200 and 30 a page, page 6 skips 180 and
    /// takes 20, while page 7 skips 210 and takes none.
    /// </summary>
    private static (int Count, int Skip, int Take) Slice(int stored, int page, int perPage, int? max)
    {
        var count = max is { } most ? Math.Min(stored, Math.Max(most, 0)) : stored;
        // Multiplied as long because page may be as high as int.MaxValue.
        var skip = (long)page * perPage;
        var take = skip >= count ? 0 : (int)Math.Min(perPage, count - skip);
        return (count, (int)Math.Min(skip, int.MaxValue), take);
    }

    /// <summary>
    /// Rounds up: 200 lines at 30 a page make 7 pages.
    /// </summary>
    private static EndpointResult Result(IEnumerable<JsonObject> items, int page, int count, int perPage) =>
        EndpointResult.Normal(new JsonObject
        {
            ["history_items"] = new JsonArray([.. items]),
            ["page"] = page,
            ["page_count"] = Math.Max(1, (count + perPage - 1) / perPage),
        });

    private (long Since, int PerPage, int? Max) Window(int historyType, long now)
    {
        var (maxId, daysId) = HistoryLedger.BoundsOf(historyType);
        // At least 1, since Result divides by it.
        var perPage = Math.Max(1, master.ConstantInt(HistoryLedger.HistoriesPerPage));
        return (HistoryLedger.Since(now, master.ConstantInt(daysId)), perPage, maxId is { } id ? master.ConstantInt(id) : null);
    }
}
