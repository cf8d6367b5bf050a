namespace Survival.Player;

/// <summary>A plain counter: it has no bounds or intervals, and every kind of change just adds its value.</summary>
public sealed class CharacteristicValue(string name, int value) : ICharacteristic
{
    private Action<int, int, int>? _onChange;

    public string Name => name;
    public int Value { get; set; } = value;
    public int Min => Value;
    public int Max => Value;
    public Interval? CurrentState => null;

    public void IncValue(int increment) => Value += increment;

    public void Change(ChangesData data)
    {
        IncValue(data.Value);
        _onChange?.Invoke(Value, Value, Value);
    }

    public void Listen(Action<int, int, int> onChange) => _onChange = onChange;

    public void Unlisten() => _onChange = null;
}
