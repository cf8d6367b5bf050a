namespace Survival.Inventory;

/// <summary>The thresholds at which hunger and thirst warnings are due.</summary>
public sealed class EventParams
{
    public EventMessageParam[] Params { get; set; } = [];
}

/// <summary>One warning: shown as the alert <c>Status + MessageKey</c> when the status falls to <see cref="Value"/> (0 to 1).</summary>
public sealed class EventMessageParam
{
    public string Status { get; set; } = "";
    public string Condition { get; set; } = "";
    public float Value { get; set; }
    public string MessageKey { get; set; } = "";
}
