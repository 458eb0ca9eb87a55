using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Screens;

/// <summary>
/// The dialogs above the screens: the prepared ones, each named by a <see cref="DialogEnum"/>, and one message
/// dialog with no button, an OK button or yes and no buttons. Every screen change closes them all.
/// </summary>
public sealed class UI_DialogController : ScreenSingleton
{
    /// <summary>How long a message without buttons stays when nothing closes it (real seconds).</summary>
    public const float MessageSeconds = 3f;

    private readonly Action closeAll;
    private Tween? messageTimer;

    public UI_DialogController() => closeAll = CloseAllDialogs;

    public static UI_DialogController? Instance => InstanceSlot<UI_DialogController>.Live;

    public UI_Dialog[] Dialogs = [];
    public SceneObject? MessageDialog;
    public Label? TxtMessage;
    public Button? BtnMessageOK;
    public Button? BtnMessageYes;
    public Button? BtnMessageNo;

    /// <summary>The dimmed area around the message: a tap there closes a message that has no buttons.</summary>
    public Button? BtnMessageOutside;

    public bool Test;

    /// <summary>True while a prepared dialog or the message is showing.</summary>
    public bool AnyOpen
    {
        get
        {
            if (MessageDialog is { ActiveSelf: true }) return true;
            foreach (var d in Dialogs) if (d.Object.ActiveSelf) return true;
            return false;
        }
    }

    public string MessageText => TxtMessage?.Text ?? "";

    public bool MessageShown => MessageDialog is { ActiveSelf: true };

    public override void Register()
    {
        base.Register();
        InstanceSlot<UI_DialogController>.Claim(this);
        Dialogs = Object.GetComponentsInChildren<UI_Dialog>(includeInactive: true).ToArray();
        BtnMessageOutside?.OnClick.Add(OnOutside);
        CloseAllDialogs();
        Object.SetActive(true);
    }

    public void ShowDialog(DialogEnum dialog)
    {
        foreach (var d in Dialogs) d.Object.SetActive(d.Dialog == dialog);
    }

    public void ShowMessage(string message)
    {
        CloseAllDialogs();
        MessageDialog?.SetActive(true);
        if (TxtMessage is not null) TxtMessage.Text = message;
        BtnMessageOK?.Object.SetActive(false);
        BtnMessageYes?.Object.SetActive(false);
        BtnMessageNo?.Object.SetActive(false);
        // A message without buttons would otherwise have no way out: it goes by itself after a while.
        messageTimer = Engine.Tweens.DelayedCall(MessageSeconds, CloseTimedMessage, ignoreTimeScale: true).SetTarget(this);
    }

    public void ShowMessage(string message, Action onClickOk)
    {
        ShowMessage(message);
        StopMessageTimer();
        if (BtnMessageOK is not { } ok) return;
        ok.Object.SetActive(true);
        ok.OnClick.RemoveAllListeners();
        // Closed before the caller's action, so a dialog the action opens stays on screen.
        ok.OnClick.Add(closeAll);
        ok.OnClick.Add(onClickOk);
    }

    public void ShowMessage(string message, Action onClickYes, Action onClickNo)
    {
        ShowMessage(message);
        StopMessageTimer();
        if (BtnMessageYes is { } yes)
        {
            yes.Object.SetActive(true);
            yes.OnClick.RemoveAllListeners();
            yes.OnClick.Add(closeAll);
            yes.OnClick.Add(onClickYes);
        }
        if (BtnMessageNo is { } no)
        {
            no.Object.SetActive(true);
            no.OnClick.RemoveAllListeners();
            no.OnClick.Add(closeAll);
            no.OnClick.Add(onClickNo);
        }
    }

    public void CloseAllDialogs()
    {
        StopMessageTimer();
        foreach (var d in Dialogs) d.Object.SetActive(false);
        MessageDialog?.SetActive(false);
    }

    protected override void OnDebugDraw(DebugDraw draw)
    {
        if (Test && draw.Button(new Rect(10, 10, 150, 100), "Show Debug Test")) ShowDialog(DialogEnum.Test);
    }

    private bool MessageHasButtons =>
        BtnMessageOK is { Object.ActiveSelf: true } || BtnMessageYes is { Object.ActiveSelf: true } || BtnMessageNo is { Object.ActiveSelf: true };

    private void OnOutside()
    {
        if (!MessageHasButtons) CloseAllDialogs();
    }

    private void CloseTimedMessage()
    {
        messageTimer = null;
        if (!MessageHasButtons) MessageDialog?.SetActive(false);
    }

    private void StopMessageTimer()
    {
        messageTimer?.Kill();
        messageTimer = null;
    }
}
