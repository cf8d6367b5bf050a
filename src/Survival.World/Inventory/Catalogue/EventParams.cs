namespace Survival.Inventory;

/// <summary>The thresholds at which hunger and thirst warnings are due.</summary>
public sealed class EventParams
{
    public EventMessageParam[] Params = [];
}

/// <summary>One warning: shown as the alert <c>Status + MessageKey</c> when the status falls to <see cref="Value"/> (0 to 1).</summary>
public sealed class EventMessageParam
{
    public string Status = "";
    public string Condition = "";
    public float Value;
    public string MessageKey = "";
}
