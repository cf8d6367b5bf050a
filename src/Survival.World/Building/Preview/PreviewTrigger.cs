namespace Survival.Building;

/// <summary>Reports the solid thing that the preview's copy is in, if any.</summary>
public sealed class PreviewTrigger : Component, ITriggerListener
{
    private const string LeverLayer = "Switcher";

    private readonly HashSet<int> _expectLayers = [];
    private readonly HashSet<string> _expectTags = [];
    private readonly List<Collider> _inside = [];

    public bool IsCollide => Culprit is not null;
    public string CollideLayer => Culprit is { } other ? Layers.NameOf(other.Layer) : "";
    public string CollideTag => Culprit?.Tag ?? "";

    // The ground is named before anything else, since the limits ask about it.
    private SceneObject? Culprit =>
        (_inside.Find(other => other.SceneObject.Tag == "Sand") ?? _inside.LastOrDefault())?.SceneObject;

    public void AddExpectLayer(string layer) => _expectLayers.Add(Layers.Get(layer));

    public void AddExpectLayers(params string[] layers) => Array.ForEach(layers, AddExpectLayer);

    /// <summary>Ignores whatever has this text in its name or its tag.</summary>
    public void AddExpectTag(string text) => _expectTags.Add(text);

    public void OnTriggerEnter(Collider other)
    {
        var target = other.SceneObject;
        // A lever's grip is only a trigger, but a part built over it leaves the lever to be worked from one spot.
        if (
            (!other.IsTrigger || target.Layer == Layers.Get(LeverLayer))
            && !_expectLayers.Contains(target.Layer)
            && !_expectTags.Any(text =>
                target.Name.Contains(text, StringComparison.OrdinalIgnoreCase) || target.Tag.Contains(text)
            )
        )
            _inside.Add(other);
    }

    public void OnTriggerExit(Collider other) => _inside.Remove(other);

    protected override void OnDisabled() => _inside.Clear();
}
