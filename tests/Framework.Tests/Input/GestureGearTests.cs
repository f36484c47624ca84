/*
 * Shows that a subscription made once can serve handlers that are swapped afterwards. The callback
 * looks up the swipe gear on the player at the moment of each event, so adding or removing a gear
 * changes who answers without subscribing again.
 */
using Varnholt.Core;
using Varnholt.Input;

namespace Framework.Tests.Input;

public class GestureGearTests
{
    sealed class Player : BaseDomain
    {
        public readonly List<string> Log = [];
    }

    sealed class GPlay : Gear<Player>, IGSwipe
    {
        public void Swipe(GestureEventArgs args) => Domain.Log.Add($"play {args.GestureState}");
    }

    sealed class GReplay : Gear<Player>, IGSwipe
    {
        public void Swipe(GestureEventArgs args) => Domain.Log.Add($"replay {args.GestureState}");
    }

    [Fact]
    public void OneSubscriptionServesWhicheverGearTheDomainCarries()
    {
        using var input = new InputScript();
        var player = new Player();
        using var subscription = input.Subscribe(GestureType.Swipe, 1, args =>
        {
            // With no gear present the event is dropped, so the first of the three plays logs
            // nothing.
            if (player.HasGear<IGSwipe>())
                player.Gear<IGSwipe>()!.Swipe(args);
        });
        // Each play yields Begin, Ongoing and End, one per frame; two plays with a gear give the
        // six expected entries.
        const string swipe = "d0@100,100 | d0@200,100 | u0";

        input.Play(swipe);
        player.AddGear<GPlay>();
        input.Play(swipe);
        player.RemoveGear<GPlay>();
        player.AddGear<GReplay>();
        input.Play(swipe);

        Assert.Equal(["play Begin", "play Ongoing", "play End", "replay Begin", "replay Ongoing", "replay End"], player.Log);
        input.Host.AssertNoErrors();
    }
}
