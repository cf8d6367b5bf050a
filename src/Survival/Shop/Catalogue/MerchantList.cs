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
    public List<T> All { get; set; } = [];
    public string[] Uids => [.. All.Select(row => row.Uid)];

    public T? Get(string uid) => All.Find(row => row.Uid == uid);

    public int IndexOf(string uid) => All.FindIndex(row => row.Uid == uid);

    public void SetValues(IEnumerable<T> list) => All = [.. list];
}

/// <summary>A table that is one fixed array of rows with uids.</summary>
public abstract class MerchantArray<T> : IGet<T>
    where T : class, IUnique
{
    public T[] All { get; set; } = [];
    public string[] Uids => [.. All.Select(row => row.Uid)];

    public T? Get(string uid) => Array.Find(All, row => row.Uid == uid);

    public int IndexOf(string uid) => Array.FindIndex(All, row => row.Uid == uid);

    public void SetValues(IEnumerable<T> list) => All = [.. list];
}
