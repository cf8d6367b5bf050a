/*
 * Holds a number with bounds and finds which of its named intervals the number lies in. Each
 * change of the number passes through the Value setter, which looks the interval up again and, if
 * it differs, reports the one entered and then the one left. Change turns an effect into IncValue,
 * IncMax or IncMin, then tells the listener.
 */
namespace Survival.Player;

/// <summary>A bounded value that announces each interval it enters ("Hunger.low.on") and leaves ("Hunger.norm.off").</summary>
public sealed class CharacteristicScale : Interval, ICharacteristic
{
    private int _value;
    private readonly bool _loop;
    private readonly Interval[] _states;
    private readonly Action<string> _onChangeState;
    private Action<int, int, int>? _onChange;

    public CharacteristicScale(CharacteristicData row, Action<string> onChangeState)
        : base(row.Uid, row.CommonRange.Min, row.CommonRange.Max)
    {
        (_loop, _onChangeState) = (row.IsLoop, onChangeState);
        _states = [.. row.Intervals.Select(range => new Interval(range.Name, range.Min, range.Max))];
        // Set through the property once the intervals and callback are in place, so the starting
        // interval is announced during construction.
        Value = row.Value;
    }

    public int Value
    {
        get => _value;
        set
        {
            _value = value;
            RefreshState();
        }
    }

    public Interval? CurrentState { get; private set; }

    public static bool InRange(int value, int a, int b) => value >= Math.Min(a, b) && value <= Math.Max(a, b);

    public void Initialize(int value) => Value = value;

    public void IncValue(int increment) => IncValue(increment, Min, Max);

    public void IncValue(int increment, int min, int max)
    {
        (min, max) = (Math.Max(min, Min), Math.Min(max, Max));
        // Summed in 64 bits, so that a move past the int range is clamped rather than wrapped round; a loop with no
        // span is left alone, where its modulo would divide by 0.
        long next = (long)Value + increment,
            span = (long)Max - Min;
        // On a loop from 0 to 24, 23 + 3 gives (24 + 26) % 24 = 2, and 1 - 3 gives 24 - 26 % 24 =
        // 22; landing on 24 gives 0.
        if (_loop && span > 0)
            next =
                next >= Max ? (Max + next) % span + Min
                : next < Min ? Max - (Max - next) % span
                : next;
        Value = (int)(next < min ? min : Math.Min(next, max));
    }

    public void IncMax(int increment) => Max = (int)Math.Clamp((long)Max + increment, Min, int.MaxValue);

    public void IncMin(int increment) => Min = (int)Math.Clamp((long)Min + increment, int.MinValue, Max);

    public void Change(ChangesData data)
    {
        var (type, goal, amount) = (data.Type, data.Goal, data.Value);
        switch (type)
        {
            // Without this exit, clamping 80 to an upward goal of 50 would lower it; the listener
            // is not called either.
            case EffectType.up when Value >= goal:
            case EffectType.down when Value <= goal:
                return;
            case EffectType.to:
                // The comparison's sign picks the direction and the bounds stop the move at the
                // goal: 40 moved by 15 towards 50 ends at 50.
                IncValue(amount * goal.CompareTo(Value), Math.Min(goal, Value), Math.Max(goal, Value));
                break;
            case EffectType.up:
                IncValue(amount, Min, goal);
                break;
            case EffectType.down:
                IncValue(-amount, goal, Max);
                break;
            case EffectType.maxLimit:
                IncMax(goal);
                break;
            case EffectType.minLimit:
                IncMin(goal);
                break;
            case EffectType.increment:
                IncValue(amount);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(data), type, null);
        }
        _onChange?.Invoke(Value, Min, Max);
    }

    /// <summary>
    /// Replaces the previous listener; only Change calls it, not a direct IncValue.
    /// </summary>
    public void Listen(Action<int, int, int> onChange) => _onChange = onChange;

    public void Unlisten() => _onChange = null;

    /// <summary>
    /// An interval whose Min exceeds its Max runs over a loop's end: 22 to 6 on a scale of 0 to 24
    /// holds 23 and 3, not 12.
    /// </summary>
    private bool Holds(Interval state) =>
        state.Min <= state.Max
            ? InRange(Value, state.Min, state.Max)
            : _loop && (InRange(Value, Min, state.Max) || InRange(Value, state.Min, Max));

    private void RefreshState()
    {
        // The first match wins where intervals share a bound, and a gap between them gives null.
        Interval? old = CurrentState,
            current = CurrentState = Array.Find(_states, Holds);
        if (current == old)
            return;
        if (current is not null)
            _onChangeState($"{Name}.{current.Name}{EffectsData.ON}");
        if (old is not null)
            _onChangeState($"{Name}.{old.Name}{EffectsData.OFF}");
    }
}
