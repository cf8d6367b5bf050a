/*
 * Mirrors FlyManager.IsFly in the burner's looks. OnUpdate compares it with the state last shown
 * and calls Show only on a change; Show sets light and emission at once and lets flame and lever
 * move over two seconds. The glow and the fire may be missing, the lever may not.
 */
using Survival.Art;

namespace Survival.Route;

/// <summary>The burner's glow, flame and lever, which show whether the raft is meant to fly.</summary>
public sealed class BurnerStationView(SceneObject? glow, Transform? fire, Transform lever)
    : Component,
        IDisabledComponentInBuildPreview
{
    private const float LeverAngle = 50,
        LeverTime = 2,
        PilotFlame = 0.45f,
        FullFlame = 1.25f;

    private static readonly Color On = new(1, 0.55f, 0.15f),
        Off = Color.Black;

    private readonly Light _light = new()
    {
        Color = On,
        Range = 6,
        Flicker = 0.4f,
        Intensity = 0,
    };
    private bool _shown;

    public void Disable() => Destroy();

    protected override void OnStart()
    {
        glow?.Add(_light);
        // Each renderer gets its own material, so the emission set in Show doesn't colour other
        // objects that share it.
        foreach (var renderer in glow?.GetAllInChildren<MeshRenderer>() ?? [])
            renderer.Material = renderer.Material.Copy();
        // Starts from the unlit state; if the raft is already flying, the next update lights it.
        Show(false);
    }

    protected override void OnUpdate()
    {
        if (_shown != FlyManager.IsFly)
            Show(FlyManager.IsFly);
    }

    protected override void OnDestroyed() => Tween.Kill(this);

    private void Show(bool on)
    {
        (_shown, _light.Intensity) = (on, on ? 1 : 0);
        foreach (var renderer in glow?.GetAllInChildren<MeshRenderer>() ?? [])
            renderer.Material.Emission = on ? On : Off;
        // Both tweens have this component as target, so one call stops them before new ones start;
        // otherwise a quick switch would leave two pulling the lever opposite ways.
        Tween.Kill(this);
        if (fire is not null)
            Tween
                .To(
                    () => fire.LocalScale.X,
                    size => fire.LocalScale = new(size),
                    on ? FullFlame : PilotFlame,
                    LeverTime
                )
                .SetTarget(this);
        // The angle is read as a signed offset from zero, so 350 degrees counts as -10 and the
        // lever takes the short way.
        Tween
            .To(
                () => Maths.DeltaAngle(0, lever.LocalEulerAngles.Z),
                angle => lever.LocalEulerAngles = new(0, 0, angle),
                on ? LeverAngle : 0,
                LeverTime
            )
            .SetTarget(this);
    }
}
