namespace Survival.Quests;

/// <summary>Binds the music of the story.</summary>
public sealed class QuestMusicInstaller : Installer
{
    /// <summary>Late, so that the quests it asks about are loaded by then.</summary>
    private const int MusicOrder = 1000;

    public override void InstallBindings()
    {
        Container.Table<QuestMusicData>().OnlyFor<QuestMusicManager>();
        Container.Single<QuestMusicManager>().Order(MusicOrder);
    }
}
