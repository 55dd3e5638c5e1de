namespace Game.Autoplay.Chores;

/// <summary>On the main menu, clicks Play: the game starts there, and the restaurant is behind that button.</summary>
internal sealed class StartFromMenu : Chore
{
    public override string Name => "start the game";

    public override Errand? Next(Sight sight, Memory memory) =>
        sight.PlayButton is { } play && !memory.IsResting(play, sight.Now) ? new Press("press Play", play) : null;
}
