/*
 * Times the regrowth of used-up islands, keeps their loot containers in the save and shows
 * countdowns on the map. DestroyTimeStorage holds one time in seconds per island, loads the table
 * on first use and reads a zero as no time stored. IslandContainersSaver keeps one save entry per
 * island, under SAVE_KEY followed by the island's index. DestroyTimesView makes, updates and
 * removes one DestroyTimeView per island according to the seconds it is given.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>When each island was first used up, and whether its respawn time has passed since.</summary>
public sealed class DestroyTimeStorage(IDataService data, BaseTimeProvider time, ResOnIslandData resources)
{
    public const string DESTROY_TIMES_SAVE = "destroy.times.save";

    public SerializableDictionary<long>? Times { get; private set; }

    public void LoadTimes() => Times = data.GetObject(DESTROY_TIMES_SAVE, new SerializableDictionary<long>());

    public long GetDestroyTime(string islandIndex)
    {
        if (Times is null)
            LoadTimes();
        return Times!.GetValueOrDefault(islandIndex);
    }

    public void SetDestroyTime(string islandIndex) => SetTime(islandIndex, time.GetSeconds());

    public void ResetDestroyTime(string islandIndex) => SetTime(islandIndex, 0);

    /// <summary>
    /// With no time stored MinutesPassed gives -1, below any regeneration time of zero or more, so
    /// an unused island is not due. Only whole minutes count: 119 seconds make 1, so a 2-minute
    /// island is due at 120.
    /// </summary>
    public bool IsNeedRespawn(string islandIndex) =>
        MinutesPassed(islandIndex) >= resources.GetTimeToRegenerate(islandIndex);

    /// <summary>
    /// Gives -1 with no time stored, and also drops below zero once the wait is over. Stored at
    /// 1000 with 2 minutes to regenerate, it gives 1000 + 120 - 1030 = 90 at 1030.
    /// </summary>
    public int SecondsRemaining(string islandIndex) =>
        GetDestroyTime(islandIndex) is var stored && stored == 0
            ? -1
            : (int)(stored + resources.GetTimeToRegenerate(islandIndex) * 60L - time.GetSeconds());

    /// <summary>
    /// "1.12" gives 12. Without a dot IndexOf gives -1, so the whole string is parsed.
    /// </summary>
    public static int GetId(string islandIndex) => int.Parse(islandIndex[(islandIndex.IndexOf('.') + 1)..]);

    private long MinutesPassed(string islandIndex) =>
        GetDestroyTime(islandIndex) is var stored && stored == 0 ? -1 : (time.GetSeconds() - stored) / 60;

    // A time once stored stays until the island is reset.
    private void SetTime(string islandIndex, long value)
    {
        if (Times is null)
            LoadTimes();
        // A stored 500 is kept when 900 comes in; a reset writes 0, and over that 0 the next time
        // is accepted.
        if (!Times!.TryGetValue(islandIndex, out var stored) || value == 0 || stored == 0)
            Times[islandIndex] = value;
        data.SetObject(DESTROY_TIMES_SAVE, Times);
        data.Save();
    }
}

/// <summary>Keeps each island's loot containers between visits, and forgets them when the island respawns.</summary>
public sealed class IslandContainersSaver(IDataService data)
{
    public const string SAVE_KEY = "island.contaners.now.saving";

    public void Save(string islandIndex, List<DropContainersForIsland> drops)
    {
        data.Delete(SAVE_KEY + islandIndex);
        data.SetObject(SAVE_KEY + islandIndex, new ForSave { Drops = drops });
        data.Save();
    }

    public List<DropContainersForIsland> Load(string islandIndex) =>
        data.GetObject(SAVE_KEY + islandIndex, new ForSave()).Drops ?? [];

    public void Respawn(string islandIndex) => data.Delete(SAVE_KEY + islandIndex);

    public sealed class ForSave
    {
        public List<DropContainersForIsland> Drops = [];
    }
}

/// <summary>The countdowns over the islands of the sea map that wait to grow back.</summary>
public sealed class DestroyTimesView : Component
{
    private readonly Dictionary<string, DestroyTimeView> _views = [];

    public IReadOnlyDictionary<string, DestroyTimeView> Views => _views;

    public void SetPoint(string islandIndex, Transform position, int timeRemaining)
    {
        // Zero or less, which includes the -1 of SecondsRemaining, takes the countdown down.
        if (timeRemaining > 0)
        {
            if (!_views.TryGetValue(islandIndex, out var view))
            {
                view = new DestroyTimeView();
                view.SceneObject.Name = "Regrowth" + islandIndex;
                SceneObject.Add(view.SceneObject);
                // The position is read only when the countdown is made; later calls change just
                // its text.
                view.Transform.Position = position.Position;
                _views[islandIndex] = view;
            }
            view.SetTime(TimeUtil.GetHMS(timeRemaining));
        }
        else if (_views.Remove(islandIndex, out var gone))
            gone.SceneObject.Destroy();
    }
}

/// <summary>One island's countdown, written over it on the map.</summary>
public sealed class DestroyTimeView : Component
{
    private readonly Label _time = Labels.Strong().OneLine();

    public string Time => _time.Text;

    public void SetTime(string time) => _time.Text = time;

    private readonly WorldCanvas _canvas;

    public DestroyTimeView() => _canvas = new WorldCanvas(0.02f) { _time };

    protected override void OnCreated() => SceneObject.Add(_canvas);

    // The countdowns stand on the map, which its own camera shows.
    protected override void OnStart() => _canvas.Viewer = TryResolve<MapIslandGenerator>()?.GetCamera();
}
