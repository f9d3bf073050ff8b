/*
 * Sizes a filter dialog by scene and fills it with one group view per filter group. Setup picks
 * the frame through SettingFrame, then takes the filter model from the bag or loads it;
 * SetupContent instantiates the group views and schedules ChangeFrameSize, which settles the
 * frame's final size. SetFrameSize writes _dialogAttribute and _dialogSize, which carry the chosen
 * frame between these steps, so Setup has to come before SetupContent. The white custom button
 * resets the views held in FilterGroupMap.
 */
using System.Collections.Frozen;
using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common.Dialog;

/// <summary>The filter dialog the list screens open: a frame of three sizes chosen by scene, group views from templates and a reset button.</summary>
public class RichFilterDialogItem : FilterDialogItem
{
    /// <summary>What the item adds to its frame's height (the title and button bands).</summary>
    public static readonly float FrameDiffWidth = 190f;

    private const string ResetTextKey = "ui_View_Common_DialogItem_FilterAndSorter_SorterDialogItem_2";
    private const int ResizeDelayFrames = 2;

    /// <summary>
    /// A scene in none of the three sets keeps the initial attribute and a null _dialogSize, so
    /// ChangeFrameSize leaves its frame as it stands. A scene listed in two sets would take the
    /// larger frame, as the sets are tested from big to small.
    /// </summary>
    private static readonly FrozenSet<FilterSorterScene> BigScenes = new[]
    {
        FilterSorterScene.CardList, FilterSorterScene.DeckCardSelect, FilterSorterScene.BaseCardGradeUp, FilterSorterScene.BaseCardPowerUp,
        FilterSorterScene.CardPowerUp, FilterSorterScene.MedalExchange, FilterSorterScene.SupporterSelect, FilterSorterScene.EventStorySelect,
        FilterSorterScene.ContentBoardList, FilterSorterScene.BackgroundList, FilterSorterScene.CrownChallengeCardSelect,
        FilterSorterScene.DeckCardBulkSelect, FilterSorterScene.LivePrepare, FilterSorterScene.MemorialBangleShopCardList,
        FilterSorterScene.FavoriteCardSelect, FilterSorterScene.RentalCardSelect, FilterSorterScene.ExpeditionDeckBulkEdit,
    }.ToFrozenSet();

    private static readonly FrozenSet<FilterSorterScene> MiddleScenes =
        new[] { FilterSorterScene.Album, FilterSorterScene.MedalShopSuit, FilterSorterScene.StickerList, FilterSorterScene.SideStorySelect }.ToFrozenSet();

    private static readonly FrozenSet<FilterSorterScene> SmallScenes =
        new[] { FilterSorterScene.SuitList, FilterSorterScene.StillList, FilterSorterScene.PresentBox, FilterSorterScene.TicketSuitList, FilterSorterScene.IdolVoiceList }.ToFrozenSet();

#pragma warning disable CS0649 // Set by the template.
    private FilterGroup? _groupFactoryTemplate;
    private FilterGroup? _shortWidthGroupFactoryTemplate;
    private RectTransform? _groupParent;
    private RectTransform? _viewFrame;
    private RectTransform? _dialogBigRectSize;
    private RectTransform? _dialogMiddleRectSize;
    private RectTransform? _dialogSmallRectSize;
#pragma warning restore CS0649

    /// <summary>
    /// IsShortWidth and ChangeFrameSize recognise the frame by comparing these values, so the three
    /// must stay distinct. The small one has no WhiteCustomButton flag.
    /// </summary>
    private readonly Attr _dialogBigAttribute = Attr.YesButton | Attr.NoButton | Attr.YellowFrame | Attr.WhiteCustomButton | Attr.MaxLarge;
    private readonly Attr _dialogMiddleAttribute = Attr.YesButton | Attr.NoButton | Attr.YellowFrame | Attr.WhiteCustomButton | Attr.MaxLargeCustomHeight;
    private readonly Attr _dialogSmallAttribute = Attr.YesButton | Attr.NoButton | Attr.YellowFrame | Attr.HorizonLarge;

    private RectTransform? _dialogSize;

    // The big frame until set-up chooses, as the template is laid out for it.
    private Attr _dialogAttribute = Attr.YesButton | Attr.NoButton | Attr.YellowFrame | Attr.WhiteCustomButton | Attr.MaxLarge;

    public override Attr Attribute => _dialogAttribute;

    public override string? WhiteCustomButtonText => LocaleDM.GetText("common", ResetTextKey);

