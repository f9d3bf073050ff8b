using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>
    /// Tells the server the choice; its answer is merged, the popups it earned are detected and the extra missions
    /// replaced, then <paramref name="onSuccess"/> runs. The exception answer runs only <paramref name="onFailure"/> and
    /// changes nothing; transport and server errors are handled by the API client and reach neither.
    /// </summary>
    public static void SendSelectedReward(int selectableRewardId, SelectableRouteType routeType, int routeId, int rewardContentId, int? relationalId, Action? onSuccess, Action? onFailure) =>
        new Wendrel.SVAPI.ReceiveSelectableReward().Send(
            new ReceiveSelectableRewardRequest(selectableRewardId, rewardContentId, routeType, routeId, relationalId),
            response =>
            {
                var state = Wendrel.State.Inst!;
                var before = new UserModel(state.UserModel);
                if (response.UserModel is { } changes)
                {
                    UserModelDiffDM.UpdateUserModel(changes);
                }

                InfoTriggerCoreDM.SetInfoTrigger(before, string.Empty);
                state.ExtraMissionList = [.. (response.ExtraMissionRows ?? []).OfType<ExtraMissionMasterRow>().OrderBy(row => row.DisplayPriority)];
                onSuccess?.Invoke();
            },
            _ => onFailure?.Invoke());
}
