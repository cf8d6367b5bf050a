using Survival.Interaction;
using Survival.Locations;

namespace Varkon.Driver;

// Short cuts to the situation that a journey begins in, and questions about what the player has.
public sealed partial class Game
{
    /// <summary>
    /// A game in which every quest of the table before <paramref name="quest"/> is done and that one runs. After the
    /// tutorial it opens in <paramref name="place"/>, with the named buildings of the base at the given levels. The
    /// <paramref name="expected"/> error lines are let pass from the start, for a situation whose loading writes one.
    /// </summary>
    public static Game StartAt(
        string quest,
        string place = "Loc_Base",
        Dictionary<string, int>? buildings = null,
        Action<Runtime>? attach = null,
        IEnumerable<string>? expected = null
    ) =>
        (expected ?? [])
            .Aggregate(New(attach), (game, error) => game.Expect(error))
            .Restart(editSave: data =>
            {
                var rows = Tables.Get<ModernQuestsDb>().GetAll();
                var index = rows.FindIndex(row => row.Uid == quest);
                if (index < 0)
                    throw new ArgumentException($"There is no quest '{quest}'.", nameof(quest));
                var done = rows.Take(index)
                    .Select(row => new ModernQuestSaveValue
                    {
                        Uid = row.Uid,
                        State = ModernQuestState.Completed,
                        IsTookReward = true,
                    });
                data.SetList(
                    ModernQuestSaver.SAVE_KEY,
                    done.Append(
                        new()
                        {
                            Uid = quest,
                            State = ModernQuestState.Run,
                            Remaining =
                            [
                                .. rows[index]
                                    .EndConditions.Select(condition => new Condition
                                    {
                                        Event = condition.Event,
                                        Count = condition.Count,
                                    }),
                            ],
                        }
                    )
                );
                data.SetObject("bootstrapScene", new BootstrapSceneVo { name = place });
                if (index > rows.FindIndex(row => row.Uid == "Landing"))
                    new TimelineSaveService(data).Set("LandingOnBase", 1);

                var saver = new BaseBuildingsSaver(data, Tables.Get<BaseBuildingsData>());
                foreach (var (uid, level) in buildings ?? [])
                {
                    saver.Restore(uid);
                    while (saver.GetLevel(uid) < level)
                        saver.IncLevel(uid);
                }
                saver.Save();
            })
            .SkipDialogs()
            .BackToHud();

    /// <summary>Reads to the end whatever the story has to say just now.</summary>
    public Game SkipDialogs()
    {
        for (
            var page = 0;
            page < 60
                && Within(0.7, () => IsOpen<ModernDialogWindowManager>() || IsOpen<QuestDescriptionWindowManager>());
            page++
        )
            Wait(0.3).Press(Key.Space);
        return this;
    }

    /// <summary>Hands the player items the way a reward does.</summary>
    public Game Give(string uid, int quantity = 1)
    {
        Get<AddItemGroup>().Fire(new AddItemData(uid, quantity) { NoMessageOnScreen = true, Placement = "driver" });
        return Step(2);
    }

    /// <summary>Puts a new item, or with no uid nothing, in one of the two hand cells.</summary>
    public Game Wield(string? uid, int cell = 0, int quantity = 1)
    {
        var (belt, item) = (Get<PlayerBackpacksManager>().GetBeltStorage(), uid is null ? null : Get<Items>().Get(uid));
        belt.Cells[cell].Reset();
        if (item is not null)
            belt.Cells[cell].Put(item, quantity, item.Durability);
        belt.Fire();
        return Wait(0.5);
    }

    /// <summary>Sets the player down somewhere, to spare a long walk.</summary>
    public Game Teleport(Vector3 position)
    {
        Get<MovementController>().SetPosition(position);
        return Wait(0.5);
    }

    /// <summary>How many of an item are in the hands, the backpack and the clothes' slots.</summary>
    public int Carried(string uid)
    {
        var bags = Get<PlayerBackpacksManager>();
        return new[] { bags.GetLargeBackpack().Storage, bags.GetBeltStorage(), bags.GetEquipmentStorage() }
            .SelectMany(storage => storage.Cells)
            .Distinct()
            .Where(cell => cell.Contains(uid))
            .Sum(cell => cell.Quantity);
    }

    public int Vital(string uid) => Get<ICharacteristicManager>().GetCharacteristic(uid)?.Value ?? 0;

    /// <summary>The total of a statistics event so far.</summary>
    public double Counted(string key) => Get<StatisticsManager>().GetLocalEntry(key).Total;

    public Game UntilQuest(string uid, double seconds = 20) =>
        Until(() => QuestsChecker.IsQuestRun(uid), seconds, $"the quest {uid}");
}
