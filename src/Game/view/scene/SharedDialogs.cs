using Mirrane;
using Tolvane.DM.Dbapi;

namespace Tolvane.View;

/// <summary>Opens the paid shop on a product category, as the status bar and the live-point offers ask.</summary>
/// <param name="productCategory">The shop page to show.</param>
/// <param name="callback">Told of each purchase.</param>
/// <param name="closeCallback">Gets the page's bag once it has closed.</param>
/// <param name="isLPResultCloseWithDialog">Whether a live-point purchase closes the shop.</param>
public delegate void ShopDialogOpener(ProductCategory productCategory, Action<bool>? callback, Action<IMemory?>? closeCallback, bool isLPResultCloseWithDialog);

/// <summary>Opens the present box narrowed to one kind of present.</summary>
public delegate void PresentBoxOpener(PresentBoxFilterCond filter);
