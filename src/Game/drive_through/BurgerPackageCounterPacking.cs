using System.Collections;
using Engine.Routines;

namespace Velmora.SimpleGame;

// The packing half of the package counter: for the life of the counter its worker opens a box
// whenever there are burgers and room on the maker's shelf, moves burgers into it one at a time
// and, once the box is full, lets its lid fold shut and hands the package on.
public sealed partial class BurgerPackageCounter
{
    public const float BoxedBurgerPauseSeconds = 0.5f;

    /// <summary>The box being filled now, or null between boxes.</summary>
    public GameObject? OpenBox { get; private set; }

    public bool IsBoxFull() => _spawnedBurgerInBox.Count >= _packageBoxPositions.Length;

    public IEnumerator AddItemsToPackageBox()
    {
        while (true)
        {
            while (!CanOpenBox()) yield return Wait.ForSeconds(2 * _delayTime);
            OpenNewBox();
            while (true)
            {
                if (IsBoxFull())
                {
                    yield return null;
                    break;
                }
                yield return Wait.ForSeconds(_delayTime);
                while (SpawnBurgerCount >= 1 && !IsBoxFull() && !_fillingStock)
                {
                    _addingStock = true;
                    var flight = BoxBurger();
                    yield return Wait.Until(() => flight.Landed);
                    yield return Wait.ForSeconds(BoxedBurgerPauseSeconds);
                    _addingStock = false;
                    workerAnimation?.SetBool(IsWorking, false);
                    if (sleepingParticles.IsAlive()) sleepingParticles!.SetActive(true);
                }
            }
            RemoveBurgerInBox(OpenBox);
            OpenBox = null;
            PackageCompleted?.Invoke();
            yield return Wait.ForSeconds(2 * _delayTime);
        }
    }

    // A box with no places would be full at once and turn out packages without burgers.
    private bool CanOpenBox() =>
        SpawnBurgerCount >= 1 && _packageBoxPositions.Length > 0 && _packageMaker != null && _packageMaker.CanMakeMorePackages();

    private void OpenNewBox()
    {
        if (_packageBox == null) return;
        var at = _boxTransfrom ?? Transform;
        OpenBox = Scene.Instantiate(_packageBox, at.Position, at.Rotation, Transform);
        OpenBox.SetActive(true);
    }

    private TrackedFlight BoxBurger()
    {
        var flying = NewFlyingBurger();
        RemoveBurgerFormCounter(_spawnedBurger[^1]);
        var from = SlotAt(_burgerSpawnPoints, SpawnBurgerCount);
        var to = SlotAt(_packageBoxPositions, _spawnedBurgerInBox.Count);
        return TrackedFlight.Launch(_AnimationToPackageBox ?? _Animation, flying, from, to, () =>
        {
            SpawnBurgerInBox();
            if (flying.IsAlive()) flying!.Destroy();
            // The last burger in: the lid folds shut while the worker takes its breath.
            if (IsBoxFull() && OpenBox.IsAlive()) OpenBox!.GetComponent<BoxLid>()?.Close();
        });
    }
}
