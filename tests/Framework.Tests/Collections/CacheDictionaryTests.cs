/*
 * Checks a static cache keyed by int that keeps a separate store for each type argument, so an
 * entry added under A stays invisible through B.
 */
using Varnholt.Core;

namespace Framework.Tests.Collections;

public class CacheDictionaryTests
{
    sealed class A;

    sealed class B;

    [Fact]
    public void EachTypeHasItsOwnDictionaryAndMisuseIsTheDictionarysError()
    {
        var a = new A();
        CacheDictionary<A>.Add(1, a);

        Assert.Same(a, CacheDictionary<A>.Get(1));
        Assert.False(CacheDictionary<B>.Has(1));
        Assert.Throws<ArgumentException>(() => CacheDictionary<A>.Add(1, new A()));
        Assert.Throws<KeyNotFoundException>(() => CacheDictionary<B>.Get(1));

        // The second Remove finds nothing and must pass silently, whereas Add throws on a key
        // already present.
        CacheDictionary<A>.Remove(1);
        CacheDictionary<A>.Remove(1);
        Assert.False(CacheDictionary<A>.Has(1));
    }
}
