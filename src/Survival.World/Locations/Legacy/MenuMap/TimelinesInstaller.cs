using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>Binds the two camera paths of the world map, for its camera manager.</summary>
public sealed class TimelinesInstaller : Installer
{
    public override void InstallBindings() =>
        Container.FromMethod(_ =>
        {
            var scene = SceneManager.Find(MenuMapScene.SceneName)!;
            TimelinePlayer Find(string name) => scene.Roots.First(root => root.Name == name).Require<TimelinePlayer>();
            return new CameraPaths(Find("FlyIn"), Find("FlyOut"));
        });
}
