/*
 * Maps scene objects to their loot containers and takes each from creation to removal. Creation
 * draws the contents from the table and can add a marker, whose click leads to Open, then
 * ShowOpening, then OpenContainer, with a walk and an animation in between when needed. Open
 * stores the target in _forOpen, which the two later steps read again; OpenContainer then sets
 * _current and _currentObject, on which saving, filling and destroying the current container
 * depend. Subscribe must run before the first draw, because it classifies the table's entries as
 * well as connecting the signals.
 */
using Survival.Building;
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Owns every live loot container: it fills them, walks the player to them and opens them.</summary>
public sealed class DropContainerManager(
    DropContainersData table,
    Items items,
    IPlayerLevel experience,
    SceneMarkerSystem markers,
    DropContainerManager.Transitions windows,
    Movement player,
    AutoMove autoMove,
    Opening opening,
    ScreenStateChange screenState,
    CloseDropContainer closed
) : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public const string Tag = "DropContainer",
        PanelUid = "DropContainer",
        CorpseUid = "PlayerCorpse";
    public const float MarkerDistance = 4;

    private const float Reach = 3.5f,
        TurnTime = 0.2f,
        CorpseMarkerDistance = 3,
        MarkerHeight = 0.5f;
    private const int OpenCells = 10,
        SpecialDurability = 100;

    // The older quests' starter says whether the remote raft's tutorial containers may open; with no older quests
    // composed they stay shut.
    private static readonly RunLocal<Func<bool>?> RemoteRaftMayDrop = new();

    private readonly Dictionary<SceneObject, Container> _containers = [];
    /// <summary>
    /// Each is one callback for the whole manager, not one per container: the latest creation that
    /// sets it replaces the former, with null too in the case of _onOpen.
    /// </summary>
    private Action? _onOpen,
        _onGet;

    private Container? _current;
    private SceneObject? _currentObject;
    private SceneObject? _forOpen;
    /// <summary>
    /// True from the start of placing or crafting a building until the reset signal; Open does
    /// nothing meanwhile.
    /// </summary>
    private bool _isReplace;

    public Container? Current => _current;
    public SceneObject? CurrentObject => _currentObject;
    public R3.Subject<Container> OpenContainerCommand { get; } = new();

    public static bool IsRemoteRaftTutorialContainer(string uid) =>
        uid is "TutorFurnace" or "TutorRainCatcher" or "TutorChest";

    /// <summary>Lets the older quests answer, for this run, whether the remote raft's tutorial containers may open.</summary>
    public static void AskWhetherRemoteRaftMayDrop(Func<bool> answer) => RemoteRaftMayDrop.Value = answer;

    public Dictionary<SceneObject, Container> GetAllDropContainers() => _containers;

    /// <summary>
    /// Makes a container without a marker and clears _onOpen. A holder without the component is
    /// logged and gives null.
    /// </summary>
    public Container? CreateContainer(SceneObject holder)
    {
        if (holder.Get<DropContainerComponent>() is { } component)
            return CreateContainer(component, false, MarkerDistance, null, true);
        Log.Error("Нет компонента на объекте!");
        return null;
    }

    public Container CreateContainer(
        DropContainerComponent component,
        bool withMarker,
        float markerDistance,
        Action? onOpen,
        bool isButtonDouble
    )
    {
        _onOpen = onOpen;
        var container = Draw(component.SceneObject, table.Get(component));
        // The flag is stored inverted: isButtonDouble true leaves IsDoubled false, the value Break
        // also sets.
        container.IsDoubled = !isButtonDouble;
        if (withMarker)
            CreateMarker(component, markerDistance);
        return container;
    }

    /// <summary>
    /// Returns null for a missing component or a holder that already has a container, so existing
    /// loot is not drawn again. Only a Main container with a known special item gets that item and
    /// its probability.
    /// </summary>
    public Container? CreateContainer(
        DropContainerComponent? component,
        string specialItemUid,
        int probalitySpecialItem,
        TypeDropContainers type,
        List<ItemForAdd>? itemsForAdd
    )
    {
        if (component is null || _containers.ContainsKey(component.SceneObject))
            return null;
        var container = CreateContainer(component.SceneObject, table.Get(component), itemsForAdd, MarkerDistance);
        if (container.TypeDropContainers != TypeDropContainers.Main || items.Get(specialItemUid) is not { } special)
            return container;
        container.ProbalityMainPrize = probalitySpecialItem;
        // The special item goes in after the contents are filled, since FillStorage resets the
        // cells it goes over.
        container.AddItem(special, SpecialDurability);
        return container;
    }

    public Container CreateContainer(
        SceneObject holder,
        DropContainerModel row,
        List<ItemForAdd>? itemsForAdd,
        float markerDistance
    )
    {
        // The draw runs even when ready items are given, because it also registers the container
        // and copies the row's name, icon and costs. Ready items then replace the drawn ones: an
        // empty list empties the container, while null keeps the draw.
        var container = Draw(holder, row);
        container.IsDoubled = true;
        if (itemsForAdd is not null)
            container.FillStorage(itemsForAdd);
        CreateMarker(holder, row.Uid, markerDistance);
        return container;
    }

    /// <summary>
    /// Bypasses the loot table, so the contents are exactly the given lines. Destroy calls onGet
    /// when the component's uid contains CorpseUid.
    /// </summary>
    public void CreatePlayerDrop(DropContainerComponent component, List<ItemForAdd> itemsForAdd, Action onGet)
    {
        _onGet = onGet;
        _containers[component.SceneObject] = new(items, itemsForAdd, component.Uid, TypeDropContainers.Enemy, false)
        {
            Name = "Enemy.PlayerCorpse",
        };
        CreateMarker(component, CorpseMarkerDistance);
    }

    public void CreateMarker(DropContainerComponent component, float markerDistance) =>
        CreateMarker(component.SceneObject, component.Uid, markerDistance);

    /// <summary>
    /// The click passes the holder and not a container, so the container is looked up at opening
    /// time and one registered later for the same holder is the one that opens.
    /// </summary>
    public void CreateMarker(SceneObject holder, string uid, float markerDistance) =>
        markers.AddStation(
            new(holder, null, () => Open(holder, uid), MarkerIconName.HandIcon, true)
            {
                Distance = markerDistance,
                IconColor = new(208 / 255f, 208 / 255f, 208 / 255f, 1),
                StationKind = "Drop",
            },
            false,
            MarkerHeight
        );

    public void Open(DropContainerComponent? component)
    {
        if (component is not null)
            Open(component.SceneObject, component.Uid);
    }

    public void Open(SceneObject? holder, string uid)
    {
        if (holder is not { IsDestroyed: false })
        {
            Log.Error("[DropContainerManager] can't open container == null. Container uid = " + holder?.Name);
            return;
        }
        // A missing answer counts as a refusal: the tutorial containers open only when the stored
        // function returns true.
        if (_isReplace || (IsRemoteRaftTutorialContainer(uid) && RemoteRaftMayDrop.Value?.Invoke() is not true))
            return;
        // Set before either branch, since ShowOpening takes no argument and reads its target here.
        // Another Open during the walk changes what gets opened.
        _forOpen = holder;
        // Compares squares to avoid a root: with a reach of 3.5, walking starts beyond a squared
        // distance of 12.25.
        if (Vector3.DistanceSquared(holder.Transform.Position, player.Position) > Reach * Reach)
            autoMove.Fire(holder.Transform, Reach, TurnTime, ShowOpening);
        else
            ShowOpening();
    }

    public void OnInit() => _isReplace = true;

    public void OnReset() => _isReplace = false;

    /// <summary>
    /// Fires only while the current object is still in the map, so a container that was destroyed
    /// after opening is not reported as closed.
    /// </summary>
    public void SaveCurrentContainer()
    {
        if (CurrentObject is not null && _containers.TryGetValue(CurrentObject, out var container))
            closed.Fire(CurrentObject, container);
    }

    /// <summary>
    /// Turning the type into Standart makes the next OpenContainer skip the lock popup and raise
    /// OpenContainerCommand.
    /// </summary>
    public static void Break(Container container) =>
        (container.TypeDropContainers, container.IsDoubled, container.CloseDropAlreadyOpened) = (
            TypeDropContainers.Standart,
            false,
            true
        );

    public void AddItemsToContainer(SceneObject holder, List<string> uids, List<int> durabilities)
    {
        if (!_containers.TryGetValue(holder, out var container))
        {
            Log.Error($"Некуда сложить вещи, для объекта {holder.Name} не создан котейнер");
            return;
        }
        foreach (var cell in container.ItemsToDrop.Cells)
            cell.IsBlocked = false;
        // Zip stops at the shorter list, so a uid without a matching durability is ignored;
        // unknown uids are skipped.
        foreach (var (uid, durability) in uids.Zip(durabilities))
            if (items.Get(uid) is { } item)
                container.AddItem(item, durability);
        // Blocks the empty cells again, including those that FillToTenCell had opened.
        foreach (var cell in container.ItemsToDrop.Cells)
            cell.IsBlocked = cell.Thing is null;
    }

    /// <summary>Opens the first ten cells of the container being opened, empty or not, to what the player puts in.</summary>
    public void FillToTenCell()
    {
        // With no current container the loop has nothing to go over. Cells after the tenth keep
        // their state.
        foreach (var cell in Current?.ItemsToDrop.Cells.Take(OpenCells) ?? [])
            cell.IsBlocked = false;
    }

    public void DestroyCurrent() => Destroy(Current);

    public void Destroy(Container? container)
    {
        // The search is by value. A null or unregistered container matches no pair, which gives a
        // null key and ends the method.
        if (_containers.FirstOrDefault(pair => pair.Value == container).Key is not { } holder)
            return;
        // The map entry goes before the callback and the component's removal, so code they trigger
        // no longer finds this container.
        _containers.Remove(holder);
        markers.Delete(holder);
        var component = holder.Get<DropContainerComponent>();
        if (component?.Uid.Contains(CorpseUid) == true)
            _onGet?.Invoke();
        component?.Destroy();
        // Holders with other tags stay in the scene and lose only their marker and component.
        if (holder.Tag is Tag or "Enemy")
            holder.Destroy();
    }

    public void FullDestroy(DropContainerComponent? component) => FullDestroy(component?.SceneObject);

    /// <summary>
    /// Unlike Destroy, this removes the holder whatever its tag and does not call _onGet.
    /// </summary>
    public void FullDestroy(SceneObject? holder)
    {
        if (holder is null)
            return;
        _containers.Remove(holder);
        markers.Delete(holder);
        holder.Destroy();
    }

    [Inject]
    private void Subscribe(
        OnPickupDropContainer pickUp,
        DestroyDropContainer destroy,
        ReplaceSignals replace,
        UnloadLevel unload
    )
    {
        // Fills in each known entry's Kind and Group, which the draw needs for skill bonuses and
        // for the limit of one item per class.
        table.Classify(items);
        _subscriptions.AddRange([
            pickUp.Subscribe(Open),
            destroy.Subscribe(DestroyCurrent),
            replace.InitReplace.Subscribe(OnInit),
            replace.CraftBuilding.Subscribe(OnInit),
            replace.ResetReplace.Subscribe(OnReset),
            unload.Subscribe(OnUnloadLevel),
        ]);
    }

    /// <summary>Empties the map and stops listening, to the unloading as well.</summary>
    public void OnUnloadLevel()
    {
        _containers.Clear();
        Dispose();
    }

    private Container Draw(SceneObject holder, DropContainerModel row)
    {
        // Destroyed holders are dropped at each draw, which keeps the map from growing with dead
        // keys. ToList takes a snapshot before the removals start.
        foreach (var gone in _containers.Keys.Where(known => known.IsDestroyed).ToList())
            _containers.Remove(gone);
        // Uses the player's level at this moment, and replaces any container the holder already
        // had.
        return _containers[holder] = new(items, row.Content.GetEntries(experience.PlayerLevel), row);
    }

    public void ShowOpening()
    {
        // The lookup is repeated after the walk, during which the container may have been removed.
        if (_forOpen is null || !_containers.TryGetValue(_forOpen, out var container))
            return;
        if (container.IsOpenAnimation)
            opening.Run(OpenContainer);
        else
            OpenContainer();
    }

    /// <summary>
    /// Looks the target up once more, as an opening animation may have run since ShowOpening.
    /// </summary>
    public void OpenContainer()
    {
        if (_forOpen is not { } holder || !_containers.TryGetValue(holder, out var container))
            return;
        (_current, _currentObject, container.IsAlreadyOpen) = (container, holder, true);
        screenState.Fire(ScreenState.Backpack);
        // Needs _current, so it must follow the assignment above.
        FillToTenCell();
        _onOpen?.Invoke();
        // An unpaid lock shows its popup and stops here, although the container already counts as
        // opened and current.
        if (container is { TypeDropContainers: TypeDropContainers.Close, CloseDropAlreadyOpened: false })
        {
            windows.CloseDrop.Fire();
            return;
        }
        windows.Backpack.Fire(PanelUid);
        // A container that is still of type Close but already paid for, such as one restored from
        // a save, shows the backpack without raising the command.
        if (container.TypeDropContainers != TypeDropContainers.Close)
            OpenContainerCommand.OnNext(container);
    }

    /// <summary>The windows that an opened container shows.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<BackpackManager, string> Backpack = windows.Window<BackpackManager, string>();
        public readonly OpenSignal<CloseDropPopupManager> CloseDrop = windows.Window<CloseDropPopupManager>();
    }

    /// <summary>
    /// Clearing the list makes a second call do nothing, which matters because unloading the level
    /// also comes through here.
    /// </summary>
    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
