using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.Home;

/// <summary>A banner on the home: its picture as a button that leads where the banner names.</summary>
/// <remarks>Main thread only. The click handler is added once, at the first binding.</remarks>
public sealed class BannerItem : AsyncImage
{
    private EntryPoint? _entryPoint;

    public SimpleButton? Button { get; set; }

    /// <summary>Where a tap leads; the running game's own unless a test sets another.</summary>
    public IBannerDestinations Destinations { get; set; } = Notice.GameNoticeDestinations.Instance;

    /// <summary>The banner shown, none before the set-up.</summary>
    public HomeDM.IBanner? Banner { get; private set; }

    /// <summary>Keeps the entry point; the first binding adds the click handler.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        if (_entryPoint is null)
        {
            Button?.AddEvent(Sulvex.Components.InputEventType.OnClick, ButtonClick);
        }

        _entryPoint = entryPoint;
    }

    /// <summary>Shows the banner and loads its picture.</summary>
    public void Setup(HomeDM.IBanner banner)
    {
        Banner = banner ?? throw new ArgumentNullException(nameof(banner));
        LoadImage(banner.ImagePath);
    }

    /// <summary>Plays the decision sound and goes where the banner names.</summary>
    public void ButtonClick()
    {
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CommonDecision));
        if (Banner is { } banner)
        {
            BannerTransition.Run(banner, Destinations);
        }
    }
}
