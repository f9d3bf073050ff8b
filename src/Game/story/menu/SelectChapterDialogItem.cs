using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using Chapter = Tolvane.DM.StorySelectMainDM.MainStoryChapter;

namespace Tolvane.View.StorySelect;

/// <summary>The chapter chooser: the released chapters, open ones as choices; Yes shows the chosen chapter.</summary>
/// <remarks>
/// Main thread only. A lock button is no choice, so after a locked chapter the choices and the chapters no longer
/// count alike: the item keeps the chapter index of every choice and maps both ways.
/// </remarks>
public sealed class SelectChapterDialogItem : CommonDialogItemBase
{
    public const string TitleKey = "TitleKey";
    public const string ActivingIndexKey = "ActivingIndexKey";
    public const string ChapterListKey = "ChapterListKey";
    public const string YesCallBackKey = "YesCallBackKey";

    private readonly List<int> _choiceChapters = [];
    private IMemory? _parameter;

    public SceneObject? ContentParent { get; set; }

    public SelectChapterDialogButton? ButtonTemplate { get; set; }

    public ToggleGroup? ToggleGroup { get; set; }

    /// <summary>The chapter index of each choice, in the group's order.</summary>
    public IReadOnlyList<int> ChoiceChapters => _choiceChapters;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.YellowFrame;

    /// <inheritdoc/>
    public override string? Title => _parameter?.Get<string?>(TitleKey, null);

    public static Memory CreateParameter(string title, int activingIndex, List<Chapter> chapters, Action<int> yesCallback)
    {
        var bag = new Memory();
        bag.Set(TitleKey, title);
        bag.Set(ActivingIndexKey, activingIndex);
        bag.Set(ChapterListKey, chapters);
        bag.Set(YesCallBackKey, yesCallback);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _parameter = parameter;
        if (ToggleGroup is not { } group || ButtonTemplate is not { } template)
        {
            return;
        }

        var chapters = parameter?.Get<List<Chapter>?>(ChapterListKey, null) ?? [];
        var previousLocked = false;
        for (var index = 0; index < chapters.Count; index++)
        {
            var chapter = chapters[index];
            if (chapter.IsUndelivered)
            {
                continue;
            }

            var button = SceneObject.Instantiate(template.SceneObject, ContentParent ?? SceneObject).GetComponent<SelectChapterDialogButton>()!;
            button.SceneObject.SetActive(true);
            var showLockIcon = chapter.IsLocked && !previousLocked;
            button.Setup(group, chapter, !previousLocked || !chapter.IsLocked, showLockIcon);
            if (!showLockIcon)
            {
                _choiceChapters.Add(index);
            }

            previousLocked = chapter.IsLocked;
        }

        var active = _choiceChapters.IndexOf(parameter?.Get(ActivingIndexKey, 0) ?? 0);
        if (active >= 0)
        {
            group.SetActive(active);
        }
    }

    /// <inheritdoc/>
    public override void OnYes()
    {
        base.OnYes();
        var choice = ToggleGroup?.ActiveToggleIndex ?? -1;
        if (choice >= 0 && choice < _choiceChapters.Count)
        {
            _parameter?.Get<Action<int>?>(YesCallBackKey, null)?.Invoke(_choiceChapters[choice]);
        }
    }
}
