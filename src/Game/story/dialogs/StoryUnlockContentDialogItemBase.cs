using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Story;

/// <summary>What both unlock-content dialogs show of a story's unlock content: its title, its message at once and its picture once loaded.</summary>
/// <remarks>Main thread only.</remarks>
public abstract class StoryUnlockContentDialogItemBase : CommonDialogItemBase
{
    /// <summary>The key of the unlock content record in the dialog's parameter.</summary>
    public const string UnlockContentDataKey = "StoryUnlockContentBase";

    private StoryDM.StoryUnlockContent? _content;

    public RawImage? Image { get; set; }

    public LocalizedText? Text { get; set; }

    /// <inheritdoc/>
    public override string? Title => _content?.Title;

    /// <summary>The record shown, from the parameter.</summary>
    protected StoryDM.StoryUnlockContent? Content => _content;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        if (parameter?.Get<StoryDM.StoryUnlockContent?>(UnlockContentDataKey) is not { } content)
        {
            TnLogger.Warn("A story unlock content dialog opened without its record.");
            return;
        }

        _content = content;
        Text?.Text = content.Message;
        AssetLoader.LoadAsync<Texture2D>(content.ImageAssetPath, Fill, lifeTime: Scheduler.WorkerLifeTime.Default);
    }

    // The dialog may have closed before the picture arrived.
    private void Fill(Texture2D texture)
    {
        if (Image is { } image && Engine.SceneObject.IsAlive(image.SceneObject))
        {
            image.Texture = texture;
        }
    }
}
