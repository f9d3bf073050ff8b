using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventFlowerStandDM
{
    /// <summary>The number of accessory slots an event row has.</summary>
    public const int AccessorySlotCount = 3;

    /// <summary>Whether the current event's accessories are still locked: the stand is below the event's last step.</summary>
    public static bool CheckAccessoryLock() => StandRow().FlowerStep < LastStep(GetFlowerStandEventId());

    /// <summary>The accessory slot the player chose for the current event; null for none.</summary>
    public static int? GetSelectedAccessory() => StandRow().Accessory;

    /// <summary>
    /// The current event's accessory textures by slot: slot n at index n − 1, null where the slot is empty, so a
    /// stored slot always names its own texture.
    /// </summary>
    public static string?[] GetFlowerStandAccessoryTexturePath()
    {
        var row = CurrentRow();
        return [.. Enumerable.Range(1, AccessorySlotCount).Select(slot => AccessoryPath(row, slot) is { Length: > 0 } path ? path : null)];
    }

    /// <summary>The pictures of the current event's stand; a missing flower picture is empty, logged.</summary>
    public static EventFlowerStandScoreObject GetFlowerStandTexturePathInfo()
    {
        var eventId = GetFlowerStandEventId();
        var images = EventFlowerStandImageMaster.Select("WHERE event_id = ?", eventId).ToList();
        var stand = StandRow();
        var active = stand.FlowerStep >= 1;
        return new EventFlowerStandScoreObject
        {
            IsMax = stand.FlowerStep == LastStep(eventId),
            BaseFlowerStandPath = images.FirstOrDefault(image => image.Type == FlowerStandType.Base)?.ImagePath ?? string.Empty,
            IsActiveFlower = active,
            MainFlowerStandPath = active ? Flowers(images, FlowerStandType.Main, stand.FlowerStep, stand.MainColor) : string.Empty,
            SubFlowerStandPath = active ? Flowers(images, FlowerStandType.Sub, stand.FlowerStep, stand.SubColor) : string.Empty,
            AccessoryFlowerStandID = stand.Accessory ?? -1,
        };
    }

    /// <summary>The scene's title: the event's.</summary>
    public static string GetEventFlowerStandTopTitle(int eventID) => RequireRow(eventID).Title ?? string.Empty;

    /// <summary>The text under the scene's title: the event's description.</summary>
    public static string GetEventFlowerStandTopMessage(int eventID) => RequireRow(eventID).Description ?? string.Empty;

    /// <summary>The scene's music: the event's cue.</summary>
    public static SoundCueInfo EventFlowerStandSceneBGM(int eventID) => SoundCueInfo.WendrelCreate(RequireRow(eventID).BgmCueName ?? string.Empty);

    /// <summary>Whether the event links to a countdown event, whose live the scene's second live button opens; else it opens the expedition.</summary>
    public static bool GetEventFlowerStandLinkCDL(int eventID) => RequireRow(eventID).EventCountdownId is not null;

    /// <summary>The scene's background effect; empty for none.</summary>
    public static string GetBackgroundEffectAssetPath(int eventID) => RequireRow(eventID).CakeMaxEffectPath ?? string.Empty;

    /// <summary>
    /// The scene's background: a birthday event's picture of the main colour's idol, else, and where that idol has no
    /// picture, the event's own background.
    /// </summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme(int eventID)
    {
        var row = RequireRow(eventID);
        var main = UserDM.UserEventFlowerStandById.GetValueOrDefault(eventID)?.MainColor;
        var picture = EventDM.EventBirthdayImagePathRows.FirstOrDefault(birthday => birthday.EventId == eventID && birthday.IdolId == main)?.ImagePath;
        return new BackgroundTheme(picture is { Length: > 0 } ? picture : row.BackgroundAssetPath ?? string.Empty);
    }

    private static string? AccessoryPath(EventFlowerStandMasterRow row, int slot) => slot switch
    {
        1 => row.AccessoryPath1,
        2 => row.AccessoryPath2,
        3 => row.AccessoryPath3,
        _ => null,
    };

    private static int LastStep(int eventId) => EventFlowerStandStepMaster.Select("WHERE event_id = ?", eventId).Select(step => step.FlowerStep).DefaultIfEmpty(0).Max();

    private static string Flowers(List<EventFlowerStandImageMaster.Row> images, FlowerStandType type, int step, int? color)
    {
        if (images.FirstOrDefault(image => image.Type == type && image.FlowerStep == step && image.FlowerColor == color) is { } image)
        {
            return image.ImagePath;
        }

        TnLogger.Warn($"The flower stand has no {type} picture at step {step} in colour {color}.");
        return string.Empty;
    }

    // Without a row the stand reads as not entered: step 0, no colours, locked.
    private static UserEventFlowerStand StandRow()
    {
        var eventId = GetFlowerStandEventId();
        if (UserDM.UserEventFlowerStandById.GetValueOrDefault(eventId) is { } row)
        {
            return row;
        }

        TnLogger.Warn($"The player has no stand in the flower-stand event {eventId}; it reads as not entered.");
        return new UserEventFlowerStand { EventId = eventId };
    }
}
