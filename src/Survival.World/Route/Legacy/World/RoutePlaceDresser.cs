using Survival.Interaction;
using Survival.Locations;

namespace Survival.Route;

/// <summary>Dresses a new place with the props of its props file, where it has one.</summary>
public sealed class RoutePlaceDresser : Subscriber
{
    public RoutePlaceDresser(PlaceCreated created, InstantiateFromJson props) =>
        Keep(
            created.Subscribe(
                (root, _) =>
                {
                    if (File.Exists(LocationPrefabsFolder.FileOf(props.Folder, root.Name)))
                        props.Instantiate(root.Name, root.Transform, (_, _) => { });
                }
            )
        );
}
