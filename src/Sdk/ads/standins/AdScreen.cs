using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// Draws what the local stand-ins show over the game, on a canvas above everything: the bottom banner, the medium
/// rectangle, a banner's landing page, full-screen ads with their countdown and close button, the consent form and
/// the purchase confirmation. While a full-screen ad or a dialog is up it takes every touch.
/// </summary>
public sealed class AdScreen : Component
{
    public const int SortingOrder = 30000;
    public const string ObjectName = "LocalAdNetworkScreen";

    // One point of the network is three units of the 1080-wide reference canvas.
    private const float Unit = 1080f / MobileAdsStandIn.ScreenWidthPointsDefault;

    // Space kept between the medium rectangle and the canvas's sides and top when it has to shrink.
    private const float NativeMargin = 24f;

    /// <summary>
    /// The medium rectangle's full size in canvas units, converted from network points; FitNative
    /// scales down from this and never above it.
    /// </summary>
    private static readonly Vector2 NativeSize = new(AdSize.MediumRectangle.Width * Unit, AdSize.MediumRectangle.Height * Unit);

    /// <summary>
    /// Set first in Awake, because the button handlers and Sync read it.
    /// </summary>
    private AdStandIns standIns = null!;
    private SceneObject banner = null!, native = null!, landing = null!, full = null!, consent = null!, purchase = null!;
    private Label fullTitle = null!, fullBody = null!, fullCountdown = null!, purchaseText = null!;
    private Button closeButton = null!;
    private Label closeLabel = null!;
    /// <summary>
    /// Whole seconds last drawn for the full-screen ad; -1 means none, a value the real countdown
    /// cannot take.
    /// </summary>
    private int shownCountdown = -1;
    /// <summary>
    /// Caption state last applied to the close button; empty stands for the button being hidden.
    /// </summary>
    private string shownClose = "";
    private float bannerHeight;
    /// <summary>
    /// Canvas size the medium rectangle was last fitted to. NaN compares unequal to everything, so
    /// the first FitNative does its work whatever the canvas size is.
    /// </summary>
    private Vector2 nativeFittedFor = new(float.NaN);

    /// <summary>The screen of the running game, made on first use.</summary>
    public static AdScreen For(GameEngine engine)
    {
        // Inactive screens are searched too, so that a screen that is switched off is reused
        // instead of a second one being made.
        var found = engine.FindFirst<AdScreen>(includeInactive: true);
        if (found is { IsDestroyed: false }) return found;
        var canvas = UiFactory.Canvas(engine, ObjectName, SortingOrder);
        // Keeps the canvas through scene loads, so later calls find this same screen.
        canvas.Object.KeepAcrossLoads();
        return canvas.Object.AddComponent<AdScreen>();
    }

    /// <summary>
    /// Whether something drawn here takes every touch now (a full-screen ad, a banner's landing page, the consent
    /// form, a purchase question): the game's own controls, the back key included, wait until it is gone.
    /// </summary>
    public static bool TakesInput(GameEngine engine)
    {
        var standIns = AdStandIns.For(engine);
        return standIns.Network.Showing is not null || standIns.Network.LandingPage is not null
            || standIns.Consent.ShowingForm is not null || PurchaseStandIn.For(engine).Pending is not null;
    }

    internal SceneObject BannerObject => banner;
    internal SceneObject NativeObject => native;
    internal SceneObject FullScreenObject => full;
    internal SceneObject ConsentObject => consent;
    internal SceneObject PurchaseObject => purchase;
    internal SceneObject LandingObject => landing;
    internal Button CloseButton => closeButton;

    protected override void Awake()
    {
        standIns = AdStandIns.For(Engine);
        var root = Object;

        // Computed once here, before the strip is built; FitNative later uses the same height as
        // the rectangle's bottom edge, so the two have to agree.
        bannerHeight = AdSize.GetCurrentOrientationAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth).Height * Unit;
        banner = Strip(root, "Banner", bannerHeight, 1080f,
            new Color(0.95f, 0.78f, 0.2f, 1f), "AD  ·  Swarm Snacks: crunchy bugs, twice the fun", () => standIns.Network.TapBanner(AdFormat.Banner));
        native = Strip(root, "NativeBanner", NativeSize.Y, NativeSize.X,
            new Color(0.35f, 0.8f, 0.95f, 1f), "AD  ·  Nebula Racer\nThe fastest ship in the galaxy.\nTap to learn more", () => standIns.Network.TapBanner(AdFormat.NativeBanner));

