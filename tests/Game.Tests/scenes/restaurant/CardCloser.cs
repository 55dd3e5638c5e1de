using Engine.Core;
using Velmora;

namespace Game.Tests.Scenes.Restaurant;

/// <summary>
/// Closes the interstitial advert cards the stations bring up, as soon as they may be closed, as a
/// player playing on does, so a long run is not held up by a card nobody clicks away.
/// </summary>
internal sealed class CardCloser : Component
{
    // The world waits behind the card, and so would a closer that did not run then.
    protected override bool RunsWhilePaused => true;

    protected override void OnFrame()
    {
        foreach (var card in Scene.FindComponents<InterstitialCard>())
        {
            if (card.CanClose) card.Close();
        }
    }
}
