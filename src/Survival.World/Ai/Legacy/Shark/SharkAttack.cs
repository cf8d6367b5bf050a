/*
 * Times the shark's chewing and biting against the game clock and tells its listeners when each is
 * over. MeleeAttack starts one by setting time stamps and flags; OnUpdate then carries it on
 * through Chew or Bite, which end by firing EnemyActionDone with the uid given to SetUid.
 * StartTimerForNextAttack runs a separate delay that ends in the same kind of report. Pause holds
 * all of this, and Resume moves the chew and bite stamps on so that the pause does not count.
 * State is cleared before each report, so a listener may start the next action from inside it.
 */
using System.Globalization;
using Survival.Art;
using Survival.Building;
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Ai;

/// <summary>The shark's bites: chewing a raft part until it breaks, and biting a player in the water.</summary>
public sealed class SharkAttack : Component, IEnemyAttack
{
    private const float VibrationPeriod = 4,
        NextAttackDelay = 1,
        PartReach = 1.8f;

    private Animator? _animator;
    private AudioSource? _audio;
    /// <summary>
    /// Zero in _chewingStart means no chewing, and zero in _nextAttack means no delay is running,
    /// so both double as flags.
    /// </summary>
    private float _chewingStart,
        _nextVibration,
        _nextAttack,
        _pauseTime,
        _biteEnd;
    private bool _paused,
        _biting;
    private int _biteDamage;
    private string _uid = "";

    /// <summary>How long a raft part holds out, in seconds.</summary>
    public float ChewingTime { get; init; } = 8;

    public LayerMask AttackMask { get; init; } = LayerMask.Of("Foundation");
    public string ChewingClip { get; init; } = "beast_attack";
    public string BreakClip { get; init; } = "gate_break";
    public string BiteClip { get; init; } = "beast_attack";

    public bool IsChewing => _chewingStart > 0;
    public bool IsBiting => _biting;

    /// <summary>
    /// The first parameter picks the kind. A "player" bite also needs its whole-number damage
    /// second and its rate per second third, and throws if either is missing or malformed: a rate
    /// of 2 gives a bite of 1 / 2 = 0.5 seconds.
    /// </summary>
    public void MeleeAttack(string[] parameters)
    {
        switch (parameters.ElementAtOrDefault(0))
        {
            // The first vibration is due at once, so Chew gives it on the next unpaused update.
            case "normal":
                (_chewingStart, _nextVibration) = (Time.Now, Time.Now);
                break;
            case "player":
                _biting = true;
                _biteDamage = int.Parse(parameters[1], CultureInfo.InvariantCulture);
                _biteEnd = Time.Now + 1 / float.Parse(parameters[2], CultureInfo.InvariantCulture);
                break;
        }
        Animator?.SetBool("Attack", true);
        if (!IsChewing)
            return;
        Shake(true);
        if (Audio is { } audio)
            (audio.Clip, audio.Loop) = (Sounds.Get(ChewingClip), true);
        Audio?.Play();
    }

    public void StartTimerForNextAttack() => _nextAttack = Time.Now + NextAttackDelay;

    public void Stop()
    {
        (_chewingStart, _biting) = (0, false);
        Shake(false);
        Audio?.Stop();
    }

    public void Pause()
    {
        // A second pause would overwrite _pauseTime and lose the time already spent paused.
        if (_paused)
            return;
        (_paused, _pauseTime) = (true, Time.Now);
        Tween.Pause(Transform, true);
        Audio?.Pause();
        Animator?.Speed = 0;
        Shake(false);
    }

    public void Resume()
    {
        if (!_paused)
            return;
        _paused = false;
        var paused = Time.Now - _pauseTime;
        Tween.Pause(Transform, false);
        Audio?.Resume();
        Animator?.Speed = 1;
        // Chewing begun at 10 and paused from 13 to 18 now counts as begun at 15, which keeps the
        // 3 seconds already chewed. Without the check, an idle zero would turn into a running
        // chew.
        if (IsChewing)
            _chewingStart += paused;
        _biteEnd += paused;
        Shake(IsChewing);
    }

    /// <summary>The raft part within reach at the water line; nothing asks for it.</summary>
    public SceneObject? GetNearObject()
    {
        // Ranked by the nearest point of each collider's bounds, so a wide part counts by its edge
        // and not its centre. A part must stand exactly at Y 0 to be taken.
        var part = Collisions
            .OverlapSphere(Transform.Position, PartReach, AttackMask)
            .OrderBy(collider => Vector3.Distance(collider.Bounds.ClosestPoint(Transform.Position), Transform.Position))
            .Select(collider => collider.SceneObject.GetInParents<ConstructionInstance>())
            .FirstOrDefault(found => found is not null && found.Transform.Position.Y == 0);
        if (part is null)
            Log.Info("[SharkAttack] Error find object for destroy");
        return part?.SceneObject;
    }

    public bool TutorDone() => StoryProgress.TutorialDone;

    public void SetUid(string uid) => _uid = uid;

    public void Listen() { }

    public void Unlisten() { }

    public void StartAnimation(string uid, Action endAnimation) { }

    protected override void OnUpdate()
    {
        if (_paused)
            return;
        if (IsChewing)
            Chew();
        if (_biting)
            Bite();
        // The delay waits for a running bite to end, so its report cannot be mistaken for the
        // bite's.
        if (_nextAttack > 0 && Time.Now >= _nextAttack && !_biting)
        {
            _nextAttack = 0;
            Report(TypeEndAction.Done);
        }
    }

    private void Chew()
    {
        // With the default 8 seconds and a period of 4, chewing begun at 100 shakes at about 100
        // and 104, and ends on the first update from 108 on.
        if (Time.Now - _chewingStart >= ChewingTime)
        {
            _chewingStart = 0;
            Audio?.Stop();
            Audio?.PlayOneShot(Sounds.Get(BreakClip));
            Shake(false);
            Report(TypeEndAction.Done);
            return;
        }
        if (Time.Now < _nextVibration)
            return;
        Resolve<GameSettings>().HandleVibration();
        Shake(true);
        _nextVibration = Time.Now + VibrationPeriod;
    }

    private void Bite()
    {
        // Damage is dealt on the bite's first update and then zeroed, so it lands once; later
        // updates wait for _biteEnd. A bite with zero damage goes straight to the waiting.
        if (_biteDamage > 0)
        {
            Audio?.PlayOneShot(Sounds.Get(BiteClip));
            Resolve<Damage>().Fire(true, "Shark", _biteDamage);
            Resolve<DamageWithPosition>().Fire("Shark", _biteDamage, Transform.Position);
            _biteDamage = 0;
        }
        else if (Time.Now >= _biteEnd)
        {
            _biting = false;
            Report(TypeEndAction.Done);
        }
    }

    private void Shake(bool on) => Camera.Main?.SceneObject.GetInParents<Animator>()?.SetBool("Shaking", on);

    /// <summary>
    /// Looked up on first use, and again on each later use while none has been found.
    /// </summary>
    private Animator? Animator => _animator ??= SceneObject.GetInChildren<Animator>();
    private AudioSource? Audio => _audio ??= SceneObject.Get<AudioSource>();

    private void Report(TypeEndAction kind) => Resolve<EnemyActionDone>().Fire(_uid, kind);
}
