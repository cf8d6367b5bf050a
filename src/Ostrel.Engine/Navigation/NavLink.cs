namespace Ostrel.Engine.Navigation;

/// <summary>While enabled, joins two places that walkers could not otherwise get between, such as a ladder's ends.</summary>
public sealed class NavLink : Component
{
    private static readonly RunLocal<List<NavLink>> s_links = new(() => []);

    /// <summary>The two ends, in the object's own frame.</summary>
    public Vector3 Start { get; init; }
    public Vector3 End { get; init; }

    internal static IEnumerable<(Vector3 Near, Vector3 Far)> Ends()
    {
        foreach (var link in s_links.Value)
        {
            Vector3 start = link.Transform.TransformPoint(link.Start),
                end = link.Transform.TransformPoint(link.End);
            yield return (start, end);
            yield return (end, start);
        }
    }

    protected override void OnEnabled()
    {
        s_links.Value.Add(this);
        NavGraph.RebakeAll();
    }

    protected override void OnDisabled()
    {
        s_links.Value.Remove(this);
        NavGraph.RebakeAll();
    }
}
