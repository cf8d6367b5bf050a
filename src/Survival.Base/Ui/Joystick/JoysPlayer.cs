namespace Survival.Ui;

public interface IAxis
{
    float Value { get; }

    void Set(float value);
}

/// <summary>One input value. The curve shapes its magnitude and leaves its sign; by default it is a straight line.</summary>
public sealed class Axis(Func<float, float>? sensitivity = null) : IAxis
{
    private readonly Func<float, float> _sensitivity = sensitivity ?? (magnitude => magnitude);
    private float _value;

    public float Value => _sensitivity(MathF.Abs(_value)) * (_value < 0 ? -1 : 1);

    public void Set(float value) => _value = value;
}

/// <summary>The player's input, written by the HUD and read by movement, the camera and aiming.</summary>
public sealed class JoysPlayer
{
    private float _sensitivity = 1;

    public float Sensitivity
    {
        get => _sensitivity;
        set => _sensitivity = value;
    }

    public IAxis Pitch { get; } = new Axis();
    public IAxis Yaw { get; } = new Axis();
    public Axis Straight { get; } = new();
    public Axis Sideways { get; } = new();
    public Axis Sprint { get; } = new();
    public Button Jump { get; } = new();
    public Button Crouch { get; } = new();
    public Button AutoAim { get; } = new();

    public sealed class Button
    {
        public bool JustPressed;
        public bool Pressed;
        public bool Released;
    }
}

/// <summary>Holds the input object. Its axes are straight lines: a mouse must not accelerate.</summary>
public sealed class JoysPlayerSettings
{
    private readonly JoysPlayer _joys = new();

    public JoysPlayer Joys => _joys;
}
