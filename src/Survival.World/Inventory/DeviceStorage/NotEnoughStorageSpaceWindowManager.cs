using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Tells the player how much free disk space the content packages need.</summary>
public sealed class NotEnoughStorageSpaceWindowManager(
    UIPopupWindow1Button view,
    LocalizationManager texts,
    OnBack back
) : AbstractWindowManager(view), IOpen<NotEnoughStorageSpaceWindowManager.Data>
{
    private Data _data = new();

    public void Open(Data value) => _data = value;

    public override void Listen()
    {
        view.Listen(OnClose, OnClose);
        view.SetHeader(texts.Get("Popups.NotEnoughSpaceForBundles.Header"));
        view.SetDescription(string.Format(texts.Get($"Popups.{_data.Uid}.Description"), _data.NeedSpace));
    }

    /// <summary>An opener that gives its own closing closes the window itself.</summary>
    public void OnClose()
    {
        if (_data.OnClose is { } onClose)
            onClose();
        else
            back.Fire();
    }

    /// <summary>The text's uid and the megabytes needed. With <see cref="OnClose"/> set, the opener closes the window.</summary>
    public sealed class Data
    {
        public string Uid = "";
        public int NeedSpace;
        public Action? OnClose;
    }
}
