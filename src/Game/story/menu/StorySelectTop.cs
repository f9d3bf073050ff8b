using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.StorySelect;

/// <summary>The story menu's top: the main, side and event story buttons with their unread badges beside the favourite idol.</summary>
/// <remarks>Main thread only. The event button stays tappable while greyed; with no event story its tap says so.</remarks>
public sealed class StorySelectTop : SubSceneBase
{
    // The idol's texture holds premultiplied colour over transparent black.
    private readonly Engine.Rendering.Material _live2dImageMaterial = new("StorySelectLive2DImage") { Blend = Engine.Rendering.BlendMode.PremultipliedAlpha };
    private EntryPoint? _entryPoint;

    /// <summary>Shows the idol's texture; it takes no taps, which reach the idol through her hit areas.</summary>
    public RawImage? Live2dImage { get; set; }

    public SimpleButton? MainStoryButton { get; set; }

    public SceneObject? MainStoryNewIcon { get; set; }

    public SimpleButton? SideStoryButton { get; set; }

    public SceneObject? SideStoryNewIcon { get; set; }

    public SimpleButton? EventStoryButton { get; set; }

    public GraphicGroup? EventStoryGraphicGroup { get; set; }

    public SceneObject? EventStoryNewIcon { get; set; }

    /// <summary>The template of the "new" badge, hidden where it lies.</summary>
    public SceneObject? NewIconPrefab { get; set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>Takes the scene's entry point and wires the three buttons and the idol's picture.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
        MainStoryButton?.AddEvent(InputEventType.OnClick, () => entryPoint.LoadBuiltSubScene(SubSceneInfo.MainStoryChapter, new Memory()));
        SideStoryButton?.AddEvent(InputEventType.OnClick, () => entryPoint.LoadBuiltSubScene(SubSceneInfo.SideStoryIdol, null));
        EventStoryButton?.AddEvent(InputEventType.OnClick, OnClickEventStory);
        if (Live2dImage is { } image)
        {
            image.Material = _live2dImageMaterial;
            entryPoint.BindLive2DTextureUpdate(texture => image.Texture = texture?.Texture);
        }
    }

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        Badge(MainStoryNewIcon, StorySelectDM.HasUnreadMainStory);
        Badge(SideStoryNewIcon, StorySelectDM.HasUnreadSideStory);
        Badge(EventStoryNewIcon, StorySelectDM.HasUnreadEventStory);
        _entryPoint?.SetTitle(StoryText.Get("ui_View_StorySelect_Top_StorySelectTop_1"), StoryText.Get("ui_View_StorySelect_Top_StorySelectTop_2"));
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        EventStoryGraphicGroup?.ResetColor();
        if (!StorySelectDM.IsEventStoryExists)
        {
            EventStoryGraphicGroup?.SetColorMultiply(UIColor.ColorType.DisableGray.GetColor(), 1f);
        }

        StorySelectEventDM.EventStoryCanUserSelectableFlag = false;
        StorySelectEventDM.EventStoryBackstageStoryFlag = false;
    }

    private void OnClickEventStory()
    {
        if (StorySelectDM.IsEventStoryExists)
        {
            _entryPoint?.LoadBuiltSubScene(SubSceneInfo.EventStoryChapter, null);
            return;
        }

        MessageDialog.Open(StorySelectDM.EventStoryEmptyDialogTitle, StorySelectDM.EventStoryEmptyDialogMessage);
    }

    /// <summary>One badge per holder, made the first time; the holder shows while the check holds.</summary>
    private void Badge(SceneObject? holder, bool shown)
    {
        if (holder is null)
        {
            return;
        }

        NewBadge.Place(NewIconPrefab, holder);
        holder.SetActive(shown);
    }
}
