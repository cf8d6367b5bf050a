using Survival.Ui;

namespace Survival.Locations;

/// <summary>Composes the panels and places of the older location map. Not for the menu's context, which has its own side panel.</summary>
public sealed class MapSettings(LocationsDb dataBase) : Installer
{
    public override void InstallBindings()
    {
        Container.FromNewObject<SidePanel>();
        Container.FromNewObject<EventPanel>();
        Container.FromNewObject<CameraPanel>();
        Container.Instance(dataBase);
        Container.FromScene<AudioPlayer>();
        Container.DeclareSignal<PlaySoundSignal>();
        Container.DeclareSignal<PlaySoundSignalWithVolume>();
        foreach (var template in dataBase.Locations)
        {
            var view = template.Instantiate();
            Container.Instance(view).WithId(view.Uid);
            view.SceneObject.SetActive(true);
        }
    }
}
