using System.Globalization;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using CardWidget = Tolvane.View.Common.Card.Card;

namespace Tolvane.View.UserDetail;

/// <summary>
/// A player's profile, full screen without title bar: his level, the tabbed panes and his favourite card large beside
/// the first two tabs. The two families differ in their panes and in what they let the viewer do.
/// </summary>
/// <remarks>
/// Main thread only. The detail is fetched once per opening; the page opens once it arrived, a failed request is left
/// to the API client. The result bag the opener receives stays none until a friend request went out.
/// </remarks>
public abstract class UserDetailPageItem : FullScreenDialogItemBase, ITabbedPaneContents
{
    public const string UserIdKey = "UserIdKey";

    private SceneObjectTemplate? _cardPrefab;
    private CardWidget? _cardObject;

    public Label? Level { get; set; }

    public UserLove? Love { get; set; }

    public HeartLink? HeartLink { get; set; }

    /// <summary>The area of the large card.</summary>
    public RectTransform? CardParent { get; set; }

    public TolvaneToggleGroup? Tabs { get; set; }

    /// <summary>The tabs' toggles in pane order; they join <see cref="Tabs"/> when the page is made.</summary>
    public BasicToggle[] TabToggles { get; set; } = [];

    /// <summary>The detail shown; none until it arrived.</summary>
    public UserDetailDM.UserDetail? Detail { get; private set; }

    public CardWidget? CardObject => _cardObject;

    /// <summary>The player the page shows.</summary>
    protected int UserId { get; private set; }

    public override bool HasTitle => false;

    public override BackgroundTheme? BackgroundTheme => Detail?.BackgroundTheme ?? base.BackgroundTheme;

    /// <summary>The panes in tab order.</summary>
    protected abstract IReadOnlyList<SceneObject?> Panes { get; }

    /// <summary>Reads the player's id from the opening bag.</summary>
    /// <exception cref="InvalidOperationException">The bag names no player.</exception>
    public override void Setup(IMemory? parameter) =>
        UserId = parameter?.Get<int>(UserIdKey) is { } id and not 0 ? id : throw new InvalidOperationException($"The profile page needs its user id under \"{UserIdKey}\".");

    public override ICompleter? LoadDM() => new Completer(done => RequestDetail(UserId, detail =>
    {
        Detail = detail;
        Level?.Text = detail.Level.ToString(CultureInfo.InvariantCulture);
        Fill(detail);
        Tabs?.SetActive(0);
        ShowTab(0);
        done();
    }));

    public override IAsyncOperation? LoadAssets() => AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.CardPath, template => _cardPrefab = template);

    /// <summary>Makes the large card on the first opening and shows the favourite on it.</summary>
    public override void OnOpen()
    {
        _cardObject ??= ProfileLayout.CreateCard(_cardPrefab, CardParent, Transform);
        ProfileLayout.ShowCard(_cardObject, Detail);
    }

    public void TabChanged(TabbedPane tabbedPane, BasicToggle? activeTab, int activeTabIndex) => ShowTab(activeTabIndex);

    /// <summary>A bag naming the player.</summary>
    protected static Memory Bag(int userId)
    {
        var bag = new Memory();
        bag.Set(UserIdKey, userId);
        return bag;
    }

    /// <summary>Asks for the detail of the player.</summary>
    protected abstract void RequestDetail(int userId, Action<UserDetailDM.UserDetail> onSuccess);

    /// <summary>Fills the family's panes from the detail that arrived.</summary>
    protected abstract void Fill(UserDetailDM.UserDetail detail);

    /// <inheritdoc/>
    protected override void OnAwake() => ProfileLayout.BindTabs(Tabs, TabToggles, ShowTab);

    /// <summary>The lists after a friend request become the result bag, under the friend row's keys.</summary>
    protected void OnFriendRequest(List<OtherUser> friends, List<OtherUser> received, List<OtherUser> sent)
    {
        var bag = new Memory();
        bag.Set(Friend.FriendItem.FriendListParameterKey, friends);
        bag.Set(Friend.FriendItem.ReceivedListParameterKey, received);
        bag.Set(Friend.FriendItem.SendListParameterKey, sent);
        Parameter = bag;
    }

    private void ShowTab(int index) => ProfileLayout.ShowTab(Panes, CardParent, index);
}
