/*
 * Attaches the moving parts of the burner and the engine to their models, finding each part by
 * name in the model's tree. After that the components run themselves. BurnerAudio starts and stops
 * its loop when BurnerWork calls back, while BurnerStationView compares FlyManager.IsFly with what
 * it last showed on each update. Propeller turns by its Speed, which is set from outside and
 * starts at 0, so it stands still until then.
 */
using Survival.Art;

namespace Survival.Route;

/// <summary>Gives the burner's and the engine's models their moving parts.</summary>
public static class RaftFittings
{
    public static void Burner(SceneObject part, SceneObject model, Transform lever)
    {
        part.Add(
            new BurnerAudio(
                part.Add(
                    new AudioSource
                    {
                        Clip = Sounds.Get("burner_loop"),
                        Loop = true,
                        Spatial = true,
                        Volume = 0.6f,
                    }
                )
            )
        );
        // Glow and fire may be missing from a model, and the view then leaves them out; the lever
        // is used without a check and must exist.
        part.Add(new BurnerStationView(model.FindDeep("Glow"), model.FindDeep("Fire")?.Transform, lever));
        model.FindDeep("Needle")?.Add(new StandardRotateIndicatorView(IndicatorType.Fuel));
    }

    public static void Engine(SceneObject part, SceneObject model)
    {
        model.FindDeep("Propeller")?.Add(new Propeller());
        model.FindDeep("Needle")?.Add(new AdvancedRotateIndicatorView(IndicatorType.FlightEnergy));
    }
}

/// <summary>The burner's roar.</summary>
public sealed class BurnerAudio(AudioSource source) : Component, IDisabledComponentInBuildPreview
{
    private BurnerWork? _work;

    public void Disable() => Destroy();

    /// <summary>
    /// The resolved work is kept so that OnDestroyed can stop listening; it stays null if the
    /// component goes before it starts.
    /// </summary>
    protected override void OnStart() => (_work = Resolve<BurnerWork>()).Listen(Play, source.Stop);

    protected override void OnDestroyed() => _work?.Unlisten();

    private void Play()
    {
        // A repeated call while the loop sounds must not start the clip over.
        if (!source.IsPlaying)
            source.Play();
    }
}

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
        // Each renderer gets its own copy of the material, because Show changes the emission and
        // would otherwise light up whatever shares it.
        foreach (var renderer in glow?.GetAllInChildren<MeshRenderer>() ?? [])
            renderer.Material = renderer.Material.Copy();
        // Sets the idle look, whatever the raft is doing; if it already flies, the next update
        // sees the difference and lights the burner.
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
        // Both tweens carry this component as their target, so one call ends them. A change in
        // mid-swing then starts from the present size and angle, with no older tween pulling the
        // other way.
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
        // Reading the angle as a signed difference from 0 makes 350 count as -10, so the lever
        // takes the short way.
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

/// <summary>The engine's propeller.</summary>
public sealed class Propeller : Component
{
    private const float FullSpeed = 1100;

    /// <summary>0 to 1.</summary>
    public float Speed { get; set; }

    /// <summary>
    /// At Speed 1 and a frame of 0.02 the turn is 1100 * 0.02 = 22 degrees. Normalising each
    /// product keeps rounding errors from piling up in the rotation.
    /// </summary>
    protected override void OnUpdate() =>
        Transform.LocalRotation = Quaternion.Normalize(
            Transform.LocalRotation * Quaternion.Euler(Speed * FullSpeed * Time.Delta, 0, 0)
        );
}
