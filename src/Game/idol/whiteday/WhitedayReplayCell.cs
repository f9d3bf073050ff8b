using System.Globalization;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using IdolData = Tolvane.DM.WhiteDayDM.WhiteDayInfo.IdolData;

namespace Tolvane.View.Whiteday;

/// <summary>One idol of the replay list: her picture and line, a badge while her gift waits, and the button that replays her.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class WhitedayReplayCell : ViewBase
{
    /// <summary>The idol's picture, by her id.</summary>
    public const string IdolPicturePath = "Textures/IdolSelect/idol_select_s_{0:D2}";

    private IdolData? _info;
    private Action? _dialogCallback;

    public TextView? Message { get; set; }

    public AsyncImage? ThumbnailTex { get; set; }

    public Engine.SceneObject? UnreadBadge { get; set; }

    public SimpleButton? ReplayButton { get; set; }

    /// <summary>The idol shown; none before the set-up.</summary>
    public IdolData? Info => _info;

    /// <summary>Shows the idol; <paramref name="callback"/> runs after her performance was opened.</summary>
    public void Setup(IdolData cellInfo, Action callback)
    {
        _info = cellInfo ?? throw new ArgumentNullException(nameof(cellInfo));
        _dialogCallback = callback ?? throw new ArgumentNullException(nameof(callback));
        Message?.Text = WhiteDayDM.WhitedayIdolMessage(IdolTopDM.GetIdolFullName(cellInfo.IdolId) ?? string.Empty);
        ThumbnailTex?.LoadImage(string.Format(CultureInfo.InvariantCulture, IdolPicturePath, cellInfo.IdolId));
        UnreadBadge?.SetActive(WhiteDayDM.IsFirstWhitedayPerformance(cellInfo.IdolId));
    }

    /// <summary>Opens her performance while the event runs, then runs the cell's action; after it, says so and goes back to the title.</summary>
    public void OnClickReplay()
    {
        if (_info is not { } info)
        {
            return;
        }

        if (!WhiteDayDM.CheckWhiteday())
        {
            WhitedayReplayDialog.ShowNotAvailable();
            return;
        }

        EffectDialog.Open<WhitedayHomeDialogItem>(AssetPath.WhitedayHomeDialogItemPath, WhitedayHomeDialogItem.CreateParameter([info]), null);
        _dialogCallback?.Invoke();
    }

    /// <inheritdoc/>
    protected override void OnAwake() => ReplayButton?.AddEvent(InputEventType.OnClick, OnClickReplay);
}
