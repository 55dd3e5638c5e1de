using System.Collections;
using Engine.Routines;
using Engine.Tweening;

namespace Velmora.SimpleGame;

/// <summary>
/// A cash pile on the floor. Stations pay into it with <see cref="SpawnSquareFormation"/>: each
/// note flies from <see cref="_pointOne"/> to the next free slot of an 8-slot layer, and layers
/// stack upward. When the player walks on, every resting note becomes money (9 each at the main
/// door, 1 elsewhere) and spinning notes fly to the player. The main-door pile holds the starting
/// gift of 20 notes at every start until some pile has been collected once. A pile given a
/// <see cref="_storeKey"/> keeps the count of notes it owes (resting, flying in or still to come)
/// in the key-value store, written as it changes and at quit, and lays that many back at the next
/// start, so money earned and not yet collected survives a restart.
/// </summary>
public sealed class MoneyPack : Component
{
    public const int countAtMainDoor = 20;
    public const int SlotsPerLayer = 8;
    public const float LayerGap = 0.025f;
    public const float SpawnDelaySeconds = 0.05f;
    public const float ArrivalFlightSeconds = 0.35f;
    public const float StayPollSeconds = 1.5f;
    public const float CashFlightSeconds = 0.175f;
    public const float FastCashFlightSeconds = 0.02f;
    public const int FastCashFlightFrom = 36;
    public const float CollectWaitSeconds = 0.25f;
    public const float EndFlightSeconds = 0.25f;
    public const int MainDoorNoteValue = 9;

    /// <summary>More notes than this under a pile's key is not a count the game wrote.</summary>
    public const int MostStoredNotes = 100_000;

    public Transform? parentObject;
    public MoneyAtPlace moneyAtPlace;
    public Template? _notePrefab;
    public Template? _notePrefabRotating;
    public Transform?[] _noteSpawnPoints = [];
    public Transform? _pointOne;
    public Transform? _startPoint;
    public bool _useTutorialText;
    public string _tutorialTextToDisplay = "";
    public GameObject?[] _itemsToShow = [];
    public GameObject?[] _itemsToHide = [];
    public string _storeKey = "";

    /// <summary>Raised with the money a collection added to the balance, in the moment it is added.</summary>
    public readonly GameEvent<int> Collected = new();

    public List<GameObject> notePrefabList = [];
    public int noteSpawnNumber;
    public float noteHeight;
    public Transform? spawnPointsParent;
    public Vector3 pointsNormalPosition;
    public GameObject? player;
    public Transform? _endPoint;
    public bool playerInTrigger;
    public bool gameStartPriceGiven;

    // The notes paid to this pile and not yet collected, kept under the store key.
    private int _owedNotes;
    private bool _restored;

    /// <summary>Notes paid to the pile and not collected yet: resting, flying in, or still to come.</summary>
    public int OwedNotes => _owedNotes;

