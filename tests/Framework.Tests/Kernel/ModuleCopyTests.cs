/*
 * Checks that instantiating a module template gives every copy its own domain, filled with the
 * template's values. TallyModule's awake and destroy states change Count and Seen, so a value
 * shared between copies or with the template would show up in the assertions. The test loads one
 * template, makes copies before and after destroying the first, and compares them all.
 */
using System.Collections;
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Framework.Tests.Kernel;

// A module whose domain carries scene data that its own lifecycle changes.
sealed class TallyDomain : ObjectDomain
{
    public int Count;
    public List<string> Seen = [];
}

sealed class TallyStateAwake : DomainStateAwake<TallyDomain>
{
    protected override void EnterDomain()
    {
        // Makes waking visible: a copy of a template with Count 5 ends at 6, and a second waking
        // would give 7.
        Domain.Count++;
        Domain.Seen.Add($"awake {Domain.UniqueDomainId}");
    }
}

sealed class TallyStateDestroy : DomainStateDestroy<TallyDomain>
{
    protected override void EnterDomain() => Domain.Seen.Add("destroyed");
}

sealed class TallyModule : DomainBehaviour<TallyDomain>
{
    protected override void AwakeDomain() => Domain.RequestNextStateImmediate<TallyStateAwake>();

    protected override IEnumerator WarmUpDomain()
    {
        yield break;
    }

    /// <summary>
    /// With this and StartDomain empty, a living copy stays in its awake state, which the test
    /// relies on.
    /// </summary>
    protected override void ReadyDomain()
    {
    }

    protected override void StartDomain()
    {
    }

    protected override void OnDestroyDomain() => Domain.RequestNextStateImmediate<TallyStateDestroy>();
}

public class ModuleCopyTests
{
    const string TallyPath = "Modules/Tally";

    [Fact]
    public void EveryCopyOfAModuleTemplateOwnsAFreshDomainWithTheTemplatesValues()
    {
        using var host = new TestHost(KernelScene.With());
        // Sets values on the template that differ from the field defaults, so a copy that merely
        // got a new domain would be told apart.
        Engine.Resources.RegisterTemplate(TallyPath, root =>
        {
            var module = root.AddComponent<TallyModule>();
            module.Domain.Count = 5;
            module.Domain.Seen = ["template"];
        });
        host.Step();
        var template = Engine.Resources.Load<GameObject>(TallyPath)!.GetComponent<TallyModule>()!;

        var first = Engine.Object.Instantiate(template);
        var second = Engine.Object.Instantiate(template);
        // The third copy is made after the first has recorded its destruction, so a leak of that
        // change into the template would reach it.
        Engine.Object.Destroy(first.GameObject);
        host.Step(2);
        var third = Engine.Object.Instantiate(template);

        TallyModule[] copies = [first, second, third];
        // Three copies and the template must give four different domains, and below four different
        // ids.
        Assert.Equal(4, copies.Select(c => c.Domain).Append(template.Domain).Distinct().Count());
        Assert.Equal(4, copies.Select(c => c.Domain.UniqueDomainId).Append(template.Domain.UniqueDomainId).Distinct().Count());
        foreach (var copy in copies)
        {
            Assert.Same(copy.GameObject, copy.Domain.GoSelf);
            Assert.Same(copy, copy.Domain.IDomainBehaviour);
            Assert.Equal(6, copy.Domain.Count);
            // Except drops the entry that only the first copy has, so one expectation serves all
            // three.
            Assert.Equal(["template", $"awake {copy.Domain.UniqueDomainId}"], copy.Domain.Seen.Except(["destroyed"]));
        }
        // The template's own values are untouched, which also shows that it never ran the awake
        // state.
        Assert.Equal(5, template.Domain.Count);
        Assert.Equal(["template"], template.Domain.Seen);
        Assert.True(second.Domain.EqualsCurrentState<TallyStateAwake>());
        Assert.True(first.Domain.EqualsCurrentState<TallyStateDestroy>());
        host.AssertNoErrors();
    }
}
