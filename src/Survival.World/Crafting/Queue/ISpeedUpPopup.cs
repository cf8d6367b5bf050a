using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The view of the popup that offers to finish a station's work sooner; the HUD draws it.</summary>
public interface ISpeedUpPopup : IWindowPrefab
{
    void Listen(Action onVideo, Action onDublons, Action onFree, Action onClose);

    void SetDublonButton(int cost);

    void SetDescription(string text, bool show);

    void SetVideoButton(string text);

    void ShowButtons(bool video, bool dublons, bool free);

    void SetIcon(string? name);
}
