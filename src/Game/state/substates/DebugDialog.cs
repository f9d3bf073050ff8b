using Engine.Bundles;
using Engine.UI;
using Tolvane.Loader;

namespace Wendrel;

/// <summary>A developer's message with one button; no screen of the game opens it.</summary>
/// <remarks>Main thread only.</remarks>
public static class DebugDialog
{
    /// <summary>The built-in template of the canvas: one text label and one button.</summary>
    public const string PrefabPath = "Default/Prefabs/2DGUI/Debug/DebugCanvas";

    /// <summary>Shows the text; the button closes the canvas and then runs the action.</summary>
    /// <exception cref="InvalidOperationException">The template is missing, or it lacks a text label or a button.</exception>
    public static void Show(string text, Action? action)
    {
        var canvas = AssetLoader.Load<SceneObjectTemplate>(PrefabPath).Instantiate();
        var label = canvas.GetComponentInChildren<Label>(includeInactive: true);
        var button = canvas.GetComponentInChildren<Button>(includeInactive: true);
        if (label is null || button is null)
        {
            canvas.DestroyImmediate();
            throw new InvalidOperationException($"The debug canvas \"{PrefabPath}\" needs a text label and a button.");
        }

        label.Text = text;
        button.Clicked += () =>
        {
            canvas.Destroy();
            action?.Invoke();
        };
    }
}
