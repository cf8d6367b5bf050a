using Survival.Interaction;

namespace Survival.Locations;

/// <summary>Draws a location's loot on the first visit and restores it on later ones.</summary>
public sealed class DropGeneratorForPlaces(
    DropContainersData table,
    DropContainerManager containers,
    DropGeneratorSaver saver
) : Subscriber, IDropGenerator
{
    private List<DropContainerComponent> _components = [];
    private string? _unique;

    public void Generate(SceneObject root, string unique)
    {
        (_unique, _components) = (unique, [.. root.GetAllInChildren<DropContainerComponent>()]);
        var visited = saver.Has(unique);
        foreach (var component in _components)
        {
            var (holder, key) = (component.SceneObject, DropGeneratorSaver.GetComponentUnique(component.SceneObject));
            var saved = saver.GetContainer(unique, key);
            if (visited && saved is null)
                continue;
            holder.Layer = Layers.Get(DropContainerManager.Tag);
            var container = containers.CreateContainer(
                holder,
                table.Get(saved?.Uid ?? component.Uid),
                saved?.Items,
                DropContainerManager.MarkerDistance
            );
            if (saved is null)
                saved = saver.Create(unique, key, container);
            else
                (container.CloseDropAlreadyOpened, container.IsAlreadyOpen, container.VideoRequired) = (
                    saved.CloseDropAlreadyOpen,
                    saved.IsAlreadyOpen,
                    saved.VideoRequired
                );
            saver.RefreshSessionUnique(unique, key, holder.Id);
        }
        saver.Save();
    }

    public void Destroy()
    {
        _components.ForEach(containers.FullDestroy);
        _components = [];
    }

    public void SetDropContainerState(SceneObject holder, Container container)
    {
        var (key, sessionUnique) = (DropGeneratorSaver.GetComponentUnique(holder), holder.Id);
        saver.Refresh(sessionUnique, key, container);
        saver.RefreshOpenParameter(sessionUnique, key, container.IsAlreadyOpen, container.CloseDropAlreadyOpened);
        if (_unique is not null)
            saver.ActivateRespawn(_unique);
    }

    [Inject]
    private void Subscribe(CloseDropContainer closed) => Keep(closed.Subscribe(OnCloseDropContainer));

    private void OnCloseDropContainer(SceneObject holder, Container container) =>
        SetDropContainerState(holder, container);
}
