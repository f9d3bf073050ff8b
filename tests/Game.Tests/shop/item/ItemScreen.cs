using Engine;
using Engine.Events;
using Engine.UI;
using Tolvane;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Settings;
using Tolvane.View.Common.Scroll;

namespace Game.Tests.Shop.Item;

/// <summary>What the item screens stand on in a test, and the item list's dialogs and cells as a player sees them.</summary>
internal static class ItemScreen
{
    /// <summary>Makes the game scheduler, the default font, an event system and a canvas, and returns the canvas.</summary>
    public static SceneObject Prepare()
    {
        Scheduler.Instance.EnsureCreation();
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    /// <summary>Prepares the screen for a shop confirmation: the item pictures installed, the shop, item and dialog texts opened.</summary>
    public static void PrepareConfirmation(Action<string> openDictionary)
    {
        ArgumentNullException.ThrowIfNull(openDictionary);
        Prepare();
        Game.Tests.Live.Play.InstalledPictures.Install(ContentBuilder.Packs.DemoAssets.WriteItemPictures);
        foreach (var tag in new[] { "shop", "item", ContentBuilder.Master.DialogSample.CommonTag })
        {
            openDictionary(tag);
        }
    }

    /// <summary>Opens the item list on the tab.</summary>
    public static void OpenList(Tolvane.DM.Dbapi.ItemListTabType tab) =>
        CommonDialog.Open(AssetPath.UserItemListDialogItemPath, UserItemListDialogItem.CreateParameter(tab));

    /// <summary>The content of the top dialog once it is idle, when it is of the kind; otherwise none.</summary>
    public static T? Idle<T>()
        where T : CommonDialogItemBase =>
        Game.Tests.View.Dialog.DialogDriver.Top is { IdleState: true, ItemBase: T item } ? item : null;

    /// <summary>The list's shown cells of the kind, top row first.</summary>
    public static List<T> Cells<T>(TolvaneScrollList? list)
        where T : Component
    {
        Assert.NotNull(list);
        return [.. list.SceneObject.GetComponentsInChildren<T>().OrderByDescending(cell => cell.Transform.Position.Y)];
    }

    /// <summary>The shown support cell of the named item.</summary>
    public static Tolvane.View.Item.SupportUserItem SupportCell(UserItemListDialogItem list, string name) =>
        Assert.Single(Cells<Tolvane.View.Item.SupportUserItem>(list.SupportListView), cell => cell.ItemName!.Text == name);

    /// <summary>Taps the button as a click would.</summary>
    public static void Tap(Tolvane.Extends.SimpleButton? button)
    {
        Assert.NotNull(button);
        Tolvane.View.Common.ViewUtility.TriggerButtonEvents(button, Sulvex.Components.InputEventType.OnClick);
    }
}
