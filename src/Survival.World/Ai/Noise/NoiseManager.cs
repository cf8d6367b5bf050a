using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;

namespace Survival.Ai;

/// <summary>Turns what the player does off the raft into noise, and lasting noise into the anxiety that wakes the monster.</summary>
public sealed class NoiseManager(
    NoiseSettings settings,
    ExtraSettings extraSettings,
    AnxietyMax anxietyMax,
    AnxietyChange anxietyChange,
    NoiseIndicatorManager indicator
) : IDisposable, ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    private float _nextNoise,
        _timeLastNoise,
        _lastNoiseBeforeDecrease,
        _lastTimeForAnxietyUp,
        _lastAnxietyBeforeIncrease,
        _lastTimeForAnxietyDown,
        _lastAnxietyBeforeDecrease;
    private bool _isPlayerOutRaft;

    private float _currentNoise;
    private float _currentAnxiety;

    private static bool IsInHouse => FootStepController.CurrentSurface == Surfaces.Wood;
    private bool IsInTheOpen => _isPlayerOutRaft && !IsInHouse;

    public void SetAnxiety(float anxiety, bool rising)
    {
        _currentAnxiety = rising ? MathF.Max(_currentAnxiety, anxiety) : MathF.Min(_currentAnxiety, anxiety);
        anxietyChange.Fire(_currentAnxiety, rising);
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
        indicator.ShowArrows(AnxietyUp());
        AnxietyDown();
        AnxietyShow();
        indicator.ShowIndicator(_currentAnxiety > 0 || _currentNoise > 0);
    }

    private void NoiseShow() => indicator.ShowNoise(_currentNoise);

    private void AnxietyShow() => indicator.ShowAnxiety(_currentAnxiety);

    [Inject]
    private void Subscribe(NoiseHappened happened, PlayerOutRaft outRaft, AnxietyDrop drop) =>
        _subscriptions.AddRange([
            happened.Subscribe(OnHappened),
            outRaft.Subscribe(ChangePlayerOnRaft),
            drop.Subscribe(OnAnxietyDrop),
            anxietyMax.Subscribe(OnAnxietyMax),
        ]);

    public void ChangePlayerOnRaft(bool isPlayerOutRaft) => _isPlayerOutRaft = isPlayerOutRaft;

    private void OnAnxietyMax(bool isMax)
    {
        if (isMax)
            (_lastTimeForAnxietyUp, _currentAnxiety) = (0, settings.MaxAnxiety);
    }

    private void OnHappened(NoiseType type)
    {
        if (!_isPlayerOutRaft || BaseLocationManager.ON_BASE_LOCATION_NOW)
            return;
        var isMuffled = StealthManager.IsStealth && !IsShoot(type);
        var amount =
            GetNoiseUp(type)
            * GetSkillsCoef()
            * extraSettings.NoiseGlobalFactor
            * (IsInHouse ? 0.5f : 1)
            * (isMuffled ? 0.5f : 1);
        (_nextNoise, _timeLastNoise) = (MathF.Min(settings.MaxNoise, _nextNoise + amount), Time.Now);
    }

    private void OnAnxietyDrop()
    {
        _currentNoise = _nextNoise = _timeLastNoise = 0;
        _lastTimeForAnxietyUp = _lastTimeForAnxietyDown = _lastAnxietyBeforeIncrease = _lastAnxietyBeforeDecrease = 0;
        _currentAnxiety = 0;
        NoiseShow();
        AnxietyShow();
        SetAnxiety(0, false);
        indicator.ShowIndicator(false);
    }

    /// <summary>After a calm spell the noise falls from where it stood, but never below what anxiety holds up out in the open.</summary>
    private void NoiseDown()
    {
        var falling = Time.Now - _timeLastNoise - settings.TimeCalmTillNoiseDown;
        if (falling < 0)
            _lastNoiseBeforeDecrease = _currentNoise;
        else
            _nextNoise = MathF.Max(
                IsInTheOpen ? _currentAnxiety : 0,
                _lastNoiseBeforeDecrease - falling * settings.DecreaseNoisePerSecond
            );
    }

    /// <summary>The shown noise moves towards the level it is heading for at its own speed.</summary>
    private void NoiseChange()
    {
        if (_nextNoise != _currentNoise)
        {
            _currentNoise = Maths.MoveTowards(_currentNoise, _nextNoise, settings.SpeedLineUpdate * Time.Delta);
            _nextNoise = MathF.Max(_nextNoise, _isPlayerOutRaft ? _currentAnxiety : 0);
            _currentNoise = MathF.Min(settings.MaxNoise, _currentNoise);
        }
        NoiseShow();
    }

    /// <returns>Whether anxiety is rising this frame.</returns>
    private bool AnxietyUp()
    {
        if (_currentNoise < settings.MaxNoise)
        {
            _lastTimeForAnxietyUp = 0;
            return false;
        }
        if (!_isPlayerOutRaft || _currentAnxiety == settings.MaxAnxiety)
            return false;
        // Each rise and fall runs from where it started, so a frame's length never changes its course.
        if (_lastTimeForAnxietyUp == 0)
            (_lastTimeForAnxietyUp, _lastAnxietyBeforeIncrease) = (Time.Now, _currentAnxiety);
        SetAnxiety(
            _lastAnxietyBeforeIncrease + (Time.Now - _lastTimeForAnxietyUp) * settings.AnxietyIncreasePerSecond,
            true
        );
        // Reaching the top exactly counts as reaching it: a rise that lands on the top without passing it would
        // otherwise stop there for good with the monster never told.
        if (_currentAnxiety < settings.MaxAnxiety)
            return true;
        anxietyMax.Fire(true);
        return false;
    }

    private void AnxietyDown()
    {
        var inHouse = IsInHouse;
        var floor = inHouse ? settings.MaxAnxiety / 2 : 0;
        if ((_isPlayerOutRaft && !inHouse) || _currentAnxiety <= floor)
            return;
        if (_currentNoise > 0)
        {
            _lastTimeForAnxietyDown = 0;
            return;
        }
        if (_lastTimeForAnxietyDown == 0)
            (_lastTimeForAnxietyDown, _lastAnxietyBeforeDecrease) = (Time.Now, _currentAnxiety);
        var elapsed = Time.Now - _lastTimeForAnxietyDown;
        if (elapsed > 0 && _currentAnxiety == settings.MaxAnxiety)
            anxietyMax.Fire(false);
        SetAnxiety(_lastAnxietyBeforeDecrease - elapsed * settings.AnxietyDecreasePerSecond, false);
        if (_currentAnxiety < floor)
            (_lastTimeForAnxietyDown, _currentAnxiety) = (0, floor);
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
