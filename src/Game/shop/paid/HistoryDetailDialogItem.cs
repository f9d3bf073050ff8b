using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Shop;

/// <summary>One history, a page at a time: its lines in a scrolling list, the pager, the header on the first page and the empty message.</summary>
/// <remarks>Main thread only. Every page change asks the server anew; a failed request leaves the page shown as it was.</remarks>
public class HistoryDetailDialogItem : CommonDialogItemBase
{
    public const string HistoryTypeKey = "HistoryTypeKey";

    /// <summary>Frames between a page's arrival and its lines in the list, so the header's layout settles first.</summary>
    private const int BindDelayFrames = 2;

    private IScheduleWorker? _bindWorker;
    private List<HistoryDM.HistoryItem>? _arrived;
    private bool _hasCellTemplate;

    public TolvaneScrollList? ScrollList { get; set; }

    public Pager? Pager { get; set; }

    public Label? HeaderLabel { get; set; }

    public Label? EmptyLabel { get; set; }

    public HistoryType HistoryType { get; private set; }

    public override Attr Attribute => Attr.HorizonLarge | Attr.CloseButton;

    public override string? Title => HistoryDM.GetTitle(HistoryType);

    /// <summary>The bag that opens the history of the type.</summary>
    public static Memory CreateParameter(HistoryType type)
    {
        var bag = new Memory();
        bag.Set(HistoryTypeKey, type);
        return bag;
    }

    /// <exception cref="InvalidOperationException">The bag names no history type.</exception>
    public override void Setup(IMemory? parameter)
    {
        HistoryType = parameter?.Get<HistoryType?>(HistoryTypeKey) ?? throw new InvalidOperationException($"A history opens with its type under \"{HistoryTypeKey}\".");
        EmptyLabel?.Text = HistoryDM.GetEmptyLabel(HistoryType);
        EmptyLabel?.SceneObject.SetActive(false);
        HeaderLabel?.SceneObject.SetActive(false);
        FetchPage(0);
    }

    public override IAsyncOperation? LoadAssets() =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.CommonUserItemPath, UseCellTemplate);

    /// <summary>Fetches the page the pager shows, counted there from 1.</summary>
    public void OnPageChange() => FetchPage((Pager?.CurrentPage ?? 1) - 1);

    /// <inheritdoc/>
    protected override void OnAwake() => Pager?.Setup(OnPageChange, 1, 1);

    /// <inheritdoc/>
    protected override void OnFinish() => Scheduler.Stop(_bindWorker);

    private void FetchPage(int page) => HistoryDM.FetchHistories(HistoryType, page, OnPageArrived);

    private void OnPageArrived(List<HistoryDM.HistoryItem> lines, int pageCount, int page)
    {
        Pager?.SetPage(page + 1, pageCount);
        var header = HistoryDM.GetInfo(HistoryType);
        HeaderLabel?.Text = header;
        HeaderLabel?.SceneObject.SetActive(page == 0 && header.Length > 0);
        Scheduler.Stop(_bindWorker);
        _bindWorker = Scheduler.DelayFrame(BindDelayFrames, () =>
        {
            _bindWorker = null;
            _arrived = lines;
            BindArrived();
        });
    }

    private void UseCellTemplate(SceneObjectTemplate template)
    {
        if (ScrollList is not { } list)
        {
            return;
        }

        list.CellPrefab = template.Instantiate(list.Transform);
        list.CellPrefab.SetActive(false);
        _hasCellTemplate = true;
        BindArrived();
    }

    // A page may come back before the row template has loaded: its lines wait for it.
    private void BindArrived()
    {
        if (_arrived is not { } lines || !_hasCellTemplate || ScrollList is not { } list)
        {
            return;
        }

        _arrived = null;
        list.BindAdaptors(CellAdaptor<HistoryDM.HistoryItem>.CreateAdaptorList(lines));
        list.JumpByIndex(0);
        EmptyLabel?.SceneObject.SetActive(lines.Count == 0);
    }
}
