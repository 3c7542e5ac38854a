/*
 * Drives a headless game with keys and clicks to check the quit question that
 * Confirmation.AskBeforeQuitting adds to the host. The question is an overlay, so the tests look
 * at the top overlay and at IsQuitting.
 */
using Morvane.App;
using Morvane.Engine.Backend;
using Morvane.Engine.Headless;
using Morvane.Engine.Interface;
using Morvane.Platform;

namespace Morvane.Game.Tests.StartUp;

public sealed class ConfirmationTests : IDisposable
{
    private readonly HeadlessGame game = new(new MemoryLog());

    public ConfirmationTests() => Confirmation.AskBeforeQuitting(game.Host);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Esc_at_the_root_asks_to_quit_esc_again_stays_and_enter_quits()
    {
        game.TapKey(Key.Escape);
        Assert.Equal(Confirmation.QUIT_QUESTION, game.Host.Overlays.Top?.SceneObject.Name);

        game.TapKey(Key.Escape);
        Assert.Null(game.Host.Overlays.Top);
        Assert.False(game.Host.IsQuitting);

        game.TapKey(Key.Escape).TapKey(Key.Enter);
        Assert.True(game.Host.IsQuitting);
    }

    [Theory]
    [InlineData("Quit", true)]
    [InlineData("Stay", false)]
    public void The_buttons_of_the_question_quit_or_stay(string button, bool quits)
    {
        // Lets the opening time pass before the click. The overlay is then held in a variable, so
        // it can still be checked after the button has begun to close it.
        game.TapKey(Key.Escape).StepSeconds(Overlay.OPEN_SECONDS);
        var overlay = game.Host.Overlays.Top!;

        game.MoveTo(overlay.Content.FindChild("Panel")!.FindChild(button)!).Click();

        Assert.Equal(quits, game.Host.IsQuitting);
        Assert.True(overlay.IsClosing);
    }
}
