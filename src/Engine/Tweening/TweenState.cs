namespace Engine.Tweening;

public enum TweenState
{
    /// <summary>Made, but its delay has not run out yet.</summary>
    Waiting,

    Running,

    /// <summary>Reached its end value and ran its callback.</summary>
    Done,

    /// <summary>Cancelled, replaced by a newer tween or its target was destroyed; the callback never ran.</summary>
    Cancelled,
}
