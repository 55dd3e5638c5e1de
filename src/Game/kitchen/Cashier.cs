namespace Velmora.SimpleGame;

/// <summary>
/// The cashier spot beside the burger counter: the counter sells only while somebody stands on it.
/// Which entrants count is the spot's own trigger filter. It also carries the first-run hint
/// "Sell burgers!" with its arrow, which stepping onto the spot puts away.
/// </summary>
public sealed class Cashier : Component
{
    public const string SellBurgersText = "Sell burgers!";

    /// <summary>Somebody stands on a cashier spot; one value for every counter, false at start-up.</summary>
    public static bool _cashierAvailable;

    public GameObject? _arrow;
    public GameObject? _enterImage;

    public bool saleBurgerTextShown;

    // The spot puts away only the hint it showed itself, and only once: later hints belong to
    // other stations and must stay up until the player has done what they ask.
    private bool _saleHintUp;

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        SubscribeEvents();
    }

    public void SubscribeEvents()
    {
        _cashierAvailable = false;
        var trigger = GetComponent<Trigger>();
        if (trigger == null) return;
        trigger.OnEnterTrigger.AddListener(OnPlayerEnter);
        trigger.OnStayTrigger.AddListener(OnPlayerStay);
        trigger.OnExitTrigger.AddListener(OnPlayerExit);
    }

    public void OnPlayerEnter(GameObject gameObject)
    {
        if (saleBurgerTextShown && _saleHintUp)
        {
            _saleHintUp = false;
            Tutorial.Instance?.HideTutorialText();
            if (_arrow.IsAlive()) _arrow!.SetActive(false);
        }
        Occupy(true);
    }

    // A stay keeps the spot taken when one of two people on it steps off.
    public void OnPlayerStay(GameObject gameObject) => Occupy(true);

    public void OnPlayerExit(GameObject gameObject) => Occupy(false);

    /// <summary>Shows "Sell burgers!" with the spot's arrow, once per save record.</summary>
    public void ShowTutorial()
    {
        var save = SaveSystem.Instance;
        if (save == null) return;
        saleBurgerTextShown = save.Data.SaleBurgerTextShown;
        if (saleBurgerTextShown) return;
        Tutorial.Instance?.ShowTutorialText(SellBurgersText);
        if (_arrow.IsAlive()) _arrow!.SetActive(true);
        saleBurgerTextShown = true;
        _saleHintUp = true;
        save.Data.SaleBurgerTextShown = true;
        save.SaveData();
    }

    private void Occupy(bool taken)
    {
        _cashierAvailable = taken;
        if (_enterImage.IsAlive()) _enterImage!.SetActive(taken);
    }

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Cashier");
        check.Has<Trigger>("trigger");
        check.NotNull(_arrow, "arrow");
        check.NotNull(_enterImage, "enter image");
    }
}
