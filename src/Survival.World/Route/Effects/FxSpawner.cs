using Survival.Art;
using Survival.Core;
using Survival.Ui;

namespace Survival.Route;

/// <summary>The particle effects and sounds of one effect uid; one of each is drawn.</summary>
public sealed class FxData
{
    public string Uid = "";
    public string[] Clips = [];
    public string[] Particles = [];
}

/// <summary>The sounds and particles of one uid.</summary>
public sealed class FxDataMini(string[] clips, string[] particles)
{
    public string[] Clips = clips;
    public string[] Particles = particles;
}

/// <summary>The table of one-off effects. Of two rows with one uid, the later counts.</summary>
public sealed class FxDatabase
{
    [Stored]
    private FxData[] _fxData = [];
    private Dictionary<string, FxDataMini>? _map;

    public string? GetRandomParticle(string uid) => Pick(Find(uid)?.Particles);

    public AudioClip? GetRandomAudio(string uid) => Pick(Find(uid)?.Clips) is { } clip ? Sounds.Get(clip) : null;

    public void GetRandomData(string uid, out AudioClip? clip, out string? particle) =>
        (clip, particle) = (GetRandomAudio(uid), GetRandomParticle(uid));

    /// <summary>Built the first time: one entry a uid, a later row taking an earlier one's place.</summary>
    private FxDataMini? Find(string uid)
    {
        if (_map is null)
        {
            _map = [];
            foreach (var row in _fxData)
                _map[row.Uid] = new(row.Clips, row.Particles);
        }
        return _map.GetValueOrDefault(uid);
    }

    private static string? Pick(string[]? names) => names is { Length: > 0 } ? names[Rng.Range(0, names.Length)] : null;
}

/// <summary>Plays short effects in the world: a shot, a hit, a burst.</summary>
public sealed class FxSpawner(FxDatabase database, RoduRazuvIzoru mixers) : IInitializable, IFxSpawner
{
    private const float Lifetime = 5;

    private readonly Holder _holder = new("FX");

    /// <summary>Makes the object that gathers the effects.</summary>
    public void Initialize() => _ = _holder.Object;

    public void SpawnShot(Vector3 position, Quaternion rotation) => Spawn("Shot", position, rotation);

    public void Spawn(string uid, Vector3 position, Quaternion rotation) => Play(uid, position, rotation);

    /// <summary>
    /// Plays an effect at a part of something held in the hands, riding on that part and drawn on its layer. The hands
    /// are drawn by their own camera over the world: a flash left in the world at a gun's muzzle is hidden behind the
    /// gun, and the shot's kick lifts the barrel away from it while it still shows.
    /// </summary>
    public void SpawnOn(string uid, Transform place)
    {
        if (Play(uid, place.Position, place.Rotation) is not { } effect)
            return;
        foreach (var part in effect.Tree())
            part.Layer = place.SceneObject.Layer;
        effect.Transform.SetParent(place);
    }

    private SceneObject? Play(string uid, Vector3 position, Quaternion rotation)
    {
        if (database.GetRandomParticle(uid) is not { } particles)
        {
            Log.Error($"try to show fx with name {uid}, but it can't be find in database fxdata");
            return null;
        }
        var effect = Effects.Create(particles);
        _holder.Object.Add(effect);
        (effect.Transform.Position, effect.Transform.Rotation) = (position, rotation);
        var source = effect.Get<AudioSource>() ?? effect.Add(new AudioSource { Spatial = true });
        // Our sounds mixer has one group, which stands for its "Master".
        source.Group = mixers.Sounds;
        if (database.GetRandomAudio(uid) is { } clip)
            source.PlayOneShot(clip);
        Delay.Seconds(Lifetime, effect.Destroy, effect);
        return effect;
    }
}

/// <summary>One effect while it plays.</summary>
public sealed class FxEntity(FxEntity.Data data) : Component
{
    private const float Lifetime = 5;

    private float _removeAt;

    public sealed class Data(Vector3 startPosition, Quaternion startRotation, AudioClip? clip)
    {
        public Vector3 StartPosition = startPosition;
        public Quaternion StartRotation = startRotation;
        public AudioClip? Clip = clip;
    }

    public void Initialize(Data next) => data = next;

    /// <summary>Starts over at another place, with a whole life ahead.</summary>
    public void Spawn(Data next)
    {
        Initialize(next);
        (Transform.Position, Transform.Rotation) = (data.StartPosition, data.StartRotation);
        if (data.Clip is { } clip)
            (SceneObject.Get<AudioSource>() ?? SceneObject.Add(new AudioSource { Spatial = true })).PlayOneShot(clip);
        _removeAt = Time.Now + Lifetime;
    }

    protected override void OnStart() => Spawn(data);

    protected override void OnUpdate()
    {
        if (Time.Now >= _removeAt)
            SceneObject.Destroy();
    }

    /// <summary>Makes effects that all have one look.</summary>
    public sealed class Factory(Func<SceneObject> look)
    {
        private readonly Holder _holder = new("FX");

        public FxEntity Create(Data data)
        {
            var entity = new FxEntity(data);
            _holder.Object.Add(look().With(entity));
            return entity;
        }
    }

    /// <summary>Reuses the effects that were handed back before their time ran out.</summary>
    public sealed class Pool(Factory factory)
    {
        private readonly Stack<FxEntity> _free = [];

        public FxEntity Spawn(Data data)
        {
            while (_free.TryPop(out var entity))
            {
                if (entity.IsDestroyed)
                    continue;
                entity.SceneObject.SetActive(true);
                entity.Spawn(data);
                return entity;
            }
            return factory.Create(data);
        }

        public void Despawn(FxEntity entity)
        {
            entity.SceneObject.SetActive(false);
            _free.Push(entity);
        }
    }
}
