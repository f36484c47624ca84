using System.Collections;
using Engine;

namespace Varnholt.Core;

/// <summary>Every asset of type T directly under a resource path, at once; <typeparamref name="TArray"/> is T[].</summary>
public class ResourcesAllLoader<TArray, T> : BaseLoader<TArray> where TArray : class, IEnumerable<T> where T : class
{
    TArray? asset;

    public override TArray? GetResource() => asset;

    public override IEnumerator Load(string URL)
    {
        var loaded = Resources.LoadAll(URL, typeof(T));
        var array = new T[loaded.Length];
        for (var i = 0; i < loaded.Length; i++)
            array[i] = (T)loaded[i];
        asset = (TArray)(object)array;
        yield break;
    }

    public override void Unload()
    {
    }
}
