/*
 * Gives the loot spots under a location's root their containers and keeps the saver in step with
 * them. Generate gathers the components and then either draws new contents and records them at
 * once, or rebuilds the containers from the saved record. From construction until Dispose it also
 * listens for closed containers and writes their state back, using the location key that the last
 * Generate stored.
 */
namespace Survival.Locations;

/// <summary>Draws a location's loot on the first visit and restores it on later ones.</summary>
public sealed class DropGeneratorForPlaces : IDropGenerator, IDisposable
{
    private readonly DropContainersData _dropContainersData;
    private readonly DropContainerManager _dropContainerManager;
    private readonly CloseDropContainer _closeDropContainer;
    private readonly DropGeneratorSaver _saver;
    private List<DropContainerComponent> _components = [];
    /// <summary>
    /// Null until the first Generate. Destroy leaves it set, so a container closed later still
    /// activates that location's respawn.
    /// </summary>
    private string? _unique;

    public DropGeneratorForPlaces(
        DropContainersData dropContainersData,
        DropContainerManager dropContainerManager,
        CloseDropContainer closeDropContainer,
        DropGeneratorSaver saver
    )
    {
        (_dropContainersData, _dropContainerManager, _closeDropContainer, _saver) = (
            dropContainersData,
            dropContainerManager,
            closeDropContainer,
            saver
        );
        // Dispose must unlisten the same method, or the signal would go on calling this object.
        closeDropContainer.Listen(OnCloseDropContainer);
    }

    public void Generate(SceneObject root, string unique)
    {
        (_components, _unique) = ([.. root.GetAllInChildren<DropContainerComponent>()], unique);
        if (_saver.Has(unique))
            GenerateAfterLoad(unique, _components);
        else
            Generate(unique, _components);
    }

    /// <summary>
    /// Removes the objects with their markers and map entries but leaves the saved record alone, so
    /// the next Generate can restore from it. The emptied list makes a repeated call harmless.
    /// </summary>
    public void Destroy()
    {
        _components.ForEach(_dropContainerManager.FullDestroy);
        _components = [];
    }

    /// <summary>
    /// Writes the contents and the opened flags under both the object's session id and its lasting
    /// key. Respawn is activated only once a location has been generated.
    /// </summary>
    public void SetDropContainerState(SceneObject go, Container container)
    {
        var (key, sessionUnique) = (DropGeneratorSaver.GetComponentUnique(go), go.Id);
        _saver.Refresh(sessionUnique, key, container);
        _saver.RefreshOpenParameter(sessionUnique, key, container.IsAlreadyOpen, container.CloseDropAlreadyOpened);
        if (_unique is not null)
            _saver.ActivateRespawn(_unique);
    }

    public void Dispose() => _closeDropContainer.Unlisten(OnCloseDropContainer);

    private void OnCloseDropContainer(SceneObject go, Container container) => SetDropContainerState(go, container);

    private void GenerateAfterLoad(string unique, List<DropContainerComponent> components)
    {
        foreach (var component in components)
        {
            var go = component.SceneObject;
            var key = DropGeneratorSaver.GetComponentUnique(go);
            // A spot without a saved container is left as it is, with no marker and no new draw.
            if (_saver.GetContainer(unique, key) is not { } saved)
                continue;
            // The object's id differs from the one saved on an earlier visit, so it is renewed
            // here for later writes that pass go.Id.
            _saver.RefreshSessionUnique(unique, key, go.Id);
            // The saved uid chooses the row, not the uid on the component in the scene.
            var row = _dropContainersData.Get(saved.Uid);
            go.Add(new DropContainerComponent(row.Uid));
            go.Layer = Layers.Get(DropContainerManager.Tag);
            // The saved items replace the fresh draw, so a container the player emptied comes back
            // empty. The draw also sets the row's defaults, which is why the saved flags and video
            // count are assigned afterwards.
            var container = _dropContainerManager.CreateContainer(
                go,
                row,
                saved.Items,
                DropContainerManager.MarkerDistance
            );
            (container.CloseDropAlreadyOpened, container.IsAlreadyOpen, container.VideoRequired) = (
                saved.CloseDropAlreadyOpen,
                saved.IsAlreadyOpen,
                saved.VideoRequired
            );
        }
    }

    private void Generate(string unique, List<DropContainerComponent> components) =>
        components.ForEach(component => Create(unique, component));

    private void Create(string unique, DropContainerComponent component)
    {
        var go = component.SceneObject;
        var row = _dropContainersData.Get(component.Uid);
        go.Layer = Layers.Get(DropContainerManager.Tag);
        // Passing null for the items keeps the drawn contents.
        var container = _dropContainerManager.CreateContainer(go, row, null, DropContainerManager.MarkerDistance);
        var key = DropGeneratorSaver.GetComponentUnique(go);
        // The record is created first, as the two refreshes after it fill in its contents and
        // video count.
        _saver.Create(unique, key, go.Id, row.Uid, null);
        // Saving the draw at once means that a container left unopened holds the same loot on the
        // next visit.
        _saver.RefreshItems(unique, key, container.GetItemsFromStorage().Items);
        _saver.RefreshVideoWatchCounter(unique, key, container.VideoRequired);
    }
}
