namespace Engine.Routines;

/// <summary>Something a routine can wait for, such as another routine or a tween.</summary>
public interface IWaitable
{
    bool IsFinished { get; }
}
