namespace Game.Autoplay;

/// <summary>
/// One small behaviour of the automatic player, such as collecting cash or carrying burgers. The
/// player asks its chores in priority order for their next errand and does the first one it gets;
/// an urgent chore (an advert card on the screen) is asked every moment and cuts in.
/// </summary>
internal abstract class Chore
{
    public abstract string Name { get; }

    /// <summary>True for chores asked every moment, even in the middle of another errand.</summary>
    public virtual bool IsUrgent => false;

    /// <summary>The next errand, or null when there is nothing for this chore to do now.</summary>
    public abstract Errand? Next(Sight sight, Memory memory);
}
