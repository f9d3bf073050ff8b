using Wendrel;

namespace Tolvane.DM;

public static partial class LiveCountdownSelectDM
{
    /// <summary>The notices that explain the encore mission; none until the encore has occurred.</summary>
    public static List<int> EncoreMissionGuideNoticeIds =>
        Countdown is { EncoreOccurLiveNo: not null } countdown ? [.. countdown.EncoreMissionGuideNoticeIds ?? []] : [];

    /// <summary>
    /// The event guide's notices, handed out once per event while its lives are open: the first ask records the
    /// showing, later asks in the same event get none.
    /// </summary>
    public static List<int> TutorialGuideNoticeIds
    {
        get
        {
            var now = Now;
            if (Countdown is not { } countdown || now < countdown.OpenAt || now >= countdown.CloseAt
                || ReadTime(TnLocalStorage.ShowLiveCountdownGuideNoticeLastAt) >= countdown.OpenAt)
            {
                return [];
            }

            TnLocalStorage.ShowLiveCountdownGuideNoticeLastAt = StoredTime(now);
            return [.. countdown.GuideNoticeIds ?? []];
        }
    }

    /// <summary>The event guide's notices, as the rule button shows them; none without a countdown.</summary>
    public static List<int> GuideNoticeIds => [.. Countdown?.GuideNoticeIds ?? []];
}
