namespace Game.Scenes.Restaurant.Shell;

/// <summary>
/// The restaurant's wall objects, for what is hung on them: the back wall, the west wall, the east
/// wall's two stretches either side of the drive-through window and its lintel, and the low front
/// wall's two stretches either side of the main door (whatever is put on those stays on them, so
/// it fades or hides with the front wall).
/// </summary>
public sealed record ShellWalls(GameObject Back, GameObject West, GameObject EastSouth, GameObject EastNorth, GameObject Lintel,
    GameObject FrontWest, GameObject FrontEast);
