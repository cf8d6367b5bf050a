/*
 * Binds the panels, the location table, the sound signals and one live view for each place in the
 * table. MenuMapInstaller's controllers later resolve those views by uid, so a place needs an
 * entry in the table before its controller can be made.
 */
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Composes the panels and places of the older location map. Not for the menu's context, which has its own side panel.</summary>
public sealed class MapSettings(LocationsDb dataBase) : Installer
{
    private readonly Template<SidePanel> _sidePanel = new(nameof(SidePanel), () => new SidePanel());
    private readonly Template<EventPanel> _eventPanel = new(nameof(EventPanel), () => new EventPanel());
    private readonly Template<CameraPanel> _mapCamPanel = new(nameof(CameraPanel), () => new CameraPanel());
    private readonly LocationsDb _dataBase = dataBase;

    public override void InstallBindings()
    {
        Container.FromNewObject(_sidePanel);
        Container.FromNewObject(_eventPanel);
        Container.FromNewObject(_mapCamPanel);
        Container.Instance(_dataBase);
        Container.FromScene<AudioPlayer>();
        Container.DeclareSignal<PlaySoundSignal>();
        Container.DeclareSignal<PlaySoundSignalWithVolume>();
        foreach (var template in _dataBase.Locations)
        {
            var view = template.Instantiate();
            // The uid is the id under which MenuMapInstaller asks for the view; two places sharing
            // one could not be told apart.
            Container.Instance(view).WithId(view.Uid);
            view.SceneObject.SetActive(true);
        }
    }
}
