namespace Survival.Player;

/// <summary>The player's live statuses, with the three vital ones picked out.</summary>
public sealed class PlayerStatus
{
    public const string HEALTH = "Health";
    public const string HUNGER = "Hunger";
    public const string THIRST = "Thirst";

    private const int NeedMaximum = 100;

    public PlayerStatus(List<Player.Status> statuses)
    {
        Statuses = [.. statuses];
        Health = Statuses.Single(x => x.Uid == HEALTH);
        Hunger = Statuses.Single(x => x.Uid == HUNGER);
        Thirst = Statuses.Single(x => x.Uid == THIRST);
        Hunger.Maximum = NeedMaximum;
        Thirst.Maximum = NeedMaximum;
    }

    public IStatus Health { get; }
    public IStatus Hunger { get; }
    public IStatus Thirst { get; }
    public List<IStatus> Statuses { get; }

    public IStatus? GetStatus(string uid) => Statuses.Find(x => x.Uid == uid);
}
