using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

/// <summary>
/// The machine's side of the player: from the fourth tutorial step on, a player walking in with
/// nothing or with burgers gets burgers one flight at a time up to its capacity; the pick-up pitch
/// rises with each one and the visit ends 0.5 s after the last has landed.
/// </summary>
public sealed partial class HamBurgerMachine
{
    public void ManageItemsByPlayer()
    {
        var stack = player.IsAlive() ? player!.GetComponent<PlayerPicker>()?._specialBackpack : null;
        if (stack == null) return;
        if (stack.ItemsCount > 0 && stack.ShowedItemsType != BurgerType) return;
        StartRoutine(AddItemsToPlayerPack());
    }

    /// <summary>The player visit: burgers fly one at a time until the rack is empty, the player is at capacity or has left.</summary>
    public IEnumerator AddItemsToPlayerPack()
    {
        ShowAddBurgerHint();
        var picker = player.IsAlive() ? player!.GetComponent<PlayerPicker>() : null;
        var stack = picker?._specialBackpack;
        if (picker == null || stack == null) yield break;
        playerCapacity = picker.PlayerCapacityCount();
        playerHandling = true;
        count++;
        while (SpawnBurgerCount > 0 && !stack.IsBackpackFull() && stack.ItemsCount < playerCapacity && playerTriggered)
        {
            // Exactly at the count: a sixth visit that moves nothing, or comes before the advert
            // loop has started, leaves the count past the mark and the machine shows no more adverts.
            if (count == VisitsPerAdvert && ShowAds.isAdStart)
            {
                count = 0;
                StartRoutine(ShowAd());
            }
            _animationState = AnimationState.Running;
            ChangePitch(PitchStep);
            picker.HideMaxText();
            var flying = MakeFlyingBurger();
            OnPickup(_spawnedBurger[^1]);
            var receiver = player!.GetComponent<Trigger>();
            StationFlight.Launch(_Animation, flying, RackPoint(SpawnBurgerCount), stack.SpawnPoint(), () =>
            {
                if (flying != null) receiver?.OnEnterTrigger.Invoke(flying);
                _animationState = AnimationState.Complete;
                flying?.Destroy();
                SoundManager.instance?.PlaySoundOneShot("pickup");
            });
            yield return Wait.Until(() => _animationState == AnimationState.Complete);
            yield return Wait.EndOfFrame;
        }
        if (stack.ItemsCount == playerCapacity) picker.ShowMaxText();
        yield return Wait.ForSeconds(VisitEndSeconds);
        playerTriggered = false;
        playerHandling = false;
        SetPitch(1f);
    }

    // Before the fourth tutorial step the player is noticed but gets nothing until it walks in again.
    private void PlayerArrived(GameObject other)
    {
        playerTriggered = true;
        if ((SaveSystem.Instance?.Data.TutorialNumber ?? 0) < TutorialStepToCollect) return;
        player = other;
        StartRoutine(WaitDelay(ManageItemsByPlayer));
    }

    private void ShowAddBurgerHint()
    {
        if (SaveSystem.Instance is not { } save) return;
        pickupBurgerTextShown = save.Data.PickupBurgerTextShown;
        if (!pickupBurgerTextShown || save.Data.AddBurgerTextShown) return;
        Tutorial.Instance?.ShowTutorialText(AddBurgerText);
        _burgerFactoryArrow.SetActiveIfAlive(false);
        _burgerCounterArrow.SetActiveIfAlive(true);
        save.Data.AddBurgerTextShown = true;
        save.SaveData();
    }

    private static void ChangePitch(float step)
    {
        if (SoundManager.instance?.PickDrop is { } source) source.Pitch += step;
    }

    private static void SetPitch(float pitch)
    {
        if (SoundManager.instance?.PickDrop is { } source) source.Pitch = pitch;
    }
}
