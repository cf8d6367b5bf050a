namespace Survival.Quests;

/// <summary>Binds the music of the story.</summary>
public sealed class QuestMusicInstaller : Installer
{
    /// <summary>Late, so that the quests it asks about are loaded by then.</summary>
    private const int MusicOrder = 1000;

    private readonly QuestMusicData _questMusicData = Tables.Get<QuestMusicData>();

    public override void InstallBindings()
    {
        Container.Single<QuestMusicManager>().Order(MusicOrder);
        Container.Instance(_questMusicData).OnlyFor<QuestMusicManager>();
    }
}
