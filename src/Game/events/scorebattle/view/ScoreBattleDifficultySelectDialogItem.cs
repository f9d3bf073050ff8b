/*
 * Lets the player pick a difficulty for one song and carries the pick into the deck select. Open
 * packs the record and entry point into a bag; Setup reads them back, fills the labels and
 * preselects the saved difficulty. Button clicks and that preselection both go through Select,
 * which keeps CurrentDifficulty and the lit objects in step. OnYes saves the pick and loads the
 * next sub-scene only from the success callback of the closed check.
 */
using System.Collections.Immutable;
using Engine;
using Engine.UI;
using Sulvex.Components;
using Mirrane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>
/// The difficulty of the round's song, Easy to Pro, opening on the one chosen last in the event; Yes remembers the
/// choice and opens the deck select while the battles are open.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class ScoreBattleDifficultySelectDialogItem : CommonDialogItemBase
{
    public const string ValueObjectKey = "ValueObjectKey";

    public const string EntryPointBaseKey = "EntryPointBaseKey";

    /// <summary>
    /// The order is a contract with the view arrays: position i here matches slot i in each, so
    /// Hard is slot 2 of the buttons, labels and button objects.
    /// </summary>
    private static readonly ImmutableArray<LiveDifficulty> Difficulties = [LiveDifficulty.Easy, LiveDifficulty.Normal, LiveDifficulty.Hard, LiveDifficulty.Pro];

    /// <summary>
    /// When null, Yes still saves the choice but loads no sub-scene.
    /// </summary>
    private EntryPointBase? _entryPoint;

    public Label? MusicTitleText { get; set; }

    /// <summary>The four buttons, Easy to Pro.</summary>
    public SimpleButton?[] DifficultyButtons { get; set; } = [];

    public Label?[] SelectedLabels { get; set; } = [];

    public Label?[] UnselectedLabels { get; set; } = [];

    public SceneObject?[] SelectedButtonObjects { get; set; } = [];

    public SceneObject?[] UnselectedButtonObjects { get; set; } = [];

    public ScoreBattleDifficultySelectDialogInfo? Info { get; private set; }

    public LiveDifficulty CurrentDifficulty { get; private set; } = LiveDifficulty.Easy;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => Info?.DialogTitle;

    /// <summary>A bag holding the record and the entry point the deck select loads in.</summary>
    public static IMemory CreateParameter(ScoreBattleDifficultySelectDialogInfo info, EntryPointBase? entryPointBase)
    {
        var bag = new Memory();
        bag.Set(ValueObjectKey, info);
        bag.Set(EntryPointBaseKey, entryPointBase);
        return bag;
    }

    public static void Open(ScoreBattleDifficultySelectDialogInfo info, EntryPointBase? entryPointBase) =>
        CommonDialog.Open(AssetPath.ScoreBattleDifficultyDialogItemPath, CreateParameter(info, entryPointBase));

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        for (var i = 0; i < DifficultyButtons.Length && i < Difficulties.Length; i++)
        {
            // A local per pass gives each handler its own difficulty; capturing i instead would
            // leave every handler with the loop's final value.
            var difficulty = Difficulties[i];
            DifficultyButtons[i]?.AddEvent(InputEventType.OnClick, () => Select(difficulty));
        }
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        Info = parameter?.Get<ScoreBattleDifficultySelectDialogInfo?>(ValueObjectKey);
        _entryPoint = parameter?.Get<EntryPointBase?>(EntryPointBaseKey);
        MusicTitleText?.Text = Info?.UserLive.Name ?? string.Empty;
        // Without a record the array is empty, so the labels keep the text they had.
        var texts = Info?.DifficultyText ?? [];
        for (var i = 0; i < texts.Length; i++)
        {
            SetText(SelectedLabels, i, texts[i]);
            SetText(UnselectedLabels, i, texts[i]);
        }

        Select(ScoreBattleDM.LoadLiveIdentifier().Difficulty);
    }

    /// <summary>Lights the difficulty's button and dims the others.</summary>
    public void Select(LiveDifficulty difficulty)
    {
        CurrentDifficulty = difficulty;
        // Resetting every slot first means the earlier choice need not be known. For Normal, slot
        // 1 then ends with its selected object on and its unselected one off, the rest the
        // reverse.
        foreach (var selected in SelectedButtonObjects)
        {
            selected?.SetActive(false);
        }

        foreach (var unselected in UnselectedButtonObjects)
        {
            unselected?.SetActive(true);
        }

        var index = Difficulties.IndexOf(difficulty);
        // IndexOf gives -1 for a difficulty outside the four, which leaves every button shown as
        // unselected.
        if (index >= 0)
        {
            Show(SelectedButtonObjects, index, true);
            Show(UnselectedButtonObjects, index, false);
        }
    }

    /// <inheritdoc/>
    public override void OnYes()
    {
        base.OnYes();
        // Copied before the check so its callback works with the values held when Yes was pressed,
        // whatever the dialog's properties hold by then.
        var (info, entryPoint, difficulty) = (Info, _entryPoint, CurrentDifficulty);
        ScoreBattleDM.CheckClosed(
            () =>
            {
                var identifier = LiveSelectDM.ToLiveIdentifer(info?.UserLive, LiveCategory.EventScoreBattle, difficulty);
                ScoreBattleDM.SaveLiveIdentifier(identifier);
                var bag = new Memory();
                bag.Set(LiveDeckSelect.LiveIdentiferParamKey, identifier);
                entryPoint?.LoadSubScene(SubSceneInfo.LiveScoreBattleDeckSelect, bag, true);
            },
            LiveScoreBattleUtil.OpenCommonErrorDialog);
    }

    private static void SetText(Label?[] labels, int index, string text)
    {
        // An array shorter than the texts, or a slot left null, is skipped.
        if (index < labels.Length)
        {
            labels[index]?.Text = text;
        }
    }

    private static void Show(SceneObject?[] objects, int index, bool shown)
    {
        // Only the upper bound is tested, so callers must pass a non-negative index, as Select
        // does.
        if (index < objects.Length)
        {
            objects[index]?.SetActive(shown);
        }
    }
}
