using Tolvane.DM;

namespace Tolvane.View.Home;

/// <summary>The entrance's content of the current event's banner.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class EventBannerEntrance : EventEntranceContentBase
{
    public BannerItem? EntranceButton { get; set; }

    public Engine.SceneObject? ValueObject { get; set; }

    /// <inheritdoc/>
    public override bool IsInSession() => HomeDM.IsInSessionEventBannerInfo();

    /// <inheritdoc/>
    public override void Setup() => EntranceButtonSetup(EntranceButton, HomeDM.GetEventBannerInfo(), EntryPoint);

    /// <summary>Binds the entry point into the banner button and shows the banner, when there is one.</summary>
    internal static void EntranceButtonSetup(BannerItem? button, HomeDM.IBanner? banner, EntryPoint? entryPoint)
    {
        if (button is null || banner is null)
        {
            return;
        }

        if (entryPoint is not null)
        {
            button.BindEntryPoint(entryPoint);
        }

        button.Setup(banner);
    }
}
