using Engine.UI;
using Mirrane;
using Tolvane.View.Common.Dialog;
using Tolvane.DM;
using static Tolvane.DM.LiveSelectDM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LivePrepare;

/// <summary>A song's information: name, singer, lyricist, composer, arranger and jacket.</summary>
/// <remarks>Main thread only.</remarks>
public class LiveInfoDialogItem : CommonDialogItemBase
{
    public const string LiveParamKey = "LiveKey";

    /// <summary>The song's name (the component's own name is its object's).</summary>
    public Label? LiveName { get; set; }

    public Label? Singer { get; set; }

    public Label? LyricsBy { get; set; }

    public Label? MusicBy { get; set; }

    public Label? ArrangedBy { get; set; }

    public Jacket? LiveJacket { get; set; }

    /// <summary>The song shown; none before the setup.</summary>
    public LiveSelectDM.UserLive? LiveInfo { get; private set; }

    public override Attr Attribute => Attr.HorizonExLarge | Attr.YesButton;

    public override string? Title => GetLiveInfoDialogTitle();

    public static IMemory CreateParameter(LiveSelectDM.UserLive live)
    {
        var bag = new Memory();
        bag.Set(LiveParamKey, live);
        return bag;
    }

    public override void Setup(IMemory? parameter) => LiveInfo = parameter?.Get<LiveSelectDM.UserLive?>(LiveParamKey);

    public override void OnOpen()
    {
        base.OnOpen();
        SetupContent();
    }

    /// <summary>Writes the song's credits and loads its jacket without a cross-fade.</summary>
    public virtual void SetupContent()
    {
        if (LiveInfo is not { } live)
        {
            return;
        }

        LiveName?.Text = live.Name ?? string.Empty;
        Singer?.Text = live.Singer ?? string.Empty;
        LyricsBy?.Text = live.LyricsBy ?? string.Empty;
        MusicBy?.Text = live.MusicBy ?? string.Empty;
        ArrangedBy?.Text = live.ArrangedBy ?? string.Empty;
        LiveJacket?.LoadImage(live.JacketImageAssetPath);
    }
}
