namespace Velmora;

/// <summary>The character skins the player can wear.</summary>
public enum CharacterTochange
{
    RedCharacter = 0,
    BlackCharacter = 1,
    Thor = 2,
}
