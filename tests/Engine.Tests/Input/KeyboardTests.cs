/*
 * Drives the input of a headless engine with queued key and text events, then reads it back after
 * each Step. Down and up queries answer for one frame, the held state lasts until the release, and
 * typed text is gone a frame later.
 */
namespace Swarmbreaker.Engine.Tests.Input;

public class KeyboardTests
{
    [Fact]
    public void Press_and_release_in_one_frame_are_both_reported_once()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.QueueKeyDown(Key.Escape);
        input.QueueKeyUp(Key.Escape);
        input.QueueKeyDown(Key.A);
        host.Step();
        Assert.True(input.GetKeyDown(Key.Back) && input.GetKeyUp(Key.Escape));
        Assert.False(input.GetKey(Key.Escape));
        Assert.True(input.GetKeyDown(Key.A) && input.GetKey(Key.A));

        host.Step();
        Assert.False(input.GetKeyDown(Key.Escape) || input.GetKeyUp(Key.Escape) || input.GetKeyDown(Key.A));
        Assert.True(input.GetKey(Key.A));

        input.QueueKeyUp(Key.A);
        // B was never down, so its release must not be reported as a key up.
        input.QueueKeyUp(Key.B);
        host.Step();
        Assert.True(input.GetKeyUp(Key.A));
        Assert.False(input.GetKeyUp(Key.B));
    }

    [Fact]
    public void Typed_text_is_seen_for_one_frame()
    {
        using var host = new HeadlessHost();
        var input = host.Engine.Input;
        // The backspace is dropped rather than applied: é stays and the result is "Hé!", not "H!".
        foreach (char c in "Hé\b!") input.QueueText(c);
        host.Step();
        Assert.Equal("Hé!", input.TypedText);
        host.Step();
        Assert.Equal(string.Empty, input.TypedText);
    }
}
