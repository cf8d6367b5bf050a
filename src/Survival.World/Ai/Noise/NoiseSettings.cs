using Survival.Core;

namespace Survival.Ai;

/// <summary>The noise that one action adds.</summary>
public sealed class NoiseUpValue
{
    public NoiseType Type;
    public float Up;
}

/// <summary>The table of how noise and anxiety rise and fall. Rates are per second.</summary>
public sealed class NoiseSettings
{
    public float SpeedLineUpdate;
    public List<NoiseUpValue> NoiseUp = [];
    public float MaxNoise = 100;
    public float TimeCalmTillNoiseDown = 5;
    public float DecreaseNoisePerSecond = 5;
    public float MaxAnxiety = 100;
    public float AnxietyIncreasePerSecond = 5;
    public float AnxietyDecreasePerSecond = 5;
}

/// <summary>The anxiety level, and whether it is rising.</summary>
public sealed class AnxietyChange : Signal<float, bool>;

/// <summary>Anxiety reached its maximum (true) or left it (false).</summary>
public sealed class AnxietyMax : Signal<bool>;

/// <summary>Noise and anxiety go back to nothing.</summary>
public sealed class AnxietyDrop : Signal;

/// <summary>This monster went under the sand (true) or came up (false).</summary>
public sealed class MonsterUnderground : Signal<bool, SceneObject>;
