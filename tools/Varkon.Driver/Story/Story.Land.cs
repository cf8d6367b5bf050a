/*
 * Drives the scripted player on foot: staying alive, fighting, gathering resources, looting and
 * walking into the buildings of the base. Attend is the safety round, in which fights come first,
 * then waiting out the noise, then eating and healing. Gather picks a resource, sees to the tool
 * and the place, and leaves the blows to Harvest. Equip and the crafting code call each other
 * through Gather, and _isMakingTool keeps that circle from running on. Building work walks into an
 * enter zone with StepInto, and the zone must be current before the use key is pressed.
 */
using Survival.Ai;
using Survival.Interaction;
using Survival.Locations;

namespace Varkon.Driver;

// What the player does on foot.
public sealed partial class Story
{
    /// <summary>
    /// Threshold for both thirst and hunger; health has its own, 50, in Attend.
    /// </summary>
    private const int Hungry = 30;
    private const float Loud = 70;
    /// <summary>
    /// Radius around the body in which Attacker looks for enemies.
    /// </summary>
    private const float Threat = 7;

    /// <summary>
    /// Maps an item to the marker Uids that yield it. Obtain also reads the keys to choose between
    /// gathering and making, so a new entry here turns that item from a made one into a gathered
    /// one.
    /// </summary>
    private static readonly Dictionary<string, string[]> Sources = new()
    {
        ["Log"] = ["DeadTree", "PalmTree", "Deadwood"],
        ["Stone"] = ["LooseStones", "StoneRock"],
        ["Fiber"] = ["FiberBush"],
        ["Clay"] = ["ClayMound"],
        ["Date"] = ["DateBush"],
        ["CactusPulp"] = ["Cactus"],
    };

    /// <summary>
    /// Crates already emptied, remembered by Loot so that IsUnlooted passes over them.
    /// </summary>
    private readonly HashSet<SceneObject> _looted = [];
    private string _quest = "";
    private bool _isAttending,
        _isMakingTool;

    private string Place => _game.Get<MapLocationManager>().CurrentLocation;

    /// <summary>What cannot wait: a window, an attacker, an empty stomach.</summary>
    private void Attend()
    {
        Dismiss();
        // A nested call stops here with the windows dismissed, so that a fight or a meal in
        // progress does not start a second round.
        if (_isAttending)
            return;
        _isAttending = true;
        // The nearest living attacker is looked up again after each kill, so a group is beaten one
        // by one.
        while (Attacker() is { } enemy)
            Fight(enemy, () => !IsAlive(enemy));
        // Stands still for up to 15 seconds until the noise has faded below 1, and breaks off as
        // soon as an attacker is near.
        if (_game.Get<NoiseManager>() is { Noise: > Loud } noise && Input.IsPointerCaptured)
            _game.Within(15, () => noise.Noise < 1 || Attacker() is not null);
        if (QuestsChecker.TutorialDone)
        {
            Restore("Health", 50, "Bandage");
            Restore("Thirst", Hungry, "Bottle", "CactusPulp");
            Restore("Hunger", Hungry, "Canned", "Date", "Corn");
        }
        _isAttending = false;
        Dismiss();
    }

    private static bool IsAlive(SceneObject creature) =>
        !creature.IsDestroyed && creature.GetInParents<IEnemyHealth>() is { Health: > 0 };

    /// <summary>
    /// Null when the game reports no aggressive enemy, and also when it does but no living one is
    /// within Threat.
    /// </summary>
    private SceneObject? Attacker() =>
        !_game.Get<CheckAggressiveEnemyNear>().IsAggressiveEnemyNear()
            ? null
            : Collisions
                .OverlapSphere(_game.Body.Position, Threat, LayerMask.Of("Enemy"))
                .Select(body => body.SceneObject)
                .Where(IsAlive)
                .MinBy(creature => Vector3.Distance(creature.Transform.Position, _game.Body.Position));

