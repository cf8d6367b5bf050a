using Survival.Core;

namespace Survival.Startup;

/// <summary>What delivery adds to the loaded packages: throwing a package's files away with it.</summary>
public static class BundleCacheClearing
{
    extension(BundlesManager)
    {
        /// <summary>
        /// Forgets the package and throws its unpacked file and every downloaded version of it away, so that the next
        /// delivery unpacks or fetches it again.
        /// </summary>
        public static void ClearBundleFromCache(string bundleName)
        {
            BundlesManager.UnloadBundle(bundleName);
            FileHelper.DeleteFile(Constants.PathToExtractFull(bundleName));
            PackageCache.ClearAllCachedVersions(bundleName);
        }
    }
}
