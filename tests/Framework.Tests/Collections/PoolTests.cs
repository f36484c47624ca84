/*
 * Checks the generic pool: prefilling, reuse and leases. Items come from a generator only when
 * none is idle, and disposing the lease from Get hands the item back through Return. A subclass
 * counts those calls.
 */
using Varnholt.Core;

namespace Framework.Tests.Collections;

public class PoolTests
{
    sealed class Item
    {
        public int Prepared;
    }

    sealed class CountingPool(Func<Item> generator, int numPreparation) : Pool<Item>(generator, numPreparation)
    {
        public int Returns;

        public override void Return(Item item)
        {
            Returns++;
            base.Return(item);
        }
    }

    [Fact]
    public void PrefilledItemsGoThroughTheVirtualReturn()
    {
        var made = 0;
        var pool = new CountingPool(() => { made++; return new Item(); }, 3);

        // The base constructor prefills by calling the override, so subclasses must cope with
        // Return running before their own constructor body.
        Assert.Equal((3, 3), (made, pool.Returns));
    }

    [Fact]
    public void EmptyPoolMakesANewItemAndALeaseReturnsItOnce()
    {
        var made = 0;
        var pool = new CountingPool(() => { made++; return new Item(); }, 0);
        Item? first = null;

        var lease = pool.Get(item => { item.Prepared++; first = item; });
        lease.Dispose();
        // Disposing the same lease again must not return the item twice, or two callers could hold
        // it at once.
        lease.Dispose();
        pool.Get(item => item.Prepared++);
        // The previous call took the first item back out and its lease was not disposed, so the
        // pool is empty and a second item is made.
        pool.Get(_ => { });

        Assert.Equal(2, made);
        Assert.Equal(1, pool.Returns);
        Assert.Equal(2, first!.Prepared);
    }

    [Fact]
    public void MissingGeneratorIsNamed()
    {
        var error = Assert.Throws<ArgumentNullException>(() => new Pool<Item>(null!, 0));

        Assert.Equal("generator", error.ParamName);
    }
}
