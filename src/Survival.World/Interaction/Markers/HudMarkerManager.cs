using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The HUD panel that draws the older markers.</summary>
public sealed class HudMarkerManager(UIHudMarkerView view) : Subscriber, IHud, ILateStepable
{
    public string Uid => "Markers";
    public bool IsPaused => !view.SceneObject.IsActive;

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() { }

    public void Listen() { }

    public void Unlisten() { }

    public void LateStep() => view.Refresh();

    public void ChangeMarker(string uid, string frame) => view.Find(uid)?.SetRomb(frame);

    public void ChangeMarkerColor(string uid, Color color) => view.Find(uid)?.SetColor(color);

    [Inject]
    private void Listen(ListenMarker add, UnlistenMarker remove, Pause pause, SharkAttacked shark) =>
        Keep(
            add.Subscribe(marker => UnlessSandbox(view.OnCreate, marker)),
            remove.Subscribe(marker => UnlessSandbox(view.OnRemove, marker)),
            pause.Subscribe(view.OnPause),
            shark.Subscribe(view.OnSharkAttacked)
        );

    private static void UnlessSandbox(Action<Marker> change, Marker marker)
    {
        if (!SaveGameManager.SandboxEnabled)
            change(marker);
    }
}
