using System.Reflection;
using System.Text.RegularExpressions;
using Survival.GunFight;

namespace Varkon.Driver;

/// <summary>Plays a gun fight with the mouse and the keys.</summary>
public static class Gunslinger
{
    // A little less than the real figure, so that the aim closes in without overshooting.
    private const float PixelsPerDegree = 12;

    // The aim turns at most this far either side of the ride's heading (the rider's default yaw limit).
    private const float YawReach = 30;

    private static readonly FieldInfo CurrentState = typeof(GunFightEnemyController).GetField(
        "_currState",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    /// <summary>
    /// Written by the fight's collectors for every hit that is no pick-up: a head, a barrel, a crate with a med kit.
    /// </summary>
    public static readonly Regex HitWithoutCollector = new(
        "^you need to create collector for (EnemyHead|ObjectForDestroy|ObjectWithMedKit)$"
    );

    private static readonly FieldInfo RideSpeed = typeof(GunFightMovement).GetField(
        "_currentSpeed",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    /// <summary>How fast the ride goes at the moment; the game itself never asks.</summary>
    public static float SpeedOf(GunFightMovement ride) => (float)RideSpeed.GetValue(ride)!;

    /// <summary>The state the gunman is in; the game itself never asks.</summary>
    public static EGunFightEnemyStateType StateOf(IGunFightEnemyController gunman) =>
        ((IGunFightEnemyControllerState)CurrentState.GetValue(gunman)!).Type;

    extension(Game game)
    {
        public float Life => game.Get<IGunFightHealth>().GetCurrentHealth();
        public int Score => game.Get<IGunFightScore>().GetScore();
        public int Ammo => game.Get<GunFightWeaponManager>().GetCurrentAmmo();
        public GunFightMovement Ride => game.Get<GunFightMovement>();
        public IReadOnlyList<IGunFightEnemyController> Gunmen => game.Get<GunFightEnemyInitSystem>().Controllers;

        /// <summary>Rides a stage.</summary>
        public Game EnterStage(int stage) => game.Click("GunFight").Click($"Stage{stage}").UntilRiding();

        public Game UntilRiding() =>
            game.Expect(HitWithoutCollector)
                .Until(game.IsOpen<CountdownManager>)
                .Until(game.IsOpen<GunFightHudControlManager>)
                .Step(10);

        /// <summary>Fires at targets of the type, as they come into sight, until one is hit.</summary>
        public Game Shoot(GunFightTargetType type, double patience = 40)
        {
            var isHit = false;
            using var hits = game.Get<GunFightTargetHitSignal>().Subscribe(target => isHit |= target.Type == type);
            for (var steps = 0; steps < patience * 60 && !isHit; steps++)
                game.TryShoot(type);
            return isHit ? game : throw new GameFailure($"No {type} came into the line of fire.");
        }

        /// <summary>Shoots heads, coins and barrels until the stage is won.</summary>
        public Game Win()
        {
            for (
                var steps = 0;
                steps < 60 * 300 && !game.IsOpen<GunFightVictoryWindowManager>() && game.Life > 0;
                steps++
            )
                game.TryShoot(
                    GunFightTargetType.EnemyHead,
                    GunFightTargetType.Coin,
                    GunFightTargetType.ObjectForDestroy
                );
            return game.Until(game.IsOpen<GunFightVictoryWindowManager>, 1);
        }

        /// <summary>One step of aiming at the first type in sight; fires when the aim is true.</summary>
        private void TryShoot(params GunFightTargetType[] types)
        {
            var eyes = (Camera.Main ?? throw new GameFailure("There is no camera.")).Transform;
            var target = SceneObject
                .FindAll<GunFightTarget>()
                .Where(candidate => types.Contains(candidate.Type) && game.IsWorthAShot(candidate, eyes.Position))
                .MinBy(candidate => Array.IndexOf(types, candidate.Type));
            var turn = target is null
                ? Vector2.Zero
                : Angles(target.Transform.Position - eyes.Position) - Angles(eyes.Forward);
            Input.MovePointer(turn * PixelsPerDegree);
            if (target is not null && turn.Length() < 0.2f)
                game.Press(Key.MouseLeft);
            else
                game.Step();
        }

        private bool IsWorthAShot(GunFightTarget target, Vector3 eyes)
        {
            var line = target.Transform.Position - eyes;
            return line.Length() < 24
                && MathF.Abs(Angles(line).X - Angles(game.Ride.Transform.Forward).X) < YawReach - 1
                && !game.Gunmen.Any(gunman => gunman.View.Name == target.TargetUid && gunman.Model.IsDead)
                && Collisions.SphereCast(eyes, 0.1f, Vector3.Normalize(line), out var hit, 30, triggers: false)
                && hit.Object == target.SceneObject;
        }
    }

    private static Vector2 Angles(Vector3 line) =>
        Vector2.RadiansToDegrees(
            new(MathF.Atan2(line.X, line.Z), MathF.Atan2(line.Y, new Vector2(line.X, line.Z).Length()))
        );
}
