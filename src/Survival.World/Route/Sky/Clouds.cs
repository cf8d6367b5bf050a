using Survival.Art;
using Survival.Core;
using Survival.Player;

namespace Survival.Route;

/// <summary>The clouds overhead, which darken before a rain and clear after it.</summary>
public sealed class Clouds : Component
{
    public const float UsualIntensity = 0.5f;

    private const float MostAlpha = 239,
        GatherSpeed = 25,
        ClearSpeed = 15,
        Drizzle = 0.01f,
        Thinning = 0.01f;
    private const int Count = 14;
    private const float GoldenAngle = 2.4f,
        DriftDegrees = 0.12f;

    private static readonly Color Stormy = new(0.45f, 0.47f, 0.52f);

    // Three whites that the clouds take in turn by day, so that the ring is not one flat colour.
    private static readonly Color[] DayColors = [Color.White, Color.Hex("#FFF6EA"), Color.Hex("#EEF3FF")];

    private readonly SceneObject _ring = new("Ring");
    private readonly List<Renderer[]> _clouds = [];
    private Color[] _tints = [];
    private Rain? _rain;
    private bool _isRain,
        _isStartRain,
        _isEndRain,
        _areRainClouds;

    // How far the rain clouds have come in, 0 to 239.
    private float _currentAlpha;
    private float _maxIntensivity,
        _intensivity;

    /// <summary>0 under a clear sky, 1 while it rains.</summary>
    public float Overcast { get; private set; }

    /// <summary>Leaves the clouds their own colour whatever the hour.</summary>
    public bool Disable { get; init; }

    /// <summary>The colour of every cloud by night.</summary>
    public Color NightColor { get; init; } = Color.Hex("#8391B8");

    /// <summary>The colour each cloud has now, which a gathering storm darkens from.</summary>
    public IReadOnlyList<Color> Tints => _tints;

    /// <summary>By day each cloud takes its own colour at this opacity, by night the night colour; a rain that
    /// gathers, falls or clears keeps the colours it has.</summary>
    public void Show(bool show, float alpha)
    {
        if (Disable || _isStartRain || _isRain || _isEndRain)
            return;
        for (var i = 0; i < _clouds.Count; i++)
        {
            _tints[i] = show ? DayColors[i % DayColors.Length].WithAlpha(alpha) : NightColor;
            foreach (var renderer in _clouds[i])
                renderer.Tint = _tints[i];
        }
    }

    public bool IsRain() => _isStartRain || _isRain;

    public bool IsEndRain() => _isEndRain;

    /// <summary>The rain that falls now, with its lightning, if any.</summary>
    public Rain? Storm => _isRain || _isEndRain ? _rain : null;

    /// <summary>
    /// A start or an end that comes while the clouds gather or clear is ignored; an end without a rain still runs the
    /// whole clearing and then reports the rain's end.
    /// </summary>
    public void ShowRainClouds(bool rain, float intensity)
    {
        if ((rain && _isRain) || _isStartRain || _isEndRain)
            return;
        if (rain)
        {
            (_maxIntensivity, _intensivity) = (intensity, Drizzle);
            (_currentAlpha, _areRainClouds, _isStartRain) = (0, true, true);
            Darken();
        }
        else
            (_currentAlpha, _isEndRain) = (MostAlpha, true);
    }

    protected override void OnStart()
    {
        for (var i = 0; i < Count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            var cloud = Models
                .Create("Nature/Cloud")
                .Placed(new Vector3(sin, 0, cos) * (160 + 38 * i) + Vector3.Up * (130 + i % 4 * 18), i * 67);
            _ring.Add(cloud);
            _clouds.Add([.. cloud.GetAllInChildren<Renderer>()]);
        }
        SceneObject.Add(_ring);
        _tints = [.. _clouds.Select(_ => Color.White)];
        foreach (var renderer in _clouds.SelectMany(renderers => renderers))
            renderer.CastsShadows = false;
    }

    protected override void OnUpdate()
    {
        var player = Resolve<Movement>().Position;
        _ring.Transform.Position = player with { Y = 0 };
        _ring.Transform.LocalEulerAngles = new(0, Time.Now * DriftDegrees, 0);
        _rain?.Transform.Position = player;
        if (_isStartRain)
            Darken();
        else if (_isEndRain)
        {
            ApplyRainClouds();
            _rain?.Calm();
            if (_isRain)
            {
                // Its intensity was a drizzle from the start, so the rain that clears is one.
                _intensivity = MathF.Max(Drizzle, _intensivity - Thinning * Time.Delta);
                _rain?.SetIntensivity(_intensivity);
            }
            if (_currentAlpha > 0)
                _currentAlpha = MathF.Max(0, _currentAlpha - ClearSpeed * Time.Delta);
            else
            {
                _areRainClouds = false;
                SetRain(_isEndRain = false);
            }
        }
    }