    /// <summary>True when the pile keeps its notes across restarts (the main door's gift comes back on its own).</summary>
    public bool KeepsNotes => _storeKey.Length > 0 && moneyAtPlace != MoneyAtPlace.MainDoor;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        noteHeight = _notePrefab != null ? RenderBounds.Of(_notePrefab.Prototype(Scene)).Height : 0f;
        spawnPointsParent = _noteSpawnPoints.FirstOrDefault(p => p != null)?.Parent;
        if (spawnPointsParent != null) pointsNormalPosition = spawnPointsParent.LocalPosition;
        if (moneyAtPlace == MoneyAtPlace.MainDoor) StartMainDoorPile();
        else RestoreStoredNotes();
        SubscribeEvents();
    }

    /// <summary>Adds <paramref name="numberOfNotes"/> notes to the pile, one every 0.05 game seconds.</summary>
    public void SpawnSquareFormation(int numberOfNotes)
    {
        if (numberOfNotes > 0) OweNotes(numberOfNotes);
        StartRoutine(SpawnNoteWithDelay(numberOfNotes));
    }

    /// <summary>One arriving note: flies from the first point to the slot free now, and rests on the slot free when it lands.</summary>
    public void AnimateSingleNote()
    {
        if (_notePrefab == null || _pointOne == null) return;
        var target = SlotAt(noteSpawnNumber).Position;
        var flyer = Scene.Instantiate(_notePrefab, _pointOne.Position, _pointOne.Rotation, Transform);
        Scene.Tweens.Move(flyer.Transform, target, ArrivalFlightSeconds)
            .SetEase(Ease.Default)
            .OnComplete(() =>
            {
                flyer.Destroy();
                SpawnNotesOnGround(1);
            });
    }

    /// <summary>Lays resting notes on the next free slots, raising the slots by one layer after every 8th.</summary>
    public void SpawnNotesOnGround(int numberOfNotes)
    {
        if (_notePrefab == null) return;
        for (int i = 0; i < numberOfNotes; i++)
        {
            var note = Scene.Instantiate(_notePrefab, Vector3.Zero, Quaternion.Identity);
            note.Transform.SetParent(parentObject ?? Transform, worldPositionStays: true);
            var slot = SlotAt(noteSpawnNumber);
            note.Transform.SetPositionAndRotation(slot.Position, slot.Rotation);
            noteSpawnNumber++;
            notePrefabList.Add(note);
            if (noteSpawnNumber % SlotsPerLayer == 0) ResetNewPositions();
        }
    }

    /// <summary>Raises the slots by one note height and a small gap, for the next layer.</summary>
    public void ResetNewPositions()
    {
        if (spawnPointsParent != null) spawnPointsParent.Position += new Vector3(0, noteHeight + LayerGap, 0);
    }

    /// <summary>Puts the slots back on the floor layer and starts counting notes from 0 again.</summary>
    public void ResetBackPositions()
    {
        if (spawnPointsParent != null) spawnPointsParent.LocalPosition = pointsNormalPosition;
        noteSpawnNumber = 0;
    }

    /// <summary>What one note is worth: 9 at the main door, 1 elsewhere.</summary>
    public int PriceMultiply() => moneyAtPlace == MoneyAtPlace.MainDoor ? MainDoorNoteValue : 1;

    public void ShowItems() => SetAllActive(_itemsToShow, true);

    public void HideItems() => SetAllActive(_itemsToHide, false);

    /// <summary>Listens to the pile's own trigger, and switches its collider off and on so someone already standing on it is noticed.</summary>
    public void SubscribeEvents()
    {
        GetComponent<Trigger>()?.Listen(OnEnterTrigger, OnExitTrigger);
        var box = GetComponent<BoxCollider>();
        if (box != null)
        {
            box.Enabled = false;
            box.Enabled = true;
        }
    }

    public void OnEnterTrigger(GameObject other)
    {
        if (playerInTrigger) return;
        playerInTrigger = true;
        player = other;
        CallIfPlayerStayed();
    }

    public void OnExitTrigger(GameObject other) => playerInTrigger = false;

    /// <summary>Starts the loop that collects the pile every 1.5 game seconds while someone stands on it.</summary>
    public void CallIfPlayerStayed() => StartRoutine(CheckIfPlayerStayed());

    /// <summary>
    /// Pays the notes resting now to the balance 0.25 game seconds later, with spinning notes flying
    /// from the start point to the player's cash points and then into the player. The resting notes
    /// themselves are removed by <see cref="RemoveNotesFromPack"/> in the same frame.
    /// </summary>
    public IEnumerator AddCash()
    {
        int count = notePrefabList.Count;
        int revenue = count * PriceMultiply();
        var picker = player.IsAlive() ? player!.GetComponent<PlayerPicker>() : null;
        _endPoint = picker?.AnimationEndPoint();
        float flightSeconds = count < FastCashFlightFrom ? CashFlightSeconds : FastCashFlightSeconds;
        var flyers = picker != null ? LaunchCashFlyers(count, picker, flightSeconds) : [];

        yield return Wait.ForSeconds(CollectWaitSeconds);

        for (int i = flyers.Count - 1; i >= 0; i--)
        {
            var flyer = flyers[i];
            if (!flyer.IsAlive()) continue;
            if (!_endPoint.IsAlive())
            {
                flyer.Destroy();
                continue;
            }
            Scene.Tweens.Move(flyer.Transform, _endPoint!.Position, EndFlightSeconds)
                .SetEase(Ease.Default)
                .OnComplete(flyer.Destroy);
        }
        if (flyers.Count > 0) SoundManager.instance?.PlaySoundOneShot("coinpick");

        ResetBackPositions();
        var save = SaveSystem.Instance;
        if (save != null)
        {
            save.Data.GameStartPriceGiven = true;
            gameStartPriceGiven = true;
            save.SaveData();
        }
        ResourcesSystem.Instance?.AddResourceCount(ResourcesSystem.ResourceType.Banknotes, revenue);
        // Paid out in the same frame as the balance grows, so a kill between the two loses nothing.
        OweNotes(-count);
        if (revenue > 0) Collected.Invoke(revenue);
        if (_useTutorialText)
        {
            ShowItems();
            HideItems();
        }
    }

    /// <summary>Destroys every resting note, last first, then waits one frame.</summary>
    public IEnumerator RemoveNotesFromPack()
    {
        for (int i = notePrefabList.Count - 1; i >= 0; i--) notePrefabList[i].Destroy();
        notePrefabList.Clear();
        yield return null;
    }

    protected override void OnQuit()
    {
        if (_restored) StoreOwedNotes();
    }

    private void OweNotes(int change)
    {
        if (!KeepsNotes) return;
        _owedNotes = Math.Max(0, _owedNotes + change);
        if (_restored) StoreOwedNotes();
    }

    private void StoreOwedNotes() => Scene.Platform.Store.SetInt(_storeKey, _owedNotes);

    /// <summary>Lays the notes the last run left on the pile back on it, resting, before anything new arrives.</summary>
    private void RestoreStoredNotes()
    {
        if (!KeepsNotes || _restored) return;
        _restored = true;
        var store = Scene.Platform.Store;
        if (!store.TryGetValue(_storeKey, out var stored)) return;
        if (stored.Kind != Engine.Persistence.StoreValueKind.Int || stored.Integer < 0 || stored.Integer > MostStoredNotes)
        {
            Log.Warning($"Money Pack: the stored note count {stored} under \"{_storeKey}\" is not a count of notes; it is ignored and the pile starts empty.");
            StoreOwedNotes();
            return;
        }
        _owedNotes += stored.Integer;
        SpawnNotesOnGround(stored.Integer);
    }

    private IEnumerator SpawnNoteWithDelay(int numberOfNotes)
    {
        for (int i = 0; i < numberOfNotes; i++)
        {
            AnimateSingleNote();
            yield return Wait.ForSeconds(SpawnDelaySeconds);
        }
    }

    private IEnumerator CheckIfPlayerStayed()
    {
        while (playerInTrigger)
        {
            if (notePrefabList.Count > 0)
            {
                StartRoutine(AddCash());
                StartRoutine(RemoveNotesFromPack());
            }
            yield return Wait.ForSeconds(StayPollSeconds);
        }
    }

    private void StartMainDoorPile()
    {
        gameStartPriceGiven = SaveSystem.Instance?.Data.GameStartPriceGiven ?? false;
        if (gameStartPriceGiven)
        {
            ShowItems();
            HideItems();
            GameObject.SetActive(false);
            return;
        }
        for (int i = 0; i < countAtMainDoor; i++) AnimateSingleNote();
        if (_useTutorialText) Tutorial.Instance?.ShowTutorialText(_tutorialTextToDisplay);
    }

    private List<GameObject> LaunchCashFlyers(int count, PlayerPicker picker, float flightSeconds)
    {
        var flyers = new List<GameObject>(count);
        if (_notePrefabRotating == null || _startPoint == null) return flyers;
        for (int i = 0; i < count; i++)
        {
            var flyer = Scene.Instantiate(_notePrefabRotating, Vector3.Zero, Quaternion.Identity, parentObject ?? Transform);
            flyer.Transform.Position = _startPoint.Position;
            Scene.Tweens.Move(flyer.Transform, picker.AnimationCashPoint().Position, flightSeconds).SetEase(Ease.Default);
            flyers.Add(flyer);
        }
        return flyers;
    }

    private static void SetAllActive(GameObject?[] items, bool active)
    {
        foreach (var item in items)
        {
            if (item.IsAlive()) item!.SetActive(active);
        }
    }

    // A slot left empty in the scene falls back to the pile itself, so a note is never lost for want of a place.
    private Transform SlotAt(int noteNumber)
    {
        int index = noteNumber % SlotsPerLayer;
        return (index < _noteSpawnPoints.Length ? _noteSpawnPoints[index] : null) ?? Transform;
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Money Pack");
        check.NotNull(parentObject, "parent object");
        check.NotNull(_notePrefab, "note prefab");
        check.NotNull(_notePrefabRotating, "rotating note prefab");
        check.NotNull(_pointOne, "point one");
        check.NotNull(_startPoint, "start point");
        int slots = _noteSpawnPoints.Count(p => p != null);
        if (slots < SlotsPerLayer) check.Error($"note spawn points has {slots} points; 8 are needed");
        if (_noteSpawnPoints.Any(p => p != null && p.Parent != _noteSpawnPoints.First(q => q != null)!.Parent))
            check.Warn("note spawn points do not share one parent; only the first one's parent rises with the layers");
    }
}
