using Survival.Core;
using Survival.Route;

namespace Survival.GunFight;

/// <summary>Aiming. The shot goes off on leaving the state, whatever the reason.</summary>
public sealed class AttackGunFightEnemyControllerState(DamageWithPosition damage, FxSpawner effects)
    : AGunFightEnemyControllerState
{
    private const float Sight = 500;
    private const float PastTheEyes = 0.3f;

    public override EGunFightEnemyStateType Type => EGunFightEnemyStateType.Attack;

    public override void Enter(GunFightEnemyController enemy)
    {
        enemy.Model.AimTimer = enemy.Model.DefaultValue.AimTime;
        if (enemy.View.HasAnimator)
        {
            enemy.View.Animator!.SetCombat(true);
            enemy.View.Animator!.SetBodyHeight(0);
        }
        enemy.EnableOutline(true);
    }

    public override void Exit(GunFightEnemyController enemy)
    {
        var (row, aim) = (enemy.Model.DefaultValue, enemy.Target.Transform.Position);
        if (enemy.View.Shooter?.Current.FirePoint is not { } muzzle || !IsVisible(muzzle.Position, aim))
        {
            Log.Info($"{row.Uid} cannot see its target");
            return;
        }

        var roll = GetHitChance();
        Log.Info($"{row.Uid} rolls {roll} against a hit chance of {row.HitChance}");
        var wide = Vector3.Zero;
        if (roll > row.HitChance)
            wide = new Vector3(Rng.Value, Rng.Value, Rng.Value);
        else
        {
            Log.Info($"{row.Uid} hits for {row.Damage} damage");
            damage.Fire(row.Uid, row.Damage, enemy.View.Movement!.Position);
        }
        muzzle.LookAt(StreakAim(muzzle.Position, aim) + wide);
        effects.Spawn("EnemyShot", muzzle.Position, muzzle.Rotation);
        if (enemy.View.HasAnimator)
            enemy.View.Animator!.SetAttack();
    }

    public override void Tick(GunFightEnemyController enemy)
    {
        base.Tick(enemy);
        enemy.Model.AimTimer -= Time.Delta;
        TurnTo(enemy, enemy.Target.Transform.Position, withVerticalLook: true);
        if (enemy.Model.AimTimer <= 0)
            ExitToNextState(enemy);
    }

    /// <summary>
    /// Where the shot's streak flies: at the rider's eyes and a hand's breadth beside them. Aimed at the middle of his
    /// body, below the eyes, it kept to one spot across the view and dropped straight down from the muzzle, like a
    /// shot into the sand.
    /// </summary>
    private static Vector3 StreakAim(Vector3 from, Vector3 body)
    {
        var eye = Camera.Main?.Transform.Position ?? body;
        var aside = Vector3.Cross(Vector3.UnitY, eye - from);
        return aside.LengthSquared() > 0 ? eye + Vector3.Normalize(aside) * PastTheEyes : eye;
    }

    /// <summary>A roll from 1 to 100: the shot hits when it is at most the kind's hit chance.</summary>
    public static int GetHitChance() => Rng.Range(GunFightEnemyModel.MIN_HIT_CHANCE, GunFightEnemyModel.MAX_HIT_CHANCE);

    private static bool IsVisible(Vector3 from, Vector3 target) =>
        Collisions.Raycast(from, Vector3.Normalize(target - from), out var hit, Sight, triggers: false)
        && hit.Object.Tag == "Player";
}
