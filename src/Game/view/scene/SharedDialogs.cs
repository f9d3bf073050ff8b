using Mirrane;
using Tolvane.DM.Dbapi;

namespace Tolvane.View;

/// <summary>Opens the paid shop on a product category, as the status bar and the live-point offers ask.</summary>
/// <param name="productCategory">The shop page to show.</param>
/// <param name="callback">Told of each purchase.</param>
/// <param name="closeCallback">Gets the page's bag once it has closed.</param>
/// <param name="isLPResultCloseWithDialog">Whether a live-point purchase closes the shop.</param>
public delegate void ShopDialogOpener(ProductCategory productCategory, Action<bool>? callback, Action<IMemory?>? closeCallback, bool isLPResultCloseWithDialog);

/// <summary>Opens the item shop on a tab, as the home's gift screens ask.</summary>
/// <param name="category">The shop tab to show.</param>
/// <param name="callback">Told of each purchase's outcome.</param>
/// <param name="closeCallback">Gets the shop's bag once it has closed.</param>
public delegate void ItemShopDialogOpener(MedalProductCategory category, Action<bool>? callback, Action<IMemory?>? closeCallback);

/// <summary>Opens the present box narrowed to one kind of present.</summary>
public delegate void PresentBoxOpener(PresentBoxFilterCond filter);

/// <summary>Opens a screen's guide pages, as its help button asks.</summary>
/// <param name="keyName">The screen's guide key.</param>
/// <param name="guide">The guide to show.</param>
/// <param name="onClosed">Runs once the guide has closed, or at once when it has no pages.</param>
public delegate void SceneGuideOpener(string keyName, GuideScene guide, Action? onClosed);

/// <summary>Opens the rule pages of an event type, as the event screens' rule buttons ask.</summary>
public delegate void EventRulesOpener(EventType eventType);

/// <summary>The sub-scene parameter that opens the expedition list on one expedition's route, as a mission's challenge asks.</summary>
public delegate IMemory ExpeditionRouteParameter(int expeditionId);
