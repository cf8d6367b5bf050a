using Survival.Core;

namespace Survival.Shop;

/// <summary>Finds things by uid.</summary>
public interface IGet<out T>
{
    T? Get(string uid);
}

/// <summary>A table that is one list of rows with uids.</summary>
public abstract class MerchantList<T> : IGet<T>
    where T : class, IUnique
{
    [Stored]
    private List<T> _list = [];

    public List<T> All => _list;
    public string[] Uids => [.. _list.Select(row => row.Uid)];

    public T? Get(string uid) => _list.Find(row => row.Uid == uid);

    public int IndexOf(string uid) => _list.FindIndex(row => row.Uid == uid);

    public void SetValues(IEnumerable<T> list) => _list = [.. list];
}

/// <summary>A table that is one fixed array of rows with uids.</summary>
public abstract class MerchantArray<T> : IGet<T>
    where T : class, IUnique
{
    [Stored]
    private T[] _list = [];

    public T[] All => _list;
    public string[] Uids => [.. _list.Select(row => row.Uid)];

    public T? Get(string uid) => Array.Find(_list, row => row.Uid == uid);

    public int IndexOf(string uid) => Array.FindIndex(_list, row => row.Uid == uid);

    public void SetValues(IEnumerable<T> list) => _list = [.. list];
}
