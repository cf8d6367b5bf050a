using Survival.Art;
using Survival.Core;

namespace Survival.Quests;

/// <summary>Puts one cut-scene together: its camera, actors, effects and sounds, between a fade in and a fade out.</summary>
public sealed class SceneStaging
{
    private readonly SceneObject _stage;
    private readonly SceneObject _camera = new("Camera")
    {
        new Camera { FieldOfView = 50 },
        new AudioListener(),
    };
    private readonly AudioSource _speaker = new();
    private readonly float _duration;

    /// <param name="origin">All places of the scene are given from here.</param>
    public SceneStaging(QuestSite site, string uid, Vector3 origin, float duration)
    {
        _duration = duration;
        var fadeFromLight = new Fade(EFade.FromLight, 0.6f);
        Director = new PlayableDirectorWithEvents(uid, Timeline, fadeFromLight, new Fade(EFade.FromDark, 1));
        _stage = site.At(origin, uid).With(Timeline, Director, _speaker, _camera);
        Timeline
            .Show(_camera, 0, duration)
            .Marker(0, Director.OnFadeFromDark)
            .Marker(duration - fadeFromLight.Duration, Director.OnFadeFromLight)
            .Marker(duration, Director.OnFadeFromDark)
            .Marker(duration, Director.OnEnd);
    }

    public TimelinePlayer Timeline { get; } = new();
    public PlayableDirectorWithEvents Director { get; }

    public void Shot(params PathKey[] keys) => Timeline.Move(_camera.Transform, keys);

    /// <summary>A model that is on the stage from its first key to the end, and follows the keys.</summary>
    public SceneObject Actor(string model, params PathKey[] keys)
    {
        var actor = Models.Create(model);
        actor.Get<Animator>()?.ApplyRootMotion = false;
        var carrier = new SceneObject(model) { actor };
        _stage.Add(carrier);
        Timeline.Show(carrier, keys[0].Time, _duration).Move(carrier.Transform, keys);
        return actor;
    }

    public void Trigger(float at, SceneObject actor, string trigger) =>
        Timeline.Marker(at, () => actor.Require<Animator>().SetTrigger(trigger));

    public void Flag(float at, SceneObject actor, string flag, bool on = true) =>
        Timeline.Marker(at, () => actor.Require<Animator>().SetBool(flag, on));

    public void Effect(float at, string name, Vector3 place) =>
        Timeline.Marker(at, () => _stage.Add(QuestSite.Child(name, place).With(Effects.Create(name))));

    /// <summary>An effect that surrounds the camera for the whole scene.</summary>
    public void Weather(string name) => _camera.Add(Effects.Create(name));

    /// <summary>The scene is seen in its own light, made from the world's as the scene starts.</summary>
    public void Air(Func<Atmosphere, Atmosphere> light) =>
        Timeline.Marker(0, () => _camera.Require<Camera>().Atmosphere = light(Atmosphere.Current));

    public void Sound(float at, string name) => Timeline.Marker(at, () => _speaker.PlayOneShot(Sounds.Get(name)));
}
