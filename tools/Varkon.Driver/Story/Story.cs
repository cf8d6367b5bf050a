using Survival.Interaction;
using Survival.Locations;

namespace Varkon.Driver;

/// <summary>
/// Plays the tutorial and the main line as a player would: with keys and the pointer only. It is given nothing, buys
/// nothing and watches no video; it only lets the wall clock pass instead of waiting at a station.
/// </summary>
public sealed partial class Story
{
    // What the base writes when the fence's gate is asked for again while its level is under way.
    private const string RefusedGate = "Попытка начать ломать следующий биом до завершения предыдущего!";

    private const int Attempts = 4;

    private readonly Game _game;
    private readonly OrderedDictionary<string, Action> _steps;

    public Story(Game game)
    {
        _game = game.Expect(Game.ContainerNoLocationHolds);
        game.Interrupted = Attend;
        _steps = new()
        {
            ["MoveCamera"] = LookAround,
            ["MovePlayer"] = () => game.Hold(Key.W, 2),
            ["GetAxe"] = () => Use(Marked("LocStartAxe")),
            ["BreakWall"] = () => Harvest(game.Nearest<ResComponentMarker>(resource => resource.Uid == "Barricade")),
            ["MoveToPoint"] = () => game.WalkTo(game.Thing("Fight").Transform.Position, 1),
            ["GetDropStart_Loc"] = () => Loot(game.Nearest<HelpTutorialDropContainers>(IsUnlooted)),
            ["TutorialCollectResources"] = GatherForQuest,
            ["RepairRaft"] = () => HandIn(() => Use(Marked("LocStartDestroyedRaft"))),
            ["FlyAway"] = () => Pull(TypeSwitchers.Burner),
            ["BuildChest"] = () => Build("Chest"),
            ["ChestStoreAll"] = () => Open("Chest").Tap("StoreAll"),
            ["EatCanned"] = () => Consume("Canned"),
            ["BuildRainCatcher"] = () => Build("RainCatcher"),
            ["MakeWater"] = () => Make("Bottle"),
            ["DrinkWater"] = () => Consume("Bottle"),
            ["BuildFoundations"] = () => Build("WoodenFoundation"),
            ["BuildAnalyzer"] = () => Build("Radar"),
            ["Landing"] = () => Pull(TypeSwitchers.Burner),
            ["AfterLanding"] = LeaveRaft,
            ["ICleaner"] = () =>
                Enter(
                    game.Nearest<BaseBuildingEnterPlaceComponent>(place =>
                        place.State == BaseBuildingEnterPlaceState.Trash
                    ).Uid
                ),
            ["RepairWorkbench"] = () => Repair("Workbench1"),
            ["CraftRope"] = () => Make("Rope"),
            ["RepairWatchtower"] = () => WearBackpack().Repair("Watchtower"),
            ["RefuelBurner"] = Refuel,
            ["LearnEngine"] = Wind,
            ["FirstTakeOff"] = TakeOff,
            ["FlyToLoc"] = () => Travel(StoryLocations.Resources),
            ["FirstFlight"] = () => GoTo(StoryLocations.Resources).TakeHelm(),
            ["LearnFlightMove"] = () => GoTo(StoryLocations.Resources).Helm().Hold(Key.A, 0.5),
            ["SignalVarkon"] = () =>
                GoTo(StoryLocations.Resources)
                    .FlyTo(Marked("LandingPlace").Transform.Position, () => !IsRunning("SignalVarkon")),
            ["FlightStop"] = () =>
                GoTo(StoryLocations.Resources)
                    .Helm()
                    .Press(game.Get<Survival.Route.FlyView>().IsFlightEnable ? Key.S : Key.W),
            ["LootDropContainer"] = () =>
                GoTo(StoryLocations.Resources).Land().Loot(game.Nearest<HelpTutorialDropContainers>(IsUnlooted)),
            ["SearchMountain"] = TakeSkull,
            ["StrangeRelic"] = () => Travel(StoryLocations.Base),
            ["AncientSanctuary"] = () => StepInto(Sanctuary("Take")),
            ["SearchArtifacts"] = () => StepInto(Sanctuary("Enter")).Act().Tap("OpenTreasure"),
            ["SearchFourArtefacts"] = TakeSkull,
            ["CollectForWarehouse"] = () => GoTo(StoryLocations.Base).GatherForQuest(),
            ["RepairWarehouse"] = () => Repair("Warehouse1"),
            ["DestroyFence"] = BreakGate,
            ["RepairFarm"] = () => Repair("Farm"),
            ["FindSeeds"] = () => Use(Marked("KeeperCache")).Click("CollectAll"),
            ["RepairGrill"] = () => Repair("Grill"),
            ["RepairSmelter"] = () => Repair("Smelter"),
            ["RepairHouse"] = () => Repair("House"),
            ["RepairLoom"] = () => Repair("Loom"),
            ["MeatDryer"] = () => Build("MeatDryer"),
            ["CookMeat"] = () => Make("DriedMeat"),
            ["MakeLeather"] = () => Make("Leather"),
            ["UpgradeLandingZone"] = () => Upgrade("LandingZone"),
        };
    }

    /// <summary>The main line, in order.</summary>
    public IEnumerable<string> Quests => _steps.Keys;

    /// <summary>Called with each quest's uid when it has begun and its opening words are read.</summary>
    public Action<string>? OnQuest { get; init; }

