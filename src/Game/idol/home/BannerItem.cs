using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;

namespace Tolvane.View.Home;

/// <summary>A banner on the home: its picture as a button.</summary>
/// <remarks>Main thread only. Its click leads nowhere yet; the click handler is added once, at the first binding.</remarks>
public sealed class BannerItem : AsyncImage
{
    private EntryPoint? _entryPoint;

    public SimpleButton? Button { get; set; }

    /// <summary>The banner shown, none before the set-up.</summary>
    public HomeDM.IBanner? Banner { get; private set; }

    /// <summary>Keeps the entry point; the first binding adds the click handler.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        if (_entryPoint is null)
        {
            Button?.AddEvent(Sulvex.Components.InputEventType.OnClick, OnClick);
        }

        _entryPoint = entryPoint;
    }

    /// <summary>Shows the banner and loads its picture.</summary>
    public void Setup(HomeDM.IBanner banner)
    {
        Banner = banner ?? throw new ArgumentNullException(nameof(banner));
        LoadImage(banner.ImagePath);
    }

    private void OnClick() => TnLogger.Warn($"The banner \"{Banner?.ImagePath}\" leads nowhere yet.");
}
