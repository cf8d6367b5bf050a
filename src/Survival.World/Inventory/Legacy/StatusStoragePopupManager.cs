using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A question about a status storage, opened with its name; a yes closes the window beneath too.</summary>
public abstract class StatusStoragePopupManager(
    YesNoPopup view,
    OnBack back,
    LocalizationManager texts,
    string headerPrefix,
    string textPrefix
) : AbstractWindowManager(view), IPopUp, IOpen<string>
{
    private string _uid = "";

    public void Open(string value)
    {
        _uid = value;
        view.Refresh(texts.Get($"{textPrefix}{value}.Description"), texts.Get($"{headerPrefix}{value}.Header"));
    }

    public override void Listen() => view.Listen(OnOk, back.Fire);

    protected abstract void GoTo(string uid);

    private void OnOk()
    {
        back.Fire();
        back.Fire();
        GoTo(_uid);
    }
}
