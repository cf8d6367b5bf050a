/*
 * Tallies shots, hits, kills and headshots in one dictionary, from which the accuracy is worked
 * out on demand. Nothing resets the counts, so they last as long as the object.
 */
namespace Survival.GunFight;

/// <summary>Counts one fight's shots and kills.</summary>
public sealed class GunFightStatistics
{
    private const string ShootKey = "Shoot";
    private const string ShootAccurateKey = "ShootAccurate";
    private const string KillEnemyKey = "KillEnemy";
    private const string HeadShotKey = "HeadShot";

    /// <summary>
    /// Each key starts at 0 because the increments below read the old value first and would throw
    /// on a missing key.
    /// </summary>
    private readonly Dictionary<string, int> _statistics = new()
    {
        [ShootKey] = 0,
        [ShootAccurateKey] = 0,
        [KillEnemyKey] = 0,
        [HeadShotKey] = 0,
    };

    public void Shoot(bool isAccurate)
    {
        if (isAccurate)
            _statistics[ShootAccurateKey]++;
        _statistics[ShootKey]++;
    }

    public void KillEnemy(GunFightScoreEvent type)
    {
        // A box earns points but is no enemy, so it changes neither count.
        if (type == GunFightScoreEvent.Box)
            return;
        _statistics[KillEnemyKey]++;
        // A headshot counts as a kill too, so the headshots can't exceed the kills.
        if (
            type
            is GunFightScoreEvent.HeadshotEnemyLevel1
                or GunFightScoreEvent.HeadshotEnemyLevel2
                or GunFightScoreEvent.HeadshotEnemyLevel3
        )
            _statistics[HeadShotKey]++;
    }

    /// <summary>The percentage of shots that hit a target.</summary>
    public float GetAccuracy() =>
        _statistics[ShootKey] == 0 ? 0 : _statistics[ShootAccurateKey] * 100f / _statistics[ShootKey];

    public int GetKills() => _statistics[KillEnemyKey];

    public int GetHeadShots() => _statistics[HeadShotKey];
}
