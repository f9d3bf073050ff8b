/*
 * Shows one stage's missions and lives as copied cells and offers challenge and retire through
 * callbacks from the opener. Setup stores the stage number, LoadDM fetches the stage by it,
 * LoadAssets derives the jacket paths from that result, and OnOpen combines everything into cells,
 * so each step relies on the one before. The dialog owns the shrunken jackets and the cells it
 * makes: ClearCells destroys the cells before a refill and at the end, and OnFinish also disposes
 * the jackets.
 */
using System.Globalization;
using Engine;
using Engine.Rendering;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.EventMap;

/// <summary>A stage's map missions and set list, with the challenge and retire buttons of the opener's actions.</summary>
/// <remarks>Main thread only. The buttons only call the opener's actions; the opener closes the dialogs when its request succeeds.</remarks>
public sealed class StageDetailDialogItem : CommonDialogItemBase
{
    public const string Path = "Default/Prefabs/2DGUI/EventMap/Dialog/StageDetailDialogItem";

    public const string StageNoParamKey = "StageNoKey";

    public const string OnChallengeKey = "OnChallengeCallback";

    public const string OnRetireKey = "OnRetireCallback";

    /// <summary>The width and height the jackets are shrunk to.</summary>
    public const int JacketTextureSize = 96;

    /// <summary>The icon of the event's third bonus ability.</summary>
    public const string IconActPath = "Textures/UI_Global/01_Icon/ui_icon_067";

    /// <summary>
    /// Matched to LiveInfoList by index: entry 0 is the jacket of the first live. ResizeTextureFlat
    /// creates these textures for this dialog, so OnFinish has to dispose them.
    /// </summary>
    private readonly List<Texture2D> _jacketTextures = [];
    /// <summary>
    /// Holds mission and live cells together, since both are made by Cell and removed by
    /// ClearCells.
    /// </summary>
    private readonly List<SceneObject> _cells = [];
    private int _stageNo;
    private Action<int>? _challengeCallback;
    private Action<int>? _retireCallback;
    private EventMapDM.StageDetailInfo? _stageDetailInfo;
    /// <summary>
    /// Decides only whether the retire button takes clicks; whether it is visible depends on the
    /// callback.
    /// </summary>
    private bool _isPlayingStage;
    private Texture2D? _iconActTexture;
    /// <summary>
    /// Null matches none of the three abilities, so the live cells then hide all their ability
    /// icons.
    /// </summary>
    private CardAbilityType? _bonusAbilityType;

    /// <summary>Where the mission cells go.</summary>
    public Transform? MapMissionList { get; set; }

    /// <summary>The inactive mission cell the list copies.</summary>
    public StageDetailDialogMapMissionInfoCell? MapMissionListCellTemplate { get; set; }

    /// <summary>Where the live cells go.</summary>
    public Transform? LiveInfoTiles { get; set; }

    /// <summary>The inactive live cell the tiles copy.</summary>
    public StageDetailDialogLiveInfoCell? LiveInfoTileCellTemplate { get; set; }

    public SimpleButton? ChallengeButton { get; set; }

    public SimpleButton? RetireButton { get; set; }

    public TextView? ChallengeButtonLabel { get; set; }

