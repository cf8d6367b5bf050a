namespace Survival.Shop;

/// <summary>Counts the videos watched towards a product that costs several.</summary>
public sealed class AdvancedShopVideoCounterManager(IVideoWatchSaver saver, AdvertiseShow advertise)
{
    public const int MAX_VIDEO = 3;

    public int GetCount(string purchaseUid) => saver.GetWatchCount(purchaseUid);

    public bool IsEarned(string purchaseUid) => GetCount(purchaseUid) >= MAX_VIDEO;

    public void Show(string purchaseUid, Action onSuccessful)
    {
        if (IsEarned(purchaseUid))
            return;
        advertise.ShowVideo(
            "shop",
            result =>
            {
                if (result != Result.Success)
                    return;
                saver.AddWatch(purchaseUid);
                onSuccessful();
            },
            purchaseUid
        );
    }

    public void Restart(string purchaseUid) => saver.RemoveKey(purchaseUid);
}
