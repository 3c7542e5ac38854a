/*
 * Tests how a component finds a service: from its own object outward through its parents, then the
 * scene, then the host. Reader does its lookup when it wakes and keeps the text it got, so a test
 * sets up providers first, adds a Reader and compares what it heard. A ServiceSet is also tested
 * alone for replacement and withdrawal.
 */
using Morvane.Engine.Headless;
using Morvane.Engine.Objects;
using Morvane.Platform;

namespace Morvane.Engine.Tests;

public class ServiceTests
{
    private readonly HeadlessGame game = new(new MemoryLog());

    [Fact]
    public void A_component_resolves_the_nearest_provider_once_when_it_wakes()
    {
        game.Host.Services.Provide<IGreeting>(new Greeting("host"));
        var screen = game.Host.CreateObject("Screen");
        screen.Provide<IGreeting>(new Greeting("screen"));
        var panel = screen.CreateChild("Panel");
        panel.Provide<IGreeting>(new Greeting("panel"));

        var deep = panel.CreateChild("Deep").AddComponent<Reader>();
        var shallow = screen.CreateChild("Other").AddComponent<Reader>();
        var outside = game.Host.CreateObject("Outside").AddComponent<Reader>();
        // Comes after the readers woke, so the one under "Other" must still hold "screen": a later
        // provider does not reach a result already taken.
        screen.Provide<IGreeting>(new Greeting("replaced"));

        Assert.Equal(("panel", "screen", "host"), (deep.Heard, shallow.Heard, outside.Heard));
        Assert.Equal(1, deep.Resolutions);
    }

    [Fact]
    public void The_scene_provides_to_every_root_and_goes_with_it_and_nothing_provided_is_none()
    {
        game.Host.Scenes.Register(1, "First", scene => scene.Services.Provide<IGreeting>(new Greeting("first")));
        game.Host.Scenes.Register(2, "Second", _ => { });

        game.Host.Scenes.Load(1);
        Assert.Equal("first", game.Host.CreateObject("Root").AddComponent<Reader>().Heard);
        // Loading the second scene drops the first one's services, and as neither it nor the host
        // provides a greeting, the lookup gives null.
        game.Host.Scenes.Load(2);
        Assert.Null(game.Host.CreateObject("Root").AddComponent<Reader>().Heard);
    }

    [Fact]
    public void A_withdrawn_service_is_only_taken_back_by_its_provider()
    {
        var set = new ServiceSet();
        var first = new Greeting("first");
        var second = new Greeting("second");
        set.Provide<IGreeting>(first);
        set.Provide<IGreeting>(second);

        // The second greeting has already taken the first one's place, so this late withdrawal
        // must change nothing. Withdrawing the second then leaves the set empty; it does not fall
        // back to the first.
        set.Withdraw<IGreeting>(first);
        Assert.Same(second, set.Find<IGreeting>());
        set.Withdraw<IGreeting>(second);
        Assert.Null(set.Find<IGreeting>());
    }

    private interface IGreeting
    {
        string Text { get; }
    }

    private sealed record Greeting(string Text) : IGreeting;

    private sealed class Reader : Component
    {
        public string? Heard { get; private set; }

        public int Resolutions { get; private set; }

        protected override void OnWake()
        {
            Heard = Resolve<IGreeting>()?.Text;
            // Counts lookups, including those that find nothing.
            Resolutions++;
        }
    }
}
