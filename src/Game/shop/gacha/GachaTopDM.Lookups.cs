using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>The feature switch of the bailout shop is open.</summary>
    public static bool IsOpenBailout => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.Bailout);

    /// <summary>The group was dropped by the server or its end has come.</summary>
    public static bool IsGachaExpired(GachaGroup gachaGroup)
    {
        ArgumentNullException.ThrowIfNull(gachaGroup);
        return FindGroup(gachaGroup.Id) is null || WendrelDM.TimeDM.GetRemainingTime(gachaGroup.EndAt) <= TimeSpan.Zero;
    }

    /// <summary>The group's end lies after the server time now.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool IsPeriodWithin(GachaGroup gachaGroup)
    {
        ArgumentNullException.ThrowIfNull(gachaGroup);
        return gachaGroup.EndAt - Wendrel.Clock.RequireTimestamp() > 0;
    }

    /// <summary>Opens the new-gacha appeal of a new group once per fetch: the story, then the step-up list; else skips.</summary>
    /// <exception cref="InvalidOperationException">No stored group has the record's id.</exception>
    public static void CheckNewGachaAppeal(GachaGroup gachaGroup, Action<GachaStory>? onStory, Action<GachaStepupAppeale>? onStepupAppeal, Action? onSkip)
    {
        var group = FindGroup(gachaGroup);
        var state = StateObject;
        var shouldOpen = state.ShouldOpenNewGachaAppeale;
        state.ShouldOpenNewGachaAppeale = false;
        if (shouldOpen && group.IsNewArrival)
        {
            var story = GetGachaStory(gachaGroup);
            if (GetGachaStepupAppeale(gachaGroup) is { } appeal)
            {
                if (story is not null)
                {
                    onStory?.Invoke(story);
                }

                onStepupAppeal?.Invoke(appeal);
                return;
            }

            if (story is not null)
            {
                onStory?.Invoke(story);
                return;
            }
        }

        onSkip?.Invoke();
    }

    /// <exception cref="InvalidOperationException">No stored group has the record's id.</exception>
    public static GachaTab GetGachaTab(GachaGroup gachaGroup) => new(FindGroup(gachaGroup));

    /// <summary>The story of the first stored group of the record's id that has one; null when none has.</summary>
    public static GachaStory? GetGachaStory(GachaGroup gachaGroup)
    {
        ArgumentNullException.ThrowIfNull(gachaGroup);
        return Groups.FirstOrDefault(group => group.Id == gachaGroup.Id && group.GachaVisual?.GachaStory is not null)?.GachaVisual?.GachaStory is { } story
            ? new GachaStory(story)
            : null;
    }

    /// <exception cref="InvalidOperationException">No stored group has the record's id.</exception>
    public static int? GetGachaNoticeId(GachaGroup gachaGroup) => FindGroup(gachaGroup).NoticeId;

    /// <summary>The free amount of the user's bailout tickets of the group's kind; 0 without such tickets.</summary>
    public static int GetBailoutTicketCount(GachaGroup gachaGroup)
    {
        ArgumentNullException.ThrowIfNull(gachaGroup);
        return GetBailoutTicketCount(gachaGroup.BailoutTicketType);
    }

    /// <summary>The first stored subscription paying out the gacha point.</summary>
    /// <exception cref="InvalidOperationException">No stored subscription pays out that gacha point.</exception>
    public static GachaPointSubscription GetGachaPointSubscription(int payId) =>
        FindGachaPointSubscription(payId) ?? throw new InvalidOperationException($"The gacha list holds no subscription of the gacha point {payId}.");

    /// <summary>The idols to pick for the record's draw among the group's drawable ones.</summary>
    /// <exception cref="InvalidOperationException">No stored group has the record's id, or the draw is not drawable in it.</exception>
    public static List<GachaSelectIdol> GetGachaSelectIdol(GachaGroup gachaGroup, Gacha gacha)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        return GetGachaSelectIdol(GetGachaStructures(gachaGroup).First(structure => structure.Id == gacha.Id));
    }

    /// <summary>The idols of a wire draw's choice, in the idols' display order; idols without a master row are dropped.</summary>
    public static List<GachaSelectIdol> GetGachaSelectIdol(Wendrel.Structure.Gacha gacha)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        var entries = (gacha.SelectIdolList ?? []).OfType<Wendrel.Structure.GachaSelectIdol>().ToList();
        return [.. IdolMaster.Select("ORDER BY display_priority")
            .SelectMany(idol => entries.Where(entry => entry.IdolId == idol.Id).Take(1).Select(entry => new GachaSelectIdol(idol, entry.IsActive)))];
    }

    public static string GetIdolName(int idolId) => Idol(idolId).Name ?? string.Empty;

    public static string GetIdolFirstName(int idolId) => Idol(idolId).FirstName ?? string.Empty;

    /// <summary>The first name of an idol; empty for an id without a row, so a stray id costs only its label.</summary>
    public static string FindIdolFirstName(int idolId) => IdolMaster.Get(idolId)?.FirstName ?? string.Empty;

    /// <summary>The stored subscription paying out the gacha point; null when there is none.</summary>
    internal static GachaPointSubscription? FindGachaPointSubscription(int payId) =>
        (StateObject.GachaPointSubscriptionList ?? []).OfType<GachaPointSubscription>().FirstOrDefault(subscription => subscription.GachaPointId == payId);

    internal static int GetBailoutTicketCount(BailoutShopProductCategory type) =>
        UserDM.UserBailoutTicketById.Values.FirstOrDefault(ticket => ticket.BailoutTicket == (int)type)?.FreeAmount ?? 0;

    private static IdolMaster.Row Idol(int idolId) => IdolMaster.Get(idolId) ?? throw new InvalidDataException($"m_idol has no row with id {idolId}.");
}