    private void Darken()
    {
        ApplyRainClouds();
        if (_currentAlpha < MostAlpha)
            _currentAlpha = MathF.Min(MostAlpha, _currentAlpha + GatherSpeed * Time.Delta);
        if (_currentAlpha >= MostAlpha)
            SetRain(true);
    }

    // The rain clouds darken each cloud towards the storm's grey as they come in; an end that comes without a rain
    // clears no rain clouds, but waits as long.
    private void ApplyRainClouds()
    {
        Overcast = _areRainClouds ? _currentAlpha / MostAlpha : 0;
        for (var i = 0; i < _clouds.Count; i++)
            foreach (var renderer in _clouds[i])
                renderer.Tint = Color.Lerp(_tints[i], Stormy, Overcast);
    }

    private void SetRain(bool falls)
    {
        (_isRain, _isStartRain) = (falls, false);
        if (_rain is null)
            SceneObject.Add(Effects.Create("Rain").With(_rain = new Rain()));
        _rain.SceneObject.SetActive(falls);
        _rain.IsCalm = false;
        _rain.SetIntensivity(_maxIntensivity);
        Resolve<CharacteristicChanged>().Fire(falls ? "Rain.on" : "Rain.off");
    }
}

/// <summary>The falling drops, their hiss, and the lightning.</summary>
public sealed class Rain : Component
{
    private const float DropsPerSecond = 5000,
        FlashTime = 0.15f;

    private readonly AudioSource _sound = new()
    {
        Clip = Sounds.Get("rain_loop"),
        Loop = true,
        AutoPlay = true,
    };

    // The flash comes from high up, cold and wide, with a bolt out on the horizon.
    private readonly Light _flash = new()
    {
        Range = 170,
        Intensity = 0,
        Color = Color.Hex("#C9D8FF"),
    };
    private readonly Random _bearings = new();
    private SceneObject? _bolt;
    private float _nextFlash;

    public bool IsFlashing => _flash.Intensity > 0;

    /// <summary>A clearing rain still falls, but its lightning is over.</summary>
    public bool IsCalm { get; set; }

    public void Calm() => IsCalm = true;

    /// <summary>How bright the flash is now, 0 to 1: it flickers twice.</summary>
    public float Flash { get; private set; }

    public void SetIntensivity(float intensity)
    {
        foreach (var emitter in SceneObject.GetAllInChildren<ParticleEmitter>())
            emitter.Rate = intensity * DropsPerSecond;
        _sound.Volume = intensity;
    }

    private static float Flicker(float sinceFlash) =>
        sinceFlash switch
        {
            < 0.05f => 1,
            < 0.09f => 0.3f,
            _ => 0.9f,
        };

    protected override void OnDisabled() => Flash = 0;

    protected override void OnCreated()
    {
        SceneObject.With(_sound).Add(new SceneObject("Flash") { _flash }.Placed(Vector3.Up * 40));
        _bolt = SceneObject.Add(Models.Create("Nature/Lightning"));
        _bolt.SetActive(false);
    }

    protected override void OnUpdate()
    {
        var flashing = !IsCalm && Time.Now > _nextFlash - FlashTime;
        _flash.Intensity = flashing ? 2 : 0;
        Flash = flashing ? Flicker(Time.Now - (_nextFlash - FlashTime)) : 0;
        _bolt?.SetActive(flashing);
        if (IsCalm || Time.Now < _nextFlash)
            return;
        _nextFlash = Time.Now + Rng.Range(9f, 22f);
        _sound.PlayOneShot(Sounds.Get("thunder"));
        if (_bolt is null)
            return;
        var (bearing, away) = (_bearings.NextSingle() * MathF.Tau, 120 + _bearings.NextSingle() * 60);
        _bolt.Transform.LocalPosition = new(MathF.Cos(bearing) * away, -4, MathF.Sin(bearing) * away);
        _bolt.Transform.LocalEulerAngles = new(0, _bearings.NextSingle() * 360, 0);
    }
}
