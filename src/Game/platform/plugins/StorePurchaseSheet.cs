using Engine;
using Engine.Bundles;
using Engine.UI;

namespace Mirrane.DesktopPlugins;

/// <summary>
/// The local store's own purchase sheet, above every game layer: the product's title, its store price, a note that
/// the money is for the demo, Buy and Cancel. One is open at a time; it answers once, then closes.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class StorePurchaseSheet : Component
{
    public const string Path = "Default/Prefabs/2DGUI/Platform/StorePurchaseSheet";

    /// <summary>Above the transition curtain and every other canvas of the game.</summary>
    public const int SortingOrder = 30000;

    // Demo texts of the stand-in store.
    public const string NoteText = "デモ用の購入です。実際のお金は支払われません。";
    public const string BuyText = "購入する";
    public const string CancelText = "キャンセル";

    private static readonly LoopValue<StorePurchaseSheet?> Open = new(LoopScope.Application, null);

    private Action? _buy;
    private Action? _cancel;

    /// <summary>The sheet on screen, or null.</summary>
    public static StorePurchaseSheet? Shown => Open.Value is { IsDestroyed: false } open ? open : null;

    public Label? TitleText { get; set; }

    public Label? PriceText { get; set; }

    public Label? Note { get; set; }

    public Button? BuyButton { get; set; }

    public Button? CancelButton { get; set; }

    /// <summary>The product's title as shown.</summary>
    public string ProductTitle => TitleText?.Text ?? string.Empty;

    /// <summary>The price as shown.</summary>
    public string Price => PriceText?.Text ?? string.Empty;

    /// <summary>Shows the sheet for one product; <paramref name="buy"/> or <paramref name="cancel"/> runs once, after it closed.</summary>
    /// <exception cref="InvalidOperationException">A sheet is open already.</exception>
    public static StorePurchaseSheet Show(string title, string price, Action buy, Action cancel)
    {
        if (Shown is not null)
        {
            throw new InvalidOperationException("The store's purchase sheet is open already.");
        }

        var template = Resources.Load<SceneObjectTemplate>(Path) ?? throw new InvalidOperationException($"The store's purchase sheet \"{Path}\" is not in the built-in content.");
        var sceneObject = template.Instantiate();
        sceneObject.KeepAcrossSceneLoads();
        var sheet = sceneObject.GetComponent<StorePurchaseSheet>() ?? throw new InvalidOperationException("The purchase sheet's template holds no sheet.");
        sheet._buy = buy;
        sheet._cancel = cancel;
        sheet.TitleText?.Text = title;
        sheet.PriceText?.Text = price;
        sheet.Note?.Text = NoteText;
        sheet.BuyButton?.Clicked += sheet.Buy;
        sheet.CancelButton?.Clicked += sheet.Cancel;
        sceneObject.SetActive(true);
        return Open.Value = sheet;
    }

    /// <summary>The player buys: the sheet closes and the purchase goes to the store.</summary>
    public void Buy() => Answer(ref _buy);

    /// <summary>The player cancels: the sheet closes and nothing is bought.</summary>
    public void Cancel() => Answer(ref _cancel);

    /// <summary>Closes the sheet without an answer of the player's; false when it had answered already.</summary>
    public bool Dismiss()
    {
        var open = _buy is not null;
        (_buy, _cancel) = (null, null);
        Close();
        return open;
    }

    private void Answer(ref Action? chosen)
    {
        var answer = chosen;
        (_buy, _cancel) = (null, null);
        if (answer is null)
        {
            return;
        }

        Close();
        answer();
    }

    private void Close()
    {
        if (ReferenceEquals(Open.Value, this))
        {
            Open.Value = null;
        }

        SceneObject.Destroy();
    }
}
