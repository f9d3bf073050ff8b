using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using CardWidget = Tolvane.View.Common.Card.Card;

namespace Tolvane.View.Settings;

/// <summary>
/// The own profile's edit: the name, the message (in the profile pane), the four publish switches, the favourite card
/// shown large and the three rental cards. Edits gather in the client's edit record and go to the server once, when
/// the player leaves; a tap on a card leads to the card choice.
/// </summary>
/// <remarks>Main thread only. The detail is fetched again at every load, so a changed card shows after the choice.</remarks>
public class UserDetailEdit : SubSceneBase, ITabbedPaneContents
{
    private CardWidget? _cardObject;
    private SceneObjectTemplate? _cardPrefab;

    public EntryPoint? EntryPoint { get; set; }

    public InputField? PlayerNameField { get; set; }

    public Label? Level { get; set; }

    public UserProfilePane? Profile { get; set; }

    public HeartLink? HeartLink { get; set; }

    public UserLove? Love { get; set; }

    public UserLivePane? Live { get; set; }

    public UseIdolRankingPane? UseIdolRanking { get; set; }

    /// <summary>The area of the large favourite card.</summary>
    public RectTransform? CardParent { get; set; }

    public TolvaneToggleGroup? Tabs { get; set; }

    /// <summary>The five tabs' toggles in pane order; they join <see cref="Tabs"/> when the screen is made.</summary>
    public BasicToggle[] TabToggles { get; set; } = [];

    public BasicToggle? HeartLinkToggleSwitch { get; set; }

    public BasicToggle? LoveToggleSwitch { get; set; }

    public BasicToggle? LiveToggleSwitch { get; set; }

    public BasicToggle? UseIdolRankingToggleSwitch { get; set; }

    /// <summary>The own detail of the last load; none before it arrived.</summary>
    public UserDetailDM.UserDetail? Detail { get; private set; }

    public CardWidget? CardObject => _cardObject;

    /// <summary>The panes in tab order.</summary>
    private SceneObject?[] Panes => [Profile?.SceneObject, HeartLink?.SceneObject, Love?.SceneObject, Live?.SceneObject, UseIdolRanking?.SceneObject];

    public void BindEntryPoint(EntryPoint entryPoint) => EntryPoint = entryPoint;

    /// <inheritdoc/>
    public override void Setup(object? param) => EntryPoint?.SetTitle(UserDetailDM.GetUserDetailEditSceneTitle(), null);

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => new Completer(done => UserDetailDM.FetchUserDetail(UserDetailDM.GetUserId(), detail =>
    {
        Detail = detail;
        UserDetailDM.IsEditingPublishHeartLink ??= detail.IsPublishingHeartLink;
        UserDetailDM.IsEditingPublishLove ??= detail.IsPublishingLove;
        UserDetailDM.IsEditingPublishLive ??= detail.IsPublishingLive;
        UserDetailDM.IsEditingPublishUseIdolRanking ??= detail.IsPublishingUseIdolRanking;
        Fill(detail);
        done();
    }));

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.CardPath, template => _cardPrefab = template);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (_cardObject is null && ProfileLayout.CreateCard(_cardPrefab, CardParent, Transform) is { } card)
        {
            _cardObject = card;
            card.SetClickEvent(_ => ChooseCard(null));
        }

        ProfileLayout.ShowCard(_cardObject, Detail);
    }

    /// <summary>Shows exactly the chosen tab's pane; the large card stays on the profile and heart-link tabs only.</summary>
    public void TabChanged(TabbedPane tabbedPane, BasicToggle? activeTab, int activeTabIndex) => ShowTab(activeTabIndex);

    /// <summary>Sends the edit when the name, the message or a switch differs from the profile.</summary>
    /// <returns>Whether an update started, which goes back by itself; false leaves the back to the caller.</returns>
    public virtual bool OnEscapeEvent()
    {
        if (Detail is not { } detail || !HasChanges(detail))
        {
            return false;
        }

        SettingsDM.UpdateProfile(
            isUpdateUserName => ProfileSaveDialogs.Saved(isUpdateUserName, () => EntryPoint?.Back()),
            ProfileSaveDialogs.Refused);
        return true;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (PlayerNameField is { } name)
        {
            var earlier = name.ValidateInput;
            name.ValidateInput = earlier is null ? UserInfoDM.ValidateName : (text, index, added) => UserInfoDM.ValidateName(text, index, earlier(text, index, added));
            name.EndEdit += text => UserDetailDM.EditingUserName = text;
        }

        Switch(HeartLinkToggleSwitch, value => UserDetailDM.IsEditingPublishHeartLink = value);
        Switch(LoveToggleSwitch, value => UserDetailDM.IsEditingPublishLove = value);
        Switch(LiveToggleSwitch, value => UserDetailDM.IsEditingPublishLive = value);
        Switch(UseIdolRankingToggleSwitch, value => UserDetailDM.IsEditingPublishUseIdolRanking = value);
        ProfileLayout.BindTabs(Tabs, TabToggles, ShowTab);
    }

    private static void Switch(BasicToggle? toggle, Action<bool> store) =>
        toggle?.ValueChangeValidator = (_, value) =>
        {
            store(value);
            return true;
        };

    private static bool Differs(bool? edited, bool published) => edited is { } value && value != published;

    private static bool HasChanges(UserDetailDM.UserDetail detail) =>
        SettingsDM.ShouldUpdateProfile()
        || Differs(UserDetailDM.IsEditingPublishHeartLink, detail.IsPublishingHeartLink)
        || Differs(UserDetailDM.IsEditingPublishLove, detail.IsPublishingLove)
        || Differs(UserDetailDM.IsEditingPublishLive, detail.IsPublishingLive)
        || Differs(UserDetailDM.IsEditingPublishUseIdolRanking, detail.IsPublishingUseIdolRanking);

    private void Fill(UserDetailDM.UserDetail detail)
    {
        Level?.Text = detail.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var editing = UserDetailDM.EditingUserName;
        PlayerNameField?.Text = string.Equals(editing, detail.Name, StringComparison.Ordinal) ? detail.Name : editing;
        Profile?.SetupForEditable(detail, attribute => ChooseCard(attribute));
        Love?.Setup(detail);
        HeartLink?.Setup(detail);
        UseIdolRanking?.Setup(detail);
        Live?.Setup(detail);
        Tabs?.SetActive(0);
        ShowTab(0);

        // The switches' panes are shown while the switches take their values, so each toggle draws its state.
        foreach (var pane in Panes.Skip(1))
        {
            pane?.SetActive(true);
        }

        SetSwitch(HeartLinkToggleSwitch, UserDetailDM.IsEditingPublishHeartLink);
        SetSwitch(LoveToggleSwitch, UserDetailDM.IsEditingPublishLove);
        SetSwitch(LiveToggleSwitch, UserDetailDM.IsEditingPublishLive);
        SetSwitch(UseIdolRankingToggleSwitch, UserDetailDM.IsEditingPublishUseIdolRanking);
        ShowTab(0);
    }

    private static void SetSwitch(BasicToggle? toggle, bool? value) => toggle?.IsOn = value ?? false;

    private void ShowTab(int index) => ProfileLayout.ShowTab(Panes, CardParent, index);

    /// <summary>Leads to the card choice: the favourite without an attribute, else that attribute's rental card.</summary>
    private void ChooseCard(LiveAttribute? attribute)
    {
        if (Detail is { } detail)
        {
            EntryPoint?.LoadSubScene(SubSceneInfo.RentalCardSelect, RentalCardSelect.CreateParameter(attribute, detail.BackgroundTheme), true);
        }
    }
}
