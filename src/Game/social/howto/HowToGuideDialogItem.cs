using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.HowToGuideDM;

namespace Tolvane.View.HowToGuide;

/// <summary>
/// The full-screen how-to guide of one group: a horizontal list of theme cards and a row of bullets telling which are
/// read. Tapping an open theme has the server mark it read, then opens the theme's address after the decision sound.
/// </summary>
/// <remarks>Main thread. The records are read at set-up and reloaded only when a tap marks a theme read.</remarks>
public sealed class HowToGuideDialogItem : FullScreenDialogItemBase
{
    /// <summary>The key of the group id in the dialog's bag.</summary>
    public const string GroupIdKey = "GroupIdKey";

#pragma warning disable CS0649 // Set by the template.
    private VariableListHorizontal? _themeList;
    private VariableListCell? _frontCellTemplate;
    private VariableListCell? _centerCellTemplate;
    private VariableListCell? _backCellTemplate;
    private SimpleToggle? _readBulletTemplate;
    private Engine.UI.RectTransform? _readBulletContainer;
    private TextView? _pageDescriptionText;
#pragma warning restore CS0649

    private readonly List<SimpleToggle> _readBulletList = [];
    private List<HowToGuideCellInfo> _howToGuideCellInfoList = [];
    private HowToGuideGroupInfo? _groupInfo;
    private int _groupId;

    public override bool IsSceneTitleStyle => true;

    public override string Title => _groupInfo?.TitleName ?? string.Empty;

    public override string Description => _groupInfo?.TitleDiscription ?? string.Empty;

    public override BackgroundTheme? BackgroundTheme => _groupInfo is { } group ? new BackgroundTheme(group.BackgroundAssetPath) : null;

    public override bool HasGlobalMenu => true;

    /// <summary>The group shown.</summary>
    public int GroupId => _groupId;

    /// <summary>The themes as last read, in list order.</summary>
    public IReadOnlyList<HowToGuideCellInfo> HowToGuideCellInfoList => _howToGuideCellInfoList;

    /// <summary>The read bullets, in theme order.</summary>
    public IReadOnlyList<SimpleToggle> ReadBulletList => _readBulletList;

    /// <summary>The list of theme cards.</summary>
    public VariableListHorizontal? ThemeList => _themeList;

    /// <summary>The bag that opens the dialog on the group.</summary>
    public static IMemory CreateParameter(int groupId)
    {
        var bag = new Memory();
        bag.Set(GroupIdKey, groupId);
        return bag;
    }

    /// <summary>Opens the guide of the group full screen.</summary>
    public static void Open(int groupId) => FullScreenDialog.Open(AssetPath.HowToGuideDialogItemPath, CreateParameter(groupId));

    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(null);

    /// <exception cref="ArgumentException">The bag holds no group id.</exception>
    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        _groupId = parameter is not null && parameter.TryGet<int>(GroupIdKey, out var groupId)
            ? groupId
            : throw new ArgumentException($"The how-to guide needs its group id under \"{GroupIdKey}\".", nameof(parameter));
        _groupInfo = GetHowToGuideGroupInfo(_groupId);
        _howToGuideCellInfoList = GetHowToGuideCellInfoList(_groupId);
        _pageDescriptionText?.Text = _groupInfo.FrameDiscription;
        Mirrane.Scheduler.DelayFrame(() =>
        {
            BuildThemeList();
            BuildBullets();
        });
    }

    public override void OnClose()
    {
        _themeList?.ClearAllCells();
        _readBulletList.Clear();
    }

    /// <inheritdoc/>
    protected override void OnAwake() => _themeList?.AddUpdateCellEvent(OnUpdateCell);

    private void BuildThemeList()
    {
        if (_themeList is not { } list)
        {
            return;
        }

        list.ClearAllCells();
        var last = _howToGuideCellInfoList.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var template = i == 0 ? _frontCellTemplate : i == last ? _backCellTemplate : _centerCellTemplate;
            if (template is not null)
            {
                list.AddCell(template);
            }
        }

        list.FillCells();
    }

    private void BuildBullets()
    {
        _readBulletList.Clear();
        if (_readBulletTemplate is not { } template || _readBulletContainer is not { } container)
        {
            return;
        }

        foreach (var theme in _howToGuideCellInfoList)
        {
            var bullet = SceneObject.Instantiate(template.SceneObject, container.SceneObject).GetComponent<SimpleToggle>()!;
            bullet.SceneObject.SetActive(true);
            bullet.IsOn = IsReadTheme(theme.Id);
            _readBulletList.Add(bullet);
        }
    }

    private void OnUpdateCell(VariableListCell cell)
    {
        if (cell.GetComponent<HowToGuideCell>() is { } view && cell.Index < _howToGuideCellInfoList.Count)
        {
            view.Setup(_howToGuideCellInfoList[cell.Index], OnClickCell);
        }
    }

    private void OnClickCell(HowToGuideCell cell)
    {
        if (cell.CellInfo is not { } theme)
        {
            return;
        }

        if (!IsOpenTheme(theme))
        {
            Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonIdolCardCannotSelect));
            return;
        }

        if (!IsReadTheme(theme.Id))
        {
            UpdateReadTheme(theme.Id, () => OnThemeRead(cell, theme));
        }

        HowToGuideBrowser.OpenAfterDecision(theme.UrlParam);
    }

    private void OnThemeRead(HowToGuideCell cell, HowToGuideCellInfo theme)
    {
        _howToGuideCellInfoList = GetHowToGuideCellInfoList(_groupId);
        if (theme.PageNo - 1 is var index && index >= 0 && index < _howToGuideCellInfoList.Count)
        {
            cell.UpdateContent(_howToGuideCellInfoList[index]);
        }

        for (var i = 0; i < _readBulletList.Count && i < _howToGuideCellInfoList.Count; i++)
        {
            _readBulletList[i].IsOn = IsReadTheme(_howToGuideCellInfoList[i].Id);
        }

        if (_howToGuideCellInfoList.All(static each => IsReadTheme(each.Id)) && _groupInfo?.ClearNoticeId is { } clearNoticeId)
        {
            HowToGuideNotice.Open(clearNoticeId, null);
        }
    }
}
