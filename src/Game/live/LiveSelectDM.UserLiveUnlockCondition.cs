namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>The story condition of a locked story live: the chapter, story and actor of the first part that carries it.</summary>
    public sealed class UserLiveUnlockCondition
    {
        /// <exception cref="InvalidOperationException">No main-story part carries the live.</exception>
        public UserLiveUnlockCondition(UserLive live)
        {
            ArgumentNullException.ThrowIfNull(live);
            var master = (Wendrel.State.Inst ?? throw new InvalidOperationException("Unlock conditions are read only while a user is logged in.")).MasterDataState;
            var part = master.StoryMainPartMasterRows.FirstOrDefault(row => row.LiveId == live.LiveId)
                ?? throw new InvalidOperationException($"No main-story part carries live {live.LiveId}.");
            var song = master.GetLiveMasterRow(live.LiveId) is { } row ? master.GetLiveInfoMasterRow(row.LiveInfoId)?.Name : live.Name;
            Title = LocaleDM.GetText(LiveTextTag, "ui_live_unlock_condition_title");
            Message = LocaleDM.GetText(LiveTextTag, "ui_live_unlock_condition_message", song, part.ChapterNo, part.StoryName, part.Actor);
        }

        public string? Title { get; }

        public string? Message { get; }
    }
}
