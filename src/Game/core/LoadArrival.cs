namespace Velmora;

/// <summary>
/// Tells a player walking onto a volume from one found standing there when the game loaded: the
/// enters of the scene's first physics step are the overlaps it started with. Pads, desks and
/// zones that open a panel or play an advert take no notice of those, so loading a save never
/// does either at once; stepping off and on again is a new arrival.
/// </summary>
public static class LoadArrival
{
    /// <summary>True when an entry into <paramref name="volume"/>'s trigger reported now is somebody who stood there at load.</summary>
    public static bool StoodThereAtLoad(Component volume) => volume.Scene.Physics.StepCount <= 1;
}
