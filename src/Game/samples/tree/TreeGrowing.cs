using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The pick-mode half of the tree: items grow one by one on the spawn points up to the saved
// capacity level, and a player who walks in with nothing, or with items of the same type, gets
// them one flight at a time up to its own capacity.
public sealed partial class Tree
{
    /// <summary>
    /// Grows an item every <see cref="GrowTime"/> ÷ spawn points seconds until the tree holds as
    /// many as it may, shows the max sign, waits for one to be picked, and from then on regrows at
    /// <see cref="_delayTime"/> intervals (until the player leaves, which restarts the loop).
    /// </summary>
    public IEnumerator GrowLoop()
    {
        float interval = GrowInterval();
        while (true)
        {
            if (_spawnedFruit.Count < burgerFactoryCapacity) HideMaxText();
            int level = SaveSystem.Instance?.Data.BurgerFactoryCapacity ?? 0;
            LevelTable.TryRead(_capacity, level, 0, out burgerFactoryCapacity);
            // A limit beyond the spawn points is the spawn points: the wait below must be able to end.
            int limit = Math.Min(burgerFactoryCapacity, _fruitSpawnPoints.Length);
            while (_spawnedFruit.Count < limit)
            {
                yield return Wait.ForSeconds(interval);
                SpawnItem(_spawnedFruit.Count);
            }
            ShowMaxText();
            int full = limit;
            // A capacity bought while the tree is full lets it grow on at once.
            yield return Wait.Until(() => _spawnedFruit.Count < full || CapacityLevelChanged(level));
            interval = _delayTime;
        }
    }

    /// <summary>Gives the player items one at a time while the tree has some and the player has room.</summary>
    public IEnumerator PickItems()
    {
        var picker = Picker();
        var stack = picker?._specialBackpack;
        if (picker == null || stack == null) yield break;
        var save = SaveSystem.Instance;
        if (save != null && save.Data.PickupBurgerTextShown && !save.Data.AddBurgerTextShown)
        {
            Tutorial.Instance?.ShowTutorialText(PutOnCounterText);
            _burgerFactoryArrow.SetActiveIfAlive(false);
            _burgerCounterArrow.SetActiveIfAlive(true);
            save.Data.AddBurgerTextShown = true;
            save.SaveData();
        }

        playerCapacity = picker.PlayerCapacityCount();
        var catcher = picker.AnimationEndPoint();
        var playerTrigger = player!.GetComponent<Trigger>();
        while (_spawnedFruit.Count > 0 && !stack.IsBackpackFull() && stack.ItemsCount < playerCapacity)
        {
            picker.HideMaxText();
            var newest = _spawnedFruit[^1];
            Fly(NewFlyingItem(), newest.IsAlive() ? newest.Transform : Transform, catcher, AnimationType.PickItem);
            yield return Wait.Until(() => _animationState == AnimationState.Complete);
            if (_spawnedFruit.Count == 0) break;
            // The newest item by now: the tree may have grown one during the flight.
            newest = _spawnedFruit[^1];
            _spawnedFruit.RemoveAt(_spawnedFruit.Count - 1);
            if (newest.IsAlive())
            {
                playerTrigger?.OnEnterTrigger.Invoke(newest.GameObject);
                newest.GameObject.Destroy();
            }
            SoundManager.instance?.PlaySoundOneShot("pickup");
            yield return Wait.EndOfFrame;
        }
        if (stack.ItemsCount == playerCapacity) picker.ShowMaxText();
    }

    private bool CapacityLevelChanged(int level) => (SaveSystem.Instance?.Data.BurgerFactoryCapacity ?? 0) != level;
}
