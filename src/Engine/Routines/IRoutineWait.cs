namespace Engine.Routines;

/// <summary>A wait of one's own for routines: the routine resumes at the first routine step where it stops waiting.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}
