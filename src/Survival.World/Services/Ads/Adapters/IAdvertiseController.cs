using R3;

namespace Survival.Services;

/// <summary>The adverts as the game sees them.</summary>
public interface IAdvertiseController
{
    R3.Observable<Unit> OnInitialized { get; }
    bool IsInitialized { get; }
    IAdvertiseProvider Video { get; }
    IAdvertiseProvider Interstitial { get; }
    IBannerProvider Banner { get; }
    string UserID { get; }
}

public interface IAdvertiseProvider
{
    bool IsReady { get; }

    void Show(Action<Result> onShowResult);
    void Preload();
}

public interface IBannerProvider
{
    void Show();
    void Hide();
}

/// <summary>Adverts drawn by the game itself. Nothing offers them yet.</summary>
public interface INativeProvider
{
    void LoadMore();
    int Total { get; }
    string GetCurrentJSON();
    int GetCurrentIndex();
    void SendClick();
    void SendImpression();
    void Clean();
    bool IsPackageExists(string package);
}

/// <summary>Holds the run's advert controller.</summary>
public sealed class AdvertiseManager(IAdvertiseController controller)
{
    public IAdvertiseController Controller => controller;
}
