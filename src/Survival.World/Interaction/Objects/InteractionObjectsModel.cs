using Survival.Core;

namespace Survival.Interaction;

/// <summary>The steps of every scripted object in the world.</summary>
public sealed class InteractionObjectsModel : DownloadableScriptableObject
{
    public List<InteractionObject> Objects = [];

    public InteractionObject Get(string uid)
    {
        if (Objects.Find(row => row.Uid == uid) is { } row)
            return row;
        Log.Error($"Interactable Object {uid} not found!");
        return Objects[0];
    }
}

public sealed class InteractionObject
{
    public const string DotMarker = "Dot";

    public string Uid = "";

    /// <summary>"Dot" for a dot seen from afar, empty for an invisible icon, anything else for the default icon.</summary>
    public string Marker = "";
    public int MarkerDistance;
    public List<EventsByRules> Events = [];
}

/// <summary>One step of an interaction object.</summary>
public sealed class EventsByRules
{
    public EventsByRules() { }

    public EventsByRules(
        InteractionRules rule,
        string have,
        string @event,
        int repeat,
        string picture,
        string buttonKey
    ) =>
        (Rule, Have, Event, Repeat, Picture, ButtonKey) = (
            rule,
            have,
            @event,
            repeat < 0 ? int.MaxValue : repeat,
            picture,
            buttonKey
        );

    public InteractionRules Rule;

    /// <summary>The item list ("Log/3,Rope") that the player hands over.</summary>
    public string Have = "";

    /// <summary>By rule: a statistics key, an alert key, a long unlock's uid or an item list.</summary>
    public string Event = "";

    /// <summary>How many completions the step needs; 0 and 1 both mean one.</summary>
    public int Repeat;

    public string Picture = "";
    public string ButtonKey = "";

    public static Dictionary<string, int> ParseItems(string list) =>
        list.Split(',')
            .Select(entry => entry.Split('/'))
            .ToDictionary(entry => entry[0], entry => entry.Length > 1 ? int.Parse(entry[1]) : 1);
}

public enum InteractionRules
{
    NothingDo,
    Take,
    Give,
    EnterArea,
    Dialog,
    PopUp,
    LongUnlock,
    JustEvent,
}
