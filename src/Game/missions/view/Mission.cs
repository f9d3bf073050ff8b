using System.Collections.Immutable;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Home;

/// <summary>
/// The missions screen of the home: five tabs, one per category, each with its count of unread missions; the ordinary
/// missions' list, or the panel missions' banners that lead to the panel-mission scene. The home's background and idol
/// stay behind the lists.
/// </summary>
/// <remarks>
/// Main thread only. Its parameter is the category of the first tab, else the data manager chooses; each tab change is
/// kept as the parameter, so coming back reopens that tab. Coming back from the follow link's outside page rebuilds the
/// category the link was followed from.
/// </remarks>
public sealed class Mission : HomeMissionScreen
{
    public const int WeeklyTabIndex = 0;
    public const int MonthlyTabIndex = 1;
    public const int EventTabIndex = 2;
    public const int NormalTabIndex = 3;
    public const int PanelTabIndex = 4;

    private const string HomeTag = "home";
    private const string PanelMissionTag = "panel_mission";

    private static readonly ImmutableArray<MissionCategory> TabCategories = [MissionCategory.Weekly, MissionCategory.Monthly, MissionCategory.Event, MissionCategory.Normal, MissionCategory.Panel];

    // The badges are counted in this order: building a list marks its missions read, and each count may empty the caches.
    private static readonly ImmutableArray<int> BadgeOrder = [WeeklyTabIndex, EventTabIndex, NormalTabIndex, MonthlyTabIndex, PanelTabIndex];

    private EntryPoint? _entryPoint;
    private int _firstTabIndex;
    private bool _isForceUpdate;
    private bool _isAvailableBackButton;
    private IScheduleWorker? _returnWorker;

    public TolvaneToggleGroup? TabGroup { get; set; }

    /// <summary>The tabs in index order, each made active by a click.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    /// <summary>Each tab's badge, by tab index.</summary>
    public SceneObject[] UnreadTransforms { get; set; } = [];

    /// <summary>Each badge's count, by tab index.</summary>
    public Label[] UnreadTexts { get; set; } = [];

    public SimpleButton? BackButton { get; set; }

    public SceneTitle? SceneTitle { get; set; }

    public MissionListView? MissionListView { get; set; }

    public PanelMissionListView? PanelMissionListView { get; set; }

    /// <summary>The tab opened first on the last load.</summary>
    public int FirstTabIndex => _firstTabIndex;

    /// <summary>The tab of the category: Weekly, Monthly, Event, Normal, Panel in this order.</summary>
    /// <exception cref="ArgumentException">The value is none of the five categories.</exception>
    public static int MissionCategoryToTabIndex(MissionCategory category)
    {
        var index = TabCategories.IndexOf(category);
        return index >= 0 ? index : throw new ArgumentException($"No tab shows the mission category {category}.", nameof(category));
    }

    /// <summary>The category of the tab.</summary>
    /// <exception cref="ArgumentException">The index is outside 0 to 4.</exception>
    public static MissionCategory TabIndexToMissionCategory(int tabIndex) =>
        tabIndex >= 0 && tabIndex < TabCategories.Length ? TabCategories[tabIndex] : throw new ArgumentException($"No tab has the index {tabIndex}.", nameof(tabIndex));

