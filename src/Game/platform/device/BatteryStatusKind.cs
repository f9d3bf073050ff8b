namespace Mirrane;

public enum BatteryStatusKind
{
    Unknown = 0,
    Discharging = 1,
    Charging = 2,
    Full = 3,
}
