namespace Velmora;

/// <summary>
/// A button that opens its link in the system browser. The platform's opener takes only web
/// links (http and https) and logs a warning for anything else.
/// </summary>
public sealed class ButtonLink : Component
{
    public string _url = "";

    protected override void OnFirstActivate() => GetComponent<Button>()?.AddListener(OnButtonClick);

    public void OnButtonClick() => Scene.Platform.UrlOpener.Open(_url);
}
