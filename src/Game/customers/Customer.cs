namespace Velmora.SimpleGame;

/// <summary>
/// A customer: walks to its queue spot, carries the burgers it bought on its own stack, shows its
/// order size and floating labels, and tells the queue when its order is filled. The counter, the
/// tables and the queue spots act on it through the operations here.
/// </summary>
public sealed class Customer : Component, IWaitsInLine
{
    public const string OrderWording = " Burgers";
    public const float GoHomeSpeed = 2.5f;

    public delegate void OnCustomerOrderCompleted(GameObject customer);

    public event OnCustomerOrderCompleted? OrderCompleted;

    public SpecialBackpack? _specialBackpack;
    public Transform? _endPoint;
    public int[] _Capacity = [];
    public CustomerHungerStatus hungerStatus = CustomerHungerStatus.Hungry;
    public CanvasGroup? _noSeatText;
    public CanvasGroup? _requiredText;
    public CanvasGroup? _timer;
    public Text? _text;
    public GameObject? happyParticles;
    public GameObject? sleepingParticles;
    public NavAgent? customerNavmeshAgent;
    public Animator? customerAnimator;
    public bool isSleeping;
    public int capacityToEat;
    public int chairNumber;
    public Image? fill;
    public GameObject? fillBG;

    public CustomerHungerStatus HungerStatus
    {
        get => hungerStatus;
        set => hungerStatus = value;
    }

    public int CapacityToEat
    {
        get => capacityToEat;
        set => capacityToEat = value;
    }

    public int ChairNumber
    {
        get => chairNumber;
        set => chairNumber = value;
    }

    protected override void OnCreate()
    {
        customerNavmeshAgent ??= GetComponent<NavAgent>();
        customerAnimator ??= GetComponent<Animator>();
    }

    protected override void OnFirstActivate()
    {
        CheckForErrors();
        EnableAgent(true);
        StartWalking();
        SetCapacity();
        SetTrigger();
        CustomerNeutral();
    }

    public void StartWalking()
    {
        SetBool("Walk", true);
        SetBool("Simple", true);
        SetBool("Idle", false);
    }

    public void StopWalking()
    {
        SetBool("Walk", false);
        SetBool("Idle", true);
    }

    public void HoldingStack()
    {
        SetBool("Stack", true);
        SetBool("Idle", false);
    }

    /// <summary>Draws the order size from the template's choices and shows it as "N Burgers".</summary>
    public void SetCapacity() => capacityToEat = Buyer.DrawOrder(Scene, _Capacity, _text, OrderWording);

    public void SetTrigger() => GetComponent<Trigger>()?.OnEnterTrigger.AddListener(OnDestination);

    /// <summary>A hungry customer stops when its own volume reports someone; a served one walks on.</summary>
    public void OnDestination(GameObject other)
    {
        if (hungerStatus != CustomerHungerStatus.Hungry) return;
        StopWalking();
        EnableAgent(false);
    }

    /// <summary>Takes one burger flown to it, unless its stack is full or holds another type; the caller destroys the flown copy.</summary>
    public void PurchaseItem(GameObject item)
    {
        if (_specialBackpack?.TryTake(item) == true) HoldingStack();
    }

    public void OrderFilled() => OrderCompleted?.Invoke(GameObject);

    public void SetDestination(Transform destination)
    {
        EnableAgent(true);
        customerNavmeshAgent?.SetDestination(destination.Position);
    }

    /// <summary>Walks to the exit point; a customer asleep at its table stays asleep instead.</summary>
    public void GoHome()
    {
        if (isSleeping)
        {
            CustomerSleep();
            return;
        }
        SetBool("Sitting", false);
        customerAnimator?.SetTrigger("Finish");
        EnableAgent(true);
        var exit = CustomerManager.instance?._finalPoint;
        if (customerNavmeshAgent == null) return;
        if (exit.IsAlive()) customerNavmeshAgent.SetDestination(exit!.Transform.Position);
        customerNavmeshAgent.Speed = GoHomeSpeed;
    }

    public void CustomerSleep()
    {
        isSleeping = true;
        customerAnimator?.SetTrigger("Sleeping");
        SetBool("IsSleeping", true);
        sleepingParticles?.SetActive(true);
        EnableAgent(false);
    }

    public void CustomerAwake()
    {
        if (_timer != null) _timer.Alpha = 0;
        isSleeping = false;
        SetBool("IsSleeping", false);
        SetBool("IsAwake", true);
        sleepingParticles?.SetActive(false);
        GoHome();
    }

    public void ShowNoSeatText(bool available) => Buyer.Show(_noSeatText, available);

    public void ShowRequirementText(bool show) => Buyer.Show(_requiredText, show);

    public void ShowAwakeningTimer(bool show) => Buyer.Show(_timer, show);

    public void CustomerHappy() => happyParticles?.SetActive(true);

    public void CustomerNeutral() => happyParticles?.SetActive(false);

    /// <summary>Where items flown to the customer land; the customer itself when no point is set.</summary>
    public Transform AnimationEndPoint() => _endPoint ?? Transform;

    // Walking again when the queue moves up, before it is sent one spot forward.
    void IWaitsInLine.StepForward() => StartWalking();

    private void EnableAgent(bool enabled)
    {
        if (customerNavmeshAgent != null) customerNavmeshAgent.Enabled = enabled;
    }

    private void SetBool(string name, bool value) => customerAnimator?.SetBool(name, value);

    private void CheckForErrors()
    {
        var check = ConfigurationCheck.For(this, "Customer");
        check.NotNull(_specialBackpack, "special backpack");
        check.NotNull(customerNavmeshAgent, "navigation agent");
        check.NotNull(customerAnimator, "animator");
        check.NotNull(_text, "order text");
        check.Warn(_Capacity.Length == 0, "capacity is empty");
    }
}
