using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.Home;

/// <summary>A banner on the home: its picture as a button that leads where the banner names.</summary>
/// <remarks>Main thread only. The click handler is added once, at the first binding.</remarks>
public sealed class BannerItem : AsyncImage
{
    // The notice screens sit above the home; the start-up's composition hands in the running game's destinations.
    private static readonly LoopValue<IBannerDestinations?> GameGiven = new(LoopScope.Application, null);

    private EntryPoint? _entryPoint;
    private IBannerDestinations? _destinations;

    /// <summary>The running game's destinations, where a banner leads unless it is given its own.</summary>
    public static IBannerDestinations? GameDestinations
    {
        get => GameGiven.Value;
        set => GameGiven.Value = value;
    }

    public SimpleButton? Button { get; set; }

    /// <summary>Where a tap leads; the running game's own unless a test sets another.</summary>
    /// <exception cref="InvalidOperationException">Read with none set while the running game's are not given.</exception>
    public IBannerDestinations Destinations
    {
        get => _destinations ?? GameDestinations ?? throw new InvalidOperationException("no banner destinations are given");
        set => _destinations = value ?? throw new ArgumentNullException(nameof(value));
    }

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
