/*
 * Checks the gear that switches a group of game objects on and off. Objects are added in order,
 * and the calls for all of them follow that order, while the single calls act on the object they
 * are given. The engine's frame trace supplies the observed sequence.
 */
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Domain;

public class GObjectSwitcherTests
{
    sealed class Switched : Behaviour
    {
        protected internal override void OnEnable() => FrameTrace.Record(Name, "on");

        protected internal override void OnDisable() => FrameTrace.Record(Name, "off");
    }

    static string[] Switches() => [.. FrameTrace.Entries.Where(e => e.Step is "on" or "off").Select(e => $"{e.Object} {e.Step}")];

    [Fact]
    public void AllSwitchesFollowTheListOrderAndSingleSwitchesTouchOnlyTheGivenObjects()
    {
        using var host = new TestHost(_ => { });
        // The names are out of alphabetical order, so following the list cannot be mistaken for
        // sorting.
        var objects = new[] { "b", "a", "c" }.Select(name => new GameObject(name)).ToArray();
        foreach (var go in objects)
            go.AddComponent<Switched>();
        var outside = new GameObject("outside");
        var domain = new TestDomain();
        domain.AddGear<GObjectSwitcher>();
        var switcher = domain.Gear<GObjectSwitcher>()!;
        // Adding the components already recorded "on" entries, which would otherwise lead the
        // result.
        FrameTrace.Clear();

        switcher.Add(objects[0], objects[1]);
        switcher.Add(objects[2]);
        switcher.InactiveAll();
        switcher.Active(objects[1]);
        // "a" is already active, so only b and c record a change here.
        switcher.ActiveAll();
        // This object was not added to the switcher, yet the call must still work on it.
        switcher.Inactive(outside);

        Assert.Equal(["b off", "a off", "c off", "a on", "b on", "c on"], Switches());
        Assert.False(outside.ActiveSelf);
    }
}
