namespace Survival.Building;

/// <summary>Reports the solid thing that the preview's copy is in, if any.</summary>
public sealed class PreviewTrigger : Component, ITriggerListener
{
    private const string LeverLayer = "Switcher";

    public bool IsCollide;
    public string CollideLayer = "";
    public string CollideTag = "";
    private readonly List<int> _expectLayers = [];
    private readonly List<string> _expectTags = [];
    private bool _isTriggerStayOnFrame;

    public void AddExpectLayer(string layer)
    {
        var number = Layers.Get(layer);
        if (!_expectLayers.Contains(number))
            _expectLayers.Add(number);
    }

    public void AddExpectLayers(params string[] layers) => Array.ForEach(layers, AddExpectLayer);

    /// <summary>Ignores whatever has this text in its name or its tag.</summary>
    public void AddExpectTag(string text)
    {
        if (!_expectTags.Contains(text))
            _expectTags.Add(text);
    }

    public void AddExpectTags(params string[] texts) => Array.ForEach(texts, AddExpectTag);

    public void OnTriggerStay(Collider other)
    {
        var target = other.SceneObject;
        // The raft's and the places' zones are triggers standing over the boards: counted, they would keep every
        // copy on the raft colliding. Only a lever's grip, a trigger too, counts, since a part built over it would
        // leave the lever to be worked from one spot.
        if (other.IsTrigger && target.Layer != Layers.Get(LeverLayer))
            return;
        _isTriggerStayOnFrame = true;
        if (
            _expectLayers.Contains(target.Layer)
            || _expectTags.Exists(text =>
                target.Name.ToLowerInvariant().Contains(text.ToLowerInvariant()) || target.Tag.Contains(text)
            )
        )
            return;
        (CollideLayer, CollideTag, IsCollide) = (Layers.NameOf(target.Layer), target.Tag, true);
    }

    protected override void OnLateUpdate()
    {
        if (!_isTriggerStayOnFrame && IsCollide)
            (IsCollide, CollideLayer, CollideTag) = (false, "", "");
        _isTriggerStayOnFrame = false;
    }
}
