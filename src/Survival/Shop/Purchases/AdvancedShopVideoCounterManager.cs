using Survival.Services;

namespace Survival.Shop;

/// <summary>Counts the videos watched towards a product that costs several.</summary>
public sealed class AdvancedShopVideoCounterManager(IVideoWatchSaver saver, AdvertiseShow advertise)
{
    public const int MAX_VIDEO = 3;

    private Action<string>? _onChange;

    public int GetCount(string purchaseUid) => saver.GetWatchCount(purchaseUid);

    public void Show(string purchaseUid, Action onSuccessful)
    {
        if (GetCount(purchaseUid) >= MAX_VIDEO)
            return;
        advertise.ShowVideo(
            "shop",
            result =>
            {
                if (result != Result.Success)
                    return;
                saver.AddWatch(purchaseUid);
                _onChange?.Invoke(purchaseUid);
                onSuccessful();
            },
            purchaseUid
        );
    }

    /// <summary>Forgets the count of exactly this product, so that one whose uid holds this one keeps its own.</summary>
    public void Restart(string purchaseUid)
    {
        saver.RemoveKey(purchaseUid);
        _onChange?.Invoke(purchaseUid);
    }

    /// <summary>Hears of every change of any product's count, with the product's uid.</summary>
    public void Listen(Action<string> onChange) => _onChange += onChange;
}
