using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// The lock rule of one build of the list.
public static partial class IdolVoiceListDM
{
    /// <summary>The lock rule over one build of the list: each idol's love-level stage is read once a build, so that a later build sees any change.</summary>
    private sealed class PermissionRule
    {
        private readonly Dictionary<int, int> _stages = [];

        /// <summary>The lock rule: no row unlocks; a stage row asks for the stage alone; a friendship row for the friendship, and both love levels when both are set.</summary>
        /// <exception cref="InvalidDataException">The row sets neither a stage nor a partner with a friendship level.</exception>
        public bool CheckPermission(VoiceListButtonMaster.Row button, VoiceListPermissionMaster.Row? permission)
        {
            ArgumentNullException.ThrowIfNull(button);
            if (permission is null)
            {
                return true;
            }

            if (permission.LoveLevelStage is { } stage)
            {
                return Stage(button.IdolId) >= stage;
            }

            if (permission is not { ToIdolId: { } toIdolId, FriendshipLevel: { } friendshipLevel })
            {
                throw new InvalidDataException("invalid permission setting.");
            }

            var friendship = IdolDM.GetIdolFriendshipLevel(button.IdolId, toIdolId) >= friendshipLevel;
            return permission is { FromIdolLoveLevel: { } fromLove, ToIdolLoveLevel: { } toLove }
                ? friendship && IdolDM.GetIdolLoveLevel(button.IdolId) >= fromLove && IdolDM.GetIdolLoveLevel(toIdolId) >= toLove
                : friendship;
        }

        private int Stage(int idolId)
        {
            if (!_stages.TryGetValue(idolId, out var stage))
            {
                stage = IdolDM.GetIdolLoveLevelStage(idolId);
                _stages[idolId] = stage;
            }

            return stage;
        }
    }
}
