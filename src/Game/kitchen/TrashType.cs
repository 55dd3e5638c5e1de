namespace Velmora.SimpleGame;

/// <summary>What kind of bin a trash box looks like; set in the scene and read by nothing else.</summary>
public enum TrashType
{
    Dustbin = 0,
    TrashBox = 1,
}
