using System.Globalization;
using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.UserDetail;

/// <summary>A player's profile page, full screen: his name, level and message from the server, and the back button.</summary>
/// <remarks>Main thread only. The page opens once the detail arrived; a failed request leaves it to the API client.</remarks>
public abstract class UserDetailPageItem : FullScreenDialogItemBase
{
    public const string UserIdKey = "UserIdKey";

    private Completer<UserDetailDM.UserDetail>? _load;
    private IMemory? _openParameter;

    public Engine.UI.Label? NameText { get; set; }

    public Engine.UI.Label? LevelText { get; set; }

    public Engine.UI.Label? MessageText { get; set; }

    /// <summary>The profile tab: another player's message, last login, rental cards and friend request.</summary>
    public UserProfilePane? Profile { get; set; }

    /// <summary>The detail shown; none until it arrived.</summary>
    public UserDetailDM.UserDetail? Detail => _load?.Result;

    public override string Title => Detail?.Name ?? string.Empty;

    public override BackgroundTheme? BackgroundTheme => Detail?.BackgroundTheme ?? base.BackgroundTheme;

    public override ICompleter? LoadDM()
    {
        var userId = _openParameter?.Get<int>(UserIdKey) ?? throw new InvalidOperationException($"The profile page needs its user id under \"{UserIdKey}\".");
        return _load = new Completer<UserDetailDM.UserDetail>(done => UserDetailDM.GetUserDetail(userId, done));
    }

    /// <summary>Keeps the opening bag; the result bag the opener receives stays none until a friend request went out.</summary>
    public override void Setup(IMemory? parameter) => _openParameter = parameter;

    /// <summary>Shows the detail that arrived, its name as the title.</summary>
    public override void OnOpen()
    {
        if (Detail is not { } detail)
        {
            return;
        }

        NameText?.Text = detail.Name;
        LevelText?.Text = detail.Level.ToString(CultureInfo.InvariantCulture);
        MessageText?.Text = detail.Message;
        Profile?.SetupForViewer(detail, OnFriendRequest);
        RebuildCommonParts();
    }

    /// <summary>Reads a value of the opening bag.</summary>
    protected T? Opening<T>(string key) => _openParameter is null ? default : _openParameter.Get<T>(key);

    /// <summary>A bag naming the player.</summary>
    protected static Memory Bag(int userId)
    {
        var bag = new Memory();
        bag.Set(UserIdKey, userId);
        return bag;
    }

    /// <summary>The lists after a friend request become the result bag, under the friend row's keys.</summary>
    private void OnFriendRequest(List<OtherUser> friends, List<OtherUser> received, List<OtherUser> sent)
    {
        var bag = new Memory();
        bag.Set(Friend.FriendItem.FriendListParameterKey, friends);
        bag.Set(Friend.FriendItem.ReceivedListParameterKey, received);
        bag.Set(Friend.FriendItem.SendListParameterKey, sent);
        Parameter = bag;
    }
}
