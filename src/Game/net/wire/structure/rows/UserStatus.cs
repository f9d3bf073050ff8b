using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The status row: profile, rank, currencies, live points, chosen idols and cards, tutorial and guide flags, link counters and consent versions.</summary>
public sealed class UserStatus : BaseUserModelElement
{
    /// <summary>Profile name ("/user/setProfile").</summary>
    public string? Name { get; set; }

    /// <summary>Profile message ("/user/setProfile").</summary>
    public string? Message { get; set; }

    /// <summary>Premium currency (SNS coin) held, free part.</summary>
    public int FreeSnsCoin { get; set; }

    /// <summary>Premium currency bought through the Apple store.</summary>
    public int AppleSnsCoin { get; set; }

    /// <summary>Premium currency bought through the Google store.</summary>
    public int GoogleSnsCoin { get; set; }

    /// <summary>Birthday month 1 to 12; null until set ("/user/setBirthday").</summary>
    public int? BirthMonth { get; set; }

    /// <summary>Birthday day of month; null until set. A birthday on 29 February falls on 1 March in years that are not leap years.</summary>
    public int? BirthDay { get; set; }

    /// <summary>User rank; key of the user-level master row (experience, live-point limit, friend limit, card and card-garage capacities).</summary>
    public int Level { get; set; }

    /// <summary>User experience.</summary>
    public int Exp { get; set; }

    /// <summary>Bought extension of the card capacity; the capacity is the level's card capacity plus this value.</summary>
    public int CardCase { get; set; }

    /// <summary>Extension of the card-garage capacity, added in the same way to the level's garage capacity.</summary>
    public int CardCaseGarage { get; set; }

    /// <summary>Time at which natural recovery fills the live points up to the level's limit.</summary>
    public long LivePointFullAt { get; set; }

    /// <summary>Live points held above the level's limit. While this value is not above the limit, the client derives the current points from LivePointFullAt: at the limit from that time on, before it one point less for each started recovery interval still to run.</summary>
    public int LivePointBroken { get; set; }

    /// <summary>Deck id of the main deck, key of UserDeckById; "/deck/saveMainDeck".</summary>
    public int MainDeckId { get; set; }

    /// <summary>Idol id of the favourite idol, key of UserIdolByIdolId; null before one is chosen ("/tutorial/setInitialFavoriteIdol", "/idol/changeFavoriteIdol", "/idol/changeFavoriteIdolAndSecondaryIdol").</summary>
    public int? FavoriteIdolId { get; set; }

    /// <summary>Idol id of the second idol on the home screen; null when none ("/idol/changeFavoriteIdolAndSecondaryIdol").</summary>
    public int? SecondaryIdolId { get; set; }

    /// <summary>First idol of the idol camera ("/idol/changeIdolCamera").</summary>
    public int? CameraPrimaryIdolId { get; set; }

    /// <summary>Second idol of the idol camera; null when none.</summary>
    public int? CameraSecondaryIdolId { get; set; }

    /// <summary>User card id of the favourite card shown to other players ("/userSupporter/saveSupporterUserCard" with the supporter rental kind Favorite). While the choice of rental cards is not yet open to the user, the client shows the card in slot 4 (UserCardId4) of the main deck instead.</summary>
    public int FavoriteUserCardId { get; set; }

    /// <summary>User card id lent to other players for lives of attribute 1; null when none ("/userSupporter/saveSupporterUserCard", kind Attribute1; a null card clears it).</summary>
    public int? Attribute1RentalUserCardId { get; set; }

    /// <summary>The same for attribute 2 (kind Attribute2).</summary>
    public int? Attribute2RentalUserCardId { get; set; }

    /// <summary>The same for attribute 3 (kind Attribute3).</summary>
    public int? Attribute3RentalUserCardId { get; set; }

    /// <summary>Time at which the last login day was counted; the client compares it with the current time to see whether the game day has changed since.</summary>
    public long LastloginDaysCountAt { get; set; }

    /// <summary>Step of the opening tutorial (BeforeEpisode, LiveTutorial, Complete, Finished).</summary>
    public TutorialStep TutorialStep { get; set; }

    /// <summary>Time the main-play tutorial ended; 0 while it runs. A value above 0 is the client's test that the main-play tutorial is cleared.</summary>
    public long TutorialEndAt { get; set; }