    /// <summary>
    /// Uses one remedy at most, the first in the given order that is carried. With thirst at 25, no
    /// Bottle and two CactusPulp, one CactusPulp is consumed; with neither carried nothing happens.
    /// </summary>
    private void Restore(string vital, int least, params string[] remedies)
    {
        if (_game.Vital(vital) < least && Array.Find(remedies, item => _game.Carried(item) > 0) is { } remedy)
            Consume(remedy);
    }

    private void Consume(string item)
    {
        _game.Press(Key.Tab);
        Tap("Backpack_" + item).Tap("UseButton").Dismiss();
    }

    /// <summary>
    /// The end is a condition of the caller's, since a gate is finished when its quest is done and
    /// a creature when it is dead. It is tested before each blow, and the count turns an endless
    /// fight into a failure.
    /// </summary>
    private void Fight(SceneObject enemy, Func<bool> isOver)
    {
        for (var blows = 0; !isOver(); blows++)
        {
            if (blows > 100)
                throw _game.Failure($"{enemy.Name} cannot be beaten");
            // The goal is a function: once the fight is over it becomes the player's own position,
            // which ends the walk instead of chasing a dead target.
            _game
                .WalkTo(() => isOver() ? _game.Body.Position : Game.MiddleOf(enemy), 1.8f)
                .Face(Game.MiddleOf(enemy))
                .Act()
                .Wait(0.4);
        }
    }

    private void BreakGate()
    {
        Travel(StoryLocations.Base);
        Wield("Spear");
        var gate = _game.Thing("Gate");
        _game.WalkTo(gate.Transform.Position - Vector3.UnitZ * 1.5f);
        Fight(gate, () => IsDone(_quest));
    }

    private void Wield(string item)
    {
        // The first belt cell is the one that matters here; when it holds the item already, the
        // backpack stays shut.
        if (_game.Get<PlayerBackpacksManager>().GetBeltStorage().Cells[0].Contains(item))
            return;
        _game.Press(Key.Tab).Wait(0.5);
        Tap("Backpack_" + item);
        _game.Drag(
            Element("Backpack_" + item)?.ScreenRect.Center ?? default,
            _game.Widget<Widget>("Belt/Cell0").ScreenRect.Center
        );
        Dismiss();
    }

    private SceneObject Marked(string uid) =>
        _game.Nearest<InteractionObjectComponent>(marked => marked.Uid == uid).SceneObject;

    private Game Use(SceneObject thing) =>
        _game.WalkTo(thing.Transform.Position, 1.8f).Wait(0.5).AimAt(thing.Transform.Position).Press(Key.E);

    private bool IsUnlooted(HelpTutorialDropContainers spot) =>
        spot.SceneObject.Get<DropContainerComponent>() is not null && !_looted.Contains(spot.SceneObject);

    private void Loot(Component crate)
    {
        _game.Use(crate.SceneObject);
        Tap("TakeAll").Dismiss();
        _looted.Add(crate.SceneObject);
    }

    private void GatherForQuest()
    {
        // Takes the first condition with something left to do and reads the item from its event,
        // after the last dot: "a.b.Log" gives "Log". An event without a dot is taken whole, as
        // LastIndexOf then gives -1.
        if (Left(_quest).Find(condition => condition.Count > 0) is { } wanted)
            Gather(wanted.Event[(wanted.Event.LastIndexOf('.') + 1)..]);
    }

