using System.Text.RegularExpressions;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>Typed reads of the player's status, computed anew from the client state's user model on every call.</summary>
/// <remarks>
/// Main thread only. Nothing is cached, so a read always sees the last merge. Reads of the status need a logged-in
/// state; <see cref="UserId"/>, <see cref="IsValidUserId"/> and <see cref="IsTutorialMainPlayClear"/> also work before.
/// </remarks>
public static partial class UserDM
{
    /// <summary>The user id stored on the device, or −1 when none is.</summary>
    public static int UserId => Wendrel.UserKey.IdOrNone;

    public static string? Name => Status.Name;

    public static string? Message => Status.Message;

    public static int? BirthMonth => Status.BirthMonth;

    public static int? BirthDay => Status.BirthDay;

    public static int Level => Status.Level;

    public static int Exp => Status.Exp;

    public static int FreeSnsCoin => Status.FreeSnsCoin;

    /// <summary>The paid coins, bought through either store.</summary>
    public static int BillingSnsCoin => Status.GoogleSnsCoin + Status.AppleSnsCoin;

    public static int SnsCoin => BillingSnsCoin + FreeSnsCoin;

    public static int FreeSuitPremiereTicket => Status.FreeSuitPremiereTicket;

    public static int BillingSuitPremiereTicket => Status.AppleSuitPremiereTicket + Status.GoogleSuitPremiereTicket;

    public static int SuitPremiereTicket => FreeSuitPremiereTicket + BillingSuitPremiereTicket;

    public static long LivePointFullAt => Status.LivePointFullAt;

    public static int LivePointBroken => Status.LivePointBroken;

    public static int MainDeckId => Status.MainDeckId;

    /// <summary>The card case's size: the level's base size and the bought extensions.</summary>
    public static int CardCase => CurrentLevel(Model).MaxCardCaseCount + Status.CardCase;

    /// <summary>The card garage's size: the level's base size and the bought extensions.</summary>
    public static int CardCaseGarage => CurrentLevel(Model).MaxCardGarageCaseCount + Status.CardCaseGarage;

    /// <summary>The bought card-case extensions alone.</summary>
    public static int PurchaseCardCase => Status.CardCase;

    public static int? Attribute1RentalUserCardId => Status.Attribute1RentalUserCardId;

    public static int? Attribute2RentalUserCardId => Status.Attribute2RentalUserCardId;

    public static int? Attribute3RentalUserCardId => Status.Attribute3RentalUserCardId;

    public static int? FavoriteIdolId => Status.FavoriteIdolId;

    public static int? SecondaryIdolId => Status.SecondaryIdolId;

    public static int? CameraPrimaryIdolId => Status.CameraPrimaryIdolId;

    public static int? CameraSecondaryIdolId => Status.CameraSecondaryIdolId;

    public static int LoginDays => Status.LoginDays;

    public static long LastloginDaysCountAt => Status.LastloginDaysCountAt;

    public static int StoryMainPoint => Status.StoryMainPoint;

    public static int StoryEventPoint => Status.StoryEventPoint;

    public static long LastGachaFetchedAt => Status.LastGachaFetchedAt;

    public static bool TutorialMainPlayGacha => Status.TutorialMainPlayGacha;

    public static bool TutorialMainPlayCardLevelUp => Status.TutorialMainPlayCardLevelUp;

    public static int GachaBonusPoint => Status.GachaBonusPoint;

    public static int MemorialBanglePoint => Status.MemorialBanglePoint;

    /// <summary>The last second of the game's calendar month that holds the stored bangle period.</summary>
    public static long MemorialBanglePeriod => TimeDM.GetNextMonthFirstUnixTime(Status.MemorialBanglePeriod) - 1;

    /// <summary>The accounts linked for carrying the user over; Facebook links do not count.</summary>
    public static int UserInheritingCount =>
        Status.GameCenterLinkCount + Status.GooglePlayLinkCount + Status.NorvuIdLinkCount + Status.TwitterLinkCount + Status.SignInWithAppleLinkCount;