    public override SoundCueInfo? WhiteCustomButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonCancel);

    /// <summary>Whether the small frame is in use, which lays the groups out for the short width.</summary>
    public bool IsShortWidth => _dialogAttribute == _dialogSmallAttribute;

    public override void Setup(IMemory? parameter)
    {
        // The frame is chosen first so that Attribute already holds the scene's flags when
        // RebuildCommonParts runs.
        SettingFrame(parameter);
        // A model handed over in the bag is used as it is, without LoadModel.
        if (parameter?.ContainsKey(FilterSorterKey) == true)
        {
            FilterAndSorter = parameter.Get<FilterSorter>(FilterSorterKey);
            return;
        }

        FilterAndSorter = LoadModel(parameter);
        _viewFrame?.SceneObject.SetActive(true);
        RebuildCommonParts();
    }

    /// <summary>Chooses the frame by the bag's scene; the story chapters take the small one while story status is closed.</summary>
    public void SettingFrame(IMemory? parameter)
    {
        var scene = parameter?.Get<FilterSorterScene>(SceneParamKey) ?? default;
        if (BigScenes.Contains(scene))
        {
            SetFrameSize(_dialogBigRectSize, _dialogBigAttribute);
        }
        else if (MiddleScenes.Contains(scene))
        {
            SetFrameSize(_dialogMiddleRectSize, _dialogMiddleAttribute);
        }
        else if (SmallScenes.Contains(scene))
        {
            SetFrameSize(_dialogSmallRectSize, _dialogSmallAttribute);
        }

        // EventStorySelect is also in BigScenes, so this check must follow the chain above to
        // replace the big frame with the small one.
        if (scene == FilterSorterScene.EventStorySelect && !FeatureProviders.IsStoryStatusOpen())
        {
            SetFrameSize(_dialogSmallRectSize, _dialogSmallAttribute);
        }
    }

    public void SetFrameSize(RectTransform? rectSize, Attr attribute)
    {
        _dialogSize = rectSize;
        _dialogAttribute = attribute;
        // Only the width is settled here; the height stays 0 until ChangeFrameSize, as the group
        // views do not exist yet. A null template gives width 0, and ChangeFrameSize then returns
        // early.
        _viewFrame?.SizeDelta = new System.Numerics.Vector2(rectSize?.SizeDelta.X ?? 0f, 0f);
    }

    public override void SetupContent()
    {
        if (FilterAndSorter?.FilterGroups is not { } groups)
        {
            return;
        }

        FilterGroupMap = [];
        var isShortWidth = IsShortWidth;
        foreach (var group in groups)
        {
            // The short width has to reach both the choice of template and the view's own Setup,
            // so one value read before the loop serves both.
            var template = isShortWidth ? _shortWidthGroupFactoryTemplate! : _groupFactoryTemplate!;
            var copy = SceneObject.Instantiate(template.SceneObject, _groupParent?.SceneObject);
            copy.SetActive(true);
            var view = copy.GetComponent<FilterGroup>()!;
            view.Setup(group, true, isShortWidth);
            AddGroupView(group, view);
        }

        // ChangeFrameSize reads the height of _groupParent, so it waits two frames instead of
        // measuring in the frame that added the groups.
        Scheduler.DelayFrame(ResizeDelayFrames, ChangeFrameSize, Scheduler.WorkerLifeTime.Default);
    }

    /// <summary>The big frame takes its size template whole; the others fit their height to the groups.</summary>
    public void ChangeFrameSize()
    {
        // The delayed call can arrive after the dialog is gone, and _dialogSize is null when no
        // frame was chosen for the scene.
        if (!SceneObject.IsAlive(SceneObject) || _viewFrame is null || _dialogSize is null)
        {
            return;
        }

        if (_dialogAttribute == _dialogBigAttribute)
        {
            _viewFrame.SizeDelta = _dialogSize.SizeDelta;
            return;
        }

        // Groups 500 high give a frame height of 500 and an item height of 500 + 190 = 690, both
        // at the width of the size template.
        _viewFrame.SizeDelta = new System.Numerics.Vector2(_dialogSize.SizeDelta.X, _groupParent?.Rect.Height ?? 0f);
        if (GetComponent<RectTransform>() is { } own)
        {
            own.SizeDelta = new System.Numerics.Vector2(_viewFrame.SizeDelta.X, _viewFrame.SizeDelta.Y + FrameDiffWidth);
        }
    }

    /// <summary>Resets every group; the dialog stays open (the framework has played the reset's cue).</summary>
    public override void OnWhiteCustom()
    {
        // SetupContent returns before assigning the map when the model has no filter groups; the
        // empty sequence makes the reset do nothing on a null map.
        foreach (var view in FilterGroupMap?.Values ?? Enumerable.Empty<IFilterSorterGroupView>())
        {
            view.Reset();
        }
    }
}