    /// <summary>Time of the last love sent by tapping the idol on the home screen ("/user/sendLove").</summary>
    public long LastLoveSentAt { get; set; }

    /// <summary>Love sends counted in the current limit window; the client sends no more once this reaches the tap limit count within the tap limit time after LastLoveSentAt.</summary>
    public int SentLoveCount { get; set; }

    /// <summary>Keys for unlocking main-story episodes.</summary>
    public int StoryMainPoint { get; set; }

    /// <summary>Keys for unlocking event-story episodes.</summary>
    public int StoryEventPoint { get; set; }

    /// <summary>Number of days the user has logged in.</summary>
    public int LoginDays { get; set; }

    /// <summary>Push-notification token of the device; the client sends its token with the home information request ("/home/fetchHomeInfo").</summary>
    public string? DeviceToken { get; set; }

    /// <summary>Device name; the client sends its device name with the same request.</summary>
    public string? DeviceName { get; set; }

    /// <summary>Version of the terms of use the user has accepted ("/login/readTermsOfUse"); 0 when none. The latest terms count as accepted when it equals TermsOfUseVersion of the login response.</summary>
    public int TermsOfUseVersion { get; set; }

    /// <summary>Time the gacha list was last fetched; the client checks whether the game day has changed since then when it decides which gacha discounts apply.</summary>
    public long LastGachaFetchedAt { get; set; }

    /// <summary>The gacha step of the main-play tutorial is done.</summary>
    public bool TutorialMainPlayGacha { get; set; }

    /// <summary>The card level-up step of the main-play tutorial is done.</summary>
    public bool TutorialMainPlayCardLevelUp { get; set; }

    /// <summary>The guide shown on the music select screen after the first E-rank score may be shown (only once the main-play tutorial is cleared).</summary>
    public bool CanReadGuideSceneFirstEScore { get; set; }

    /// <summary>The beginner mission of zooming the idol by touch is cleared ("/tutorial/setMissionIdolTouchZoom").</summary>
    public bool BeginnerMissionIdolTouchZoomIsClear { get; set; }

    /// <summary>All beginner missions are cleared.</summary>
    public bool BeginnerMissionIsClear { get; set; }

    /// <summary>Number of links of the account with Game Center.</summary>
    public int GameCenterLinkCount { get; set; }

    /// <summary>Number of links with Google Play games.</summary>
    public int GooglePlayLinkCount { get; set; }

    /// <summary>Number of links with Twitter.</summary>
    public int TwitterLinkCount { get; set; }

    /// <summary>Number of links with Facebook.</summary>
    public int FacebookLinkCount { get; set; }

    /// <summary>Number of links with the maker's account service (Norvu ID).</summary>
    public int NorvuIdLinkCount { get; set; }

    /// <summary>Number of links with Sign in with Apple.</summary>
    public int SignInWithAppleLinkCount { get; set; }

    /// <summary>Id of the user's sticker row (key of UserStickerById shown on the profile; null when none ("/sticker/setSelectedSticker").</summary>
    public int? UserStickerId { get; set; }

    /// <summary>Bonus points shown on gacha groups that hold a bonus gacha.</summary>
    public int GachaBonusPoint { get; set; }

    /// <summary>Whether the user counts as living in the European Economic Area for data-protection consent (Yes, No, TemporaryYes, TemporaryNo, Pending).</summary>
    public GdprEeaStatus GdprEeaStatus { get; set; }

    /// <summary>Version of the data-protection consent document the user agreed to; 0 when none.</summary>
    public int GdprVersion { get; set; }

    /// <summary>Points of the memorial bangle shop, spent there as money.</summary>
    public int MemorialBanglePoint { get; set; }

    /// <summary>A time within the month for which the points are valid; they expire at the last second before the first day of the following month (month boundaries in app time).</summary>
    public long MemorialBanglePeriod { get; set; }

    /// <summary>Suit premiere tickets held, free part ("/shop/purchaseBySuitTicket" spends them).</summary>
    public int FreeSuitPremiereTicket { get; set; }

    /// <summary>Suit premiere tickets bought through the Apple store.</summary>
    public int AppleSuitPremiereTicket { get; set; }

    /// <summary>Suit premiere tickets bought through the Google store.</summary>
    public int GoogleSuitPremiereTicket { get; set; }
}
