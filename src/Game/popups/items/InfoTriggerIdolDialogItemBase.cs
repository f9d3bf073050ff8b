using Engine.Rendering;
using Mirrane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Live2D;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>An idol popup: the record's idol in its suit speaks the record's voice line over its waiting motion, then the message pops.</summary>
public abstract class InfoTriggerIdolDialogItemBase : InfoTriggerCommonLive2DDialogItemBase
{
    [NonSerialized]
    private ShownIdol? _idol;

    /// <summary>The shown idol, once set up; none when the record shows none.</summary>
    protected ShownIdol? Idol => _idol;

    /// <inheritdoc/>
    public override bool EnableTapScreenButton => true;

    /// <inheritdoc/>
    public override string Message => _idol?.Message ?? string.Empty;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter) => _idol = parameter?.Get<IInfoTrigger?>(InfoParamKey) is { } record ? Shown(record) : null;

    /// <summary>The model and its two timelines, loaded side by side; a line the record lacks is not loaded.</summary>
    public override IAsyncOperation? LoadAssets()
    {
        if (_idol is not { } idol)
        {
            return null;
        }

        var loads = new List<IAsyncOperation> { Live2DFactory.CreateIdolModel(idol.Suit, SetupIdolModel) };
        if (idol.Voice is { } voice)
        {
            loads.Add(EventGroupFactory.CreateFromVoiceMotionAsync(voice, idol.Suit.SuitId, group => TargetEventGroup = group));
        }

        loads.Add(EventGroupFactory.CreateFromVoiceMotionAsync(idol.Wait, idol.Suit.SuitId, group => WaitEventGroup = group));
        return new MixedAsyncOperation([.. loads]);
    }

    /// <summary>Loads the theme's picture into the background, when the content holds it; none otherwise, so a missing picture does not hold the popup.</summary>
    protected static IAsyncOperation? LoadBackground(BackgroundTheme theme, BackgroundController? background)
    {
        ArgumentNullException.ThrowIfNull(theme);
        if (background is null || theme.PicturePath is not { Length: > 0 } path || !AssetLoader.Exists<Texture2D>(path))
        {
            return null;
        }

        return background.LoadBackground(theme, background.SetImage);
    }

    /// <summary>The idol the record shows; none when it shows none.</summary>
    protected virtual ShownIdol? Shown(IInfoTrigger record) =>
        record is IdolModelInfo info ? new ShownIdol(info.Suit, info.VoiceMotion, info.WaitMotion, info.Message) : null;

    /// <summary>The suit shown, the line spoken (none: the waiting motion only), the motion waited in and the message.</summary>
    protected sealed record ShownIdol(Suit Suit, VoiceMotion? Voice, VoiceMotion Wait, string? Message);
}
