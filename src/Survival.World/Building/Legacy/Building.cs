/*
 * Keeps the sections of a raft in lists by their Z, and answers whether a place is free or has
 * ground beside it. Lookups go through Level, which gives an empty list where nothing was stored.
 * Listeners hear only of sections added with notify set, after these are stored, so they can
 * already find them.
 */
namespace Survival.Building;

/// <summary>The sections of an older raft, by level.</summary>
public sealed class Building(Coordinates coordinates)
{
    private readonly List<Action<Section>> _listeners = [];
    private Dictionary<int, List<Section>> _levels = [];

    public void Add(Section section)
    {
        _levels.TryAdd(section.Z, []);
        _levels[section.Z].Add(section);
    }

    public Section Add(Section section, bool notify)
    {
        Add(section);
        if (notify)
            _listeners.ForEach(listener => listener(section));
        return section;
    }

    public void Listen(Action<Section> onAdd)
    {
        if (!_listeners.Contains(onAdd))
            _listeners.Add(onAdd);
    }

    public void Unlisten(Action<Section> onAdd) => _listeners.Remove(onAdd);

    public bool IsEmpty(Vector3 position, Air orientation) => IsFree(position, orientation);

    public bool IsEmpty(Vector3 position) => IsFree(position, null);

    /// <summary>
    /// Without an orientation each section is compared with its own, so any section in the cell
    /// blocks it. Places below level 0 are refused even when empty.
    /// </summary>
    private bool IsFree(Vector3 position, Air? orientation)
    {
        var at = coordinates.ToGrid(position);
        return at.Z >= 0
            && !Level(at.Z)
                .Exists(section =>
                    section.X == at.X
                    && section.Y == at.Y
                    && section.Orientation == (orientation ?? section.Orientation)
                );
    }

    public bool IsEmpty(SectionChild child, out Section? section) =>
        (section = Level(child.Z).Find(child.CompareTo)) is null;

    /// <summary>
    /// The neighbour must be exactly two cells off along one axis: from (4, 4), both (6, 4) and (4,
    /// 2) count, but (5, 4) and (6, 6) do not.
    /// </summary>
    public bool IsGroundConnected(Location location, Air orientation) =>
        orientation == Air.Ground
        && Level(location.Z)
            .Exists(section =>
                section.Orientation == Air.Ground
                && (Math.Abs(section.X - location.X), Math.Abs(section.Y - location.Y)) is (2, 0) or (0, 2)
            );

    public List<Section> GetSectionsByAir(Air air) => GetSections().FindAll(section => section.Orientation == air);

    /// <summary>
    /// A new list on each call, so sections may be removed while a caller goes through it.
    /// </summary>
    public List<Section> GetSections() => [.. _levels.Values.SelectMany(level => level)];

    public void Remove(Section section) => Level(section.Z).Remove(section);

    /// <summary>
    /// Listeners stay registered and are not told.
    /// </summary>
    public void RemoveAll() => _levels = [];

    public void DebugConstructions() =>
        GetSections()
            .ForEach(section => Log.Info($"x: {section.X} y: {section.Y} z: {section.Z} element: {section.Element}"));

    /// <summary>
    /// The empty fallback is not stored: removing from it does nothing, and adding has to go
    /// through Add.
    /// </summary>
    private List<Section> Level(int z) => _levels.GetValueOrDefault(z) ?? [];
}
