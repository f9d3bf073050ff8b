using Wendrel.Structure;
using InfoTriggerKind = Tolvane.DM.Dbapi.InfoTrigger;

namespace Tolvane.View;

/// <summary>
/// The pop-ups the player's actions earn, held by the feature that detects, stores and shows them, so the features
/// whose requests earn them need not name it.
/// </summary>
public sealed class EarnedPopups
{
    /// <summary>Runs every switched-on detection, comparing the user model from before a response with the merged one.</summary>
    public required Action<UserModel> Detect { get; init; }

    /// <summary>Shows the stored pop-ups of a scene and sub-scene one after another, then runs the close callback.</summary>
    public required Action<string?, string?, Action?> Push { get; init; }

    /// <summary>Sends the player's answer to the review prompt; the callback gets the store address of the answer.</summary>
    public required Action<bool, Action<string>?> SendAppReview { get; init; }

    /// <summary>Erases the stored map-event pop-ups, which belong to the map event they were earned in.</summary>
    public required Action ClearEventMap { get; init; }

    /// <summary>
    /// Shows the stored pop-ups of a scene and sub-scene, then the scene's pop-ups kept for after an extra mission's
    /// selectable reward, then runs the close callback.
    /// </summary>
    public required Action<string?, string?, Action?> PushThenSelectableRewards { get; init; }

    /// <summary>Tells the server the pop-up of a kind and related id was seen; the callback runs on the answer.</summary>
    public required Action<InfoTriggerKind, int, Action?> Read { get; init; }

    /// <summary>Whether pop-ups are stored for a scene and sub-scene, so showing them is worth a wait.</summary>
    public required Func<string?, string?, bool> Has { get; init; }

    /// <summary>Runs the switched-on detection of the kinds given only, comparing the user model from before a response with the merged one.</summary>
    public required Action<UserModel, IEnumerable<InfoTriggerKind>> DetectOnly { get; init; }

    /// <summary>Plays again the unlock effect of the home voice-motion set of a card, without its message.</summary>
    public required Action<int> ReplayVoiceMotionSetUnlock { get; init; }

    /// <summary>Stores a map live's remaining-life bonus for each running map event, when above 0.</summary>
    public required Action<int> KeepMapLifeBonus { get; init; }
}
