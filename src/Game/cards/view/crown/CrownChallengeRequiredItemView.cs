using Engine;
using Engine.Bundles;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.Card;

/// <summary>
/// What the next crown challenge spends: one grid of items while the eased rule is closed; while it is open, the normal
/// items in one grid and the crown set items that may stand in for them in another.
/// </summary>
/// <remarks>Main thread only. The cell's template loads when the view is created.</remarks>
public sealed class CrownChallengeRequiredItemView : ViewBase
{
    private SceneObjectTemplate? _requiredItemCellTemplate;

    public SceneObject? OldViewContainer { get; set; }

    public Transform? OldItemGrid { get; set; }

    public SceneObject? ViewContainer { get; set; }

    public Transform? NormalChallengeItemGrid { get; set; }

    public Transform? CrownItemGrid { get; set; }

    /// <summary>Shows the preview's items in the layout of its rule; no items hide both layouts.</summary>
    public void UpdateView(CrownChallengeDM.CrownChallengePreview preview)
    {
        ArgumentNullException.ThrowIfNull(preview);
        var hasItems = preview.RequiredItemArray.Length > 0;
        OldViewContainer?.SetActive(hasItems && !preview.IsOpenCrownChallengeEasing);
        ViewContainer?.SetActive(hasItems && preview.IsOpenCrownChallengeEasing);
        if (!hasItems)
        {
            return;
        }

        if (preview.IsOpenCrownChallengeEasing)
        {
            List(NormalChallengeItemGrid, preview.RequiredItemArray);
            List(CrownItemGrid, preview.CrownItemArray);
        }
        else
        {
            List(OldItemGrid, preview.RequiredItemArray);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake() => _requiredItemCellTemplate = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CrownChallengeRequiredItemCellPath);

    private void List(Transform? grid, CrownChallengeDM.RequiredItem[] items)
    {
        if (grid is null || _requiredItemCellTemplate is not { } template)
        {
            return;
        }

        foreach (var child in grid.SceneObject.Children.ToArray())
        {
            child.SetActive(false);
            child.Destroy();
        }

        foreach (var item in items)
        {
            var cell = template.Instantiate(grid).GetComponent<CrownChallengeRequiredItemCell>()
                ?? throw new InvalidOperationException($"The template '{AssetPath.CrownChallengeRequiredItemCellPath}' has no required-item cell on its root.");
            cell.Setup(item, false);
        }
    }
}
