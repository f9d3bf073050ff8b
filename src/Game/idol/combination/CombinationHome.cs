using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.CombinationHome;

/// <summary>The two-idol home's main screen: the favourite idol's background, the back button and the way to the pair choice.</summary>
/// <remarks>Main thread only. It leaves the back key to the scene.</remarks>
public sealed class CombinationHome : SubSceneBase
{
    private EntryPoint? _entryPoint;

    public SimpleButton? BackButton { get; set; }

    public SimpleButton? IdolSelectButton { get; set; }

    /// <summary>Keeps the entry point, whose background and back the screen uses.</summary>
    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    /// <remarks>The favourite idol's home background with its effect.</remarks>
    public override IAsyncOperation? LoadAssets() =>
        _entryPoint?.LoadAndChangeBackground(new BackgroundTheme(), HomeBackgroundDM.GetHomeBackground()?.EffectAssetPath);

    /// <summary>The screen leaves the back key to the scene.</summary>
    /// <returns>Always false.</returns>
    public bool OnEscapeEvent() => false;

    /// <summary>Opens the pair choice over this screen.</summary>
    public void OnIdolSelect() => _entryPoint?.LoadSubScene(SubSceneInfo.CombinationHomeIdolSelect, null, true);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        BackButton?.AddEvent(InputEventType.OnClick, () => _entryPoint?.Back());
        IdolSelectButton?.AddEvent(InputEventType.OnClick, OnIdolSelect);
    }
}
