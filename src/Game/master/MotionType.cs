namespace Tolvane.DM.Dbapi;

/// <summary>The layer of the model a motion drives.</summary>
public enum MotionType
{
    Body = 1,
    Face = 2,
    Eye = 3,
    Cheek = 4,
    Mouth = 5,
}
