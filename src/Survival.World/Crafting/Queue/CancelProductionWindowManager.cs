using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Asks before a queued order is cancelled.</summary>
public sealed class CancelProductionWindowManager(CancelProductionWindowView view, OnBack back)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<CancelProductionWindowValue>
{
    private Action? _onOk;

    public void Open(CancelProductionWindowValue value)
    {
        _onOk = value.OnOk;
        view.SetIcon(value.Icon);
    }

    public override void Listen() => view.Listen(OnOk, back.Fire);

    private void OnOk()
    {
        back.Fire();
        _onOk?.Invoke();
    }
}

/// <summary>The product's picture and what a yes does.</summary>
public sealed class CancelProductionWindowValue(string icon, Action onOk)
{
    public string Icon = icon;
    public Action OnOk = onOk;
}
