namespace Survival.Interaction;

/// <summary>The look of a highlight: every wink lays this material over the meshes of its object.</summary>
public sealed class WinkPref : Component
{
    public Material Material { get; init; } = Material.Highlight(new Color(1, 0.85f, 0.5f, 0.13f));
}
