namespace Velmora.SimpleGame;

/// <summary>A manager's side of its <see cref="WaitingLine"/>: its fields, and how it makes a newcomer.</summary>
internal interface IWaitingLine
{
    /// <summary>Those in line, front first: list index is spot index.</summary>
    List<GameObject> Queued { get; }

    /// <summary>Element 0 is the size of the line.</summary>
    int[] Capacity { get; }

    /// <summary>Seconds between two newcomers.</summary>
    float Pause { get; }

    /// <summary>The size in force, read from <see cref="Capacity"/> each time the line fills up again.</summary>
    int Size { get; set; }

    /// <summary>The spots, front first.</summary>
    Transform?[] Spots { get; }

    /// <summary>The stopping point at each spot.</summary>
    IQueueSpot?[] StoppingPoints { get; }

    /// <summary>Makes one newcomer at the back of the line; null when there is nothing to make one from.</summary>
    GameObject? Join();
}
