/*
 * Subscribes to PlaceCreated for as long as it lives and, at each signal, uses the name of the new
 * root to find the props and its transform as their parent, until Dispose ends the subscription.
 */
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Route;

/// <summary>Dresses a new place with the props of its props file, where it has one.</summary>
public sealed class RoutePlaceDresser : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public RoutePlaceDresser(PlaceCreated created, InstantiateFromJson props) =>
        _subscriptions.Add(
            created.Subscribe(
                (root, _) =>
                {
                    // A place without a file is normal and is passed over silently.
                    if (File.Exists(LocationPrefabsFolder.FileOf(props.Folder, root.Name)))
                        props.Instantiate(root.Name, root.Transform, (_, _) => { });
                }
            )
        );

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
