using Survival.Ui;

namespace Survival.Shop;

/// <summary>The coin balance, which counts to each new value instead of jumping.</summary>
public class DelayCounterView : Widget
{
    private const float PollSeconds = 0.5f;
    private const float FirstStepShare = 0.02f;
    private const float Acceleration = 0.0025f;

    private readonly Label _counter = Labels.Number("0").Named("Balance");
    private float _value;
    private float _endValue;
    private float _speed;
    private float _checkAt;

    public DelayCounterView() => Add(Pill = Parts.Pill(Icons.Coin, _counter).At(Anchor.Center));

    protected Row Pill { get; }
    protected IDelayCounter Source => field ??= Resolve<IDelayCounter>();

    protected override void OnEnabled() => Refresh();

    protected override void OnUpdate()
    {
        if (_value != _endValue)
        {
            SetCounter(Maths.MoveTowards(_value, _endValue, _speed));
            _speed += Acceleration;
        }
        else if (Time.RealTime > _checkAt)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        _checkAt = Time.RealTime + PollSeconds;
        if (Source.IsNeedCount())
            ShowCount();
        else
            SetCounter(_endValue = Source.GetOldValue());
    }

    /// <summary>Counts from the value before the change to the new one, the first step a fiftieth of the way.</summary>
    public void ShowCount()
    {
        SetCounter(Source.GetOldValue());
        _endValue = Source.GetNewValue();
        _speed = MathF.Abs(_endValue - _value) * FirstStepShare;
    }

    private void SetCounter(float value) => _counter.Text = ((int)MathF.Round(_value = value)).ToString();
}

/// <summary>The HUD's coin balance; pressing it opens the shop.</summary>
public sealed class DelayCounterButton : DelayCounterView, IPointerDown
{
    private Action? _afterClickAction;

    public DelayCounterButton() => this.Named("Coins").Do(_ => Pill.Add(new Image(Icons.Plus, 18)));

    public void ListenAfterClickAction(Action action) => _afterClickAction = action;

    public void OnPointerDown(PointerEvent pointer)
    {
        _afterClickAction?.Invoke();
        if (Source is IDelayCounterWithClick clickable)
            clickable.Click();
        else
            Log.Error("Неверный Delay Counter - должен быть наследник IDelayCounterWithButton");
    }
}
