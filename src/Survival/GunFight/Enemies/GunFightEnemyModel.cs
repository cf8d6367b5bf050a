namespace Survival.GunFight;

/// <summary>Everything about one gunman that changes; the states themselves keep nothing.</summary>
public interface IGunFightEnemyModel
{
    GunFightEnemyValue DefaultValue { get; }
    List<GunFightCoverPoint> AttackPoints { get; }
    GunFightCoverPoint? TargetAttackPoint { get; set; }
    GunFightCoverPoint? TargetHidePoint { get; set; }
    Vector3 Velocity { get; set; }
    float BodyHeight { get; set; }
    float UnderCoverTimer { get; set; }
    float AimTimer { get; set; }
    float Health { get; set; }
    int StateRepeatAmount { get; set; }
    LinkedListNode<GunFightEnemyStateValue> StateNode { get; set; }
    LinkedList<GunFightEnemyStateValue> States { get; }
    bool IsDead { get; }
}

/// <summary>A gunman's model, built from his kind's row.</summary>
public sealed class GunFightEnemyModel : IGunFightEnemyModel
{
    public const int MIN_HIT_CHANCE = 1;
    public const int MAX_HIT_CHANCE = 101;

    public GunFightEnemyModel(GunFightEnemyValue defaultValue)
    {
        (DefaultValue, Health, States) = (defaultValue, defaultValue.MaxHealth, new(defaultValue.States));
        // A kind without steps is an error of the table that the level's set-up does not survive.
        StateNode = States.First ?? throw new InvalidDataException($"The gunman {DefaultValue.Uid} has no states.");
        StateRepeatAmount = StateNode.Value.RepeatAmount;
    }

    public GunFightEnemyValue DefaultValue { get; }

    /// <summary>The cover's attack points that this pass over them has not used yet.</summary>
    public List<GunFightCoverPoint> AttackPoints { get; } = [];
    public GunFightCoverPoint? TargetAttackPoint { get; set; }
    public GunFightCoverPoint? TargetHidePoint { get; set; }

    /// <summary>Metres per frame.</summary>
    public Vector3 Velocity { get; set; }
    public float BodyHeight { get; set; }
    public float UnderCoverTimer { get; set; }
    public float AimTimer { get; set; }
    public float Health { get; set; }
    public int StateRepeatAmount { get; set; }
    public LinkedListNode<GunFightEnemyStateValue> StateNode { get; set; }
    public LinkedList<GunFightEnemyStateValue> States { get; }
    public bool IsDead => Health <= 0;
}
