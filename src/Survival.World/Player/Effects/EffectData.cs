namespace Survival.Player;

/// <summary>A bundle of changes that "uid.on" starts and, unless it names other endings, "uid.off" stops.</summary>
public sealed record EffectData
{
    public string Uid = "";
    public EffectViewData View = new();
    public List<EffectActionData> Actions = [];
    public List<EndEffect> Endings = [];
    public bool IsSaveNeed;
    public bool IsParallel;
    public string HintKey = "";

    public EffectData Copy() => this with { Actions = Actions.ConvertAll(action => action with { }) };
}

public sealed record EffectActionData
{
    public string Characteristic = "";
    public EffectType Type;
    public int Goal;
    public int Value;

    /// <summary>Seconds between applications; 0 applies it once.</summary>
    public int RepeatTime;
    public bool IsInvertOnEnd;

    /// <summary>Also applied for the time the game was closed.</summary>
    public bool IsRealTime;
    public string Localization = "";
    public string Icon = "";

    public bool IsLimit => Type is EffectType.maxLimit or EffectType.minLimit;
}

public enum EndType
{
    signal,
    time,
}

public sealed class EndEffect
{
    public EndType End;
    public string EndValue = "";
    public string EndSignal = "";
}

public sealed class EffectViewData
{
    public ViewData Background = new();
    public ViewData Icon = new();

    public bool IsNull() => Background.Image == "" && Icon.Image == "";
}

public sealed class ViewData
{
    public string Image = "";
    public float Fill;
}

/// <summary>One line of an item's description.</summary>
public class WindowView
{
    public string Localization = "";
    public string Icon = "";
    public string Value = "";
}

public sealed class SkillView : WindowView
{
    public string NextValue = "";
}
