using System.Numerics;
using Ostrel.Engine;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Storage;
using Survival.Building;
using Survival.Locations;
using Survival.Player;
using Varkon.Driver;

namespace Varkon.Tools;

/// <summary>The heaviest situations that a player can get into.</summary>
internal static class BenchScenes
{
    private const string AfterTheStory = "SawPlanks";
    private const int RaftSide = 10;
    private const int BigRaftSide = 20;
    private const int RaftStations = 30;

    private static readonly IReadOnlyList<string> Stations =
    [
        "Chest",
        "RainCatcher",
        "Campfire",
        "MeatDryer",
        "LeatherTable",
        "Generator",
    ];

    public static IReadOnlyList<(string Name, Func<Action<Runtime>, Game> Open)> All { get; } =
    [
        ("base", FinishedBase),
        ("window", WindowOverBase),
        ("flight", attach => RaftInFlight(attach, RaftSide)),
        ("flight_400", attach => RaftInFlight(attach, BigRaftSide)),
        ("fight", FortFight),
        ("gun_fight", GunFight),
    ];

    private static Game FinishedBase(Action<Runtime> attach)
    {
        Dictionary<string, int> levels;
        using (Runtime.Headless())
            levels = Tables
                .Get<BaseBuildingsData>()
                .GetAll()
                .ToDictionary(row => row.Uid, row => Math.Max(1, row.MaxLevel));
        return Game.StartAt(AfterTheStory, buildings: levels, attach: attach).BackToHud();
    }

    /// <summary>The backpack, which covers nearly the whole screen, open over the finished base.</summary>
    private static Game WindowOverBase(Action<Runtime> attach)
    {
        var game = FinishedBase(attach).Press(Ostrel.Engine.Platform.Key.Tab);
        return game.Until(game.IsOpen<Survival.Inventory.BackpackManager>).Settle();
    }

    /// <summary>A raft of side by side floors, the given number along each side, with stations on some.</summary>
    private static Game RaftInFlight(Action<Runtime> attach, int side)
    {
        var game = Game.StartAt(
                AfterTheStory,
                "Loc_Resources",
                attach: run =>
                {
                    EnlargeStartRaft(side);
                    attach(run);
                }
            )
            .BackToHud()
            .Give("Log", 10);
        new Story(game).Helm().Press(Ostrel.Engine.Platform.Key.W);
        // Held on, the turn keeps the raft circling over open sand: flying straight, it soon stops before a rock, and
        // the steps would then measure a raft at rest.
        Ostrel.Engine.Platform.Input.SetKey(Ostrel.Engine.Platform.Key.D, true);
        return game;
    }

    /// <summary>
    /// The fort's guards at the player, who is kept alive for the measurement: otherwise the player falls within it,
    /// and the bench measures loading the game-over screen in place of the fight.
    /// </summary>
    private static Game FortFight(Action<Runtime> attach)
    {
        var game = Game.StartAt(AfterTheStory, "Loc_Marlow", attach: attach).BackToHud();
        SceneManager.Active.Add(new SceneObject("Hardy") { new Hardy(game.Get<ICharacteristicManager>()) });
        return game.Teleport(new Vector3(0, 2, -32));
    }

    /// <summary>Heals the player whenever half the health is gone.</summary>
    private sealed class Hardy(ICharacteristicManager vitals) : Component
    {
        protected override void OnUpdate()
        {
            if (vitals.GetCharacteristic(PlayerStatus.HEALTH) is { } health && health.Value < health.Max / 2)
                vitals.Change(PlayerStatus.HEALTH, new ChangesData(EffectType.increment, 0, health.Max - health.Value));
        }
    }

    private static Game GunFight(Action<Runtime> attach) => Game.Launch(attach).EnterStage(1);

    private static void EnlargeStartRaft(int cells)
    {
        // The table reads as fixed; the bench alone grows the list it holds.
        var parts = (List<StartBuild>)Tables.Get<StartRaftConfiguration>().OrdinaryStartBuilds;
        var side = Enumerable.Range(1 - cells / 2, cells);
        Vector3[] free =
        [
            .. side.SelectMany(x => side.Select(z => new Vector3(x, 0, z)))
                .Except(parts.Select(part => part.GridPosition)),
        ];
        parts.AddRange(free.Select(cell => Part("WoodenFoundation", cell)));
        parts.AddRange(free.Take(RaftStations).Select((cell, i) => Part(Stations[i % Stations.Count], cell)));
    }

    private static StartBuild Part(string uid, Vector3 cell) =>
        Tables.Parse<StartBuild>(
            FormattableString.Invariant($"{{ BuildUid: {uid}, GridPosition: [{cell.X}, {cell.Y}, {cell.Z}] }}"),
            "bench"
        )!;
}
