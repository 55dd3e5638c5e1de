namespace Velmora.SimpleGame;

/// <summary>A stopping point of a <see cref="WaitingLine"/>'s spot: it stops only the one it was told to expect.</summary>
internal interface IQueueSpot
{
    /// <summary>The stopping point's <c>_objectToAssign</c>.</summary>
    GameObject? Expected { get; set; }
}
