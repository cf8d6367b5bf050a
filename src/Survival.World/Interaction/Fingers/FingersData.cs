using Survival.Core;

namespace Survival.Interaction;

/// <summary>The hints that point at interface elements and scene markers, and the statistics keys that drive them.</summary>
public sealed class FingersData : DownloadableScriptableObject
{
    [Stored]
    private List<Finger> _data = [];

    public List<Finger> Get() => _data;

    public List<Finger> GetAll() => _data;

    /// <summary>Whether any rule starts, ends, shows or hides with this key.</summary>
    /// <remarks>Asked of every statistic that happens, a blow taken among them, so it walks the rules by hand.</remarks>
    public bool ContainsKey(string key)
    {
        foreach (var finger in _data)
        foreach (var rule in finger.Events)
            if (rule.Start == key || rule.End == key || rule.Show.Contains(key) || rule.Hide.Contains(key))
                return true;
        return false;
    }

    /// <summary>Each finger with a rule that this key starts, once, in table order.</summary>
    public IEnumerable<string> GetStart(string key) =>
        _data.Where(finger => finger.Events.Exists(rule => rule.Start == key)).Select(finger => finger.Uid);

    /// <summary>Each finger with a rule that this key ends, once, in table order.</summary>
    public IEnumerable<string> GetEnd(string key) =>
        _data.Where(finger => finger.Events.Exists(rule => rule.End == key)).Select(finger => finger.Uid);

    public IEnumerable<string> GetHide(string key) =>
        Rules().Where(entry => entry.Rule.Hide.Contains(key)).Select(entry => entry.Uid);

    public IEnumerable<(string Uid, FingerEvents Rule)> GetShow(string key) =>
        Rules().Where(entry => entry.Rule.Show.Contains(key));

    /// <summary>The text of the first rule that the key shows among the fingers with this uid, or empty.</summary>
    public string GetText(string uid, string key) =>
        GetShow(key).FirstOrDefault(entry => entry.Uid == uid).Rule?.Text ?? "";

    /// <summary>The text of the finger's rule that the key starts, or empty.</summary>
    public string GetStartedText(string uid, string startKey) =>
        Rules().FirstOrDefault(entry => entry.Uid == uid && entry.Rule.Start == startKey).Rule?.Text ?? "";

    private IEnumerable<(string Uid, FingerEvents Rule)> Rules() =>
        _data.SelectMany(finger => finger.Events.Select(rule => (finger.Uid, rule)));
}

public sealed class Finger
{
    /// <summary>An element's uid, or "Markers." and the name of a station or a loot container.</summary>
    public string Uid = "";
    public List<FingerEvents> Events = [];
}

/// <summary>Between its start and its end, a finger comes and goes with its show and hide keys.</summary>
public sealed class FingerEvents
{
    public string Start = "";
    public List<string> Show = [];
    public List<string> Hide = [];
    public string End = "";

    /// <summary>A text key; may be empty.</summary>
    public string Text = "";
}
