using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Shop;

/// <summary>
/// The store's three free boxes in a cycle 1, 2, 3, 1: after one is opened the next counts down
/// <see cref="m_TimeWait"/> minutes and then offers itself. The state lives in two stored keys, so it survives
/// restarts; the countdown is one chain, refreshed once a second while the store is shown.
/// </summary>
public sealed class ControllTimeFreeBox : ScreenSingleton
{
    public const string FreeBoxKey = "FreeBox";
    public const string dateFreeBox = "DateFreeBox";
    public const string WatchAds = "Watch ad", Waiting = "Waiting", Done = "Done";

    public static ControllTimeFreeBox? instance => InstanceSlot<ControllTimeFreeBox>.Live;

    public Image?[] m_Boxes = new Image?[3];
    public SceneObject?[] m_GoNotificationFreeBox = new SceneObject?[3];
    public Label?[] m_LableFreeBox = new Label?[3];
    public Button?[] m_ButtonFreeBox = new Button?[3];
    public Label? m_LablePanelFreeBox;
    public Image? m_BoxPanelFreeBox;
    public Button? m_ButtonPanelFreeBox;
    public SceneObject? m_NotificatonFreeBox;

    public int currentBox;
    public DateTime oldDate;
    public TimeSpan timeDifference;
    public int m_TimeWait = 240;

    private Action? tick;
    private readonly CountdownText boxCountdown = new();

    public override void Register()
    {
        base.Register();
        InstanceSlot<ControllTimeFreeBox>.Claim(this);
    }

    protected override void OnDisable() => CancelInvoke();

    private PreferenceStore Prefs => Engine.Preferences;

    private DateTime Now => Engine.WallClock.Now;

    /// <summary>Whether the store's free-box badge shows.</summary>
    public bool HaveNotify() => m_NotificatonFreeBox?.ActiveSelf ?? Available;

    /// <summary>The current box can be opened now.</summary>
    public bool Available => currentBox is >= 1 and <= 3 && Now > oldDate;

    /// <summary>Records a box as opened: the next one waits from now.</summary>
    public void OnPreviousFreeBox(int box)
    {
        Prefs.SetInt(FreeBoxKey, box);
        Prefs.SetString(dateFreeBox, DateText.Write(Now.AddMinutes(m_TimeWait)));
        Prefs.Save();
    }

    public void OnPreviousFreeBox() => OnPreviousFreeBox(ShopIAP.shopIAP?.m_FreeBoxOpen ?? currentBox);

    /// <summary>Lays the three boxes out from the stored progress, then the current box's state.</summary>
    public void SetFreeBox()
    {
        int opened = Prefs.GetInt(FreeBoxKey);
        if (opened is < 0 or > 3)
        {
            Engine.Log.Warning($"\"{FreeBoxKey}\" holds {opened}, not 0 to 3; the free boxes keep their layout.");
            SetTime();
            return;
        }
        for (int b = 1; b <= 3; b++)
        {
            if (opened == 0) Look(b, b == 1 ? WatchAds : Waiting, b == 1);
            else if (b == opened) Look(b, Done, false);
            else if (b == opened % 3 + 1) Look(b, null, false);
            else Look(b, Waiting, false);
        }
        currentBox = opened % 3 + 1;
        SetTime();
    }

    private void Look(int b, string? text, bool dot)
    {
        if (text is not null && m_LableFreeBox[b - 1] is { } l) l.Text = text;
        if (m_ButtonFreeBox[b - 1] is { } button) button.Interactable = text != Done && text != Waiting;
        m_GoNotificationFreeBox[b - 1]?.SetActive(dot);
        if (m_Boxes[b - 1] is { } img) img.Color = BoxTint(text);
    }

    private static Color BoxTint(string? text) => text switch
    {
        WatchAds => Color.White,
        Done => new Color(0.45f, 0.45f, 0.5f, 1f),
        _ => new Color(0.7f, 0.72f, 0.85f, 1f),
    };

    private void SetTime()
    {
        string stored = Prefs.GetString(dateFreeBox);
        if (!Prefs.HasKey(dateFreeBox)) oldDate = Now.Date.AddDays(-1);
        else if (!DateText.TryRead(stored, out oldDate))
        {
            // An unreadable date must not lock the boxes: it reads as yesterday, so the current box is ready.
            Engine.Log.Warning($"\"{dateFreeBox}\" holds \"{stored}\", not a date; the free box is available.");
            oldDate = Now.Date.AddDays(-1);
        }
        else
        {
            StoredTimes.Date(Prefs, dateFreeBox, oldDate, Now);
        }
        if (currentBox is < 1 or > 3) return;
        int i = currentBox - 1;
        if (Available)
        {
            CancelInvoke();
            Look(currentBox, WatchAds, true);
            m_NotificatonFreeBox?.SetActive(true);
            if (ShopIAP.shopIAP?.m_FreeBoxOpen == currentBox) ActivePanelFreeBox();
        }
        else
        {
            m_GoNotificationFreeBox[i]?.SetActive(false);
            if (m_ButtonFreeBox[i] is { } b) b.Interactable = false;
            if (m_ButtonPanelFreeBox is not null && ShopIAP.shopIAP?.m_FreeBoxOpen == currentBox) m_ButtonPanelFreeBox.Interactable = false;
            m_NotificatonFreeBox?.SetActive(false);
            CountTime();
        }
    }

    private void CountTime()
    {
        timeDifference = oldDate - Now;
        var t = timeDifference < TimeSpan.Zero ? TimeSpan.Zero : timeDifference;
        if (currentBox is >= 1 and <= 3 && m_LableFreeBox[currentBox - 1] is { } l)
            boxCountdown.Show(l, t);
        if (ShopIAP.shopIAP?.m_FreeBoxOpen is >= 1 and <= 3 and var open && m_LablePanelFreeBox is not null && m_LableFreeBox[open - 1] is { } mirror)
            m_LablePanelFreeBox.SetText(mirror.TextSpan);
        if (Now > oldDate)
        {
            SetTime();
            return;
        }
        // One chain per timer: a new start replaces a running one.
        CancelInvoke();
        if (Object.ActiveInHierarchy) Invoke(tick ??= CountTime, 1f);
    }

    /// <summary>Mirrors the chosen box onto the store's free-box panel.</summary>
    public void ActivePanelFreeBox()
    {
        if (ShopIAP.shopIAP?.m_FreeBoxOpen is >= 1 and <= 3 and var open)
        {
            if (m_LablePanelFreeBox is not null && m_LableFreeBox[open - 1] is { } l) m_LablePanelFreeBox.SetText(l.TextSpan);
            if (m_ButtonPanelFreeBox is not null) m_ButtonPanelFreeBox.Interactable = m_ButtonFreeBox[open - 1]?.Interactable ?? true;
        }
        var text = m_LablePanelFreeBox is null ? default : m_LablePanelFreeBox.TextSpan;
        if (m_BoxPanelFreeBox is not null)
            m_BoxPanelFreeBox.Color = BoxTint(text.Contains(WatchAds, StringComparison.Ordinal) ? WatchAds : text.Contains(Done, StringComparison.Ordinal) ? Done : null);
    }

    /// <summary>Developer reset: every free box starts over. Not reachable from the game's buttons.</summary>
    internal void DeleteKeyFreeBox()
    {
        Prefs.DeleteKey(FreeBoxKey);
        Prefs.DeleteKey(dateFreeBox);
    }
}
