namespace Survival.Core;

/// <summary>Owns a value object in memory and writes it back through its DAO after each change.</summary>
public abstract class PersistenceStateBase<TDao, TVo>(TDao dao)
    where TDao : IDao<TVo>
{
    protected TDao Dao { get; } = dao;

    protected void Save() => Dao.Save(ConvertToVo());

    protected abstract TVo ConvertToVo();
}