    public TextView? RetireButtonLabel { get; set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.HorizonExLarge | Attr.WhiteCustomButton;

    /// <inheritdoc/>
    public override string? Title => string.Format(CultureInfo.InvariantCulture, EventMapDM.GetStageDetailDialogTitleFormat(), _stageNo);

    /// <inheritdoc/>
    public override string? WhiteCustomButtonText => EventMapDM.GetStageDetailDialogCloseButtonLabel();

    /// <inheritdoc/>
    public override SoundCueInfo? WhiteCustomButtonSE => DialogDM.CloseButtonSE;

    /// <summary>
    /// The textures are usable only until OnFinish, which disposes them and empties the list.
    /// </summary>
    public IReadOnlyList<Texture2D> JacketTextures => _jacketTextures;

    public IReadOnlyList<SceneObject> Cells => _cells;

    /// <summary>The bag of the stage and the two actions; either action may be left out, which hides its button.</summary>
    public static Memory CreateParameter(int stageNo, Action<int>? onChallenge, Action<int>? onRetire)
    {
        var bag = new Memory();
        bag.Set(StageNoParamKey, stageNo);
        bag.Set(OnChallengeKey, onChallenge);
        bag.Set(OnRetireKey, onRetire);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _stageNo = parameter?.Get(StageNoParamKey, EventMapDM.InvalidStageNo) ?? EventMapDM.InvalidStageNo;
        _challengeCallback = parameter?.Get<Action<int>?>(OnChallengeKey, null);
        _retireCallback = parameter?.Get<Action<int>?>(OnRetireKey, null);
    }

    /// <inheritdoc/>
    public override AsyncRunner.ICompleter? LoadDM() => new AsyncRunner.Completer(done =>
    {
        _stageDetailInfo = EventMapDM.GetStageDetailInfo(_stageNo);
        // Compared once at load, so the retire button reflects the stage in play at that moment.
        _isPlayingStage = EventMapDM.GetPlayingStageNo() == _stageNo;
        _bonusAbilityType = EventMapDM.GetBonusAbilityType();
        done();
    });

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        // Keeps the order of LiveInfoList, on which the pairing by index in OnOpen rests. A
        // missing stage gives an empty array, and the jacket load is then left out.
        var paths = _stageDetailInfo?.LiveInfoList.Select(live => EventMapDM.GetLiveJacketPath(live.LiveId)).ToArray() ?? [];
        return new MixedAsyncOperation(
        [
            paths.Length == 0 ? null : AssetLoader.LoadAllAsync<Texture2D>(paths, jackets =>
            {
                foreach (var jacket in jackets)
                {
                    // Keeps a 96 by 96 copy of four bytes a pixel, 36,864 bytes for each live,
                    // instead of the loaded picture.
                    _jacketTextures.Add(JacketResize.ResizeTextureFlat(jacket, JacketTextureSize, JacketTextureSize));
                }
            }),
            AssetLoader.LoadAsync<Texture2D>(IconActPath, texture => _iconActTexture = texture),
        ]);
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        // Drops the cells of an earlier opening, so opening again does not list everything twice.
        ClearCells();
        if (_stageDetailInfo is { } info)
        {
            foreach (var mission in info.MissionInfoList)
            {
                Cell(MapMissionListCellTemplate, MapMissionList)?.Setup(mission);
            }

            for (var i = 0; i < info.LiveInfoList.Count; i++)
            {
                // With fewer jackets than lives the rest get null: with three lives and two
                // jackets, the third cell is filled without a picture.
                Cell(LiveInfoTileCellTemplate, LiveInfoTiles)?.Setup(info.LiveInfoList[i], i < _jacketTextures.Count ? _jacketTextures[i] : null, _iconActTexture, _bonusAbilityType);
            }
        }

        // Both lists are rebuilt only after their cells exist, so the layout takes the new cells
        // into account.
        Rebuild(MapMissionList);
        Rebuild(LiveInfoTiles);
        ChallengeButtonLabel?.Text = EventMapDM.GetStageDetailDialogChallengeButtonLabel();
        // EventMapMusicConfirmation passes null for both actions, which turns the dialog into a
        // plain view of the set list with neither button.
        ChallengeButton?.SceneObject.SetActive(_challengeCallback is not null);
        RetireButtonLabel?.Text = EventMapDM.GetStageDetailDialogRetireButtonLabel();
        RetireButton?.SceneObject.SetActive(_retireCallback is not null);
        // A visible retire button still takes no clicks unless this stage is the one in play.
        RetireButton?.Clickable = _isPlayingStage;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        // Both handlers read the callback and the stage number at the click, so adding them before
        // Setup is fine.
        ChallengeButton?.AddEvent(InputEventType.OnClick, () => _challengeCallback?.Invoke(_stageNo));
        RetireButton?.AddEvent(InputEventType.OnClick, () => _retireCallback?.Invoke(_stageNo));
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        // The cells go first because the live cells display the jackets disposed next.
        ClearCells();
        foreach (var jacket in _jacketTextures)
        {
            jacket.Dispose();
        }

        _jacketTextures.Clear();
        // Only the reference is dropped: this texture came straight from the loader and is not a
        // copy made here, unlike the jackets.
        _iconActTexture = null;
    }

    /// <summary>
    /// Copies the template under the parent, or under the dialog's own transform when none is set,
    /// and records the copy for ClearCells. The copy is activated here, before the caller fills it.
    /// Returns null without a template, which callers pass over with ?. so that list stays empty.
    /// </summary>
    private T? Cell<T>(T? template, Transform? parent)
        where T : Component
    {
        if (template is null)
        {
            return null;
        }

        var node = SceneObject.Instantiate(template.SceneObject, (parent ?? Transform).SceneObject);
        node.SetActive(true);
        _cells.Add(node);
        return node.GetComponent<T>();
    }

    /// <summary>
    /// Does nothing for a null transform or one that is not a RectTransform, so callers need not
    /// check.
    /// </summary>
    private static void Rebuild(Transform? column)
    {
        if (column is Engine.UI.RectTransform rect)
        {
            Engine.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        }
    }

    /// <summary>
    /// The list is emptied after the loop so that no destroyed cell stays in Cells or is destroyed
    /// again by the next call.
    /// </summary>
    private void ClearCells()
    {
        foreach (var cell in _cells)
        {
            cell.Destroy();
        }

        _cells.Clear();
    }
}
