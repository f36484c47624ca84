using Varnholt.Core;

namespace Varnholt.ABTest;

/// <summary>The running tests' assets by their own class: a second test of a class is the dictionary's argument error.</summary>
public class GSetGetABTestData : Gear<ABTest>
{
    public void Set(ABTestData data) => Domain.AbTestDataDict.Add(data.GetType(), data);

    /// <summary>A class not registered is the dictionary's key-not-found error.</summary>
    public T Get<T>() where T : ABTestData => (T)Domain.AbTestDataDict[typeof(T)];

    internal bool Holds(ABTestData data) => Domain.AbTestDataDict.TryGetValue(data.GetType(), out var held) && held == data;

    public T Remove<T>() where T : ABTestData
    {
        var data = Get<T>();
        Domain.AbTestDataDict.Remove(typeof(T));
        return data;
    }
}