    /// <summary>The card shown for the user: the chosen one once rental cards can be selected, else the centre of the main deck.</summary>
    /// <remarks>Answers 0 when the main deck or its centre slot is missing.</remarks>
    public static int FavoriteUserCardId => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.SelectRentalCards)
        ? Status.FavoriteUserCardId
        : Model.UserDeckById?.GetValueOrDefault(Status.MainDeckId)?.UserCardId4 ?? 0;

    /// <summary>The favourite idol's row; null when there is none or its row is missing.</summary>
    public static UserIdol? FavoriteIdol => Status.FavoriteIdolId is { } id ? Model.UserIdolByIdolId?.GetValueOrDefault(id) : null;

    public static int? AttachedUserStickerId => Status.UserStickerId;

    /// <summary>The sticker shown on the profile; null when none is attached or its row is missing.</summary>
    public static int? AttachedStickerId => Status.UserStickerId is { } id ? Model.UserStickerById?.GetValueOrDefault(id)?.StickerMasterId : null;

    /// <summary>Whether the main tutorial's play is cleared; false before login.</summary>
    public static bool IsTutorialMainPlayClear => Wendrel.State.Inst?.UserModel.UserStatus is { } status && status.TutorialEndAt > 0;

    private static UserModel Model =>
        Wendrel.State.Inst?.UserModel ?? throw new InvalidOperationException("The player's data can only be read while a user is logged in.");

    private static UserStatus Status => StatusOf(Model);

    /// <summary>Whether the text is a user id: exactly nine decimal digits.</summary>
    public static bool IsValidUserId(string userId) => UserIdPattern().IsMatch(userId);

    /// <summary>Whether today, in the device's time zone, is the user's birthday; a 29 February birthday falls on 1 March in other years.</summary>
    public static bool IsUserBirthday()
    {
        var month = Status.BirthMonth ?? 0;
        if (Status.BirthDay is not { } day || month == 0 || day == 0)
        {
            return false;
        }

        var now = TimeDM.ToLocalTime(Now);
        if (day == 29 && month == 2 && !DateTime.IsLeapYear(now.Year) && now is { Month: 3, Day: 1 })
        {
            return true;
        }

        return now.Month == month && now.Day == day;
    }

    /// <summary>The live points of the model, or of the state's model when none is given, at the server time now.</summary>
    /// <remarks>
    /// The server stores the moment the points are full again and a count above the maximum; the points in between
    /// regenerate one every recovery interval.
    /// </remarks>
    public static UserLivePoint GetLivePoint(UserModel? userModel = null)
    {
        var model = userModel ?? Model;
        var status = StatusOf(model);
        var max = CurrentLevel(model).LivePointLimit;
        if (status.LivePointBroken > max)
        {
            return new UserLivePoint(status.LivePointBroken, 0, max);
        }

        var diff = status.LivePointFullAt - Now;
        if (diff < 1)
        {
            return new UserLivePoint(max, 0, max);
        }

        var recovery = MConstant.LivePointRecoverlyAt;
        var missing = Missing(diff, recovery);
        return new UserLivePoint(max - missing, diff - (recovery * (missing - 1)), max);
    }

    /// <summary>The score-battle tickets of the event, or of the last started score-battle event when none is given.</summary>
    /// <remarks>A user who never entered the event has a full stock.</remarks>
    /// <exception cref="InvalidOperationException">No event is given and none has started.</exception>
    public static int GetBattleTicket(EventScoreBattleMasterRow? row = null)
    {
        row ??= EventDM.EventScoreBattleMasterRows.LastOrDefault()
            ?? throw new InvalidOperationException("No score-battle event has started.");
        var limit = MConstant.UserLimitEventScoreBattleTicket;
        if (Model.UserEventScoreBattleById?.GetValueOrDefault(row.Id) is not { } user)
        {
            return limit;
        }

        if (user.BattleTicketBroken > limit)
        {
            return user.BattleTicketBroken;
        }

        var diff = user.BattleTicketFullAt - Now;
        return diff < 1 ? limit : limit - Missing(diff, MConstant.EventScoreBattleTicketRecoverlyAt);
    }

    /// <summary>The points still to regenerate in the span: the ceiling of span ÷ interval for whole seconds.</summary>
    private static int Missing(long diff, int recovery) => (int)(Math.Floor((diff - 1) / (double)recovery) + 1);

    private static long Now => Wendrel.Clock.RequireTimestamp();

    private static UserStatus StatusOf(UserModel model) =>
        model.UserStatus ?? throw new InvalidOperationException("The user model has no status row.");

    private static UserLevelMaster.Row CurrentLevel(UserModel model)
    {
        var level = StatusOf(model).Level;
        return UserLevelMaster.Get(level) ?? throw new InvalidOperationException($"The user level table has no row for level {level}.");
    }

    [GeneratedRegex("^[0-9]{9}$")]
    private static partial Regex UserIdPattern();
}
