/*
 * Finds named pieces inside the burner and engine models and attaches the components that move
 * them, skipping a needle or propeller the model lacks. The burner part also gets a looping sound,
 * which BurnerWork starts and stops through BurnerAudio's callbacks.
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
        // Glow and Fire are looked up by name, and a model without a Fire piece passes null to the
        // view.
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

    /// <summary>
    /// Destroying the component also ends its listening, through OnDestroyed.
    /// </summary>
    public void Disable() => Destroy();

    protected override void OnStart() => (_work = Resolve<BurnerWork>()).Listen(Play, source.Stop);

    /// <summary>
    /// The field is null if the component goes before it has started.
    /// </summary>
    protected override void OnDestroyed() => _work?.Unlisten();

    private void Play()
    {
        // A repeated call leaves the running loop alone instead of restarting it.
        if (!source.IsPlaying)
            source.Play();
    }
}
