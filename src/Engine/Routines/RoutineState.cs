namespace Engine.Routines;

/// <summary>Where a routine is: waiting to resume, running now, finished, or stopped early.</summary>
public enum RoutineState
{
    Waiting,
    Running,
    Done,
    Stopped,
}
