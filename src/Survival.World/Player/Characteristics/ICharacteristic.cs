namespace Survival.Player;

public interface IMinMax
{
    string Name { get; }
    int Max { get; }
    int Min { get; }
}

/// <summary>One named whole-number quantity of the player.</summary>
public interface ICharacteristic : IMinMax
{
    int Value { get; }
    Interval? CurrentState { get; }

    void Change(ChangesData data);

    /// <summary>Sets the one listener, which is told the value, the minimum and the maximum after each change.</summary>
    void Listen(Action<int, int, int> onChange);

    void Unlisten();
}

/// <summary>A named stretch of a scale. With its minimum above its maximum it wraps round the end of a looped scale.</summary>
public class Interval(string name, int min, int max) : IMinMax
{
    public string Name => name;
    public int Min { get; protected set; } = min;
    public int Max { get; protected set; } = max;
}

public enum EffectType
{
    /// <summary>Towards the goal by the value, never past it.</summary>
    to,
    up,
    down,

    /// <summary>Moves the maximum by the goal.</summary>
    maxLimit,
    minLimit,
    increment,
}

/// <summary>One change to a characteristic, and what caused it.</summary>
public sealed class ChangesData(EffectType type, int goal, int value, string source = "")
{
    public string Source = source;
    public EffectType Type = type;
    public int Goal = goal;
    public int Value = value;
}
