using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;

namespace Tolvane.View.Home;

/// <summary>
/// The home top's valentine button: shown through the valentine event when it has a button picture, with its balloon on
/// the valentine day; its tap hands the gift record to the home top.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed class ValentineEntranceButton : ViewBase
{
    private Action<IGiveGift>? _onButtonAction;

    public SimpleButton? ToValentineButton { get; set; }

    public RawImage? ToValentineButtonRawImage { get; set; }

    public SceneObject? ValentineBalloon { get; set; }

    public LocalizedText? ValentineBalloonText { get; set; }

    /// <summary>The gift record of the favourite idol; none while the button hides.</summary>
    public GiveValentineGift? ValentineInfo { get; private set; }

    /// <summary>Reads the running event; with a button picture the gift starts again with the favourite idol, else the button hides.</summary>
    public void Setup(Action<IGiveGift>? action)
    {
        ValentineInfo = GiveGiftDM.GetGiveGiftInfo() as GiveValentineGift;
        if (ValentineInfo is { EntranceButtonAssetPath.Length: > 0 })
        {
            SceneObject.SetActive(true);
            SetValentineBalloonDisplay();
            _onButtonAction = action;
            GiveGiftDM.InitGiveGiftState();
            return;
        }

        SceneObject.SetActive(false);
        ValentineInfo = null;
    }

    /// <summary>The balloon shows on the valentine day only.</summary>
    public void SetValentineBalloonDisplay()
    {
        ValentineBalloon?.SetActive(GiveGiftDM.GetIsActivePresentGift());
        ValentineBalloonText?.Text = GiveGiftDM.GetValentineBalloonText();
    }

    /// <summary>The button's picture; nothing while it hides.</summary>
    public IAsyncOperation? LoadAssets() => ValentineInfo is { } info
        ? AssetLoader.LoadAsync<Texture2D>(info.EntranceButtonAssetPath, texture => ToValentineButtonRawImage?.Texture = texture)
        : null;

    public void OnToValentineButton()
    {
        if (ValentineInfo is { } info)
        {
            _onButtonAction?.Invoke(info);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake() => ToValentineButton?.AddEvent(InputEventType.OnClick, OnToValentineButton);
}
