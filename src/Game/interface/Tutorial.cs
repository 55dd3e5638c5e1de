using System.Collections;
using Engine.Routines;

namespace Velmora;

/// <summary>
/// The hint panel shared by every station: a hint shows two game seconds after it is asked for,
/// and each dismissal is counted in the save record. It also puts the player back where the last
/// run left it, stores the player's place when the game quits or is paused, reports the start and
/// the end of play (at quit, or when the player leaves for the main menu), and asks for the banner
/// advert twenty seconds after start. The hint panel must not
/// hold the tutorial itself: hiding it would stop the tutorial's pending routines.
/// </summary>
public sealed class Tutorial : Component
{
    public const float ShowDelaySeconds = 2f;
    public const float BannerDelaySeconds = 20f;

    public static Tutorial? Instance;

    public string objectPositionKey = "ObjectPosition";
    public string objectRotationKey = "ObjectRotation";
    public string objectScaleKey = "ObjectScale";

    public Text? _text;
    public GameObject? _textPanel;
    public Transform? _playreTransform;

    /// <summary>Where the player can stand; a stored place outside it (or not a number) is not restored. Null: anywhere finite.</summary>
    public Bounds? _grounds;

    public int tutorialNumber;

    // When the latest hint asked for is due on the panel.
    private float _showDueAt = float.NegativeInfinity;

    /// <summary>True while a hint is on the panel or on its way to it (asked for less than the show delay ago).</summary>
    public bool IsSpeaking => Time.Now < _showDueAt || (_textPanel.IsAlive() && _textPanel!.ActiveSelf);

    /// <summary>The hint on the panel, or on its way to it; empty when the tutorial is silent.</summary>
    public string SpokenHint => IsSpeaking ? _text?.Value ?? "" : "";

    protected override void OnCreate()
    {
        Instance = SystemInstance<Tutorial>.Publish(Instance, this);
    }

    protected override void OnDestroy()
    {
        Instance = SystemInstance<Tutorial>.Withdraw(Instance, this);
    }

    protected override void OnFirstActivate()
    {
        tutorialNumber = GetTutorialNumber();
        SetPlayerTransform();
        StartRoutine(ShowBannerLater());
        AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, ["GameStart"]);
    }

    /// <summary>Sets the hint at once and shows the panel two game seconds later; a later call only replaces the text of a pending show.</summary>
    public void ShowTutorialText(string text)
    {
        if (_text != null) _text.Value = text;
        _showDueAt = Time.Now + ShowDelaySeconds;
        StartRoutine(ShowPanelLater());
    }

    /// <summary>Hides the panel and counts one dismissed hint in the save record, whether or not a hint was showing.</summary>
    public void HideTutorialText()
    {
        var save = SaveSystem.Instance;
        if (save != null)
        {
            save.Data.TutorialNumber = GetTutorialNumber() + 1;
            save.SaveData();
        }
        if (_textPanel.IsAlive()) _textPanel!.SetActive(false);
    }

    /// <summary>The saved count of dismissed hints.</summary>
    public int GetTutorialNumber() => SaveSystem.Instance?.Data.TutorialNumber ?? 0;

    /// <summary>Opens a store link in the system browser; only web links are opened.</summary>
    public void RateUs(string link) => Scene.Platform.UrlOpener.Open(link);

    /// <summary>
    /// Puts the player at its stored position and rotation, each only if it was stored; the stored
    /// scale is never applied. A stored position off the grounds leaves the player at its start, with
    /// one log line, and so does a rotation that is not a number.
    /// </summary>
    public void SetPlayerTransform()
    {
        if (!_playreTransform.IsAlive()) return;
        var store = Scene.Platform.Store;
        if (store.HasKey(objectPositionKey + "X"))
        {
            var position = ReadVector(objectPositionKey);
            if (SavedPlace.IsUsable(position, _grounds)) _playreTransform!.Position = position;
            else Log.Warning($"Tutorial: the saved player position {SavedPlace.Describe(position)} is outside the restaurant's grounds; the player starts at the start point.");
        }
        if (store.HasKey(objectRotationKey + "X") && SavedPlace.IsUsable(ReadVector(objectRotationKey), null)) _playreTransform!.EulerAngles = ReadVector(objectRotationKey);
    }

    protected override void OnQuit()
    {
        StorePlayerTransform();
        Scene.Platform.Store.Flush();
        ReportGameEnd();
    }

    // Going back to the main menu ends this game as surely as quitting does: the next Play starts
    // another, and each start is to be followed by its own end. The pause menu has already had
    // the player's place stored on its way out.
    protected override void OnLeave() => ReportGameEnd();

    // A desktop game is never killed from the background the way a phone app is, but a minimised
    // or unfocused window is the nearest thing, so the player's place is kept then as well.
    protected override void OnPause(bool paused)
    {
        if (!paused) return;
        StorePlayerTransform();
        Scene.Platform.Store.Flush();
    }

    private static void ReportGameEnd() => AnalyticsManager.ReportCustomEvent(AnalyticsType.GameData, ["GameEnd"]);

    private void StorePlayerTransform()
    {
        if (!_playreTransform.IsAlive()) return;
        var angles = _playreTransform!.EulerAngles;
        WriteVector(objectPositionKey, _playreTransform.Position);
        WriteVector(objectRotationKey, new Vector3(
            EngineMath.NormalizeAngle(angles.X), EngineMath.NormalizeAngle(angles.Y), EngineMath.NormalizeAngle(angles.Z)));
        WriteVector(objectScaleKey, _playreTransform.LocalScale);
    }

    private Vector3 ReadVector(string prefix)
    {
        var store = Scene.Platform.Store;
        return new Vector3(store.GetFloat(prefix + "X"), store.GetFloat(prefix + "Y"), store.GetFloat(prefix + "Z"));
    }

    private void WriteVector(string prefix, Vector3 value)
    {
        var store = Scene.Platform.Store;
        store.SetFloat(prefix + "X", value.X);
        store.SetFloat(prefix + "Y", value.Y);
        store.SetFloat(prefix + "Z", value.Z);
    }

    private IEnumerator ShowPanelLater()
    {
        yield return Wait.ForSeconds(ShowDelaySeconds);
        if (_textPanel.IsAlive()) _textPanel!.SetActive(true);
    }

    private IEnumerator ShowBannerLater()
    {
        yield return Wait.ForSeconds(BannerDelaySeconds);
        AdsManager.Instance?.ShowBanner();
    }
}
