/*
 * Event kinds whose numbers are the event_type key in EventTypeSettingMaster.
 */
namespace Tolvane.DM.Dbapi;

public enum EventType
{
    Marathon = 1,
    Countdown = 2,
    MissionStory = 3,
    Rally = 4,
    Seasonal = 5,
    ScoreBattle = 6,
    FlowerStand = 7,
    Map = 8,
}
