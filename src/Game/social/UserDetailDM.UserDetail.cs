using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class UserDetailDM
{
    /// <summary>One player's profile as the profile screens show it; built once per answer, then only read.</summary>
    public sealed class UserDetail
    {
        /// <summary>Builds the record from the server's answer, reading the master tables it names.</summary>
        /// <exception cref="KeyNotFoundException">A rental card's thumbnail lacks a row it needs.</exception>
        internal UserDetail(UserDetailResponse response)
        {
            ArgumentNullException.ThrowIfNull(response);
            var favorite = response.FavoriteCard ?? new LiveSupporterCardInfo();
            var leader = LeaderCard.Of(favorite.CardId);
            var openRentals = IsOpenSelectRentalCards;
            UserId = response.UserId;
            IsMine = response.UserId == UserDM.UserId;
            Name = response.Name ?? string.Empty;
            Level = response.Level;
            Message = response.Message ?? string.Empty;
            CanFriendRequest = response.CanFriendRequest;
            LeaderIdolId = leader.IdolId ?? 0;
            BackgroundTheme = new BackgroundTheme(true);
            CardImage = new CardImage(leader.IdolId is null ? 0 : favorite.CardId, favorite.ImageStep);
            LastLogin = WendrelDM.TimeDM.ConvertToLastLoginString(response.LastLoginAt) ?? string.Empty;
            IsPublishingLive = response.IsPublishingLivePlay;
            LiveClearCountRankingAll = LiveClearCountRank.ListOf(response.UserLiveClearCountList);
            LiveClearCountRankingUsual = LiveClearCountRank.ListOf(response.UsualLiveClearCountList);
            LiveDifficultyClearCountAll = LiveClearCount.PerDifficulty(response.UserDifficultySummaryList);
            LiveDifficultyClearCountUsual = LiveClearCount.PerDifficulty(response.UsualLiveDifficultySummaryList);
            TotalMusicCountUsual = response.UsualMusicCount;
            UnlockLiveCountUsual = response.UsualUnlockLiveCount;
            UnlockMasterCountUsual = response.UsualUnlockMasterCount;
            TotalLiveClearCountAll = response.LiveTotalCount;
            IsPublishingUseIdolRanking = response.IsPublishingUseIdolRanking;
            var userIdols = Rows(response.UserIdolList);
            LiveUseIdolRankingList = LiveUseIdolRanking.ListOf(userIdols, openRentals);
            IsPublishingHeartLink = response.IsPublishingHeartLink;
            HeartLinkList = HeartLink.Links(LeaderIdolId, Rows(response.UserFriendshipList));
            IsPublishingLove = response.IsPublishingLoveLevel;
            Idols = Idol.ByGroup(userIdols, response.FavoriteIdolId);
            Sticker = response.StickerId is { } stickerId && StickerMaster.Get(stickerId) is { } sticker
                ? new Sticker(sticker, UserDM.UserStickerById.Values.FirstOrDefault(own => own?.StickerMasterId == stickerId), false)
                : null;
            ShowAutograph = IsMine && response.ShowAutograph;
            RentalCardForAttribute1 = openRentals ? RentalCard.Of(response.Attribute1Card) : null;
            RentalCardForAttribute2 = openRentals ? RentalCard.Of(response.Attribute2Card) : null;
            RentalCardForAttribute3 = openRentals ? RentalCard.Of(response.Attribute3Card) : null;
        }

        /// <summary>Whether the detail is the viewer's own.</summary>
        public bool IsMine { get; }

        /// <summary>The idols most used in lives.</summary>
        public IReadOnlyList<LiveUseIdolRanking> LiveUseIdolRankingList { get; }

        /// <summary>One link per idol other than the leader idol, in display order.</summary>
        public IReadOnlyList<HeartLink> HeartLinkList { get; }

        public int UserId { get; }

        public string Name { get; }

        public int Level { get; }

        public BackgroundTheme BackgroundTheme { get; }

        /// <summary>The favourite card's picture; empty for a card this client's master does not know.</summary>
        public CardImage CardImage { get; }

        public string Message { get; }

        public bool CanFriendRequest { get; }

        /// <summary>The favourite card's idol; 0 when this client's master does not know the card.</summary>
        public int LeaderIdolId { get; }

        /// <summary>How long ago the player last played.</summary>
        public string LastLogin { get; }

        /// <summary>The most-cleared lives, always as many rows as the master's display count.</summary>
        public IReadOnlyList<LiveClearCountRank> LiveClearCountRankingAll { get; }

        /// <summary>One row per difficulty, at index difficulty − 1.</summary>
        public IReadOnlyList<LiveClearCount> LiveDifficultyClearCountAll { get; }

        public int TotalLiveClearCountAll { get; }

        /// <inheritdoc cref="LiveClearCountRankingAll"/>
        public IReadOnlyList<LiveClearCountRank> LiveClearCountRankingUsual { get; }

        /// <inheritdoc cref="LiveDifficultyClearCountAll"/>
        public IReadOnlyList<LiveClearCount> LiveDifficultyClearCountUsual { get; }

        public int TotalMusicCountUsual { get; }

        public int UnlockLiveCountUsual { get; }

        public int UnlockMasterCountUsual { get; }

        /// <summary>The love levels, every idol group listed (possibly empty).</summary>
        public IReadOnlyDictionary<IdolGroup, List<Idol>> Idols { get; }

        public Sticker? Sticker { get; }

        /// <summary>Only ever set on the viewer's own detail.</summary>
        public bool ShowAutograph { get; }

        public RentalCard? RentalCardForAttribute1 { get; }

        public RentalCard? RentalCardForAttribute2 { get; }

        public RentalCard? RentalCardForAttribute3 { get; }

        public bool IsPublishingHeartLink { get; }

        public bool IsPublishingLove { get; }

        public bool IsPublishingLive { get; }

        public bool IsPublishingUseIdolRanking { get; }

        private static List<T> Rows<T>(List<T?>? list)
            where T : class => list?.OfType<T>().ToList() ?? [];
    }
}
