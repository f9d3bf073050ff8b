using System.Runtime.InteropServices;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The gacha list of the client state and the records, queries and texts the gacha screens build from it.</summary>
/// <remarks>
/// Holds nothing of its own: every query goes back to the groups of the last fetch, as a draw left them, so a record
/// may be older than the list it is looked up in. Main thread only.
/// </remarks>
public static partial class GachaTopDM
{
    private static Wendrel.StateObject StateObject =>
        Wendrel.State.Inst ?? throw new InvalidOperationException("The gacha list is read only while a user is logged in.");

    private static IEnumerable<Wendrel.Structure.GachaGroup> Groups => (StateObject.GachaGroupList ?? []).OfType<Wendrel.Structure.GachaGroup>();

    /// <summary>Asks the server for the gacha list and stores it; calls exactly one callback, after the state is written.</summary>
    /// <remarks>Failures are handled by the server client's dialogs and call neither.</remarks>
    public static void FetchGachaList(Action? onSuccess, Action? onStraddleDate)
    {
        new Wendrel.SVAPI.FetchGachaList().Send(new GachaListRequest(Wendrel.Clock.LocalTimeDifference), res =>
        {
            StoreGachaList(res);
            Continue(onSuccess, onStraddleDate);
        });
    }

    /// <summary>Calls the day-change callback when a game day began since the last login, else the success one.</summary>
    internal static void Continue(Action? onSuccess, Action? onStraddleDate)
    {
        if (WendrelDM.TimeDM.HasStraddleDate())
        {
            onStraddleDate?.Invoke();
        }
        else
        {
            onSuccess?.Invoke();
        }
    }

    /// <summary>One snapshot per stored group, in stored order; a group that cannot be built is left out and logged.</summary>
    public static List<GachaGroup> GetGachaGroupList()
    {
        var list = new List<GachaGroup>();
        foreach (var group in Groups)
        {
            try
            {
                list.Add(new GachaGroup(group));
            }
            catch (Exception ex) when (ex is InvalidDataException or NotImplementedException)
            {
                // One broken group must not take the whole gacha screen down with it.
                Mirrane.Logger.Get(nameof(GachaTopDM)).Error($"The gacha group {group.Id} is left out of the list: {ex.Message}");
            }
        }

        return list;
    }

    /// <summary>The wire draws offered now: those of the current step of a step-up group, else all.</summary>
    /// <exception cref="InvalidDataException">A step-up group has no entry for its current step.</exception>
    public static IEnumerable<Wendrel.Structure.Gacha> GetGachaStructures(Wendrel.Structure.GachaGroup gachaGroupStructure)
    {
        ArgumentNullException.ThrowIfNull(gachaGroupStructure);
        var gachas = (gachaGroupStructure.GachaList ?? []).OfType<Wendrel.Structure.Gacha>();
        if (gachaGroupStructure.GachaStepup is not { } stepup)
        {
            return gachas;
        }

        var step = CurrentStep(gachaGroupStructure.Id, stepup);
        return gachas.Where(gacha => gacha.Id == step.GachaId);
    }

    /// <inheritdoc cref="GetGachaStructures(Wendrel.Structure.GachaGroup)"/>
    /// <exception cref="InvalidOperationException">No stored group has the record's id.</exception>
    public static IEnumerable<Wendrel.Structure.Gacha> GetGachaStructures(GachaGroup gachaGroup) => GetGachaStructures(FindGroup(gachaGroup));

    /// <summary>Takes a list answer into the client state, in the order the screens rely on.</summary>
    internal static void StoreGachaList(GachaListResponse res)
    {
        var state = StateObject;
        if (res.UserModel is { } changes)
        {
            WendrelDM.UserModelDiffDM.UpdateUserModel(changes);
        }

        state.HomeState.IsNewGacha = false;
        state.GachaGroupList = res.GachaGroupList ?? [];
        state.GachaPointSubscriptionList = res.GachaPointSubscriptionList ?? [];
        state.HomeState.GachaPointSubscriptionList = state.GachaPointSubscriptionList;
        state.ShouldOpenNewGachaAppeale = true;
    }

    /// <summary>The first stored wire group of the record's id.</summary>
    /// <exception cref="InvalidOperationException">No stored group has that id.</exception>
    private static Wendrel.Structure.GachaGroup FindGroup(GachaGroup gachaGroup)
    {
        ArgumentNullException.ThrowIfNull(gachaGroup);
        return FindGroup(gachaGroup.Id) ?? throw new InvalidOperationException($"The gacha list holds no group {gachaGroup.Id}.");
    }

    // A plain loop: the screen looks groups up by id many times a turn, and the sequence's enumerators and test cost more than the search.
    private static Wendrel.Structure.GachaGroup? FindGroup(int id)
    {
        foreach (var group in CollectionsMarshal.AsSpan(StateObject.GachaGroupList))
        {
            if (group is not null && group.Id == id)
            {
                return group;
            }
        }

        return null;
    }

    private static GachaStep CurrentStep(int groupId, Wendrel.Structure.GachaStepup stepup) =>
        (stepup.GachaStepList ?? []).OfType<GachaStep>().FirstOrDefault(step => step.Step == stepup.Step)
            ?? throw new InvalidDataException($"The step-up of the gacha group {groupId} has no step {stepup.Step}.");
}
