using Survival.Art;

namespace Survival.Building;

/// <summary>The burst of chips and dust where a part is removed.</summary>
public sealed class WoodChop : Component
{
    public WoodChop()
    {
        foreach (var effect in new[] { "WoodSpark", "BuildPuff" })
        {
            var burst = Effects.Create(effect);
            burst.SetActive(false);
            burst.Transform.SetParent(Transform, false);
        }
    }

    public static void ShowConstructions(bool show) => SceneObject.FindWithTag("BuildFoundation")?.SetActive(show);

    /// <summary>Whether the chips have been set going; nothing asks it.</summary>
    internal bool _isPlaying;

    public void Show(Vector3 position)
    {
        Transform.Position = position;
        foreach (var burst in Transform.Children)
            burst.SceneObject.SetActive(true);
        Transform.Children[0].SceneObject.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Play());
        _isPlaying = true;
    }
}
