using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Tolvane.View.Home;

/// <summary>The event entrance's valentine banner: in session while the valentine event runs with a banner picture; its tap opens the gift giving.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ValentineEntrance : EventEntranceContentBase
{
    public RawImage? EntranceBanner { get; set; }

    public SimpleButton? EntranceButton { get; set; }

    /// <summary>The gift record of the favourite idol; none outside the event.</summary>
    public GiveValentineGift? ValentineInfo { get; private set; }

    /// <inheritdoc/>
    public override bool IsInSession() => GiveGiftDM.GetGiveGiftInfo() is GiveValentineGift { EntranceBannerAssetPath.Length: > 0 };

    /// <inheritdoc/>
    public override void Setup() => ValentineInfo = GiveGiftDM.GetGiveGiftInfo() as GiveValentineGift;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => ValentineInfo is { } info
        ? AssetLoader.LoadAsync<Texture2D>(info.EntranceBannerAssetPath, texture => EntranceBanner?.Texture = texture)
        : null;

    /// <inheritdoc/>
    protected override void OnAwake() => EntranceButton?.AddEvent(InputEventType.OnClick, () => EntryPoint?.OpenGiveGift(ValentineInfo));
}
