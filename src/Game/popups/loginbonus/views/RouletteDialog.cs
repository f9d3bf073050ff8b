using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Tolvane.View.Common.Dialog;

/// <summary>Reveals the reward the server already picked among a chance's candidates: the strip spins, a tap stops it, and it always comes to rest on the pick.</summary>
/// <remarks>Main thread only. The tap decides when the strip stops, never where; the opener closes the dialog after its reward dialog.</remarks>
public sealed class RouletteDialog : Base
{
    public const string ItemListKey = "ItemListKey";
    public const string IndexKey = "IndexKey";
    public const string CallbackKey = "CallbackKey";

    /// <summary>How fast the strip spins, in units per second.</summary>
    public const float Speed = 1500f;

    /// <summary>How many cells pass at least between the tap and the stop.</summary>
    public const int MinSlideCells = 3;

    private const float ThumbnailScale = 1.7446809f;
    private const string OnFlag = "on";
    private const string StopFlag = "stop";

#pragma warning disable CS0649 // Set by the template.
    private SceneObject? _tapScreen;
    private SceneObject? _cellTemplate;
    private Animator? _animator;
    private SimpleButton? _tapArea;
    private RouletteListViewHorizontal? _carousel;
#pragma warning restore CS0649

    [NonSerialized]
    private IReadOnlyList<IItem> _items = [];

    [NonSerialized]
    private int _index;

    [NonSerialized]
    private Action? _callback;

    [NonSerialized]
    private bool _stoppable;

    // Looked up as the strip starts: it ticks every time an item passes, and each look-up reads the master.
    [NonSerialized]
    private SoundCueInfo? _tickCue;

    [NonSerialized]
    private SoundCueInfo? _startStopCue;

    /// <summary>The candidates shown.</summary>
    public IReadOnlyList<IItem> Items => _items;

    /// <summary>The strip.</summary>
    public RouletteListViewHorizontal? Carousel => _carousel;

    /// <summary>True while the strip spins and waits for the tap; a grey-out may keep the tap area itself touchable.</summary>
    public bool Stoppable => _stoppable;

    /// <summary>The strip's tap area.</summary>
    public SimpleButton? TapArea => _tapArea;

    /// <summary>The tap prompt, hidden once the strip is told to stop.</summary>
    public SceneObject? TapScreen => _tapScreen;

    /// <summary>Opens the roulette at once over the candidates; <paramref name="callback"/> runs once the strip rests on candidate <paramref name="index"/>.</summary>
    /// <exception cref="InvalidOperationException">The dialog's template is missing.</exception>
    public static RouletteDialog Open(IReadOnlyList<IItem> itemList, int index, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(itemList);
        var bag = new Memory();
        bag.Set(ItemListKey, itemList);
        bag.Set(IndexKey, index);
        bag.Set(CallbackKey, callback);
        return (RouletteDialog)Open(DialogTemplates.Frame(AssetPath.RouletteDialogPath), bag);
    }

    public void Close(bool forced) => CloseDialog(forced);

    public void CloseImmediately(bool forced) => CloseDialogImmediately(forced);

    /// <summary>The strip's tap: only while idle and spinning, so the stop and the callback come once.</summary>
    public void OnClick()
    {
        if (!IdleState || !_stoppable)
        {
            return;
        }

        _stoppable = false;
        _tapArea?.Clickable = false;
        _carousel?.Stop(_index, MinSlideCells);
        _animator?.SetBool(StopFlag, true);
        _tapScreen?.SetActive(false);
    }

    /// <summary>Shows candidate <paramref name="index"/> in a strip cell.</summary>
    public void OnUpdateCell(object? item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < _items.Count)
        {
            cell.GetComponent<RouletteDialogCell>()?.Setup(_items[index]);
        }
    }

    /// <summary>Sizes and fades a strip cell by its closeness to the middle.</summary>
    public void OnUpdateTransformCell(object? item, float ttt) => (item as SceneObject)?.GetComponent<RouletteDialogCell>()?.UpdateTransform(ttt);

    public void OnChangeSelectedCell() => DialogSound.Play(_tickCue);

    public void OnStopCell()
    {
        DialogSound.Play(_startStopCue);
        _callback?.Invoke();
    }

    protected override IAsyncOperation? LoadAssets() => AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ItemThumbnailPath, template =>
    {
        if (_cellTemplate is not { } cell)
        {
            return;
        }

        template.Instantiate(cell.Transform).Transform.LocalScale = new Vector3(ThumbnailScale);
    });

    protected override void OnCreate()
    {
        var parameters = Request.Parameters;
        _items = parameters?.Get<IReadOnlyList<IItem>?>(ItemListKey) ?? [];
        _index = parameters?.Get<int?>(IndexKey) ?? 0;
        _callback = parameters?.Get<Action?>(CallbackKey);
        if (_tapArea is { } area)
        {
            area.Clickable = false;
            area.AddEvent(InputEventType.OnClick, OnClick);
        }
    }

    protected override void OnOpen()
    {
        if (_carousel is { } strip && _cellTemplate is { } template)
        {
            strip.OnUpdateCellDelegates.Add(this, nameof(OnUpdateCell), null, 0);
            strip.OnUpdateTransformCellDelegates.Add(new RouletteListViewHorizontal.TransformCellDelegate(OnUpdateTransformCell));
            strip.OnChangeSelectedCellDelegates.Add(this, nameof(OnChangeSelectedCell));
            strip.OnStopCellDelegates.Add(this, nameof(OnStopCell));
            strip.VirtualCellCount = _items.Count;
            strip.RefreshAllCells(template, false);
            strip.Play(Speed);
        }

        _animator?.SetBool(OnFlag, true);
        _stoppable = true;
        _tapArea?.Clickable = true;
        _tickCue = SoundDM.GetCueInfo(SoundEvent.StampCardRouletteAnimation);
        _startStopCue = SoundDM.GetCueInfo(SoundEvent.StampCardRouletteStartStop);
        DialogSound.Play(_startStopCue);
    }

    /// <summary>The back key stops the strip as a tap does, and never closes the roulette.</summary>
    protected override void OnBackKey()
    {
        if (IdleState && _stoppable)
        {
            OnClick();
        }
    }
}
