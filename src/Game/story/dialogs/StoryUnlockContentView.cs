using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Tolvane.View.Story;

/// <summary>What both unlock-content dialogs show of their record: the message at once, the picture when it has loaded.</summary>
internal static class StoryUnlockContentView
{
    /// <summary>The key of the unlock content record in the dialog's parameter.</summary>
    public const string UnlockContentDataKey = "StoryUnlockContentBase";

    /// <summary>The record of the parameter, its message in <paramref name="text"/> and its picture on its way to <paramref name="image"/>.</summary>
    public static StoryDM.StoryUnlockContent? Show(IMemory? parameter, LocalizedText? text, RawImage? image)
    {
        if (parameter?.Get<StoryDM.StoryUnlockContent?>(UnlockContentDataKey) is not { } content)
        {
            TnLogger.Warn("A story unlock content dialog opened without its record.");
            return null;
        }

        text?.Text = content.Message;
        AssetLoader.LoadAsync<Texture2D>(content.ImageAssetPath, texture => Fill(image, texture), lifeTime: Scheduler.WorkerLifeTime.Default);
        return content;
    }

    // The dialog may have closed before the picture arrived.
    private static void Fill(RawImage? image, Texture2D texture)
    {
        if (image is not null && Engine.SceneObject.IsAlive(image.SceneObject))
        {
            image.Texture = texture;
        }
    }
}
