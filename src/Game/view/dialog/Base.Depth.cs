namespace Tolvane.View.Common.Dialog;

public abstract partial class Base
{
    /// <summary>Puts each dialog under its container: the tops on the forefront, every covered one on the semifront.</summary>
    /// <remarks>Each is moved to the first place among its siblings in stack order, so lower dialogs draw first.</remarks>
    private static void ArrangeDepth()
    {
        var registry = Registry.Value;
        for (var i = 0; i < registry.SystemDialogStack.Count; i++)
        {
            var dialog = registry.SystemDialogStack[i];
            dialog.Transform.SetParent((i == 0 ? registry.SystemDialogParent : registry.StackableDialogParent)?.Transform, worldPositionStays: false);
            dialog.SceneObject.SetAsFirstSibling();
        }

        for (var i = 0; i < registry.VisibleDialogStack.Count; i++)
        {
            var dialog = registry.VisibleDialogStack[i];
            if (i == 0 && registry.SystemDialogStack.Count == 0)
            {
                dialog.Transform.SetParent(registry.CurrentDialogParent?.Transform, worldPositionStays: false);
                dialog.SceneObject.SetAsFirstSibling();
                continue;
            }

            var rootBefore = dialog.SceneObject.Root.Name;
            dialog.Transform.SetParent(registry.StackableDialogParent?.Transform, worldPositionStays: false);
            dialog.SceneObject.SetAsFirstSibling();
            if (registry.StackableDialogParent is { } stackable && rootBefore != stackable.SceneObject.Root.Name)
            {
                dialog.OnSuspend();
            }
        }

        registry.Barrier?.SetAsFirstSibling();
        registry.Blur?.SetAsFirstSibling();
    }
}
