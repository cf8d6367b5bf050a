/*
 * Picks health, hunger and thirst out of the given statuses by uid, once, at construction, and
 * keeps the whole set for lookup.
 */
namespace Survival.Player;

/// <summary>The player's live statuses, with the three vital ones picked out.</summary>
public sealed class PlayerStatus
{
    public const string HEALTH = "Health";
    public const string HUNGER = "Hunger";
    public const string THIRST = "Thirst";

    private const int NeedMaximum = 100;

    public readonly IStatus Health;
    public readonly IStatus Hunger;
    public readonly IStatus Thirst;
    private readonly List<IStatus> _statuses;

    public PlayerStatus(List<Player.Status> statuses)
    {
        // Single throws when a uid is missing or occurs twice, so a badly filled list stops
        // construction here.
        Health = statuses.Single(x => x.Uid == HEALTH);
        Hunger = statuses.Single(x => x.Uid == HUNGER);
        Thirst = statuses.Single(x => x.Uid == THIRST);
        // A new list over the same status objects: later additions to the caller's list do not
        // show up here.
        _statuses = [.. statuses];
        Hunger.Maximum = NeedMaximum;
        Thirst.Maximum = NeedMaximum;
    }

    public List<IStatus> Statuses => _statuses;

    public IStatus? GetStatus(string uid) => _statuses.Find(x => x.Uid == uid);
}
