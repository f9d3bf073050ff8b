using Tolvane.DM;

namespace Tolvane.View.Home;

/// <summary>The home top's flower-stand birthday event buttons: one button for one event, the pair for two, none otherwise.</summary>
/// <remarks>Main thread only. Set anew on each visit of the home top.</remarks>
public sealed class IdolBirthdayEventButtonManager : HomeBirthdayEventButtons
{
    /// <summary>The button used when exactly one event runs.</summary>
    public IdolBirthdayEventButton? IdolBirthdayEventButton { get; set; }

    /// <summary>The buttons used when exactly two events run.</summary>
    public List<IdolBirthdayEventButton> IdolBirthdayEventButtons { get; set; } = [];

    /// <summary>The events read at the last set-up.</summary>
    public IReadOnlyList<EventFlowerStandDM.EventFlowerStandHomeEventButtonInfo> EventButtonInfos { get; private set; } = [];

    /// <summary>Reads the events that have not ended and gives them to the buttons; then calls back.</summary>
    /// <exception cref="ArgumentNullException">No callback.</exception>
    public override void SetUp(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var infos = EventFlowerStandDM.GetEventFlowerStandHomeEventButtonInfos();
        EventButtonInfos = infos;
        IdolBirthdayEventButton?.SetUp(infos.Count == 1 ? infos[0] : null);
        for (var i = 0; i < IdolBirthdayEventButtons.Count; i++)
        {
            IdolBirthdayEventButtons[i].SetUp(infos.Count == 2 ? infos.ElementAtOrDefault(i) : null);
        }

        callback();
    }

    /// <summary>Loads every button's picture.</summary>
    public override IAsyncOperation LoadAssets() =>
        new MixedAsyncOperation([IdolBirthdayEventButton?.LoadAssets(), .. IdolBirthdayEventButtons.Select(static button => button.LoadAssets())]);
}
