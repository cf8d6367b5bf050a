using Survival.Ui;

namespace Survival.Player;

/// <summary>An input axis that reports every value it is given.</summary>
public sealed class AxisActive : IAxis
{
    private Action<float>? _feedback;

    public float Value { get; private set; }

    public void Set(float value)
    {
        Value = value;
        _feedback?.Invoke(value);
    }

    public void SetFeedback(Action<float> feedback) => _feedback = feedback;
}

/// <summary>The input axes of photo mode.</summary>
public sealed class Joystick
{
    public readonly AxisActive Straight = new();
    public readonly AxisActive Sideways = new();
    public readonly AxisActive UpDown = new();
    public readonly AxisActive Pitch = new();
    public readonly AxisActive Yaw = new();
    public readonly AxisActive Roll = new();
}
