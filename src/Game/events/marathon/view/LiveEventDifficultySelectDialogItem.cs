using System.Collections.Immutable;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LiveEvent;

/// <summary>
/// The marathon's entry dialog: four difficulty toggles, Easy to Pro, opening on the user's stored difficulty (Easy
/// for one the toggles lack); Yes enters the marathon at the chosen one and closes only once the server answered.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class LiveEventDifficultySelectDialogItem : CommonDialogItemBase
{
    private static readonly ImmutableArray<LiveDifficulty> Difficulties = [LiveDifficulty.Easy, LiveDifficulty.Normal, LiveDifficulty.Hard, LiveDifficulty.Pro];

    private int _selectDifficulty;

    public ToggleGroup? Toggle { get; set; }

    /// <summary>The four toggles, joined to <see cref="Toggle"/> when the dialog is created.</summary>
    public BasicToggle?[] Toggles { get; set; } = [];

    /// <summary>The chosen toggle's index, 0 to 3.</summary>
    public int SelectDifficulty => _selectDifficulty;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => LiveEventDM.GetLiveEventDifficultySelectDialogTitle();

    /// <summary>Opens the dialog; <paramref name="onYes"/> runs once the entry succeeded.</summary>
    public static CommonDialog Open(Action? onYes) => CommonDialog.Open(AssetPath.LiveEventDifficultySelectDialogItemPath, (button, _) =>
    {
        if (button == CommonDialog.ButtonType.Yes)
        {
            onYes?.Invoke();
        }
    });

    /// <summary>The toggle a stored difficulty opens on: its own for Normal, Hard and Pro, else Easy's.</summary>
    public static int DefaultIndex(LiveDifficulty difficulty) => difficulty is LiveDifficulty.Normal or LiveDifficulty.Hard or LiveDifficulty.Pro ? (int)difficulty - 1 : 0;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        _selectDifficulty = DefaultIndex(LiveEventDM.SelectedDefaultDifficulty());
        if (Toggle is not { } group)
        {
            return;
        }

        group.AddTabs([.. Toggles.OfType<BasicToggle>()]);
        group.SetActive(_selectDifficulty);
        group.AddEvent(index => _selectDifficulty = index);
    }

    /// <inheritdoc/>
    /// <remarks>A refusal, whatever its text, shows the expired dialog and closes this one as No.</remarks>
    public override void OnYes() => LiveEventDM.EventEntry(Difficulties[Math.Clamp(_selectDifficulty, 0, Difficulties.Length - 1)], base.OnYes, _ =>
    {
        MessageDialog.Open(LiveEventDM.GetLiveEventExpiredTitle(), LiveEventDM.GetLiveEventExpiredMessage());
        OnNo();
    });
}
