using Survival.Core;
using Survival.Interaction;
using Survival.Player;

namespace Survival.Ai;

/// <summary>A creature that heals a little each second, and takes a set time to die.</summary>
public class BaseDamageableView(string getDamageSound = "", IReadOnlyList<string>? dieSounds = null)
    : DamageView(null, getDamageSound, dieSounds)
{
    private const float RestoreTick = 1;

    private GameTimer? _gameTimer;
    private EndGameTimer? _endGameTimer;
    private float _timeForRestoreHP;
    private Action<bool>? _restoreHP;
    private float _startTimeRestoreHP;

    /// <summary>Held for the marker hooks of the creatures that fill them.</summary>
    protected MarkData? _markerForEnemy;
    private int _idDie;
    private Action? _dieAnimation;
    private UIGameWorldRaycast? _caster;
    private bool _isListen;

    [Inject]
    private void Construct(GameTimer gameTimer, EndGameTimer endGameTimer) =>
        (_gameTimer, _endGameTimer) = (gameTimer, endGameTimer);

    /// <summary>What the creature does when it dies, beyond its manager's part; nothing here.</summary>
    public new virtual void OnDie() { }

    /// <summary>The marker over a creature that is at work against the player; nothing here.</summary>
    public virtual void CreateEnemyMarker(bool pulse) { }

    public virtual void DestroyEnemyMarker() { }

    /// <param name="restore">Called each second, with true the last time.</param>
    public void RestoreHP(float timeForRestoreToFull, Action<bool> restore) =>
        (_timeForRestoreHP, _startTimeRestoreHP, _restoreHP) = (Time.Now + timeForRestoreToFull, Time.Now, restore);

    public void StopRestoreHP() => _timeForRestoreHP = 0;

    public void StartDieAnimation(string trigger, float delay, Action? endAnimation)
    {
        SceneObject.Get<Animator>()?.SetTrigger(trigger);
        if (endAnimation is null || _gameTimer is null)
            return;
        (_idDie, _dieAnimation) = (_gameTimer.Start(delay, withPause: true, forAllScenes: false), endAnimation);
    }

    protected override void OnStart()
    {
        _caster = SceneObject.FindAny<UIGameWorldRaycast>();
        if (_isListen || _endGameTimer is null)
            return;
        _endGameTimer.Listen(OnEndTimer);
        _isListen = true;
    }

    protected override void OnDisabled()
    {
        if (!_isListen)
            return;
        _endGameTimer?.Unlisten(OnEndTimer);
        _isListen = false;
    }

    protected override void OnLateUpdate()
    {
        if (_timeForRestoreHP == 0 || Time.Now - _startTimeRestoreHP < RestoreTick)
            return;
        _startTimeRestoreHP = Time.Now;
        if (Time.Now >= _timeForRestoreHP)
        {
            _timeForRestoreHP = 0;
            _restoreHP?.Invoke(true);
        }
        else
            _restoreHP?.Invoke(false);
    }

    private void OnEndTimer(int id)
    {
        if (id == _idDie && _dieAnimation is { } end && !IsDestroyed)
            end();
    }
}
