using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;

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
        _noiseBeforeDecrease,
        _timeAnxietyUp,
        _anxietyBeforeIncrease,
        _timeAnxietyDown,
        _anxietyBeforeDecrease;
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

    public static bool IsShoot(NoiseType type) => type is NoiseType.ShootPistol or NoiseType.ShootRifle;

    /// <summary>What the skills and perks leave of a noise: 1 without either.</summary>
    public static float GetSkillsCoef() =>
        SkillEffectCoefs.GetSkillEffectCoefFromDictionary(SkillEffectType.LessNoise)
        - (1 - PerkCoefs.GetCurrentCoef(PerkNames.Neatness));

    /// <summary>The noise one such action adds; 0, with an error, when the table has no row for it.</summary>
    public float GetNoiseUp(NoiseType type)
    {
        if (settings.NoiseUp.Find(known => known.Type == type) is { } row)
            return row.Up;
        Log.Error($"Задайте значение шума в таблице Noise для {type}");
        return 0;
    }

    public void Tick()
    {
        NoiseDown();
        NoiseChange();
        indicator.ShowNoise(Noise);
        indicator.ShowArrows(AnxietyUp());
        AnxietyDown();
        indicator.ShowAnxiety(Anxiety);
        indicator.ShowIndicator(Anxiety > 0 || Noise > 0);
    }

    [Inject]
    private void Subscribe(NoiseHappened happened, PlayerOutRaft outRaft, AnxietyDrop drop) =>
        Keep(
            happened.Subscribe(OnHappened),
            outRaft.Subscribe(ChangePlayerOnRaft),
            drop.Subscribe(OnAnxietyDrop),
            anxietyMax.Subscribe(OnAnxietyMax)
        );

    public void ChangePlayerOnRaft(bool isPlayerOutRaft) => _isPlayerOutRaft = isPlayerOutRaft;

    private void OnAnxietyMax(bool isMax)
    {
        if (isMax)
            (_timeAnxietyUp, Anxiety) = (0, settings.MaxAnxiety);
    }

    private void OnHappened(NoiseType type)
    {
        if (!_isPlayerOutRaft || BaseLocationManager.ON_BASE_LOCATION_NOW)
            return;
        var isMuffled = StealthManager.IsStealth && !IsShoot(type);
        var amount =
            GetNoiseUp(type)
            * GetSkillsCoef()
            * settings.GlobalFactor
            * (IsInHouse ? 0.5f : 1)
            * (isMuffled ? 0.5f : 1);
        (_nextNoise, _timeLastNoise) = (MathF.Min(settings.MaxNoise, _nextNoise + amount), Time.Now);
    }

    private void OnAnxietyDrop()
    {
        Noise = _nextNoise = _timeLastNoise = 0;
        _timeAnxietyUp = _timeAnxietyDown = _anxietyBeforeIncrease = _anxietyBeforeDecrease = 0;
        Anxiety = 0;
        indicator.ShowNoise(Noise);
        indicator.ShowAnxiety(Anxiety);
        SetAnxiety(0, false);
        indicator.ShowIndicator(false);
    }

    /// <summary>After a calm spell the noise falls from where it stood, but never below what anxiety holds up out in the open.</summary>
    private void NoiseDown()
    {
        var falling = Time.Now - _timeLastNoise - settings.TimeCalmTillNoiseDown;
        if (falling < 0)
            _noiseBeforeDecrease = Noise;
        else
            _nextNoise = MathF.Max(
                IsInTheOpen ? Anxiety : 0,
                _noiseBeforeDecrease - falling * settings.DecreaseNoisePerSecond
            );
    }

    /// <summary>The shown noise moves towards the level it is heading for at its own speed.</summary>
    private void NoiseChange()
    {
        if (_nextNoise == Noise)
            return;
        Noise = MathF.Min(
            settings.MaxNoise,
            Maths.MoveTowards(Noise, _nextNoise, settings.SpeedLineUpdate * Time.Delta)
        );
        _nextNoise = MathF.Max(_nextNoise, _isPlayerOutRaft ? Anxiety : 0);
    }

    /// <returns>Whether anxiety is rising this frame.</returns>
    private bool AnxietyUp()
    {
        if (Noise < settings.MaxNoise)
        {
            _timeAnxietyUp = 0;
            return false;
        }
        if (!_isPlayerOutRaft || Anxiety >= settings.MaxAnxiety)
            return false;
        // Each rise and fall runs from where it started, so a frame's length never changes its course.
        if (_timeAnxietyUp == 0)
            (_timeAnxietyUp, _anxietyBeforeIncrease) = (Time.Now, Anxiety);
        SetAnxiety(_anxietyBeforeIncrease + (Time.Now - _timeAnxietyUp) * settings.AnxietyIncreasePerSecond, true);
        // Reaching the top exactly counts as reaching it: a rise that lands on the top without passing it would
        // otherwise stop there for good with the monster never told.
        if (Anxiety < settings.MaxAnxiety)
            return true;
        anxietyMax.Fire(true);
        return false;
    }

    private void AnxietyDown()
    {
        var inHouse = IsInHouse;
        var floor = inHouse ? settings.MaxAnxiety / 2 : 0;
        if ((_isPlayerOutRaft && !inHouse) || Anxiety <= floor)
            return;
        if (Noise > 0)
        {
            _timeAnxietyDown = 0;
            return;
        }
        if (_timeAnxietyDown == 0)
            (_timeAnxietyDown, _anxietyBeforeDecrease) = (Time.Now, Anxiety);
        var elapsed = Time.Now - _timeAnxietyDown;
        if (elapsed > 0 && Anxiety == settings.MaxAnxiety)
            anxietyMax.Fire(false);
        SetAnxiety(_anxietyBeforeDecrease - elapsed * settings.AnxietyDecreasePerSecond, false);
        if (Anxiety < floor)
            (_timeAnxietyDown, Anxiety) = (0, floor);
    }
}
