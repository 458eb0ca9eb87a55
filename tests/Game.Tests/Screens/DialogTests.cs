/*
 * Exercises the dialog controller's message box and its prepared dialogs by raising button clicks
 * and letting time pass. The callbacks given to a message decide its buttons: none, a single OK,
 * or a Yes with a second choice. Only one message is held at a time, so the tests watch what
 * replaces or closes it.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Screens;
using Swarmbreaker.Game.Tests.Mission;

namespace Swarmbreaker.Game.Tests.Screens;

public sealed class DialogTests : MissionTest
{
    [Fact]
    public void A_message_opened_by_a_yes_or_an_ok_stays_on_screen()
    {
        using var f = new ScreensFixture();
        var d = f.Dialogs;
        // The callback opens a new message from inside the click. If the box were closed after the
        // callback ran, it would take the second message with it.
        d.ShowMessage("first", () => d.ShowMessage("second"), () => { });
        d.BtnMessageYes!.OnClick.Raise();
        Assert.True(d.MessageShown);
        Assert.Equal("second", d.MessageText);

        d.ShowMessage("first", () => d.ShowMessage("third"));
        d.BtnMessageOK!.OnClick.Raise();
        Assert.True(d.MessageShown);
        Assert.Equal("third", d.MessageText);
    }

    [Fact]
    public void A_message_without_buttons_closes_on_a_tap_outside_or_after_its_time()
    {
        using var f = new ScreensFixture();
        var d = f.Dialogs;
        d.ShowMessage("tap away");
        d.BtnMessageOutside!.OnClick.Raise();
        Assert.False(d.MessageShown);

        d.ShowMessage("wait");
        // Game time is stopped to show that the message closes by unscaled time, so it also
        // disappears in a paused game.
        f.Engine.Time.TimeScale = 0f;
        f.Seconds(UI_DialogController.MessageSeconds - 0.2);
        Assert.True(d.MessageShown);
        // The two waits add up to 0.2 s past the limit, so the checks fall on either side of it.
        f.Seconds(0.4);
        Assert.False(d.MessageShown);
        f.Engine.Time.TimeScale = 1f;

        // A question is not closed by a tap outside or by time.
        d.ShowMessage("sure?", () => { }, () => { });
        d.BtnMessageOutside.OnClick.Raise();
        f.Seconds(UI_DialogController.MessageSeconds + 1);
        Assert.True(d.MessageShown);
    }

    [Fact]
    public void A_second_message_replaces_the_first_and_a_screen_change_closes_all()
    {
        using var f = new ScreensFixture();
        var d = f.Dialogs;
        d.ShowMessage("one", () => { });
        d.ShowMessage("two");
        Assert.Equal("two", d.MessageText);
        // The first message's OK button must not carry over to a second one that has no callback.
        Assert.False(d.BtnMessageOK!.Object.ActiveSelf);
        d.ShowDialog(DialogEnum.RunOutEnergy);
        f.Ui.ShowPopup(Popups.POPUP_WORLDMAP, false);
        Assert.False(d.AnyOpen);
    }

    [Fact]
    public void Showing_an_unknown_dialog_hides_every_prepared_one()
    {
        using var f = new ScreensFixture();
        var d = f.Dialogs;
        d.ShowDialog(DialogEnum.ShopGem);
        // No dialog is prepared for 42, yet the call still hides the one that was open.
        d.ShowDialog((DialogEnum)42);
        Assert.All(d.Dialogs, x => Assert.False(x.Object.ActiveSelf));
    }
}
