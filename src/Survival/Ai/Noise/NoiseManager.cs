namespace Survival.Ai;

/// <summary>Turns what the player does off the raft into noise, and lasting noise into the anxiety that wakes the monster.</summary>
public sealed class NoiseManager(
    NoiseSettings settings,
    AnxietyMax anxietyMax,
    AnxietyChange anxietyChange,
    NoiseIndicatorManager indicator
) : Subscriber, ITickable
{
    private float _nextNoise,
        _timeLastNoise,
        _noiseBeforeDecrease;
    private bool _isPlayerOutRaft;

    public float Noise { get; private set; }
    public float Anxiety { get; private set; }

    private static bool IsInHouse => FootStepController.CurrentSurface == Surfaces.Wood;
    private bool IsInTheOpen => _isPlayerOutRaft && !IsInHouse;

    public void SetAnxiety(float anxiety, bool rising)
    {
        Anxiety = rising ? MathF.Max(Anxiety, anxiety) : MathF.Min(Anxiety, anxiety);
        anxietyChange.Fire(Anxiety, rising);
    }

    public void Tick()
    {
        MoveNoise();
        var isRising = AnxietyUp();
        AnxietyDown();
        indicator.Show(Noise / settings.MaxNoise, Anxiety / settings.MaxAnxiety, isRising, _isPlayerOutRaft);
    }

    [Inject]
    private void Subscribe(NoiseHappened happened, PlayerOutRaft outRaft, AnxietyDrop drop) =>
        Keep(
            happened.Subscribe(OnHappened),
            outRaft.Subscribe(isOut => _isPlayerOutRaft = isOut),
            drop.Subscribe(OnAnxietyDrop),
            anxietyMax.Subscribe(isMax => Anxiety = isMax ? settings.MaxAnxiety : Anxiety)
        );

    private void OnHappened(NoiseType type)
    {
        if (!_isPlayerOutRaft || BaseLocationManager.ON_BASE_LOCATION_NOW)
            return;
        var row = settings.NoiseUp.Find(known => known.Type == type);
        if (row is null)
            Log.Error($"Задайте значение шума в таблице Noise для {type}");
        var skills =
            SkillEffectsManager.GetSkillEffectCoefFromDictionary(SkillEffectType.LessNoise)
            - (1 - PerksManager.GetCurrentCoef(PerkNames.Neatness));
        var isMuffled = StealthManager.IsStealth && type is not (NoiseType.ShootPistol or NoiseType.ShootRifle);
        var amount = (row?.Up ?? 0) * skills * settings.GlobalFactor * (IsInHouse ? 0.5f : 1) * (isMuffled ? 0.5f : 1);
        (_nextNoise, _timeLastNoise) = (MathF.Min(settings.MaxNoise, _nextNoise + amount), Time.Now);
    }

    private void OnAnxietyDrop()
    {
        Noise = _nextNoise = _noiseBeforeDecrease = _timeLastNoise = 0;
        SetAnxiety(0, false);
    }

    private void MoveNoise()
    {
        var falling = Time.Now - _timeLastNoise - settings.TimeCalmTillNoiseDown;
        if (falling < 0)
            _noiseBeforeDecrease = Noise;
        else
            _nextNoise = MathF.Max(
                IsInTheOpen ? Anxiety : 0,
                _noiseBeforeDecrease - falling * settings.DecreaseNoisePerSecond
            );
        if (_nextNoise == Noise)
            return;
        Noise = MathF.Min(
            settings.MaxNoise,
            Maths.MoveTowards(Noise, _nextNoise, settings.SpeedLineUpdate * Time.Delta)
        );
        _nextNoise = MathF.Max(_nextNoise, _isPlayerOutRaft ? Anxiety : 0);
    }

    private bool AnxietyUp()
    {
        if (Noise < settings.MaxNoise || !_isPlayerOutRaft || Anxiety >= settings.MaxAnxiety)
            return false;
        SetAnxiety(Anxiety + settings.AnxietyIncreasePerSecond * Time.Delta, true);
        if (Anxiety < settings.MaxAnxiety)
            return true;
        anxietyMax.Fire(true);
        return false;
    }

    private void AnxietyDown()
    {
        var floor = IsInHouse ? settings.MaxAnxiety / 2 : 0;
        if (IsInTheOpen || Anxiety <= floor || Noise > 0)
            return;
        if (Anxiety == settings.MaxAnxiety)
            anxietyMax.Fire(false);
        SetAnxiety(MathF.Max(floor, Anxiety - settings.AnxietyDecreasePerSecond * Time.Delta), false);
    }
}
