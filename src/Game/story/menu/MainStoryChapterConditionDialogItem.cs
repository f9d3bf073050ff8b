using Engine;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using Chapter = Tolvane.DM.StorySelectMainDM.MainStoryChapter;

namespace Tolvane.View.StorySelect;

/// <summary>The live clears that open a locked chapter; Yes goes to the live preparation with the first live still to clear.</summary>
/// <remarks>Main thread only. Without a condition left to meet, Yes only closes.</remarks>
public sealed class MainStoryChapterConditionDialogItem : CommonDialogItemBase
{
    public const string ChapterKey = "ChapterKey";

    private const string NoConditionLeft = "解禁条件ダイアログ: 解禁条件が存在しないか、すべての楽曲が解禁済みです";

    private string _title = string.Empty;
    private int? _liveIdToUnlock;
    private LiveDifficulty _difficultyToUnlock;

    /// <summary>The template of one condition row, hidden where it lies.</summary>
    public MainStoryChapterConditionCell? ConditionCell { get; set; }

    /// <summary>Where the condition rows go; the item itself when none is set.</summary>
    public SceneObject? ConditionParent { get; set; }

    /// <summary>The live and difficulty Yes leads to; none when every condition is met.</summary>
    public (int LiveId, LiveDifficulty Difficulty)? Unlock => _liveIdToUnlock is { } live ? (live, _difficultyToUnlock) : null;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => _title;

    /// <inheritdoc/>
    public override string? YesButtonText => StorySelectMainDM.GetChapterCondtionYes();

    /// <inheritdoc/>
    public override string? NoButtonText => StorySelectMainDM.GetChapterCondtionNo();

    public static Memory CreateParameter(Chapter chapter)
    {
        var bag = new Memory();
        bag.Set(ChapterKey, chapter);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        if (parameter?.Get<Chapter?>(ChapterKey, null) is not { } chapter)
        {
            TnLogger.Warn("The chapter condition dialog opened without its chapter.");
            return;
        }

        _title = StorySelectMainDM.GetChapterCondtionMessage(chapter.ChapterName);
        foreach (var condition in chapter.UnlockConditions ?? [])
        {
            if (ConditionCell is { } template)
            {
                var row = SceneObject.Instantiate(template.SceneObject, ConditionParent ?? SceneObject);
                row.SetActive(true);
                row.GetComponent<MainStoryChapterConditionCell>()?.Setup(condition.Condition, condition.IsUnlocked);
            }

            if (!condition.IsUnlocked && _liveIdToUnlock is null)
            {
                (_liveIdToUnlock, _difficultyToUnlock) = (condition.LiveId, condition.Difficulty);
            }
        }

        if (_liveIdToUnlock is null)
        {
            TnLogger.Error(NoConditionLeft);
        }
    }

    /// <inheritdoc/>
    public override void OnYes()
    {
        base.OnYes();
        if (Unlock is not { } unlock)
        {
            return;
        }

        Base.CloseAll();
        StorySelectMainDM.SetLiveIdAndDifficulty(unlock.LiveId, unlock.Difficulty);
        Transition.LoadScene(SceneInfo.LivePrepare, null);
    }
}
