using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>Two idols' friendship rose: the first idol's model speaks the friendship's line.</summary>
    public sealed class FriendShipRankStageChangeInfo : IdolModelInfo
    {
        /// <exception cref="InvalidOperationException">An idol or the friendship is missing from the master or the player's rows.</exception>
        public FriendShipRankStageChangeInfo(int idolFriendshipId)
            : base(SelectedCard(From(idolFriendshipId)), true, WendrelDM.Live2DDM.GetFriendshipRankStageChangeVoiceMotion(From(idolFriendshipId), To(idolFriendshipId), Level(idolFriendshipId))) =>
            Message = InfoText("ui_View_InfoTrigger_FriendShipRankStageChange", IdolRow(From(idolFriendshipId)).Name, IdolRow(To(idolFriendshipId)).Name, Level(idolFriendshipId));

        private static int From(int friendshipId) => friendshipId / Dbapi.Constant.IdolFriendshipIdCoefficient;

        private static int To(int friendshipId) => friendshipId % Dbapi.Constant.IdolFriendshipIdCoefficient;

        private static int Level(int friendshipId) =>
            Required(UserDM.UserIdolFriendshipById.GetValueOrDefault(friendshipId), "user_idol_friendship", friendshipId).FriendshipLevel;
    }
}