    /// <summary>Keeps the home's entry point, whose back the back button runs.</summary>
    public override void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));
        BackButton?.AddEvent(InputEventType.OnClick, entryPoint.Back);
    }

    /// <summary>Whether the back key may act: the screen is shown, loaded and not rebuilding after the outside page.</summary>
    public override bool IsAvailableBackButton() => SceneObject.ActiveInHierarchy && _isAvailableBackButton;

    /// <summary>Runs the tab change for the tab shown, then the callback.</summary>
    public void UpdateMissionList(Action? callback)
    {
        OnActiveTabChanged(TabGroup?.ActiveToggleIndex ?? _firstTabIndex);
        callback?.Invoke();
    }

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        base.Setup(param);
        var category = param is MissionCategory chosen ? chosen : MissionDM.GetDefaultMissionCategory();
        _firstTabIndex = MissionCategoryToTabIndex(category);
    }

    /// <inheritdoc/>
    /// <remarks>The normal home's background and idol, and the pictures the extra missions' titles show inline, which only fill the cache.</remarks>
    public override IAsyncOperation? LoadAssets()
    {
        var tag = Tag.GetTag(Tag.TagType.InlineImage);
        var operations = new List<IAsyncOperation?>();
        operations.AddRange(MissionDM.ExtraMission.GetMissionTitleInlineImagePaths().Select(path => (IAsyncOperation?)AssetLoader.LoadAsync<Engine.Rendering.Sprite>(path, tag, static _ => { }, null, Scheduler.WorkerLifeTime.Default)));
        if (_entryPoint is { } entryPoint)
        {
            var style = HomeStyleDM.GetNormalHomeStyle();
            operations.Add(entryPoint.LoadBackgroundAssets(style.BackgroundTheme));
            operations.Add(style.CardId != 0 ? entryPoint.LoadLive2DAssets(style.CardId, false, false, null) : null);
        }

        return new MixedAsyncOperation(operations);
    }

    /// <inheritdoc/>
    /// <remarks>Both lists start with no kept list; the first tab's list is built even when it is the active tab already.</remarks>
    public override void OnLoad()
    {
        base.OnLoad();
        MissionListView?.Setup();
        PanelMissionListView?.Setup();
        SceneTitle?.SetTitle(LocaleDM.GetText(HomeTag, "ui_View_Home_Mission_1") ?? string.Empty, LocaleDM.GetText(HomeTag, "ui_View_Home_Mission_2"));
        if (TabGroup is not { } group || group.ActiveToggleIndex == _firstTabIndex)
        {
            OnActiveTabChanged(_firstTabIndex);
        }
        else
        {
            group.SetActive(_firstTabIndex);
        }

        if (_entryPoint is { } entryPoint)
        {
            entryPoint.ResetLive2DMotion();
            entryPoint.ResetLive2DPosition();
            entryPoint.Live2dVoice.Value = string.Empty;
        }

        _isForceUpdate = false;
        _isAvailableBackButton = true;
    }

    /// <inheritdoc/>
    /// <remarks>A return from the outside page after leaving the screen does nothing here.</remarks>
    public override void OnUnload()
    {
        base.OnUnload();
        MissionDM.IsTransitionExternalSiteFlag = false;
        MissionListView?.ClearListView();
        PanelMissionListView?.ClearListView();
        Scheduler.Stop(_returnWorker);
        _returnWorker = null;
    }

    /// <summary>
    /// The return from the outside page: the category the link was followed from is rebuilt without its kept list when its
    /// tab is shown, else only its kept list is (the panel's has none); the back key waits until the frame after.
    /// </summary>
    public void OnReturnFromExternalSite()
    {
        if (!MissionDM.IsTransitionExternalSiteFlag)
        {
            return;
        }

        Loading.Show(Loading.LoadingType.Guarded);
        _isAvailableBackButton = false;
        MissionDM.IsTransitionExternalSiteFlag = false;
        var category = MissionDM.TransitionExternalSiteMissionCategory;
        var active = TabGroup?.ActiveToggleIndex ?? _firstTabIndex;
        if (active == MissionCategoryToTabIndex(category))
        {
            _isForceUpdate = true;
            OnActiveTabChanged(active);
            _isForceUpdate = false;
        }
        else if (category != MissionCategory.Panel)
        {
            MissionListView?.UpdateMissionListCash(category, true);
        }

        _returnWorker = Scheduler.DelayFrame(() =>
        {
            _returnWorker = null;
            Loading.Hide(Loading.LoadingType.Guarded);
            _isAvailableBackButton = true;
            InfoTriggerDM.PushInfoTrigger(SubSceneInfo.Mission.SceneName, SubSceneInfo.Mission.SubSceneName, null);
        });
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        PanelMissionListView?.SetClickEvent(OnClickPanelMissionListCell);
        if (TabGroup is { } group)
        {
            group.AddClickable(Tabs);
            group.AddEvent(OnActiveTabChanged);
        }

        base.OnAwake();
    }

    /// <inheritdoc/>
    /// <remarks>The end of a pause is the player coming back from the browser.</remarks>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && SceneObject.ActiveInHierarchy)
        {
            OnReturnFromExternalSite();
        }
    }

    private static void OnClickPanelMissionListCell(int id, long? rewardEndAt, long? missionEndAt, bool isExpired)
    {
        if (isExpired)
        {
            MessageDialog.Open(
                LocaleDM.GetText(PanelMissionTag, "ui_panel_mission_reward_expired_notification_dialog_title"),
                LocaleDM.GetText(PanelMissionTag, "ui_panel_mission_reward_expired_notification_dialog_message"));
            return;
        }

        if (Transition.IsSceneBuilt(SceneInfo.PanelMission))
        {
            Transition.LoadScene(SceneInfo.PanelMission, PanelMission.EntryPoint.CreateSceneParameter(id, rewardEndAt, missionEndAt));
        }
    }

    private void OnActiveTabChanged(int tabIndex)
    {
        var category = TabIndexToMissionCategory(tabIndex);
        _entryPoint?.UpdateCurrentSubSceneParam(category);
        var isPanel = category == MissionCategory.Panel;
        MissionListView?.SceneObject.SetActive(!isPanel);
        PanelMissionListView?.SceneObject.SetActive(isPanel);
        var shown = isPanel ? PanelMissionListView : MissionListView;
        shown?.MissionCategory = category;
        shown?.SetupMissionList(category, !isPanel && _isForceUpdate);
        UpdateAllUnreadCount();
    }

    private void UpdateAllUnreadCount()
    {
        foreach (var index in BadgeOrder)
        {
            var count = index switch
            {
                WeeklyTabIndex => MissionDM.GetUnreadWeeklyMissionCount(),
                EventTabIndex => MissionDM.GetUnreadEventMissionCount(),
                NormalTabIndex => MissionDM.GetUnreadNormalMissionCount() + MissionDM.ExtraMission.GetUnreadExtraMissionCount(),
                MonthlyTabIndex => MissionDM.GetUnreadMonthlyMissionCount(),
                _ => MissionDM.GetUnreadPanelMissionCount(),
            };
            if (index < UnreadTransforms.Length)
            {
                UnreadTransforms[index].SetActive(count >= 1);
            }

            if (count >= 1 && index < UnreadTexts.Length)
            {
                UnreadTexts[index].Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }
}
