using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// The present box: the player's waiting presents fetched into the client state, built into pages by category and
/// posting time, each present with its description; receiving a page's checked presents, and the box's texts.
/// </summary>
/// <remarks>Main thread only. The client state's list is the one source of the pages; the manager keeps no page of its own.</remarks>
public static partial class PresentBoxDM
{
    /// <summary>Fetches the box from the server, keeps it, and calls back with page 1 of the query (null: the box's saved query).</summary>
    /// <remarks>Failures are the API client's to show; the callback then does not run.</remarks>
    public static void RefreshPresentBox(Action<PresentBox> callback, FilterSorterQuery? query = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var shown = query ?? FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.PresentBox);
        new Wendrel.SVAPI.FetchPresent().Send(response =>
        {
            // A present without its item is the server's fault: nothing could show or receive it.
            State.PresentAllList = [.. (response.PresentItems ?? []).OfType<PresentItem>().Where(present => present.Item is not null)];
            callback(CreatePresentBox(1, shown));
        });
    }

    /// <summary>Calls back at once with page 1 of the kept box under the query.</summary>
    public static void FilterPresentBox(FilterSorterQuery query, Action<PresentBox> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(CreatePresentBox(1, query));
    }

    /// <summary>Calls back at once with the page of the kept box under the box's own query.</summary>
    public static void MovePage(PresentBox box, int page, Action<PresentBox> callback)
    {
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(callback);
        callback(CreatePresentBox(page, box.Query));
    }

    private static Wendrel.StateObject State => Wendrel.State.Inst ?? throw new InvalidOperationException("The present box is read only while a user is logged in.");
}
