using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>A help page: the entry's name as the title and its text in a long-text scroll view, with a closing button.</summary>
/// <remarks>Main thread only. A page the server keeps shows once its answer is in; a failed request leaves the dialog loading.</remarks>
public sealed class HelpDetailDialogItem : CommonDialogItemBase
{
    public static readonly string HelpCategoryKey = "HelpCategoryKey";

    private SettingsDM.HelpCategory? _category;
    private SettingsDM.HelpDetail? _detail;

    /// <summary>The template of the scroll view made once the page is loaded.</summary>
    public SceneObject? LongTextScrollViewPrefab { get; set; }

    /// <summary>The rectangle that receives the scroll view.</summary>
    public RectTransform? LongTextScrollViewParent { get; set; }

    /// <summary>The scroll view that shows the page; null until it is made.</summary>
    public LongTextScrollView? LongTextScrollView { get; private set; }

    public override Attr Attribute => Attr.WhiteCustomButton | Attr.HorizonLarge;

    public override string? Title => _detail?.Title ?? string.Empty;

    public override string? WhiteCustomButtonText => SettingsDM.GetWhiteCustomButtonText();

    public override SoundCueInfo? WhiteCustomButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonCancel);

    /// <summary>The bag of the help page of <paramref name="category"/>.</summary>
    public static Memory CreateParameter(SettingsDM.HelpCategory category)
    {
        ArgumentNullException.ThrowIfNull(category);
        var bag = new Memory();
        bag.Set(HelpCategoryKey, category);
        return bag;
    }

    /// <exception cref="ArgumentException">The bag names no help category.</exception>
    public override void Setup(IMemory? parameter) =>
        _category = parameter?.Get<SettingsDM.HelpCategory?>(HelpCategoryKey) ?? throw new ArgumentException($"A help page needs its entry under '{HelpCategoryKey}'.", nameof(parameter));

    public override ICompleter? LoadDM() => _category is { } category
        ? new Completer(done => SettingsDM.GetHelpDetail(category, detail =>
        {
            _detail = detail;
            RebuildCommonParts();
            done();
        }))
        : null;

    public override IAsyncOperation? LoadAssets()
    {
        if (LongTextScrollViewPrefab is { } prefab && LongTextScrollViewParent is { } parent)
        {
            var made = SceneObject.Instantiate(prefab, parent.SceneObject);
            made.SetActive(true);
            LongTextScrollView = made.GetComponent<LongTextScrollView>();
            LongTextScrollView?.SetParentSize();
            LongTextScrollView?.SetTextString(_detail?.Detail ?? string.Empty);
        }

        return null;
    }
}
