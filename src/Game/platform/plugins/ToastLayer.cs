using Engine;
using Engine.Rendering.Immediate;

namespace Mirrane.DesktopPlugins;

/// <summary>Shows the newest toast as a boxed line near the bottom of the screen, over everything, for its time.</summary>
/// <remarks>Main thread only; on a scene object "Toast" that survives scene loads. A new toast replaces the one shown.</remarks>
internal sealed class ToastLayer : Component, IImmediateGuiDrawer
{
    /// <summary>How long a short and a long toast stay, in seconds, as the phone shows them.</summary>
    public const double ShortSeconds = 2, LongSeconds = 3.5;

    private const float Height = 56, Margin = 40;

    private string _message = string.Empty;
    private double _until;

    /// <summary>Shows the message from now on, replacing the toast on screen.</summary>
    public static void Show(string message, bool isLong)
    {
        var layer = SceneObject.Find(nameof(ToastLayer))?.GetComponent<ToastLayer>() ?? Create();
        layer._message = message ?? string.Empty;
        layer._until = Time.UnscaledTimeSinceStart + (isLong ? LongSeconds : ShortSeconds);
    }

    void IImmediateGuiDrawer.OnImmediateGui(ImmediateGui gui)
    {
        if (_message.Length == 0 || Time.UnscaledTimeSinceStart >= _until)
        {
            return;
        }

        var width = Math.Min(gui.ScreenWidth - (2 * Margin), (_message.Length * gui.Skin.LabelFontSize * 0.6f) + (2 * Margin));
        var rect = new Rect((gui.ScreenWidth - width) / 2, gui.ScreenHeight - Height - Margin, width, Height);
        gui.Box(rect);
        gui.Label(new Rect(rect.X + (Margin / 2), rect.Y + ((Height - gui.Skin.LabelFontSize) / 2), rect.Width - Margin, gui.Skin.LabelFontSize + 4), _message);
    }

    protected override void OnEnable() => ImmediateGuiPass.Current.Add(this);

    protected override void OnDisable() => ImmediateGuiPass.Current.Remove(this);

    private static ToastLayer Create()
    {
        var sceneObject = new SceneObject(nameof(ToastLayer));
        sceneObject.KeepAcrossSceneLoads();
        return sceneObject.AddComponent<ToastLayer>();
    }
}
