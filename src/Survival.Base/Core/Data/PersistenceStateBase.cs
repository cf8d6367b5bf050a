namespace Survival.Core;

/// <summary>Owns a value object in memory and writes it back through its DAO after each change.</summary>
public abstract class PersistenceStateBase<TDao, TVo>
    where TDao : IDao<TVo>
{
    protected readonly TDao Dao;

    protected PersistenceStateBase(TDao dao) => Dao = dao;

    protected void Save() => Dao.Save(ConvertToVo());

    protected abstract TVo ConvertToVo();
}
