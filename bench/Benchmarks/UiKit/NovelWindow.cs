using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Sulvex.NovelKit;

namespace Benchmarks.UiKit;

/// <summary>A message window on a 1136 x 640 canvas: a 1040 x 176 frame holding its 980 x 140 text at size 22 in the default font.</summary>
internal static class NovelWindow
{
    /// <summary>The window's typewriter, initialised without an end handler.</summary>
    public static T Create<T>()
        where T : AdvWindowTextController, new()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(1136, 640);
        canvas.AddComponent<Canvas>();
        var owner = new SceneObject("Window", canvas);
        owner.AddComponent<RectTransform>().SizeDelta = new Vector2(1040, 176);
        var text = new SceneObject("Text", owner);
        text.AddComponent<RectTransform>().SizeDelta = new Vector2(980, 140);
        var window = owner.AddComponent<T>();
        window.MainText = text.AddComponent<Sulvex.Components.TextView>();
        window.MainText.Font = Font.Default;
        window.MainText.FontSize = 22;
        window.Init(null, string.Empty);
        return window;
    }
}
