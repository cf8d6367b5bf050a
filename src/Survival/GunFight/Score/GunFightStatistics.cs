namespace Survival.GunFight;

/// <summary>Counts one fight's shots and kills.</summary>
public sealed class GunFightStatistics
{
    private int _shots;
    private int _accurateShots;
    private int _kills;
    private int _headShots;

    public void Shoot(bool isAccurate)
    {
        _shots++;
        _accurateShots += isAccurate ? 1 : 0;
    }

    public void KillEnemy(GunFightScoreEvent type)
    {
        if (type == GunFightScoreEvent.Box)
            return;
        _kills++;
        _headShots += type >= GunFightScoreEvent.HeadshotEnemyLevel1 ? 1 : 0;
    }

    /// <summary>The percentage of shots that hit a target.</summary>
    public float GetAccuracy() => _shots == 0 ? 0 : _accurateShots * 100f / _shots;

    public int GetKills() => _kills;

    public int GetHeadShots() => _headShots;
}
