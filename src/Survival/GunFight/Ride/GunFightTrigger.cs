namespace Survival.GunFight;

public enum GunFightEventType
{
    EndLevel,
    Enemy,
    Stop,
    SlowSpeed,
    NormalSpeed,
}

public sealed class GunFightEventSignal : Signal<GunFightTrigger>;

/// <summary>What it means when the rider enters a trigger volume.</summary>
public sealed class GunFightTrigger : Component
{
    public GunFightEventType Type;

    /// <summary>The name by which enemies refer to the trigger.</summary>
    public string Uid = "";

    /// <summary>For a stop: when the ride moves on regardless. With 0 it never does.</summary>
    public float TimerStartAfterStopInSeconds;
    public Transform? StopViewPoint;

    /// <summary>For a stop: the kills that end it early.</summary>
    public int StopCountKilledEnemies;
}

/// <summary>On the rider: reports every trigger of the volumes that he enters.</summary>
public sealed class GunFightEventChecker : Component, ITriggerListener
{
    private GunFightEventSignal? _signal;

    protected override void OnCreated() => _signal = Resolve<GunFightEventSignal>();

    public void OnTriggerEnter(Collider other)
    {
        foreach (var trigger in other.SceneObject.GetAll<GunFightTrigger>())
            _signal?.Fire(trigger);
    }
}
