using System.Collections;
using System.Globalization;
using Velmora;

/// <summary>
/// The loading screen: <see cref="Scene(string)"/> shows it and loads the named scene in the
/// background while the bar fills at 0.1 a second from wherever the scene left it, with the share
/// written as "&lt;size=75&gt;{0}%&lt;/size&gt;". The new scene takes over once the bar is full and
/// the load is ready, so from an empty bar the screen shows for 10 seconds. A load that fails takes
/// the screen away again and leaves the current scene running.
/// </summary>
public sealed class LoadingScript : Component
{
    public const string ProgressFormat = "<size=75>{0}%</size>";
    public const float FillPerSecond = 0.1f;

    public GameObject? loadingScreen;
    public Image? loadingSlider;
    public Text? loadingText;

    private bool _loading;
    // Without a bar image the share is still counted, so the wait is the same.
    private float _fill;

    /// <summary>Starts loading the scene called <paramref name="leveName"/> behind the loading screen.</summary>
    public new void Scene(string leveName)
    {
        // A second press while the bar runs would queue a second switch behind the first.
        if (_loading) return;
        _loading = true;
        StartRoutine(Loading(leveName));
        loadingScreen?.SetActive(true);
    }

    protected override void OnFirstActivate() => CheckForErrors();

    private IEnumerator Loading(string name)
    {
        yield return null;
        var host = GameObject.Scene.Platform.Scenes;
        if (host == null)
        {
            Log.Error($"Loading Script: no scene host runs this scene, so \"{name}\" cannot be loaded.");
            Finish();
            yield break;
        }
        var operation = host.LoadAsync(name);
        operation.AllowSceneActivation = false;
        while (!operation.IsDone)
        {
            float fill = Fill + FillPerSecond * Time.DeltaTime;
            SetFill(fill);
            if (loadingText != null) loadingText.Value = string.Format(CultureInfo.InvariantCulture, ProgressFormat, (Fill * 100f).ToString("0", CultureInfo.InvariantCulture));
            if (operation.Progress >= Engine.Scenes.SceneLoadOperation.ReadyProgress && Fill == 1f) operation.AllowSceneActivation = true;
            yield return null;
        }
        if (operation.Failed) Finish();
    }

    private float Fill => loadingSlider != null ? loadingSlider.FillAmount : _fill;

    private void SetFill(float value)
    {
        _fill = Math.Clamp(value, 0f, 1f);
        if (loadingSlider != null) loadingSlider.FillAmount = value;
    }

    private void Finish()
    {
        _loading = false;
        loadingScreen?.SetActive(false);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Loading Script");
        if (loadingScreen == null) check.Error("loading screen is null");
        else if (Transform.IsChildOf(loadingScreen.Transform))
            check.Error("it sits inside the loading screen, which is hidden until loading starts, so it cannot start");
        check.NotNull(loadingSlider, "loading slider");
        check.NotNull(loadingText, "loading text");
    }
}
