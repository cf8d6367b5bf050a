using Survival.Core;

namespace Survival.Startup;

/// <summary>What delivery adds to the loaded packages: the way to their downloaded versions.</summary>
public static class BundleCacheClearing
{
    extension(BundlesManager)
    {
        /// <summary>Throws every downloaded version of the package out of the cache of downloads.</summary>
        public static void ClearBundleFromCache(string bundleName) => PackageCache.ClearAllCachedVersions(bundleName);
    }
}
