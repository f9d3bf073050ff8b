using Engine;
using Engine.Bundles;
using Engine.UI;
using Sulvex.Tween;
using Tolvane.Loader;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Title;

/// <summary>The connecting overlay shown while an outside service or the server answers: a faded effect over a touch barrier.</summary>
/// <remarks>
/// Main thread only. One overlay at a time, under the forefront canvas's content and below the system dialogs; a
/// show during a fade-out takes over from the current alpha and keeps the same overlay.
/// </remarks>
public sealed class Connecting : ViewBase
{
    /// <summary>The overlay's template.</summary>
    public const string PrefabPath = "Default/Prefabs/2DGUI/Title/Connecting";

    /// <summary>The effect placed inside the overlay.</summary>
    public const string EffectPrefabPath = "Default/Prefabs/Effects/Common/Prefabs/02111100";

    /// <summary>How long a fade in or out takes, in seconds.</summary>
    public const float FadeSeconds = 0.15f;

    private static readonly LoopLocal<Overlay> Held = new(LoopScope.Application, static () => new Overlay());

    private Image[] _effectImages = [];

    /// <summary>The image that blocks touches beneath the overlay while enabled; set in the template.</summary>
    public Image? Barrier { get; set; }

    /// <summary>The live overlay; null when none exists.</summary>
    internal static Connecting? Current => Held.Value.Connecting;

    /// <summary>The alpha of the effect images, carried from one fade to the next.</summary>
    internal static float Alpha => Held.Value.Alpha;

    /// <summary>Every image of the effect, inactive ones included.</summary>
    internal IReadOnlyList<Image> EffectImages => _effectImages;

    public static void Show(bool guard) => Show(null, guard);

    /// <summary>Shows the overlay, made when needed, and fades its effect in; <paramref name="onComplete"/> runs when the fade ends.</summary>
    /// <param name="onComplete">Runs when the fade-in ends.</param>
    /// <param name="guard">Whether the barrier blocks touches beneath the overlay.</param>
    public static void Show(Action? onComplete, bool guard)
    {
        var held = Held.Value;
        if (held.Connecting is not { } connecting || !SceneObject.IsAlive(connecting.SceneObject))
        {
            connecting = CreateConnectingObject();
        }

        connecting.SceneObject.SetAsLastSibling();

        // The system dialogs stay above the overlay.
        Base.SystemDialogParent?.SceneObject.SetAsLastSibling();
        connecting.Barrier?.Enabled = guard;
        Fade(1f).OnComplete(_ => onComplete.NullSafeInvoke()).Start();
    }

    /// <summary>Fades the effect out, then removes the overlay; without one only the alpha fades.</summary>
    public static void Hide() => Fade(0f).OnComplete(static _ =>
    {
        var held = Held.Value;
        if (held.Connecting is { } connecting && SceneObject.IsAlive(connecting.SceneObject))
        {
            connecting.Barrier?.Enabled = false;
            connecting.SceneObject.Destroy();
        }

        held.Connecting = null;
    }).Start();

    /// <summary>Builds the overlay under the forefront canvas's content, with the effect inside it.</summary>
    public static Connecting CreateConnectingObject()
    {
        var overlay = AssetLoader.Load<SceneObjectTemplate>(PrefabPath).Instantiate(ForefrontCanvas.Instance.Content.Transform);
        var connecting = overlay.GetComponent<Connecting>()
            ?? throw new InvalidOperationException($"The template \"{PrefabPath}\" has no {nameof(Connecting)} component on its root.");
        var effect = AssetLoader.Load<SceneObjectTemplate>(EffectPrefabPath).Instantiate(overlay.Transform);
        connecting._effectImages = [.. effect.GetComponentsInChildren<Image>(includeInactive: true)];
        connecting.ApplyAlpha(Held.Value.Alpha);
        Held.Value.Connecting = connecting;
        return connecting;
    }

    private static TweenSingle Fade(float to)
    {
        var held = Held.Value;
        held.Tween?.Kill();
        var tween = new TweenSingle { Begin = held.Alpha, Final = to, Duration = FadeSeconds };
        tween.OnUpdate(static step =>
        {
            var current = Held.Value;
            current.Alpha = step.Value;
            if (current.Connecting is { } connecting && SceneObject.IsAlive(connecting.SceneObject))
            {
                connecting.ApplyAlpha(step.Value);
            }
        });
        held.Tween = tween;
        return tween;
    }

    private void ApplyAlpha(float alpha)
    {
        foreach (var image in _effectImages)
        {
            var color = image.Color;
            image.Color = new Color(color.R, color.G, color.B, alpha);
        }
    }

    private sealed class Overlay
    {
        public TweenSingle? Tween { get; set; }

        public Connecting? Connecting { get; set; }

        public float Alpha { get; set; }
    }
}
