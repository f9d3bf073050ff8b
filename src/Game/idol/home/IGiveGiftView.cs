using Engine;
using Tolvane.DM;

namespace Tolvane.View.Home;

/// <summary>A gift view the gift-giving sub-scene hosts: its music, its record, its loads, set-up and clean-up.</summary>
public interface IGiveGiftView
{
    SceneObject SceneObject { get; }

    /// <summary>The music of the gift giving.</summary>
    SoundCueInfo? GiveGiftBgm { get; }

    void BindEntryPoint(EntryPoint entryPoint);

    /// <summary>Takes the gift record, none when it is of another kind.</summary>
    void SetParameter(IGiveGift? giveGiftInfo);

    IAsyncOperation? LoadAssets();

    void Setup();

    void Clean();

    /// <summary>A response changed the amount of a held collect item.</summary>
    void OnGiftAmountChanged(bool? increased);
}
