namespace Survival.Startup;

/// <summary>Shows how far a delivery has got; null means that none runs.</summary>
public interface IProgressView
{
    void RefreshProgress(ProgressInfo? info);
}

/// <summary>Writes a delivery's progress to the log.</summary>
public sealed class DebugLogProgressView : IProgressView
{
    public void RefreshProgress(ProgressInfo? info)
    {
        if (info is not null)
            Log.Info($"Downloaded {info.Current}/{info.Total}");
    }
}
