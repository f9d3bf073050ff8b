using System.Numerics;
using Engine;
using Engine.UI;

namespace Desktop;

/// <summary>The screen the program opens on, in place of the start-up, when a server setting is wrong: a login could only fail.</summary>
internal static class SettingsProblemScene
{
    private const int FontSize = 28;

    /// <summary>Builds, in the scene being built, a screen that says which server setting is wrong.</summary>
    public static Label Build(string problem)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var child = new SceneObject("SettingsProblem", canvas);

        // Centred on the canvas, so the screen reads the same at any window size.
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(1000, 240);
        var label = child.AddComponent<Label>();
        label.FontSize = FontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Text = problem;
        return label;
    }
}
