using Tolvane.DM.Dbapi;
using Tolvane.View;
using Tolvane.View.Common.Menu;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class GlobalMenuDM
{
    private const string EventKey = "ui_View_Common_Menu_GlobalMenu_2";
    private const string SupportItemKey = "ui_View_Common_Menu_GlobalMenu_Using_SupportItem";

    /// <summary>The live badge: up to three texts, for a new live, a running event and a support item in use.</summary>
    public static string[]? GetLiveBadge(bool isSelected)
    {
        if (isSelected || Wendrel.State.Inst is not { } state)
        {
            return null;
        }

        var model = state.UserModel;
        var now = Wendrel.Clock.RequireTimestamp();
        var texts = new List<string>();
        if (HasNewLive(state, model))
        {
            texts.Add(LocaleDM.GetText(CommonTag, NewKey) ?? string.Empty);
        }

        if (FeatureProviders.IsBadgeLit(MenuBadgeKind.RunningEvent))
        {
            texts.Add(LocaleDM.GetText(CommonTag, EventKey) ?? string.Empty);
        }

        if (SupportItemInUse(model, now) is { } tag)
        {
            texts.Add(LocaleDM.GetText(CommonTag, SupportItemKey, tag) ?? string.Empty);
        }

        return [.. texts];
    }

    /// <summary>Whether a live the user can play has never been played, or a live unlocked by an item waits with no play at all.</summary>
    private static bool HasNewLive(Wendrel.StateObject state, UserModel model)
    {
        var played = new HashSet<int>((model.UserLiveDifficultyPermanentById ?? []).Values.OfType<UserLiveDifficultyPermanent>().Select(row => row.LiveDifficultyId)
            .Concat((model.UserLiveDifficultyCampaignById ?? []).Values.OfType<UserLiveDifficultyCampaign>().Select(row => row.LiveDifficultyId)));
        if (PlayableLives(state, model).Any(liveId => !Difficulties(liveId).Any(played.Contains)))
        {
            return true;
        }

        if (state.ItemUnlockPermanentLiveIdList is not { } unlocked)
        {
            return false;
        }

        var permanent = (model.UserLiveDifficultyPermanentById ?? []).Values.OfType<UserLiveDifficultyPermanent>().ToDictionary(row => row.LiveDifficultyId);
        return unlocked.Exists(liveId => Difficulties(liveId).All(id => permanent.TryGetValue(id, out var row) && row.PlayCount == 0));
    }

    /// <summary>The first live, the lives of main-story parts read to their end and the campaign lives.</summary>
    private static IEnumerable<int> PlayableLives(Wendrel.StateObject state, UserModel model)
    {
        yield return Constant.InitialLiveId;
        var parts = model.UserStoryMainPartById ?? [];
        foreach (var part in StoryMainPartMaster.Select(string.Empty))
        {
            if (parts.GetValueOrDefault(part.Id) is { ReadEpisodeNo: { } read } && read == LastEpisode(part))
            {
                yield return part.LiveId;
            }
        }

        foreach (var campaign in (state.LiveCampaignList ?? []).OfType<LiveCampaign>())
        {
            yield return campaign.LiveId;
        }
    }

    private static int LastEpisode(StoryMainPartMaster.Row part) =>
        StoryMainMaster.Select("WHERE chapter_no = ? AND part_no = ?", part.ChapterNo, part.PartNo).Select(row => row.EpisodeNo).DefaultIfEmpty(0).Max();

    private static IEnumerable<int> Difficulties(int liveId) => LiveDifficultyMaster.Select("WHERE live_id = ?", liveId).Select(row => row.Id);

    /// <summary>The small inline image tag of the first support item still in use, by effect type.</summary>
    private static string? SupportItemInUse(UserModel model, long now)
    {
        var used = (model.UserUsedSupportItemBySupportItemEffectType ?? []).OrderBy(pair => pair.Key).Select(pair => pair.Value).OfType<UserUsedSupportItem>();
        foreach (var item in used.Where(item => item.EndAt > now))
        {
            if (SupportItemMaster.Get(item.SupportItemId) is { } supportItem && SupportItemInfoMaster.Get(supportItem.ItemInfoId) is { } info)
            {
                return info.SmallInlineImageTag;
            }
        }

        return null;
    }
}