    /// <summary>
    /// Harvests a single resource, so callers repeat it until they have enough. The item must be a
    /// key of Sources.
    /// </summary>
    private void Gather(string item)
    {
        // A resource counts when it has blows left and either lists no tools or lists one that is
        // carried.
        bool Yields(ResComponentMarker resource) =>
            Sources[item].Contains(resource.Uid)
            && resource.BlowCount > 0
            && (resource.Tools.Count == 0 || resource.Tools.Exists(tool => _game.Carried(tool) > 0));

        if (item == "Log")
            Equip("BigAxe");
        else if (item == "Clay" || item == "Stone" && IsDone("RepairWarehouse"))
            Equip("PickAxe");
        // With nothing suitable in reach the player changes between the two gathering grounds:
        // from the base to the resources, from anywhere else to the base.
        if (!SceneObject.FindAll<ResComponentMarker>().Any(Yields))
            Travel(Place == StoryLocations.Base ? StoryLocations.Resources : StoryLocations.Base);
        // Land runs before the argument is evaluated, so the nearest resource is measured from
        // where the player stands after landing.
        Land().Harvest(_game.Nearest<ResComponentMarker>(Yields));
    }

    /// <summary>The tool's own materials are gathered by hand.</summary>
    private void Equip(string tool)
    {
        // Crafting the tool can lead through Obtain and Gather back here. Without the flag, an axe
        // that itself needs logs would ask for an axe again without end.
        if (_isMakingTool || _game.Carried(tool) > 0)
            return;
        _isMakingTool = true;
        Craft(tool).Dismiss();
        _isMakingTool = false;
    }

    private void Harvest(ResComponentMarker resource)
    {
        bool IsSpent() => resource.IsDestroyed || !resource.SceneObject.IsActive || resource.BlowCount <= 0;

        var foot = resource.Transform.Position;
        // Aims at the middle, but no more than 1.2 above the foot. With the foot at 2, a tree
        // whose middle is at 5 is aimed at 3.2, and a bush whose middle is at 2.4 at 2.4.
        var aim = foot with { Y = MathF.Min(Game.MiddleOf(resource.SceneObject).Y, foot.Y + 1.2f) };
        for (var blows = 0; !IsSpent(); blows++)
        {
            if (blows > 40)
                throw _game.Failure($"{resource.Uid} does not give way");
            _game.WalkTo(foot, 1.9f).AimAt(aim).Act().Wait(0.6);
        }
    }

    private SanctuaryEnterPlaceComponent Sanctuary(string uid) =>
        _game.Nearest<SanctuaryEnterPlaceComponent>(place => place.Uid == uid);

    /// <summary>
    /// Walks towards the zone's centre until the manager names the zone as current; the goal then
    /// turns into the player's own position and the walk ends there.
    /// </summary>
    private Story StepInto(AbstractBaseBuildingEnterPlaceComponent zone)
    {
        var places = _game.Get<BaseBuildingEnterPlacesManager>();
        _game
            .WalkTo(
                () =>
                    places.CurrentEnterPlace.EndsWith(zone.Uid, StringComparison.Ordinal)
                        ? _game.Body.Position
                        : zone.Transform.Position,
                0.5f
            )
            .Wait(0.5);
        return this;
    }

    private void Enter(string building)
    {
        Travel(StoryLocations.Base);
        StepInto(_game.Nearest<BaseBuildingEnterPlaceComponent>(place => place.Uid == building));
        _game.Press(Key.E);
    }

    private void Repair(string building)
    {
        // Gathered before entering, because Obtain may travel to another location and open other
        // windows.
        Obtain([.. Tables.Get<LongUnlockData>().GetItems(building).Select(item => (item.Uid, item.Quantity))]);
        HandIn(() => Enter(building));
    }

    private void HandIn(Action open)
    {
        open();
        Tap("FillButton").Tap("DoneButton");
    }

    private void TakeSkull()
    {
        Travel(StoryLocations.Resources);
        var skull = _game.Nearest<TreasureComponentMarker>();
        Approach(skull.Transform.Position);
        _game.WalkTo(() => skull.Transform.Position, 1.5f, seconds: 400);
        Pause(2);
        // The position is read again after the pause, so the player is within reach before aiming.
        _game.WalkTo(skull.Transform.Position, 1.5f).AimAt(skull.SceneObject).Act();
    }
}