    /// <summary>Called with the topmost window's name before each page is turned and each button clicked.</summary>
    public Action<string>? OnWindow { get; init; }

    /// <summary>Quits the app and comes back at the start of every quest, and again after the first round of one that takes several.</summary>
    public bool RestartsInEveryQuest { get; init; }

    /// <summary>How long the player stays away at each of those restarts.</summary>
    public TimeSpan Absence { get; init; }

    /// <summary>Plays every quest that is not yet done, stopping when <paramref name="until"/> has begun.</summary>
    public Game Play(string? until = null)
    {
        foreach (var (quest, step) in _steps)
        {
            if (!Await(() => IsRunning(quest) || IsDone(quest), 90))
                throw _game.Failure($"the quest {quest} did not begin");
            if (quest == until)
                break;
            if (!IsDone(quest))
                Complete(quest, step);
        }
        Attend();
        return _game;
    }

    /// <summary>Does one quest of the main line that has begun, as the scripted player would.</summary>
    public Game Finish(string quest)
    {
        if (!IsDone(quest))
            Complete(quest, _steps[quest]);
        Attend();
        return _game;
    }

    private static bool IsRunning(string quest) => QuestsChecker.IsQuestRun(quest);

    private static bool IsDone(string quest) => QuestsChecker.IsQuestCompleted(quest);

    private void Complete(string quest, Action step)
    {
        _quest = quest;
        Pause(2);
        OnQuest?.Invoke(quest);
        if (RestartsInEveryQuest)
        {
            // Each start during the fence's step asks for its gate again, and the level under way refuses it.
            if (quest == "DestroyFence")
                _game.Expect(RefusedGate);
            _game.Restart(Absence);
        }
        var hasRestartedMidway = false;
        // A step does one round of the quest's work: one heap, one crate, one floor.
        for (var idle = 0; !IsDone(quest); idle++)
        {
            if (idle == Attempts)
                throw _game.Failure($"the quest {quest} does not end");
            var before = Left(quest).Sum(condition => condition.Count);
            Pause(0.5);
            MakeRoom();
            step();
            if (Await(() => IsDone(quest) || Left(quest).Sum(condition => condition.Count) < before, 6))
                idle = -1;
            if (RestartsInEveryQuest && idle < 0 && !IsDone(quest) && !hasRestartedMidway)
            {
                hasRestartedMidway = true;
                _game.Restart(Absence);
            }
        }
    }

    private List<Condition> Left(string quest) => _game.Get<IModernQuestSaver>().Get(quest)?.SaveValue.Remaining ?? [];

    private void Pause(double seconds) => Await(() => false, seconds);

    /// <summary>Waits, reading and closing whatever comes up meanwhile.</summary>
    private bool Await(Func<bool> condition, double seconds)
    {
        const double Glance = 0.25;
        for (; seconds > 0 && !condition(); seconds -= Glance)
        {
            _game.Wait(Glance);
            Dismiss();
        }
        return condition();
    }

    /// <summary>Sits through cut-scenes and closes every window, until the player has the view back.</summary>
    private void Dismiss()
    {
        for (var tries = 0; !HasView(); tries++)
        {
            if (tries > 400)
                throw _game.Failure("the player never gets the view back");
            if (_game.Within(0.4, HasView))
                return;
            if (ReadOn() || IsCutScene)
                continue;
            if (_game.Windows.Count() > 1)
            {
                OnWindow?.Invoke(_game.Windows.First());
                _ = _game.CanClick("Close") ? _game.Click("Close") : _game.Press(Key.Escape);
            }
        }
    }

    private bool HasView() => IsOnMap || Input.IsPointerCaptured && !IsCutScene;

    private bool IsOnMap => _game.IsOpen<Survival.GlobalMap.GlobalMapWindowManager>();

    private static bool IsCutScene =>
        SceneObject.FindAny<UpgradeAnimationComponent>() is not null
        || SceneObject.FindAll<Ostrel.Engine.Animation.TimelinePlayer>().Any(scene => scene.IsPlaying);

    /// <summary>Turns a page of the dialog or the explanation that is up, if one is.</summary>
    private bool ReadOn()
    {
        if (!_game.IsOpen<ModernDialogWindowManager>() && !_game.IsOpen<QuestDescriptionWindowManager>())
            return false;
        _game.Wait(0.3);
        OnWindow?.Invoke(_game.Windows.First());
        _game.Press(Key.Space);
        return true;
    }

    /// <summary>Clicks the element that hints know by this uid.</summary>
    private Story Tap(string uid)
    {
        if (!_game.Within(8, () => !ReadOn() && Element(uid) is not null))
            throw _game.Failure($"nothing to click is called {uid}");
        _game.Wait(0.4);
        while (ReadOn())
            _game.Wait(0.4);
        OnWindow?.Invoke(_game.Windows.First());
        _game.Click(Element(uid) ?? throw _game.Failure($"{uid} went away"));
        return this;
    }

    private static Widget? Element(string uid)
    {
        var widget = Elements.Find(uid);
        widget?.SceneObject.GetInParents<ScrollView>()?.Reveal(widget);
        return widget;
    }

    private Story Act()
    {
        _game.Act();
        return this;
    }

    private void LookAround()
    {
        for (var step = 0; step < Time.StepsPerSecond * 2; step++)
        {
            Input.MovePointer(new Vector2(step < Time.StepsPerSecond ? 4 : -4, 0));
            _game.Step();
        }
    }
}
