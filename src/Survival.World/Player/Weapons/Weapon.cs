using Survival.Core;
using Survival.Inventory;
using Survival.Route;
using Survival.Ui;

namespace Survival.Player;

/// <summary>What every weapon works with.</summary>
public sealed record WeaponKit(
    ArmsData ArmsData,
    AudioPlayer Audio,
    WeaponModels Models,
    DamageManager Damage,
    ArmsDrawer Arms,
    GameTimer Timer,
    EndGameTimer TimerEnded,
    EnvironmentMobileHitManager Environment
);

/// <summary>Close combat, which every item without an activity of its own falls back to.</summary>
public class Weapon : AudioActivity, IActivity, IDisposable
{
    private readonly IDisposable _timerEnded;
    private int _timerId;

    public Weapon(WeaponKit kit)
        : base(kit.ArmsData, kit.Audio)
    {
        Kit = kit;
        _timerEnded = kit.TimerEnded.Subscribe(id => _timerId = id == _timerId ? 0 : _timerId);
    }

    public virtual ThingUse Type => ThingUse.Weapon;

    protected WeaponKit Kit { get; }

    /// <summary>The attack was called off before it could land.</summary>
    protected bool IsDisabled { get; private set; }

    public void Dispose() => _timerEnded.Dispose();

    public bool IsUse() => _timerId != 0;

    public void Disable() => IsDisabled = true;

    public virtual void Act(Cell? cell)
    {
        if (cell?.Thing is { } item && Begin(item.Uid) is { } model)
            Hit(model, cell);
    }

    protected virtual void Hit(WeaponModel model, Cell cell) =>
        Kit.Arms.UseWeapon(model.Uid, () => HitEnemy(model, cell), model.TimeForAttack, PlayRandomInAudio);

    /// <summary>Starts an attack's countdown; no model comes back when one is still running.</summary>
    protected WeaponModel? Begin(string uid, float lengthInAttacks = 1)
    {
        IsDisabled = false;
        if (IsUse())
            return null;
        if (Kit.Models.Get(uid) is not { } model)
        {
            Log.Info($"[Weapon] Cannot find weapon [{uid}]");
            return null;
        }
        _timerId = Kit.Timer.StartWithoutSave(model.TimeForAttack * lengthInAttacks, true, false);
        UpdateAudioData(uid);
        return model;
    }

    protected void HitEnemy(WeaponModel model, Cell? cell)
    {
        if (IsDisabled || Crosshair.Ray is not { } ray)
            return;
        var (target, isHeadShot) = CheckEnemyHit(ray, model.Range);
        Kit.Environment.CheckHit(ray, model.Range, true);
        if (target is null || !Kit.Damage.DoDamage(target, GetDamage(model, isHeadShot)))
        {
            PlayMiss();
            return;
        }
        UseItem(cell);
        PlayAttack();
    }

    /// <summary>The creature at the crosshair within reach, and whether the line through it meets a head.</summary>
    protected static (SceneObject? Target, bool IsHeadShot) CheckEnemyHit(Ray ray, float range)
    {
        if (
            !Collisions.Raycast(ray, out var hit, range, Targets.Layers)
            || Targets.EnemyOf(hit.Object) is not { } target
        )
            return (null, false);
        return (target, Targets.IsAimedAtHead(range));
    }

    /// <summary>Only a ranged weapon does more to the head.</summary>
    protected static float GetDamage(WeaponModel model, bool isHeadShot) =>
        Rng.Range(model.MinDamage, model.MaxDamage)
        * (
            isHeadShot && model.Type == WeaponModel.EType.LongRange
                ? SkillEffectCoefs.GetSkillEffectCoefFromDictionary(SkillEffectType.Headshot)
                : 1
        );

    protected void UseItem(Cell? cell)
    {
        cell?.UseItem(1);
        if (cell is { Thing: null or { Durability: < 1 } })
            Kit.Arms.DisableCurrentObject();
    }
}

/// <summary>An axe in the hand, which fights like any other weapon.</summary>
public sealed class Axe(WeaponKit kit) : Weapon(kit)
{
    public override ThingUse Type => ThingUse.Axe;
}

/// <summary>The punch: it lands after the attack time, and the next one has to wait as long again.</summary>
public sealed class EmptyHandWeapon(WeaponKit kit) : Weapon(kit), IActivityIfEmpty
{
    private const string Hand = "Hand";

    public override ThingUse Type => ThingUse.None;

    public override void Act(Cell? cell)
    {
        if (Begin(Hand, lengthInAttacks: 2) is not { } model)
            return;
        PlayRandomInAudio();
        Kit.Arms.ShowEmptyHandAttack();
        Delay.Seconds(model.TimeForAttack, () => HitEnemy(model, null), Kit.Arms);
    }
}
