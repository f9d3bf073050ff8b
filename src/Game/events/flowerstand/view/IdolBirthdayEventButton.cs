using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.EventFlowerStand;
using EngineScenes = Engine.Scenes.SceneManager;
using Info = Tolvane.DM.EventFlowerStandDM.EventFlowerStandHomeEventButtonInfo;

namespace Tolvane.View.Home;

/// <summary>A flower-stand birthday event's button on the home top: its picture, leading into the event.</summary>
/// <remarks>Main thread only. Shown exactly while it holds an event with a picture.</remarks>
public sealed class IdolBirthdayEventButton : ViewBase
{
    public SimpleButton? EventButton { get; set; }

    public RawImage? IdolBirthdayEventBanner { get; set; }

    /// <summary>The event shown; none hides the button.</summary>
    public Info? EventButtonInfo { get; private set; }

    /// <summary>Keeps the event and shows the button only for one with a picture.</summary>
    public void SetUp(Info? eventInfo)
    {
        EventButtonInfo = eventInfo;
        SceneObject.SetActive(!string.IsNullOrEmpty(eventInfo?.BannerImagePath));
    }

    /// <summary>Loads the event's picture, when it has one.</summary>
    public IAsyncOperation LoadAssets() => EventButtonInfo?.BannerImagePath is { Length: > 0 } path
        ? AssetLoader.LoadAsync<Texture2D>(path, texture => IdolBirthdayEventBanner?.Texture = texture)
        : AssetLoader.Done;

    /// <summary>
    /// Makes the event the current one and goes into it: at once when entered, after the default colours when the entry is
    /// over, else through the entry.
    /// </summary>
    public void OnClickEventButton()
    {
        if (EventButtonInfo is not { } info)
        {
            return;
        }

        EventFlowerStandDialogManager.EnterEvent(info.Id, Enter);
    }

    /// <inheritdoc/>
    protected override void OnAwake() => EventButton?.AddEvent(InputEventType.OnClick, OnClickEventButton);

    // The event's scene may not be built yet; the home then stays.
    private static void Enter()
    {
        Common.Dialog.Base.CloseAll();
        if (!EngineScenes.Catalogue.Contains(SceneInfo.EventFlowerStand.Name))
        {
            TnLogger.Warn($"The scene \"{SceneInfo.EventFlowerStand.Name}\" is not built; the home stays.");
            return;
        }

        Transition.LoadScene(SceneInfo.EventFlowerStand, null);
    }
}
