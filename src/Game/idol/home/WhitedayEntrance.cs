using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Whiteday;

namespace Tolvane.View.Home;

/// <summary>
/// The White Day entrance on the home top while the event runs: its picture, and a badge counting the idols whose gift
/// still waits, which follows each taken gift. It opens the event's replay list.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class WhitedayEntrance : ViewBase, IObservable
{
    private WhiteDayDM.WhiteDayInfo? _whitedayInfo;

    public SimpleButton? ToWhitedayButton { get; set; }

    public RawImage? ToWhitedayButtonRawImage { get; set; }

    /// <summary>The count of waiting gifts; its parent is the badge.</summary>
    public TextView? UnreadCountText { get; set; }

    /// <summary>The event's performances; none outside the event.</summary>
    public WhiteDayDM.WhiteDayInfo? WhitedayInfo => _whitedayInfo;

    /// <inheritdoc/>
    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified { get; }

    public WhitedayEntrance() => OnNotified = new Dictionary<ObserveType, Action<bool?>?> { [ObserveType.ReturnWhitedayGift] = _ => UpdateUnreadBadge() };

    /// <summary>Reads the running event; without one, or without an entrance picture, the entrance hides.</summary>
    public void Setup()
    {
        _whitedayInfo = WhiteDayDM.GetWhitedayInfo();
        if (_whitedayInfo is { EntranceButtonAssetPath.Length: > 0 })
        {
            SceneObject.SetActive(true);
            UpdateUnreadBadge();
            return;
        }

        _whitedayInfo = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Loads the entrance picture; nothing outside the event.</summary>
    public IAsyncOperation? LoadAssets() => _whitedayInfo is { } info
        ? AssetLoader.LoadAsync<Engine.Rendering.Texture2D>(info.EntranceButtonAssetPath, texture => ToWhitedayButtonRawImage?.Texture = texture)
        : null;

    /// <summary>The badge shows the count while any gift waits; at none it hides and the text keeps its last count.</summary>
    public void UpdateUnreadBadge()
    {
        var count = WhiteDayDM.GetFirstWhitedayPerformanceIdolCount();
        if (count > 0 && UnreadCountText is { } text)
        {
            text.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        UnreadCountText?.Transform.Parent?.SceneObject.SetActive(count > 0);
    }

    /// <summary>Opens the replay list while the event runs; after it, says so and goes back to the title.</summary>
    public void OnToWhitedayButton()
    {
        if (WhiteDayDM.CheckWhiteday() && _whitedayInfo is { } info)
        {
            CommonDialog.Open(AssetPath.WhitedayReplayDialogItemPath, WhitedayReplayDialog.CreateParameter(info));
            return;
        }

        WhitedayReplayDialog.ShowNotAvailable();
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ToWhitedayButton?.AddEvent(InputEventType.OnClick, OnToWhitedayButton);
        ViewObserver.Instance.Register(this);
    }

    /// <inheritdoc/>
    protected override void OnFinish() => ViewObserver.Instance.UnRegister(this);
}
