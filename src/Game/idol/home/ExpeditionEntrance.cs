using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using EngineScenes = Engine.Scenes.SceneManager;

namespace Tolvane.View.Home;

/// <summary>The expedition entrance on the home top: its button and the balloon of the expedition's news.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ExpeditionEntrance : ViewBase
{
    /// <summary>The button's picture.</summary>
    public const string ButtonImagePath = "Textures/UI_Global/01_Button/ui_button_084";

    public SimpleButton? ToExpeditionButton { get; set; }

    public RawImage? ToExpeditionButtonRawImage { get; set; }

    /// <summary>The balloon's template, made under the anchor on waking.</summary>
    public Engine.SceneObject? BalloonPrefab { get; set; }

    public Engine.Transform? BalloonAnchor { get; set; }

    /// <summary>The balloon's text, taken from the made balloon.</summary>
    public TextSwapper? TextSwapper { get; private set; }

    /// <summary>Shows the news in turn; no news hides the balloon.</summary>
    public void Setup()
    {
        var texts = FeatureProviders.ExpeditionNews();
        BalloonAnchor?.SceneObject.SetActive(texts.Length > 0);
        TextSwapper?.SetText(texts, true);
    }

    /// <summary>Loads the button's picture.</summary>
    public IAsyncOperation LoadAssets() =>
        AssetLoader.LoadAsync<Engine.Rendering.Texture2D>(ButtonImagePath, texture => ToExpeditionButtonRawImage?.Texture = texture);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        ToExpeditionButton?.AddEvent(InputEventType.OnClick, static () =>
        {
            // The scene may not be built; the home then stays.
            if (!EngineScenes.Catalogue.Contains(SceneInfo.Expedition.Name))
            {
                TnLogger.Warn($"The scene \"{SceneInfo.Expedition.Name}\" is not built; the home stays.");
                return;
            }

            Transition.LoadScene(SceneInfo.Expedition, null);
        });
        if (BalloonPrefab is { } template && BalloonAnchor is { } anchor)
        {
            var balloon = Engine.SceneObject.Instantiate(template, anchor.SceneObject);
            balloon.SetActive(true);
            TextSwapper = balloon.GetComponent<TextSwapper>();
            TextSwapper?.IsCenter = true;
        }
    }
}
