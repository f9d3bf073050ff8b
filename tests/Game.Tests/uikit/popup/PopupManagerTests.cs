/*
 * Checks the popup manager that works with a single view, first without a view provider and then
 * through a confirm popup's life. The test class supplies the view, and the order builds the popup
 * when it is opened.
 */
using Engine;
using Sulvex;
using Sulvex.Components;

namespace Game.Tests.UiKit.Popup;

public sealed class PopupManagerTests : UiKitTest, IInstanceProvider<PopupView>
{
    /// <summary>
    /// Sets no provider here, because the first test needs the manager without one; the second sets
    /// it before opening.
    /// </summary>
    public PopupManagerTests()
    {
    }

    public PopupView Generate()
    {
        var root = new SceneObject("View");
        root.SetActive(false);
        var view = root.AddComponent<PopupView>();
        root.SetActive(true);
        return view;
    }

    [Fact]
    public void WithoutAProviderTheManagerLogsAndDoesNothing()
    {
        // Without a provider there is no view to hold the popup, so the open ends in a log entry
        // and not in an exception.
        PopupManager.Instance.Open(new ConfirmOrder());
        Assert.Contains(Host.LogMessages, message => message.Text == "PopupManager.GetView : Can't create PopupView because not exist provider!");
        Assert.False(PopupManager.Instance.IsOpenPopup());
    }

    [Fact]
    public void ConfirmPopupWithoutCallbacksStaysOnPositiveAndClosesOnNegative()
    {
        PopupManager.Instance.ViewProvider = this;
        PopupManager.Instance.Open(new ConfirmOrder());
        Settle();
        var view = PopupManager.Instance.GetView()!;
        var popup = view.SceneObject.GetComponentInChildren<ConfirmPopup>()!;
        // The order has no callbacks, so a positive click has nothing to run and leaves the popup
        // open. Only the negative click closes it.
        popup.OnClickPositive();
        Settle();
        Assert.True(view.IsOpenPopup());
        popup.OnClickNegative();
        Settle();
        // The extra frame lets the closed popup be destroyed. The view itself is kept, only
        // hidden.
        Frame();
        Assert.False(view.IsOpenPopup());
        Assert.False(SceneObject.IsAlive(popup.SceneObject));
        Assert.False(view.SceneObject.ActiveSelf);
    }

    private sealed class ConfirmOrder : ConfirmPopupOrder
    {
        public override PopupBase Generate()
        {
            var sceneObject = new SceneObject("Confirm");
            // Kept inactive until the transition is in place, so activation finds a complete
            // popup.
            sceneObject.SetActive(false);
            var popup = sceneObject.AddComponent<ConfirmPopup>();
            popup.Transition = sceneObject.AddComponent<BasicPopupTransition>();
            sceneObject.SetActive(true);
            return popup;
        }
    }
}
