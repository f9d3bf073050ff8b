using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

/// <summary>
/// The heart link: each idol's friendship toward every other idol, its ranks before and after the latest fetch, the
/// pair-voice switches, and the idol scene's lines that depend on friendship.
/// </summary>
/// <remarks>Request failures are the API client's; the callbacks run only on success.</remarks>
public static partial class IdolFriendshipDM
{
    /// <summary>Whether the heart link's login lines are open now.</summary>
    public static bool IsOpenHeartLinkLogInVoice => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.IdolHeartlinkLogInVoice);

    /// <summary>
    /// Fetches the idol's pairs and hands them, in display priority, to the callback: the rank before is the one the
    /// user model held before the answer was merged, the rank now the merged one.
    /// </summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static void FetchHeartLink(int idolId, Action<List<HeartLink>> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        new FetchFriendship().Send(new FetchFriendshipRequest(idolId), response =>
        {
            var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The heart link belongs to a logged-in user.");
            var before = UserDM.UserIdolFriendshipById
                .Where(pair => pair.Key / Constant.IdolFriendshipIdCoefficient == idolId && pair.Value is not null)
                .ToDictionary(pair => pair.Key % Constant.IdolFriendshipIdCoefficient, pair => pair.Value!.BeforeFriendshipLevel);
            var copy = new UserModel(state.UserModel);
            if (response.UserModel is { } changes)
            {
                UserModelDiffDM.UpdateUserModel(changes);
            }

            View.FeatureProviders.DetectPopups(copy);
            callback([.. Others(idolId).Select(row => new HeartLink(idolId, row, before.GetValueOrDefault(row.Id)))]);
        });
    }

    /// <summary>One record per other idol with the friendship points toward her, in display priority.</summary>
    public static List<IdolFriendship> GetIdolFriendshipList(int idolId) =>
        [.. Others(idolId).Select(row => new IdolFriendship(new Idol(row), IdolDM.GetIdolFriendship(idolId, row.Id)))];

    /// <summary>
    /// The idol scene's login line for the current idol card: with <paramref name="isPlayOld"/> a pair line toward the
    /// friend of the most points whose pair voice is on (or the plain login line), else her heart-link line.
    /// </summary>
    /// <exception cref="InvalidOperationException">No model was loaded yet.</exception>
    public static VoiceMotion? GetLoginVoiceMotion(bool isPlayOld)
    {
        var cardId = IdolLive2DDM.CurrentCard();
        return isPlayOld ? WendrelDM.Live2DDM.GetFriendshipLoginVoiceMotion(WendrelDM.Live2DDM.Mode.Idol, cardId) : WendrelDM.Live2DDM.GetFriendshipLoginVoiceMotion(WendrelDM.Live2DDM.GetIdolId(cardId));
    }

    /// <summary>The heart link's answer to a touch of the current idol card's model: a line chosen by friendship.</summary>
    /// <exception cref="InvalidOperationException">No model was loaded yet.</exception>
    public static VoiceMotion GetTouchVoiceMotion(string[] partsNames) => WendrelDM.Live2DDM.GetFriendshipTouchVoiceMotion(WendrelDM.Live2DDM.Mode.Idol, IdolLive2DDM.CurrentCard(), partsNames);

    public static bool HasRankChangeIdol(List<HeartLink> heartLinks)
    {
        ArgumentNullException.ThrowIfNull(heartLinks);
        return heartLinks.Any(link => link.IsChangedRank);
    }

    public static SoundCueInfo GetChangeRankEffectSE() => SoundDM.GetCueInfo(SoundEvent.IdolHeartLinkFlash);

    /// <summary>Stores the pair-voice switches of the idol toward the idols the map names; the answer is merged and nothing else follows.</summary>
    public static void SaveHeartLinkVoiceAvailable(int idolId, Dictionary<int, bool> voiceAvailableDict) =>
        new SaveFriendshipVoiceAvailable().Send(new SaveFriendshipVoiceAvailableRequest(idolId, voiceAvailableDict), response =>
        {
            if (response.UserModel is { } changes)
            {
                UserModelDiffDM.UpdateUserModel(changes);
            }
        });

    private static IEnumerable<IdolMaster.Row> Others(int idolId) => IdolMaster.Select("WHERE id != ? ORDER BY display_priority", idolId);
}
