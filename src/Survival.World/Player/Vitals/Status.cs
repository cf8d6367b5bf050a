/*
 * Holds one vital status: the current value lives in the status itself, while the maximum, the
 * start, the alerts and the colours come from its Settings. SetValue replaces the value, and the
 * share it makes of Maximum decides the colour.
 */
namespace Survival.Player;

/// <summary>A vital characteristic as the HUD, the alerts and the save see it.</summary>
public interface IStatus
{
    int Maximum { get; set; }
    int Regenerate { get; set; }
    int CurrentAlertStep { get; set; }
    int Value { get; }
    string Uid { get; }
    int Start { get; }
    float Timer { get; set; }
    float TimerAdv { get; set; }
    float Period { get; }

    void SetValue(int value);
    float Normalized();
    float CurrentAlertNormilized();
    Color CurrentColor();
}

public sealed class Status(Status.Settings settings) : IStatus
{
    /// <summary>
    /// The setter writes into the settings object, so every holder of that object sees the new
    /// maximum. Value is not adjusted to it.
    /// </summary>
    public int Maximum
    {
        get => settings.Maximum;
        set => settings.Maximum = value;
    }

    public int Regenerate
    {
        get => settings.RegenerateValue;
        set => settings.RegenerateValue = value;
    }

    public int CurrentAlertStep { get; set; }
    public int Value { get; private set; } = settings.Start;
    public string Uid => settings.Uid;
    public int Start => settings.Start;
    public float Timer { get; set; }
    public float TimerAdv { get; set; }
    public float Period => settings.PeriodAdv;

    /// <summary>
    /// Nothing is clamped here: keeping the value between 0 and Maximum is up to the caller.
    /// </summary>
    public void SetValue(int value) => Value = value;

    /// <summary>
    /// The cast comes before the division: 30 of 100 gives 0.3, where whole numbers would give 0.
    /// </summary>
    public float Normalized() => (float)Value / Maximum;

    /// <summary>
    /// CurrentAlertStep has to be a valid index into Alerts. An alert of 25 comes back as 0.25.
    /// </summary>
    public float CurrentAlertNormilized() => settings.Alerts[CurrentAlertStep] / 100f;

    public Color CurrentColor()
    {
        var colors = settings.Gradient;
        // With three colours and a share of 0.75, place is 1.5, so colours 1 and 2 are mixed half
        // and half. The clamp keeps both indices inside the array; at a full status place is 2 and
        // they coincide.
        var place = Math.Clamp(Normalized(), 0, 1) * (colors.Length - 1);
        return Color.Lerp(colors[(int)place], colors[(int)MathF.Ceiling(place)], place % 1);
    }

    public sealed class Settings
    {
        public string Uid = "";
        public bool Limit;
        public int Maximum;
        public int Start;
        public int Decreasing;
        public float Delay;
        public float PeriodAdv;
        public int Damage;
        public float DelayDamage;
        public int RegenerateValue;
        public float RegeneratePeriod;

        /// <summary>Colours evenly spread from empty to full.</summary>
        public Color[] Gradient = [];

        /// <summary>The per cents at which the player is warned.</summary>
        public int[] Alerts = [];
    }
}
