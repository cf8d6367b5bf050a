/*
 * Runs the popup that lets a running order be finished early. Open stores the caller's data and
 * draws the text, icon and buttons from it, and Listen ties the buttons to handlers. The video and
 * dublon handlers look up their callback in the stored data at the click, so they follow the
 * latest Open and do nothing when it is null. The free choice also closes the popup and ends the
 * free offer of the named station.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Offers to finish a running order for dublons, a video or, in two tutorial quests, for nothing.</summary>
public sealed class SpeedUpPopupManager(
    ISpeedUpPopup view,
    OnBack back,
    FreeUpgrade free,
    Stations stations,
    LocalizationManager texts,
    StatisticsHappened statistics
) : AbstractWindowManager(view), IPopUp, IOpen<SpeedUpPopupManager.Data>
{
    public const int MIN_SECONDS_FOR_VIDEO_BUTTON = 20;

    private Data _data = new();

    public void Open(Data value)
    {
        _data = value;
        var hasVideo = value.WindowType != Data.Type.WithoutVideo;
        // The caller's own key wins, then a zero cost, then whether video is allowed: an empty
        // key, cost 5 and WithoutVideo give Description2.
        var description =
            value.Description.Length > 0 ? value.Description
            : value.DublonsCost == 0 ? "Popups.SpeedUp.Description3"
            : hasVideo ? "Popups.SpeedUp.Description"
            : "Popups.SpeedUp.Description2";
        view.SetDescription(texts.Get(description), true);
        view.SetVideoButton(value.VideoSpeedUp);
        view.SetDublonButton(value.DublonsCost);
        if (stations.GetRecipe(value.RecipeName)?.Product.Item is { } product)
            view.SetIcon(product.Icon);
        var isFree = free.IsFreeForWaterCatcher() || free.IsFreeForWorkbench();
        // A free offer hides both other choices. Otherwise 20 seconds left still hides the video
        // button and 21 shows it, while a zero cost hides the dublon button.
        view.ShowButtons(
            hasVideo && value.RemainingTime > MIN_SECONDS_FOR_VIDEO_BUTTON && !isFree,
            !isFree && value.DublonsCost != 0,
            isFree
        );
    }

    public override void Listen()
    {
        view.Listen(() => _data.OnVideo?.Invoke(), () => _data.OnDublons?.Invoke(), OnFree, OnClose);
        statistics.Fire("window.speedUpPopup.open", 1);
    }

    private void OnFree()
    {
        // Closing comes first, so back has already fired when the caller's OnFree runs.
        OnClose();
        if (_data.StationName == "RainCatcher")
            free.DisableFreeForWaterCatcher();
        if (_data.StationName == "Workbench")
            free.DisableFreeForWorkbench();
        _data.OnFree?.Invoke();
    }

    private void OnClose()
    {
        statistics.Fire("window.speedUpPopup.close", 1);
        back.Fire();
    }

    /// <summary>The order and what each choice does. The video and pay callbacks close the popup themselves.</summary>
    public sealed class Data
    {
        public enum Type
        {
            CookSpeedUp,
            UpgradeSpeedUp,
            WithoutVideo,
        }

        public Action? OnVideo;
        public Action? OnDublons;
        public Action? OnFree;
        public int DublonsCost;

        /// <summary>The label of the video button.</summary>
        public string VideoSpeedUp = "";
        public int RemainingTime;

        /// <summary>A text key; empty chooses a standard one.</summary>
        public string Description = "";
        public Type WindowType;
        public string StationName = "";
        public string RecipeName = "";
    }
}
