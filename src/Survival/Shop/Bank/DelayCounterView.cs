using Survival.Ui;

namespace Survival.Shop;

/// <summary>A counted number, which counts to each new value with a quickening step instead of jumping.</summary>
public class DelayCounterView : Widget
{
    private const float PollSeconds = 0.5f;

    /// <summary>Which source it shows.</summary>
    private readonly int _myType = 0;
    private readonly Label _counter = Labels.Number("0").Named("Balance");

    /// <summary>The first step, in hundredths of the way.</summary>
    private readonly float _startSpeed = 2;

    /// <summary>The growth of each step, in hundredths of a unit.</summary>
    private readonly float _relativeAcceleration = 0.25f;
    private List<IDelayCounter> _delayCounters = [];

    /// <summary>The source of this counter's type; the button clicks it.</summary>
    protected IDelayCounter? _delayCounter;
    private float _value;
    private float _endValue;
    private float _speed;
    private float _acceleration;
    private bool _isCountNow;
    private float _checkDelay;

    public DelayCounterView() => Add(Pill = Parts.Pill(Icons.Coin, _counter).At(Anchor.Center));

    /// <summary>The coin and the number, which the button adds its plus to.</summary>
    protected Row Pill { get; }

    [Inject]
    private void Construct(List<IDelayCounter> delayCounters) => _delayCounters = delayCounters;

    protected override void OnCreated()
    {
        _delayCounter = _delayCounters.Find(counter => counter.Type == _myType);
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (_isCountNow)
        {
            _value += _speed;
            var previous = _speed;
            _speed += MathF.Sign(previous) * _acceleration;
            if ((_speed >= 0 && _value >= _endValue) || (_speed < 0 && _value <= _endValue))
            {
                _value = _endValue;
                _isCountNow = false;
            }
            SetCounter(_value);
        }
        else if (Time.Now > _checkDelay)
        {
            Refresh();
            _checkDelay = Time.Now + PollSeconds;
        }
    }

    public void Refresh()
    {
        // A counter of a type that no source of its scene serves shows what it shows: asked for its values, it would
        // fail at every poll, twice a second.
        if (_delayCounter is null)
            return;
        if (_delayCounter.IsNeedCount())
            ShowCount();
        else
            SetCounter(_delayCounter.GetOldValue());
    }

    public void ShowCount()
    {
        _value = _delayCounter!.GetOldValue();
        _endValue = _delayCounter.GetNewValue();
        _speed = _startSpeed * (_endValue - _value) * 0.01f;
        _acceleration = _relativeAcceleration * 0.01f;
        if (_speed == 0)
            SetCounter(_endValue);
        else
            _isCountNow = true;
    }

    public virtual void SetCounter(float value) => _counter.Text = ((int)MathF.Round(value)).ToString();
}

/// <summary>The HUD's coin balance; pressing it opens the shop.</summary>
public sealed class DelayCounterButton : DelayCounterView, IPointerDown
{
    private Action? _afterClickAction;

    public DelayCounterButton() => this.Named("Coins").Do(_ => Pill.Add(new Image(Icons.Plus, 18)));

    public void ListenAfterClickAction(Action action) => _afterClickAction = action;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_delayCounter is not IDelayCounterWithClick clickable)
        {
            Log.Info("Неверный Delay Counter - должен быть наследник IDelayCounterWithButton");
            return;
        }
        _afterClickAction?.Invoke();
        clickable.Click();
    }
}
