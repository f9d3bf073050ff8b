using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePrepare;

public partial class LiveMusicSelect
{
    /// <summary>
    /// The live result hands its song and difficulty back in the scene's parameter: they become the remembered choice,
    /// in the category the song was chosen from, else the permanent one when it lists the song, else the campaign.
    /// </summary>
    /// <remarks>The keys are taken once, so a later return to the scene keeps what the player chose since.</remarks>
    private static void RememberResultChoice()
    {
        if (Transition.GetSceneParam(SceneInfo.LivePrepare) is not IMemory parameter
            || !parameter.TryGet<int>(ResultLiveIdKey, out var liveId)
            || !parameter.TryGet<LiveDifficulty>(ResultLiveDifficultyKey, out var difficulty))
        {
            return;
        }

        parameter.Remove(ResultLiveIdKey);
        parameter.Remove(ResultLiveDifficultyKey);
        var category = Wendrel.State.Inst?.LiveSelectState is { } saved && saved.LiveId == liveId ? saved.Category
            : LiveSelectDM.GetUserLiveList(LiveCategory.Permanent, difficulty).Any(live => live.LiveId == liveId) ? LiveCategory.Permanent : LiveCategory.Campaign;
        LiveSelectDM.SaveLiveSelectState(liveId, category, difficulty);
    }
}
