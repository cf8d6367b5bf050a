/*
 * Wires a real quest engine, saver and checker to an in-memory table and acts as both their event
 * source and their sorting data. A test passes its rows to the constructor, calls
 * Engine.Initialize, and then sends events with Report. What the engine announces is collected in
 * Heard and Order.
 */
namespace Survival.Tests.Quests;

/// <summary>The quest engine on a table of the test's own, with events delivered at once.</summary>
internal sealed class QuestBench : IEventsSourceForQuests, ISourceDataAboutSort, IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    /// <summary>
    /// Holds a single handler: registering again replaces the earlier one, so an event is never
    /// delivered twice.
    /// </summary>
    private Action<string, int>? _onEvent;

    public QuestBench(params ModernQuest[] rows)
    {
        Data = new MockDataService();
        Table.GetAll().AddRange(rows);
        Saver = new ModernQuestSaver(Data, new QuestsChangerAfterLoad(Table), Table);
        // The listeners are attached before a test can initialize the engine, so quests that start
        // during Initialize are heard too.
        var (started, paid) = (new ModernQuestStart(), new ModernQuestGivePrize());
        started.Listen(quest => Heard.Add($"start {quest.Uid}"));
        Completed.Listen(quest => Heard.Add($"complete {quest.Uid}"));
        paid.Listen(quest => Heard.Add($"pay {quest.Uid}"));
        // Order is replaced at each change and holds just the latest sorting, while Heard keeps
        // growing.
        Changed.Listen(quests => Order = [.. quests.Select(quest => quest.Uid)]);
        Engine = new ModernQuestManager(
            this,
            this,
            Saver,
            Changed,
            started,
            Completed,
            paid,
            new QuestsChecker(Changed, new TutorialDone())
        );
    }

    public IDataService Data { get; }
    public ModernQuestsDb Table { get; } = new();
    public ModernQuestSaver Saver { get; }
    public ModernQuestManager Engine { get; }
    public ModernQuestsChange Changed { get; } = new();
    public ModernQuestComplete Completed { get; } = new();
    public List<string> Heard { get; } = [];
    public List<string> Order { get; private set; } = [];

    /// <summary>
    /// An empty start key makes the quest start during Initialize. The single end condition needs
    /// the given count, and the reward waits to be taken unless a test changes KindByReward.
    /// </summary>
    public static ModernQuest Row(
        string uid,
        string start,
        string end,
        int count = 1,
        ModernQuestKind kind = ModernQuestKind.Normal,
        ModernQuestType type = default
    ) =>
        new()
        {
            Uid = uid,
            Kind = kind,
            Type = type,
            KindByReward = ModernQuestKindByReward.NoDoubleReward,
            StartEvent = start,
            EndConditions = [new() { Event = end, Count = count }],
        };

    /// <summary>
    /// Runs the engine's handler before returning, so a test can check the outcome on the next
    /// line. Without a handler the event is lost.
    /// </summary>
    public void Report(string key, int amount = 1) => _onEvent?.Invoke(key, amount);

    public void ListenOnEvents(Action<string, int> onEvent) => _onEvent = onEvent;

    /// <summary>
    /// Each type's priority is its numeric enum value, whatever kind is asked for.
    /// </summary>
    public List<AboutSortValue> GetData(ModernQuestKind kind) =>
        [.. Enum.GetValues<ModernQuestType>().Select(type => new AboutSortValue { Type = type, Priority = (int)type })];

    public void Dispose() => _run.Dispose();
}
