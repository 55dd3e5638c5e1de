namespace Velmora.SimpleGame;

/// <summary>A customer or a car as a <see cref="WaitingLine"/> moves it.</summary>
internal interface IWaitsInLine
{
    /// <summary>Its agent on again and on its way to <paramref name="destination"/>.</summary>
    void SetDestination(Transform destination);

    /// <summary>What it does when the line moves up, before it is sent one spot forward.</summary>
    void StepForward()
    {
    }
}
