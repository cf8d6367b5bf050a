using Survival.Building;
using Survival.Core;

namespace Survival.Quests;

/// <summary>
/// The raft layouts of the older model, which the tutorial holds at its first until it is done. The resource manager's
/// look-up of a layout lives here as an extension of it: the layout and the tutorial's state stand above the layer of
/// the resource manager, which may not know them.
/// </summary>
public static class TutorialRaftLayouts
{
    public const string Dummy = "dummy";

    extension(ResourceManager)
    {
        /// <summary>A raft layout of the older model: the first until the tutorial is done, and the dummy for a layout that is missing.</summary>
        public static BuilderJson? GetRaft(int level, int index)
        {
            var name = level > 0 && QuestsChecker.TutorialDone ? $"{level}.{index}" : "0.1";
            var text =
                ResourceManager.GetAsset<string>(ResourceFolders.Rafts, name)
                ?? ResourceLoader.Get<string>(ResourceManager.GetPath(ResourceFolders.Rafts, Dummy))!;
            return Json.Read<BuilderJson>(text);
        }
    }
}