        // Opened by a banner tap through the network's LandingPage, and closed by the Back button
        // clearing it there.
        landing = Cover(root, "LandingPage", new Color(0.96f, 0.96f, 0.98f, 1f));
        UiFactory.Label(landing, "Text", "Advertiser's page\n(opened from a banner)", 60f, TextAnchor.MiddleCenter, new Color(0.1f, 0.1f, 0.2f, 1f))
            .RectTransform.SizeDelta = new Vector2(900f, 300f);
        var back = UiFactory.Button(landing, "Back", "Back to game", UiFactory.NeutralButton);
        back.RectTransform.AnchoredPosition = new Vector2(0f, -400f);
        back.OnClick.AddPersistent(() => standIns.Network.CloseLandingPage());

        full = Cover(root, "FullScreenAd", new Color(0.05f, 0.04f, 0.12f, 1f));
        var frame = UiFactory.Image(full, "Frame", Color.White, "ui/panel");
        frame.RectTransform.SizeDelta = new Vector2(960f, 1200f);
        frame.RectTransform.AnchoredPosition = new Vector2(0f, 60f);
        // The button is on the frame only, so a tap on the dark cover around it does not count as
        // an ad click.
        frame.Object.AddComponent<Button>().OnClick.AddPersistent(() => standIns.Network.ClickAd());
        fullTitle = UiFactory.Label(full, "Title", "", 72f, TextAnchor.MiddleCenter);
        fullTitle.Bold = true;
        fullTitle.RectTransform.SizeDelta = new Vector2(900f, 120f);
        fullTitle.RectTransform.AnchoredPosition = new Vector2(0f, 480f);
        fullBody = UiFactory.Label(full, "Body", "", 48f, TextAnchor.MiddleCenter);
        fullBody.RectTransform.SizeDelta = new Vector2(860f, 500f);
        fullBody.RectTransform.AnchoredPosition = new Vector2(0f, 100f);
        fullCountdown = UiFactory.Label(full, "Countdown", "", 56f, TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.3f, 1f));
        fullCountdown.RectTransform.SizeDelta = new Vector2(900f, 90f);
        fullCountdown.RectTransform.AnchoredPosition = new Vector2(0f, -300f);
        closeButton = UiFactory.Button(full, "Close", "Close", UiFactory.GoButton);
        // Wide enough for the rewarded video's longer caption on one line.
        closeButton.RectTransform.SizeDelta = new Vector2(620f, 124f);
        closeButton.RectTransform.AnchoredPosition = new Vector2(0f, -720f);
        closeButton.OnClick.AddPersistent(() => standIns.Network.CloseAd());
        // The full-screen cover is already inactive at this point, so the search has to include
        // inactive objects to find the caption.
        closeLabel = closeButton.Object.GetComponentInChildren<Label>(includeInactive: true)!;

        consent = Dialog(root, "ConsentForm", "Your privacy",
            "We and our partners use your data to show ads that fit you, and to measure them.\nYou can change your choice at any time.",
            out var consentPanel);
        var accept = UiFactory.Button(consentPanel, "Consent", "Consent", UiFactory.GoButton);
        accept.RectTransform.AnchoredPosition = new Vector2(0f, -160f);
        accept.OnClick.AddPersistent(() => standIns.Consent.Choose(true));
        var refuse = UiFactory.Button(consentPanel, "DoNotConsent", "Do not consent", UiFactory.NeutralButton, 40f);
        refuse.RectTransform.AnchoredPosition = new Vector2(0f, -310f);
        refuse.OnClick.AddPersistent(() => standIns.Consent.Choose(false));
        var dismiss = UiFactory.Button(consentPanel, "Dismiss", "X", UiFactory.DisabledButton, 40f);
        var drt = dismiss.RectTransform;
        drt.SizeDelta = new Vector2(96f, 96f);
        // Both anchors at the panel's top right corner, so the negative offset moves the button
        // inwards from that corner.
        drt.AnchorMin = drt.AnchorMax = new Vector2(1f, 1f);
        drt.AnchoredPosition = new Vector2(-70f, -70f);
        // Closes the form by its own call, without passing either answer to Choose.
        dismiss.OnClick.AddPersistent(() => standIns.Consent.DismissForm());

        // The body starts empty because Sync writes the title and price of the pending purchase
        // into it.
        purchase = Dialog(root, "PurchaseDialog", "Confirm purchase", "", out var purchasePanel);
        // Relies on Dialog naming its text child "Body"; renaming it there breaks this lookup.
        purchaseText = purchasePanel.FindChild("Body")!.GetComponent<Label>()!;
        var approve = UiFactory.Button(purchasePanel, "Approve", "Approve", UiFactory.GoButton);
        approve.RectTransform.AnchoredPosition = new Vector2(0f, -100f);
        approve.OnClick.AddPersistent(() => PurchaseStandIn.For(Engine).Answer(PurchaseAnswer.Approve));
        var decline = UiFactory.Button(purchasePanel, "Decline", "Decline", UiFactory.BuyButton);
        decline.RectTransform.AnchoredPosition = new Vector2(0f, -240f);
        decline.OnClick.AddPersistent(() => PurchaseStandIn.For(Engine).Answer(PurchaseAnswer.Decline));
        var cancel = UiFactory.Button(purchasePanel, "Cancel", "Cancel", UiFactory.NeutralButton, 40f);
        // Three buttons: all of them inside the panel.
        cancel.RectTransform.AnchoredPosition = new Vector2(0f, -380f);
        cancel.OnClick.AddPersistent(() => PurchaseStandIn.For(Engine).Answer(PurchaseAnswer.Cancel));

        // Shows whatever is already up at once, without waiting for the first LateUpdate.
        Sync();
    }

    protected override void LateUpdate() => Sync();

    private void Sync()
    {
        var network = standIns.Network;
        bool bannerUp = false, nativeUp = false;
        var banners = network.Banners;
        // Indexed: a foreach over the read-only list interface would box its enumerator every frame.
        for (int i = 0; i < banners.Count; i++)
        {
            var b = banners[i];
            // A loaded but hidden banner must not light its strip. Several visible banners of one
            // format share a single view.
            if (!b.IsVisible) continue;
            if (b.Format == AdFormat.Banner) bannerUp = true;
            else nativeUp = true;
        }
        SetActive(banner, bannerUp);
        SetActive(native, nativeUp);
        // Fitted only while visible; a canvas resized in the meantime is caught when the rectangle
        // next shows, as the remembered size then differs.
        if (nativeUp) FitNative();
        SetActive(landing, network.LandingPage is not null);

        var ad = network.Showing;
        SetActive(full, ad is not null);
        if (ad is not null) SyncFullScreen(ad);
        else shownCountdown = -1;

        SetActive(consent, standIns.Consent.ShowingForm is not null);
        var pending = PurchaseStandIn.For(Engine).Pending;
        SetActive(purchase, pending is not null);
        if (pending is not null)
        {
            var text = $"{pending.Title}\n{pending.PriceText}";
            if (purchaseText.Text != text) purchaseText.Text = text;
        }
    }

    /// <summary>
    /// The medium rectangle stands on the banner's strip, the inset the game keeps for ads, and shrinks with its shape
    /// kept wherever the canvas is too small for it, so it never runs off the view.
    /// </summary>
    private void FitNative()
    {
        var canvas = Object.GetComponent<RectTransform>()!.Size;
        if (canvas == nativeFittedFor) return;
        nativeFittedFor = canvas;
        // The smaller ratio wins, so both sides fit. For example, a 900 by 750 rectangle over a
        // 180-high banner on a 1080 by 800 canvas gives min(1032/900, 596/750) = 0.79, about 715
        // by 596.
        float room = Math.Min((canvas.X - 2f * NativeMargin) / NativeSize.X, (canvas.Y - bannerHeight - NativeMargin) / NativeSize.Y);
        var rt = native.GetComponent<RectTransform>()!;
        // The clamp stops the rectangle growing on a large canvas, and gives size zero rather than
        // a negative one when no room is left.
        rt.SizeDelta = NativeSize * Math.Clamp(room, 0f, 1f);
        rt.AnchoredPosition = new Vector2(0f, bannerHeight);
    }

    private void SyncFullScreen(StandInFullScreenAd ad)
    {
        // Rounded up, so zero appears only once the full time has passed: with 5 seconds to play,
        // 0.2 shown gives 5, 4.9 shown gives 1, and 5 or more gives 0.
        int left = (int)Math.Ceiling(Math.Max(0, ad.PlaySeconds - ad.ShownSeconds));
        // Texts and close button change only with the whole second, so the frames in between stop
        // here.
        if (left == shownCountdown) return;
        shownCountdown = left;
        var (title, body) = ad.Format switch
        {
            AdFormat.Rewarded => ("Rewarded video", "Meteor Miner 2\nDig deeper, fly faster.\nWatch to the end for your reward."),
            AdFormat.AppOpen => ("Welcome back", "Brought to you by\nStarlight Cola"),
            _ => ("Advertisement", "Galaxy Gardens\nGrow a garden among the stars."),
        };
        fullTitle.Text = title;
        fullBody.Text = body;
        string close;
        if (ad.Format == AdFormat.Rewarded)
        {
            fullCountdown.Text = left > 0 ? "Reward in " + left.ToString(CultureInfo.InvariantCulture) + " s" : "Reward earned!";
            // A rewarded video can be closed early, with the caption warning that the reward is
            // lost; the other formats hide the button until the countdown ends.
            close = left > 0 ? "Close (no reward)" : "Close";
        }
        else
        {
            fullCountdown.Text = left > 0 ? "You can close this ad in " + left.ToString(CultureInfo.InvariantCulture) + " s" : "";
            close = left > 0 ? "" : "Close";
        }
        closeButton.Object.SetActive(close.Length > 0);
        if (close != shownClose)
        {
            shownClose = close;
            // A hidden button keeps its old caption; the right one is written when it is shown
            // again.
            if (close.Length > 0) closeLabel.Text = close;
        }
    }

    private static void SetActive(SceneObject o, bool active)
    {
        // Sync calls this every frame, so objects already in the wanted state are left alone.
        if (o.ActiveSelf != active) o.SetActive(active);
    }

    /// <summary>
    /// Builds a tappable ad strip, hidden until Sync shows it. Anchors and pivot sit at the bottom
    /// centre, so the height grows upwards and the vertical position is that of the lower edge,
    /// which FitNative depends on.
    /// </summary>
    private static SceneObject Strip(SceneObject root, string name, float height, float width, Color color, string text, Action tap)
    {
        var image = UiFactory.Image(root, name, color, type: ImageType.Simple);
        var rt = image.RectTransform;
        rt.AnchorMin = new Vector2(0.5f, 0f);
        rt.AnchorMax = new Vector2(0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = Vector2.Zero;
        image.Object.AddComponent<Button>().OnClick.AddPersistent(tap);
        // Type is 30% of the strip's height, capped at 44: a height of 100 gives 30, one of 180
        // gives 44 instead of 54.
        var label = UiFactory.Label(image.Object, "Text", text, Math.Min(44f, height * 0.3f), TextAnchor.MiddleCenter, new Color(0.08f, 0.08f, 0.16f, 1f));
        label.Bold = true;
        // Each line of the ad's text on one line, shrunk to fit inside a margin rather than run to the screen's edges.
        label.HorizontalOverflow = HorizontalOverflow.Overflow;
        label.BestFit = true;
        label.MinSize = 20f;
        // Best fit may only shrink the text from its starting size, down to 20.
        label.MaxSize = label.FontSize;
        label.RectTransform.Stretch();
        // On a stretched rectangle a negative size is an inset: the label is 72 narrower and 16
        // lower than its strip.
        label.RectTransform.SizeDelta = new Vector2(-72f, -16f);
        image.Object.SetActive(false);
        return image.Object;
    }

    /// <summary>
    /// Makes a hidden image stretched over the whole root, the base of the landing page, the
    /// full-screen ad and both dialogs.
    /// </summary>
    private static SceneObject Cover(SceneObject root, string name, Color color)
    {
        var image = UiFactory.Image(root, name, color, type: ImageType.Simple);
        image.RectTransform.Stretch();
        image.RectTransform.SizeDelta = Vector2.Zero;
        image.Object.SetActive(false);
        return image.Object;
    }

    /// <summary>
    /// Returns the dimmed cover, which is what Sync switches on and off, and hands out the panel
    /// for the caller to put its buttons on.
    /// </summary>
    private static SceneObject Dialog(SceneObject root, string name, string title, string body, out SceneObject panel)
    {
        var cover = Cover(root, name, new Color(0f, 0f, 0.05f, 0.7f));
        var box = UiFactory.Image(cover, "Panel", Color.White, "ui/panel");
        box.RectTransform.SizeDelta = new Vector2(900f, 1000f);
        panel = box.Object;
        var t = UiFactory.Label(panel, "Title", title, 64f, TextAnchor.MiddleCenter);
        t.Bold = true;
        t.RectTransform.SizeDelta = new Vector2(760f, 100f);
        t.RectTransform.AnchoredPosition = new Vector2(0f, 380f);
        var b = UiFactory.Label(panel, "Body", body, 40f, TextAnchor.MiddleCenter);
        b.RectTransform.SizeDelta = new Vector2(780f, 380f);
        b.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        return cover;
    }
}
