using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// The favourite change of the idol top page and the new favourite's thanks.
public static partial class IdolTopDM
{
    /// <summary>The new favourite's thanks: one of her lines of the change for her love stage, drawn at random.</summary>
    /// <exception cref="InvalidDataException">She has no such line (the master data guarantees one).</exception>
    public static VoiceMotion GetFavoriteIdolVoiceMotion(int idolId) =>
        IdolLive2DDM.PickByStage(VoiceMotionConditionType.FavoriteIdolChange, idolId, "WHERE condition_type = ? AND idol_id = ? AND love_level_stage <= ?");

    /// <summary>
    /// Makes the idol the favourite with no second idol: the server is asked unless she is the favourite already; then
    /// the state remembers her and her card and the callback gets her new record. A failed request is the API
    /// client's and the callback does not run.
    /// </summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void ChangeFavoriteIdol(Idol idol, Action<Idol> callback)
    {
        ArgumentNullException.ThrowIfNull(idol);
        ArgumentNullException.ThrowIfNull(callback);
        if (UserDM.FavoriteIdol?.IdolId == idol.IdolId)
        {
            callback(idol);
            return;
        }

        new ChangeFavoriteIdolAndSecondaryIdol().Send(new ChangeFavoriteIdolAndSecondaryIdolRequest(idol.IdolId, null), response =>
        {
            CombinationHomeDM.ApplyFavoriteChange(response, idol.IdolId);
            callback(new Idol(idol.IdolId));
        });
    }
}
