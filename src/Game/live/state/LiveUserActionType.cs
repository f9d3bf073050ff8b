namespace Tolvane.DM;

/// <summary>What the finger did on a lane in the frame's capture.</summary>
public enum LiveUserActionType
{
    Press = 1,
    Hold = 2,
    Release = 3,
}
